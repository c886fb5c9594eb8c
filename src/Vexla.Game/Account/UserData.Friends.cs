using Vexla.Game.Config;
using Vexla.Game.Social;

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

    public int SentLuckyDicesCount() => FriendsLuckyDiceWaits().Count(wait => wait > 0);

    public int GetRemainingLuckyDices() => GetStorageCap() - SentLuckyDicesCount();

    public bool CanSendLuckyDiceToAny() =>
        GetRemainingLuckyDices() > 0 && (FriendsLuckyDiceWaits().Contains(0) || GetNextLuckyDiceTimeLeft(LuckyDiceBotGameCode) == 0);

    /// <summary>The shortest wait among the friends; the bot counts only for a player who has none.</summary>
    public long GetMinTimeTillNextLuckyDice() => FriendsLuckyDiceWaits() is { Count: > 0 } waits
        ? Math.Min((long)LuckyDiceTimeGap, waits.Min())
        : GetNextLuckyDiceTimeLeft(LuckyDiceBotGameCode);

    /// <summary>One wait a person: a friend who is also a buddy is listed twice, under one receiver id.</summary>
    static List<long> FriendsLuckyDiceWaits() =>
        [.. FriendsManager.Instance.GetAllFriends().Values.Select(friend => friend.UniqueId).Distinct().Select(id => GetNextLuckyDiceTimeLeft(id))];

    /// <summary>Every friend whose score is among the highest few distinct ones; null without scores.</summary>
    public OrderedDictionary<string, int>? GetTopRankSynergyList() =>
        Synergy is null ? null : new(Synergy.GroupBy(friend => friend.Value).Take(MaximumOnlineStatusToasts).SelectMany(tied => tied));

    public int GetSynergyForFbid(string? fbid) => string.IsNullOrEmpty(fbid) ? 0 : Synergy?.GetValueOrDefault(fbid) ?? 0;

    static string LuckyDiceSentKey(string? receiverId) => "LD:" + receiverId;
}
