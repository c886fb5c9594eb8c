using Vexla.Game.Account;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>Makes the room records of a match on the device, which no server sends.</summary>
static class LocalSeats
{
    const int UserSeat = 0;
    const int OpponentSeat = 2;

    // Outside the board, the two players are simply numbered 0 and 1.
    const int UserKey = 0;
    const int OpponentKey = 1;

    const int Redraws = 10;
    const int RedrawsPerTurn = 2;
    const float PenaltyTime = 40;

    /// <summary>The user as the matching overlay shows them; it shows the XP as a level.</summary>
    public static PlayerInfo UserProfile() => new() { Name = "You", Index = UserKey, Xp = 1 };

    public static PlayerInfo OpponentProfile(string? name, string? pictureUrl = null) =>
        new() { Name = name, Index = OpponentKey, ProfilePicURL = pictureUrl, Xp = 5 };

    public static RoomJoinAck JoinAnswer(GameConfiguration config, UserData user)
    {
        var seat = Seat(config, "self", UserSeat, UserKey);
        (seat.Name, seat.Coins, seat.Xp) = (user.Name, user.Coins, user.Xp);
        return new RoomJoinAck
        {
            Coins = user.Coins,
            Gems = user.Gems,
            RoomCost = config.RoomCost,
            RoomId = Chance.NewGuid().ToString(),
            GameMode = config.GameMode,
            RoomType = config.RoomType,
            MatchType = config.MatchType,
            Players = [seat],
        };
    }

    /// <summary>The bot, or a second person at the same device.</summary>
    public static PlayerInfo Opponent(GameConfiguration config, PlayerInfo profile)
    {
        var seat = Seat(config, config.AgainstAI ? "bot" : "oppo", OpponentSeat, OpponentKey);
        seat.PlayerType = config.AgainstAI ? PlayerType.Bot : PlayerType.Self;
        (seat.Name, seat.ProfilePicURL) = (profile.Name, profile.ProfilePicURL);
        (seat.AvatarID, seat.FrameID) = (profile.AvatarID, profile.FrameID);
        return seat;
    }

    static PlayerInfo Seat(GameConfiguration config, string id, int seat, int key)
    {
        var positions = config.InitialTokenPoints?.GetValueOrDefault(key) ?? [];
        return new PlayerInfo
        {
            Id = id,
            GameCode = id,
            Index = seat,
            CanRedraw = true,
            RedrawCount = Redraws,
            SameTurnRedrawCount = RedrawsPerTurn,
            PenaltyTimeLeft = PenaltyTime,
            Tokens =
            [
                .. Enumerable.Range(0, config.TokenCount)
                    .Select(pawn => new TokenInfo { Id = pawn, Position = pawn < positions.Count ? positions[pawn] : Positions.START_POS }),
            ],
        };
    }
}
