/*
 * Gives the account record its operations on avatars, dice, the active board, the city and the
 * bank timer. The avatar set and the showcase list are filled at login by TakeInventories; dice go
 * straight into DiceData, keyed by dice id.
 */
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    OrderedDictionary<string, bool> unlockedAvatars = [];
    List<string> showcaseDice = [];

    /// <summary>
    /// Hands out the live dictionary, so a caller's change alters the record, whereas
    /// GetShowcaseDice returns a copy.
    /// </summary>
    public OrderedDictionary<string, bool> GetUnlockedAvatars() => unlockedAvatars;

    public void AddUnlockedAvatar(string avatarId) => unlockedAvatars.TryAdd(avatarId, true);

    public void AddUnlockedAvatars(IEnumerable<string?>? avatarIds)
    {
        foreach (var avatarId in avatarIds?.OfType<string>() ?? [])
            AddUnlockedAvatar(avatarId);
    }

    public OrderedDictionary<string, long> GetDiceData() => DiceData;

    /// <summary>
    /// A dice not yet held starts from 0, and the combined value that AddFace returns replaces the
    /// entry.
    /// </summary>
    public void AddDiceFace(string diceId, int face, int quantity) =>
        DiceData[diceId] = Account.DiceData.AddFace(DiceData.GetValueOrDefault(diceId), face, quantity);

    /// <summary>Grants the whole dice, in place of any faces held.</summary>
    public void AddDice(string diceId) => DiceData[diceId] = Account.DiceData.ReturnCompleteDiceValue();

    public List<string> GetUserSeasonDice() => [.. DiceData.Keys.Where(DiceConfig.IsSeasonDice)];

    /// <summary>A copy of the profile's dice; an empty id is an empty slot.</summary>
    public List<string> GetShowcaseDice() => [.. showcaseDice];

    public int GetShowCaseDiceCount() => showcaseDice.Count;

    public void SetShowcaseDice(IEnumerable<string> diceIds) => showcaseDice = [.. diceIds];

    public void UpdateActiveBoard(ActivateBoardReq activation)
    {
        ActiveBoardId = activation.BoardId;
        Raise(Events.UpdateCollectionsItemCard);
    }

    public CityInfo GetCurrentCityData() => CurrentCityInfo;

    public float GetBankTimeLeft() => BankInfo.TimeLeft;

    /// <summary>
    /// Drops the fraction toward zero, so 59.9 is kept as 59.
    /// </summary>
    public void SetBankTimeLeft(float seconds) => BankInfo.TimeLeft = MathF.Truncate(seconds);
}
