/*
 * Builds a complete, deterministic user for tests that need a logged-in player. User creates the
 * profile and passes it through the Add methods, each filling its own group of members, and Reply
 * wraps the result in the router's login message. Friends, rivals and challengers all come from
 * small index-based helpers, so one index gives the same name, avatar, country and game code
 * wherever it appears. The router scripts later read and change this same user, so several values
 * here decide how they respond.
 */
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Testing.Router;

namespace Vexla.Testing;

/// <summary>The login reply of a seasoned player with friends and every event running. Each call builds a fresh one to adjust.</summary>
public static class SampleLogin
{
    /// <summary>
    /// Durations in the payload are in seconds; Day is 86,400.
    /// </summary>
    const int Hour = 3600;
    const int Day = 24 * Hour;

    // The first seven are the buddies of the social circle, under their own game codes; the rest are strangers, each once.
    static readonly string[] Names =
    [
        "Mina", "Théo", "Priya", "Ольга", "Kenji", "Noor", "さくら", "Jonas", "Amara", "Léa",
        "Mateo", "Aiko", "Farid", "Greta", "Chidi", "Ingrid", "Rahul", "Sofía", "Tomasz", "Yara",
        "Bruno", "Elif", "Hana", "Kwame", "Lars", "Marisol", "Niko", "Oona", "Pavel", "Zainab",
    ];

    /// <summary>
    /// There are ten countries for thirty names, so Country(10) is "FR" again.
    /// </summary>
    static readonly string[] Countries = ["FR", "DE", "JP", "BR", "IN", "GB", "ES", "NG", "MX", "KR"];

    /// <summary>
    /// A given user is sent as it is, not copied, so a test can adjust one from User and pass it
    /// in.
    /// </summary>
    public static UserPayloadMessage Reply(UserPayload? user = null) =>
        new() { RouterHeader = RouterHeader.User, PayloadURI = UserPayloadURI.UserGet, Payload = user ?? User() };

    /// <summary>
    /// The Add methods assign different members and do not read each other's, so their order is
    /// free; only Profile must come first, as it creates the object.
    /// </summary>
    public static UserPayload User()
    {
        var user = Profile();
        AddPossessions(user);
        AddDailyRewards(user);
        AddEvents(user);
        AddLadders(user);
        AddAcquaintances(user);
        return user;
    }

    /// <summary>
    /// The numbers agree with each other: 212 games played match the rating's experience, and the
    /// 118 and 9 wins stay within them. Keep that when changing one.
    /// </summary>
    static UserPayload Profile() => new()
    {
        UserId = "user-1",
        Name = "Robin",
        GameCode = "ROBIN01",
        CountryCode = "GB",
        AvatarId = "3",
        ActiveFrame = "00",
        Xp = 12_400,
        AgeInSeconds = 90 * Day,
        GameStat = new() { GamesPlayed = 212, TwoGamesWon = 118, PrivateGamesWon = 9, WinStreak = 2, TotalEarnings = 3_250_000_000 },
        RatingData = new() { Rating = 1234.75f, Experience = 212 },
        TrophyData = new() { Trophy = 640 },
        ConfigVersions = [],
        ExperimentData = new() { ["MUS"] = 1, ["BLL"] = 1, ["BT"] = 1, ["PCA"] = 1, ["FTUE"] = 1, ["INC"] = 1, ["USR"] = 1, ["LGP"] = 1 },
    };

    static void AddPossessions(UserPayload user)
    {
        (user.Coins, user.Gems, user.Pips) = (48_500, 320, 150);
        // Gives buildings 1 to 4 the levels 0, 1, 2 and 0, so one city shows several stages at
        // once.
        user.CurrentCityInfo = new() { ID = 2, BuildindInfoList = Many(4, i => new BuildingInfo { ID = i + 1, CurrentLevel = i % 3 }) };
        user.BankInfo = new() { TimeLeft = 1800.5f, ClaimAmount = 500 };
        user.BetTickets = new() { [250] = new() { Classic = 2 }, [1000] = new() { Classic = 1, Hypergammon = 1 } };
        user.UnlockedAvatars = new() { ["100"] = true, ["300"] = true };
        user.DiceID = "101";
        // DiceID and both entries of ShowcaseDice are keys of this dictionary; change them
        // together, or the player would display dice without data.
        user.DiceData = new() { ["101"] = 1_001_001_001_001_001, ["201"] = 1_001_002_001_001_003, ["202"] = 1_000_001 };
        user.ShowcaseDice = ["101", "201"];
        // ActiveBoardId below must remain one of these keys.
        user.Boards = new() { ["Rookie"] = new() { BoardSkinId = "Rookie" }, ["Harbor"] = new() { BoardSkinId = "Harbor" } };
        user.ActiveBoardId = "Rookie";
    }

    static void AddDailyRewards(UserPayload user)
    {
        // The 29 hours are the 5 hours left plus one full day.
        user.DailyLoginData = new() { LoginStreak = 3, Days = 17, TimeLeft = 5 * Hour, IntervalExpireTime = 29 * Hour };
        user.MagicPickTimeLeft = 2 * Hour;
        // Quantity and Type are matched by position: 250 coins, 5 gems, 1,000 coins. Both lists
        // need the same length.
        user.CardsBonus = new()
        {
            Quantity = [250, 5, 1000],
            Type = [GameCurrencyType.Coin, GameCurrencyType.Gem, GameCurrencyType.Coin],
            DbTimeLeft = 2 * Hour,
        };
        user.LuckyDices = [$"{GameCode(0)}:1", $"{GameCode(1)}:1"];
        user.LuckyDicesVal = [4, 0, 0];
        user.LuckyDiceTimer = 8 * Hour;
        // StoreScript pays reward box ads from this batch, and only while the user's watch count
        // is below the RewardBoxAdCountLimit of 10 set below; left at zero, that limit would
        // refuse them all.
        user.AdRewardData = new() { BatchIndex = 1, StageIndex = 1, RewardBoxAdWatchCount = 1 };
        user.AdExperimentsConfig = new() { MaxPopupCountPerInterval = 2, PopupSurfaceIntervalInSeconds = Day };
        (user.RewardBoxResetInterval, user.RewardBoxResetTimeLeft, user.RewardBoxAdCountLimit) = (Day, 6 * Hour, 10);
        user.QuestsData = Router.QuestsScript.Quests();
    }

    static void AddEvents(UserPayload user)
    {
        // The end time must be above zero, or StreaksScript.FinishMatch skips this streak and
        // pushes nothing for it.
        user.XpBoostData = new() { CurrentEventID = 1, EventWinStreak = 2, EventEndTime = 7.5f * Hour };
        // One win short of the cap of 3 in StreaksScript: a won match gives 3, and a lost one
        // gives 0 and makes the streak recoverable. NextEndTime must be above zero for either to
        // happen.
        user.OnARollData = new() { CurrentEventID = "1", WinCount = 2, NextEndTime = 20 * Hour };
        // With tier 3 active, StoreScript accepts a purchase or free claim of that tier only.
        user.EverLastSaleData = new() { EventID = 1, ActiveTierID = 3, SecondsToEndEvent = 2 * Day };
        user.SeasonPassData = new()
        {
            SeasonNumber = 1,
            SeasonPoints = 900,
            FreePassClaims = Claimed(6),
            BonusPassClaims = [],
            SeasonEndTime = 12 * Day,

            // The seasoned player owns the season's pass too, so that no offer of it greets every login.
            BonusPassActive = true,
        };
        user.DiceHeistData = new()
        {
            EventID = 1,
            FreePassClaims = Claimed(3),

            // The seasoned player owns the heist's pass, so its offer stands before no one's screen.
            RoyalPassActive = true,
            RoyalPassClaims = [],
            TumblerDice = 4,
            DiceHeistPoints = 260,
            SecondsToEventEnd = 3 * Day,
        };
        // Between races: the last one is paid and its event is over, so that no standings greet every login.
        user.LiveOpsRaceData = new()
        {
            RaceLevel = 1,
            RaceScore = 2,
            IsClaimed = true,
            IsRacePartOfCurrentEvent = true,
            RaceUsersInfo = Many(4, i => new LiveOpsRaceUserInfo { Name = Name(i), CountryCode = Country(i), RaceScore = i, AvatarID = Avatar(i) }),
            NextUpdateTimer = Hour,
        };
    }

    /// <summary>
    /// The player mid-race, in the race event's first days: the events page's race card counts the event down and leads to
    /// the standings, which await every login until the race is over.
    /// </summary>
    public static void WithRunningRace(UserPayload user) => user.LiveOpsRaceData = new()
    {
        RaceEndTime = 4 * Hour,
        RaceLevel = 1,
        RaceScore = 2,
        IsRacePartOfCurrentEvent = true,
        RaceUsersInfo = Many(4, i => new LiveOpsRaceUserInfo { Name = Name(i), CountryCode = Country(i), RaceScore = i, AvatarID = Avatar(i) }),
        NextUpdateTimer = Hour,
        FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 3 * Day },
    };

    /// <summary>
    /// The leaderboard's identifier and time left are repeated in LastLeaderboardResult, so
    /// "week-12" and 4.25 days have to be changed in both places.
    /// </summary>
    static void AddLadders(UserPayload user)
    {
        (user.LeaderboardEnabled, user.LeaderboardIdentifier, user.LeaderboardTimeLeft) = (true, "week-12", 4.25f * Day);
        user.CurrentLeaderboardRank = 57;
        user.LastLeaderboardResult = new() { Score = 91_000, FrameID = "00", TimeLeft = 4.25f * Day, NextLBIdentifier = "week-12" };
        user.AllTimeBestLeagueData = new() { [1] = 2, [2] = 5, [3] = 1 };
        // Thirty members use each entry of Names exactly once; a larger league would repeat names.
        user.LeaguePacket = new()
        {
            LeagueData = new() { CurrentTier = 3, LastTier = 2, LastRank = 4, LastMovement = LeagueZone.Promotion },
            LeagueDailyTimeleft = 9.5f * Hour,
            LeagueSeasonTimeleft = 18 * Day,
            Members = Many(30, LeagueMember),
        };
    }

    static void AddAcquaintances(UserPayload user)
    {
        (user.RecentGamesLimit, user.BuddyLimit) = (20, 100);
        // The amounts cycle through -500, 0 and 500, so losses, an even result and wins all
        // appear.
        user.RecentGames = Many(10, i => new RecentGameInfo { GameCode = GameCode(i), Name = Name(i), AmtWonOrLost = (i % 3 - 1) * 500 });
        // Indexes 20 to 22 lie past the buddies and the recent opponents, so nobody asks for a
        // friendship while already listed there.
        user.PendingBuddies = Many(3, i => new PendingBuddies { GameCode = GameCode(20 + i), Name = Name(20 + i), ProfilePicURL = Avatar(20 + i) });
        user.Challenges = Many(2, Challenge);
        // Falls by 7 per entry, from 100 down to 37 for the tenth.
        user.Synergy = new(Many(10, i => KeyValuePair.Create($"{10_000_000 + i}", 100 - 7 * i)));
        // Codes 40 to 42 lie beyond the thirty league members, so a blocked or requested player
        // does not also turn up in a list above.
        user.BlockedUsers = [GameCode(40)];
        user.BuddyRequestIds = [GameCode(41), GameCode(42)];
        user.ReferralRewardInfo = new() { ReferralUserIds = ["user-50", "user-51"], RewardClaimCount = 2 };
    }

    /// <summary>
    /// Everything follows from the index, so rank and score stay in step: scores run from 90,000
    /// for rank 1 to 10,250 for rank 30. Ranks 1 to 5 are in promotion, 6 to 25 safe and 26 to 30
    /// in demotion. From the 34th member on, the score would be negative.
    /// </summary>
    static LeaderboardMember LeagueMember(int i) => new()
    {
        Name = Name(i),
        AvatarId = Avatar(i),
        FrameID = "00",
        Xp = 20_000 - 400 * i,
        GameCode = GameCode(i),
        CountryCode = Country(i),
        Rank = i + 1,
        Score = 90_000 - 2_750 * i,
        Zone = i < 5 ? LeagueZone.Promotion : i < 25 ? LeagueZone.Safe : LeagueZone.Demotion,
    };

    /// <summary>
    /// Only the first challenge is open; later ones are expired, so the sample holds both kinds.
    /// User IDs start at "user-10", clear of the player's own "user-1".
    /// </summary>
    static ChallengeInfo Challenge(int i) => new()
    {
        RoomID = $"{4_100_200 + i}",
        GameMode = GameMode.Private,
        RoomType = RoomType.Classic,
        RoomCost = 500,
        Name = Name(i),
        AvatarId = Avatar(i),
        UserID = $"user-{10 + i}",
        GameCode = GameCode(i),
        Expired = i > 0,
    };

    /// <summary>
    /// Wraps round after thirty, so Name(30) is "Mina" again while its game code differs.
    /// </summary>
    static string Name(int i) => Names[i % Names.Length];

    /// <summary>A buddy's own avatar; a stranger's follows from the number.</summary>
    static string Avatar(int i) => SocialScript.AvatarOf(GameCode(i)) ?? $"{i % 16}";

    static string Country(int i) => Countries[i % Countries.Length];

    /// <summary>
    /// Pads to four digits: 7 gives "PAL0007". Avatar looks buddies up in SocialScript by this
    /// code, so another format would give them strangers' avatars.
    /// </summary>
    static string GameCode(int i) => $"PAL{i:0000}";

    /// <summary>
    /// Keys start at 0: Claimed(3) marks tiers 0, 1 and 2.
    /// </summary>
    static OrderedDictionary<int, bool> Claimed(int tiers) => new(Many(tiers, tier => KeyValuePair.Create(tier, true)));

    /// <summary>
    /// Runs make at once for 0 to count - 1 and returns a new list, so no two users share its
    /// entries.
    /// </summary>
    static List<T> Many<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];
}
