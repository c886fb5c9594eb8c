using Vexla.Game.Account;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>How many lucky dice the player may still send, and when the next one may go, counted over the friends.</summary>
public static class LuckyDiceSends
{
    extension(UserData user)
    {
        public int SentLuckyDicesCount() => FriendsLuckyDiceWaits().Count(wait => wait > 0);

        public int GetRemainingLuckyDices() => user.GetStorageCap() - user.SentLuckyDicesCount();

        public bool CanSendLuckyDiceToAny() =>
            user.GetRemainingLuckyDices() > 0
            && (FriendsLuckyDiceWaits().Contains(0) || UserData.GetNextLuckyDiceTimeLeft(UserData.LuckyDiceBotGameCode) == 0);

        /// <summary>The shortest wait among the friends; the bot counts only for a player who has none.</summary>
        public long GetMinTimeTillNextLuckyDice() => FriendsLuckyDiceWaits() is { Count: > 0 } waits
            ? Math.Min((long)UserData.LuckyDiceTimeGap, waits.Min())
            : UserData.GetNextLuckyDiceTimeLeft(UserData.LuckyDiceBotGameCode);
    }

    /// <summary>One wait a person: a friend who is also a buddy is listed twice, under one receiver id.</summary>
    static List<long> FriendsLuckyDiceWaits() =>
        [.. FriendsManager.Instance.GetAllFriends().Values.Select(friend => friend.UniqueId).Distinct().Select(id => UserData.GetNextLuckyDiceTimeLeft(id))];
}
