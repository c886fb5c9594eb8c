using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the dice and boards: it equips only what the player owns, sells a past season's dice for the gems it
/// costs, and keeps the showcase, so that the next login shows what the last answers said.
/// </summary>
public sealed class CollectionsScript : IRouterScript
{
    /// <summary>Every face once: a dice that the player owns outright.</summary>
    public const long CompleteDice = 1_001_001_001_001_001;

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.EquipDice, request => router.Push(UserPayloadURI.EquipDice, Equip(router.User, request.Payload<EquipDice>())));
        router.On(UserPayloadURI.ActivateBoard, request =>
            router.Push(UserPayloadURI.ActivateBoardAck, Activate(router.User, request.Payload<ActivateBoardReq>())));
        router.On(UserPayloadURI.PurchaseOldSeasonDice, request =>
            router.Push(UserPayloadURI.PurchaseOldSeasonDice, Sell(router.User, request.Payload<OldSeasonDicePurchase>())));
        router.On(UserPayloadURI.UpdateDiceShowcase, request =>
            router.Push(UserPayloadURI.UpdateDiceShowcase, Showcase(router.User, request.Payload<DiceShowcasePayload>())));
    }

    static EquipDice Equip(UserPayload user, EquipDice? request)
    {
        var diceId = request?.DiceID ?? "";
        if (diceId != "0" && !IsComplete(user.DiceData?.GetValueOrDefault(diceId) ?? 0))
            return new() { DiceID = user.DiceID, Error = 1 };
        user.DiceID = diceId;
        return new() { DiceID = diceId };
    }

    /// <summary>A board that the player does not own leaves the active one as it was.</summary>
    static ActivateBoardReq Activate(UserPayload user, ActivateBoardReq? request)
    {
        if (request?.SetDefault == true)
            user.ActiveBoardId = "";
        else if (request?.BoardId is { Length: > 0 } board && user.Boards?.ContainsKey(board) == true)
            user.ActiveBoardId = board;
        return new() { BoardId = user.ActiveBoardId ?? "" };
    }

    static OldSeasonDicePurchase Sell(UserPayload user, OldSeasonDicePurchase? request)
    {
        if (request is not { DiceId: { Length: > 0 } diceId, Gems: > 0 } || user.Gems < request.Gems)
            return new() { DiceId = request?.DiceId, Error = 1 };
        user.Gems -= request.Gems;
        (user.DiceData ??= [])[diceId] = CompleteDice;
        return new() { DiceId = diceId, Gems = request.Gems };
    }

    static DiceShowcasePayload Showcase(UserPayload user, DiceShowcasePayload? request)
    {
        user.ShowcaseDice = [.. (request?.Dice ?? []).Take(3)];
        return new() { Dice = [.. user.ShowcaseDice] };
    }

    static bool IsComplete(long value) => Enumerable.Range(0, 6).All(face => value / (long)Math.Pow(1000, face) % 1000 > 0);
}
