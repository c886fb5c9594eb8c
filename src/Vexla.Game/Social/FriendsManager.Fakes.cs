/*
 * Fills the friend tables with random people, all made by FakePerson. Facebook friends are written
 * straight into fbFriends, while buddies go through AddGameBuddy.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Social;

// Made-up people, for trying the friends screens in a development build.
public sealed partial class FriendsManager
{
    public void AddFakeFbFriends(int count)
    {
        User?.Synergy ??= [];
        for (var made = 0; made < count; made++)
        {
            var friend = FakePerson("fb:", (GameMode)Chance.Range(-1, 4));
            (friend.Fbid, friend.IsFbFriend) = (friend.GameCode, true);
            // A repeated UniqueId replaces the earlier row, so fewer than count may be added.
            fbFriends[friend.UniqueId] = friend;
        }
    }

    public void AddFakeBuddies(int count)
    {
        User?.Synergy ??= [];
        for (var made = 0; made < count; made++)
            AddGameBuddy(FakePerson("gc:", GameMode.Public));
    }

    FriendScrollData FakePerson(string idPrefix, GameMode mode)
    {
        // One number gives both id and presence: 300 is online, 301 is not.
        var number = Chance.Range(0, 1000);
        return new FriendScrollData
        {
            GameCode = idPrefix + number,
            Name = Chance.Source.GetString("abcdefghijklmnopqrstuvwxyz", Chance.Range(3, 12)),
            Level = Chance.Range(0, 100),
            GameMode = mode,
            Online = number % 3 == 0,
        };
    }
}
