/*
 * Answers what dice, boards and avatars the player has, and carries out the choices made among
 * them. The queries read the nullable UserData and give 0, false or null while there is no record.
 * Equipping a dice or board only sends a request, whereas the showcase and avatar methods change
 * the record at once and then tell the server.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    public long GetDiceValue(string diceId) => UserData?.DiceData.GetValueOrDefault(diceId) ?? 0;

    /// <summary>
    /// An entry in the record's DiceData is not enough: the packed face counts must pass
    /// DiceData.IsComplete.
    /// </summary>
    public bool IsDiceOwned(string diceId) => DiceData.IsComplete(GetDiceValue(diceId));

    public bool HasSpecialDice() => DiceConfig.AnySpecialDice(IsDiceOwned);

    /// <summary>
    /// Appends to the caller's list without clearing it, so a list used twice holds the dice twice.
    /// </summary>
    public void PopulateUnlockedSpecialDice(List<string> dice) => dice.AddRange(DiceConfig.GetSpecialDice().Where(IsDiceOwned));

    /// <summary>Puts a new dice into the showcase's first empty slot, while the player has too few dice to choose from.</summary>
    public void HandleInitialShowcaseFill(string diceId)
    {
        var showcase = User.GetShowcaseDice();
        var slot = showcase.FindIndex(string.IsNullOrEmpty);
        // FindIndex gives -1 when no slot is empty. With a showcase of five slots, filling goes on
        // while the record has at most four dice entries and stops at the fifth.
        if (slot < 0 || User.DiceData.Count >= showcase.Count)
            return;

        showcase[slot] = diceId;
        User.SetShowcaseDice(showcase);
        EventManager.Instance.TriggerEvent(Events.DiceShowcaseUpdate, new DiceShowcaseUpdateData(showcase));
    }

    public OrderedDictionary<string, BoardSkinData>? GetUserBoardSkins() => UserData?.Boards;

    public bool IsUserOwnBoardSkins(string boardId) => UserData?.Boards?.ContainsKey(boardId) == true;

    public string? GetCurrentBoardSkin() => UserData?.ActiveBoardId;

    public bool HasUserEquipedBoard() => !string.IsNullOrEmpty(GetCurrentBoardSkin());

    public bool IsUnlockedAvatar(string avatarId) => UserData?.GetUnlockedAvatars().ContainsKey(avatarId) == true;

    /// <summary>Asks the server; the record changes with its answer.</summary>
    public void EquipDice(string diceId) =>
        PayloadSender.Send(UserPayloadURI.EquipDice, new EquipDiceMessage { Payload = new() { DiceID = diceId } });

    /// <inheritdoc cref="EquipDice"/>
    public void EquipBoard(string boardId) => ActivateBoard(new() { BoardId = boardId });

    /// <inheritdoc cref="EquipDice"/>
    public void EquipDefaultBoard() => ActivateBoard(new() { SetDefault = true });

    public void UpdateShowcaseDice(List<string> diceIds)
    {
        User.SetShowcaseDice(diceIds);
        PayloadSender.Send(UserPayloadURI.UpdateDiceShowcase, new DiceShowcaseMessage { Payload = new() { Dice = diceIds } });
    }

    /// <summary>
    /// The record changes first, so both the save and the listeners of the event see the new avatar
    /// without waiting for the server.
    /// </summary>
    public void SetAndUpdateAvatar(string avatarId)
    {
        User.AvatarID = avatarId;
        PayloadSender.Send(UserPayloadURI.AvatarChange, new AvatarChangeMessage { Payload = new() { AvatarID = avatarId } });
        User.ProgressQuest(QuestType.ChangeAvatar);
        SaveUserData();
        EventManager.Instance.TriggerEvent(Events.UpdateSelfAvatar, avatarId);
    }

    static void ActivateBoard(ActivateBoardReq request) =>
        PayloadSender.Send(UserPayloadURI.ActivateBoard, new ActivateBoardReqMsg { Payload = request });
}
