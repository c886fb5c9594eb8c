using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>The router's fixed answers to what every login goes on to ask.</summary>
public static class CannedAnswers
{
    const int BuddyCount = 6;
    const float AlbumSeconds = 20 * 24 * 3600;

    /// <summary>A player with a wallet and nothing else. <see cref="SampleLogin"/> has the seasoned one.</summary>
    public static UserPayload Guest() =>
        new() { UserId = "guest-1", Name = "Guest", GameCode = "GUEST01", Coins = 5000, Gems = 200, Pips = 45, BuddyLimit = 100 };

    internal static void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.LobbyInfoGetReq, _ => router.Push(UserPayloadURI.LobbyInfoGet, LobbyInfo()));
        router.On(UserPayloadURI.FriendsAndBuddiesGet, _ => router.Push(UserPayloadURI.FriendsAndBuddiesGet, Buddies(router.User)));
        router.On(ChatPayloadURI.FetchLobbyChat, _ => router.PushRaw(ChatPayloadURI.FetchLobbyChatAck, "[]", RouterHeader.Chat));
        router.On(UserPayloadURI.GetLeagueMembers, _ => router.Push(UserPayloadURI.GetLeagueMembers, router.User.LeaguePacket));

        // The server keeps the country it is told, unanswered, and names it in the next login's reply.
        router.On(UserPayloadURI.CountryChange, message => router.User.CountryCode = message.Payload<CountryChange>().CountryCode);
    }

    static LobbyInfoGet LobbyInfo() => new()
    {
        CcUnopenedCardPacksCounts = [],
        FeatureTimeDataByType = new()
        {
            [FeatureEventType.CardCollection] = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = AlbumSeconds },
        },
    };

    /// <summary>The first few recent opponents are the player's buddies.</summary>
    static FriendsAndBuddiesGet Buddies(UserPayload user) => new()
    {
        GetGameBuddies = true,
        GameBuddiesInfo =
        [
            .. (user.RecentGames ?? []).Take(BuddyCount).Select((game, i) =>
                new FriendOrBuddyInfo
                {
                    Name = game.Name, GameCode = game.GameCode, AvatarID = SocialScript.AvatarOf(game.GameCode ?? "") ?? $"{i}", FrameID = "00", Xp = 1500 * i,
                }),
        ],
    };
}
