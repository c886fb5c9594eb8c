using Vexla.Game.Config;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>The receiver to whom a lucky dice can be sent without having any friend.</summary>
    public const string LuckyDiceBotGameCode = "AN1_B1";

    public int GetLuckyDicesCount() => LuckyDices.Count;

    /// <summary>The game code of whoever sent the oldest lucky dice, or "".</summary>
    public string GetNextLuckyDiceFriendGamecode() => LuckyDices is [var oldest, ..] ? StringHelper.GetUntilOrEmpty(oldest, ":") : "";

    public void UseLuckyDice(int index)
    {
        if (index >= 0 && index < LuckyDices.Count)
            LuckyDices.RemoveAt(index);
    }

    /// <summary>How many lucky dice the player's level lets them hold.</summary>
    public int GetStorageCap()
    {
        var level = ConfigManager.Instance.GetLevelForXp(Xp);
        var config = ConfigManager.Instance.GetLuckyDiceConfig();
        if (level <= config.StartLevel)
            return config.MinCap;
        return level >= config.EndLevel ? config.MaxCap : config.Capacity?.GetValueOrDefault(level) ?? 0;
    }

    /// <summary>Seconds until another lucky dice may go to this receiver.</summary>
    public static long GetNextLuckyDiceTimeLeft(string? receiverId) =>
        Math.Max(0, KXPrefStore.GetLong(LuckyDiceSentKey(receiverId)) + (long)LuckyDiceTimeGap - KXTime.UnixTimeNow());

    public static void SetLuckyDiceSendTime(string receiverId, bool flush = true)
    {
        KXPrefStore.SetLong(LuckyDiceSentKey(receiverId), KXTime.UnixTimeNow());
        if (flush)
            KXPrefStore.Flush();
    }

    /// <summary>Every friend whose score is among the highest few distinct ones; null without scores.</summary>
    public OrderedDictionary<string, int>? GetTopRankSynergyList() =>
        Synergy is null ? null : new(Synergy.GroupBy(friend => friend.Value).Take(MaximumOnlineStatusToasts).SelectMany(tied => tied));

    public int GetSynergyForFbid(string? fbid) => string.IsNullOrEmpty(fbid) ? 0 : Synergy?.GetValueOrDefault(fbid) ?? 0;

    static string LuckyDiceSentKey(string? receiverId) => "LD:" + receiverId;
}
