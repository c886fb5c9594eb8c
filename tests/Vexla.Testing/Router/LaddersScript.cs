using System.Globalization;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of one weekly leaderboard and one league week: a board of 250 players worldwide and the player's buddies,
/// the player among them at the rank the login names, served a page at a time, with last week's podium and result; and the
/// player's league bucket, in which a match moves them and whose day ends with a promotion or a demotion.
/// </summary>
public sealed class LaddersScript : IRouterScript
{
    public const int Week = 12;
    public const int GlobalPlayers = 250;
    public const int LastWeekGlobalRank = 42;
    public const long LastWeekScore = 91_000;

    static readonly string[] Names =
        ["Aurelio", "Bex", "Cassia", "Dov", "Elin", "Farouk", "Greta", "Hiro", "Ines", "Jonas", "Kaia", "Leon", "Maren", "Nadir", "Odile", "Pavel"];

    static readonly string[] Countries = ["DE", "FR", "IN", "JP", "BR", "US", "TR", "GB", "ES", "NG"];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.GetLeaderboardData, request => router.Push(UserPayloadURI.GetLeaderboardData, Page(router.User, request.Payload<LeaderboardData>())));
        router.On(UserPayloadURI.GetLeaderboardResult, _ => router.Push(UserPayloadURI.GetLeaderboardResult, Result(router.User)));
        router.On(UserPayloadURI.GetLeagueMembers, _ => router.Push(UserPayloadURI.GetLeagueMembers, League(router.User)));
    }

    /// <summary>The player's bucket, the player in it at their rank (twelfth at first), each member in the zone of their rank.</summary>
    public static LeaguePacket League(UserPayload user, int? rank = null)
    {
        var league = user.LeaguePacket ??= new() { LeagueData = new() { CurrentTier = 1 }, Members = [] };
        var members = league.Members ??= [];
        var own = members.FindIndex(member => member.GameCode == user.GameCode);
        var at = rank ?? (own >= 0 ? own + 1 : Math.Min(12, members.Count + 1));
        if (own >= 0)
            members.RemoveAt(own);
        members.Insert(Math.Clamp(at - 1, 0, members.Count), Own(user, at, 0));
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Rank = i + 1;
            // Scores fall with the rank and stay above 0 however many share the bucket.
            members[i].Score = 90_000L * (members.Count - i) / members.Count;
            members[i].Zone = i < 5 ? LeagueZone.Promotion : i < members.Count - 5 ? LeagueZone.Safe : LeagueZone.Demotion;
        }
        league.LeagueChanged = false;
        return league;
    }

    /// <summary>The end of a match: the player's new place in the bucket, told as the server does.</summary>
    public static void MoveInLeague(ScriptedRouter router, int rank)
    {
        League(router.User, rank);
        router.Push(UserPayloadURI.LeagueRankChange, new LeagueRankChange { CurrRank = rank });
    }

    /// <summary>
    /// The end of a league day: the player moves a tier up or down with the day's reward, and a new day starts. The result
    /// is the answer to the client's next request for it.
    /// </summary>
    public static void EndLeagueDay(ScriptedRouter router, LeagueZone movement)
    {
        var league = router.User.LeaguePacket ??= new();
        var last = league.LeagueData?.CurrentTier ?? 1;
        var (rank, tier) = movement switch
        {
            LeagueZone.Promotion => (2, Math.Min(last + 1, 6)),
            LeagueZone.Demotion => (28, Math.Max(last - 1, 1)),
            _ => (14, last),
        };
        league.LeagueData = new()
        {
            CurrentTier = tier,
            LastTier = last,
            CurrentSeason = 4,
            LastSeason = 4,
            LastRank = rank,
            LastMovement = movement,
            LastLeagueRewards = movement == LeagueZone.Demotion ? null : new() { ["gold"] = rank == 2 ? 2_800 : 800 },
        };
        (league.LeagueChanged, league.LeagueDailyTimeleft) = (true, 24 * 3600);
        router.On(UserPayloadURI.GetLeagueRewards, _ =>
        {
            router.Push(UserPayloadURI.GetLeagueRewards, league);
            league.LeagueChanged = false;
        });
    }

    /// <summary>One page of a board, and what every page of it carries.</summary>
    public static LeaderboardData Page(UserPayload user, LeaderboardData request)
    {
        var type = request.LeaderboardType;
        var board = type == LeaderboardType.Friends ? Friends(user) : Global(user);
        var self = board.FindIndex(member => member.GameCode == user.GameCode) + 1;
        var (start, end) = (Math.Max(1, request.Start), Math.Max(request.Start, request.End));
        return new LeaderboardData
        {
            LeaderboardType = type,
            Identifier = Week,
            Start = start,
            End = end,
            ScoreType = LeaderboardScoreType.GOAL,
            SelfRank = self,
            SelfScore = self > 0 ? board[self - 1].Score : 0,
            LastSelfRank = type == LeaderboardType.Friends ? 2 : LastWeekGlobalRank,
            LastSelfScore = LastWeekScore,
            MemberList = [.. board.Skip(start - 1).Take(end - start + 1)],
            LastWeekTop3 = new()
            {
                [1] = Rival(type == LeaderboardType.Friends ? 3 : 7, 1, 212_000),
                [2] = type == LeaderboardType.Friends ? Own(user, 2, LastWeekScore) : Rival(11, 2, 198_500),
                [3] = Rival(type == LeaderboardType.Friends ? 5 : 13, 3, 176_000),
            },
            TimeLeft = user.LeaderboardTimeLeft,
        };
    }

    static LeaderboardResult Result(UserPayload user) => new()
    {
        Rank = LastWeekGlobalRank,
        Score = LastWeekScore,
        FrameID = "05",
        TimeLeft = user.LeaderboardTimeLeft,
        NextLBIdentifier = user.LeaderboardIdentifier,
    };

    /// <summary>Everyone worldwide by score: the player sits where the login says.</summary>
    static List<LeaderboardMember> Global(UserPayload user)
    {
        var rank = Math.Clamp(user.CurrentLeaderboardRank, 1, GlobalPlayers);
        List<LeaderboardMember> board = [.. Enumerable.Range(1, GlobalPlayers - 1).Select(i => Rival(i, i < rank ? i : i + 1, ScoreAt(i < rank ? i : i + 1)))];
        board.Insert(rank - 1, Own(user, rank, ScoreAt(rank)));
        return board;
    }

    static List<LeaderboardMember> Friends(UserPayload user)
    {
        var buddies = (user.RecentGames ?? []).Take(6).Select((game, i) => new LeaderboardMember
        {
            Name = game.Name,
            GameCode = game.GameCode,
            AvatarId = $"{i}",
            FrameID = "0" + (i % 4),
            Xp = 1500 * i,
            CountryCode = Countries[i % Countries.Length],
            Score = 40_000 - 5_000 * i,
        });
        var board = buddies.Append(Own(user, 0, 26_500)).OrderByDescending(member => member.Score).ToList();
        for (var i = 0; i < board.Count; i++)
            board[i].Rank = i + 1;
        return board;
    }

    static long ScoreAt(int rank) => 250_000 - 900L * rank;

    static LeaderboardMember Rival(int i, int rank, long score) => new()
    {
        Name = Names[i % Names.Length] + (i >= Names.Length ? " " + (i / Names.Length).ToString(CultureInfo.InvariantCulture) : ""),
        GameCode = "LB" + i.ToString("D4", CultureInfo.InvariantCulture),
        AvatarId = (i % 12).ToString(CultureInfo.InvariantCulture),
        FrameID = (i % 9).ToString("D2", CultureInfo.InvariantCulture),
        Xp = 800 * (i % 40),
        CountryCode = Countries[i % Countries.Length],
        Rank = rank,
        Score = score,
    };

    static LeaderboardMember Own(UserPayload user, int rank, long score) => new()
    {
        Name = user.Name,
        GameCode = user.GameCode,
        AvatarId = user.AvatarId,
        FrameID = user.ActiveFrame,
        Xp = user.Xp,
        CountryCode = user.CountryCode,
        Rank = rank,
        Score = score,
    };
}
