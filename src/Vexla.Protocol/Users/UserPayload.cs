/*
 * Holds the state that answers a login: balances, progress, timers, social lists and event data.
 * WireAttribute binds each property to a key and a position; the positions run from 1 to 98
 * without a gap, so a new member takes the next number and removing one means renumbering those
 * after it. Apart from the three properties with initializers, members start as null, 0 or false,
 * so readers must allow for a nested object that is null. UserPayloadMessage wraps the whole in
 * Message.
 */
using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Users;

/// <summary>The login reply: the user's whole state, with all times in seconds.</summary>
public sealed class UserPayload
{
    [Wire(1, "UI")] public string? UserId { get; set; }
    [Wire(2, "NM")] public string? Name { get; set; }
    [Wire(3, "FBID")] public string? Fbid { get; set; }
    [Wire(4, "APID")] public string? Apid { get; set; }
    [Wire(5, "CO")] public long Coins { get; set; }
    [Wire(6, "GM")] public long Gems { get; set; }
    [Wire(7, "PIP")] public long Pips { get; set; }
    /// <summary>
    /// This and BankInfo start as empty objects, so a payload built in code can be read without a
    /// null check; the types still admit null, which an explicit assignment can put back.
    /// </summary>
    [Wire(8, "CCI")] public CityInfo? CurrentCityInfo { get; set; } = new();
    [Wire(9, "Bank")] public BankInfo? BankInfo { get; set; } = new();
    [Wire(10, "XP")] public int Xp { get; set; }

    /// <summary>The public id by which other players reach this user.</summary>
    [Wire(11, "GC")] public string? GameCode { get; set; }

    /// <summary>
    /// Worded in the negative: the false of a fresh object reads as an undo already used.
    /// </summary>
    [Wire(12, "UNU")] public bool UndoNotUsed { get; set; }

    /// <summary>The server's version of each configuration kind.</summary>
    [Wire(13, "CV")] public OrderedDictionary<int, int>? ConfigVersions { get; set; }

    /// <summary>Where the bet pickers start: 0 at the lowest bet, otherwise at the highest affordable (with 2, one arena lower).</summary>
    [Wire(14, "IBO")] public int IncreasingBetOrder { get; set; }

    /// <summary>
    /// A remaining span, not a clock time, so it has meaning only together with the moment the
    /// reply came in. The same goes for the other time-left members.
    /// </summary>
    [Wire(15, "MPTL")] public int MagicPickTimeLeft { get; set; }
    /// <summary>
    /// Quantity and Type are parallel arrays, so one index picks the amount and currency of one
    /// card. Both can be null, and Error is 1 when no set was dealt, so check these before
    /// indexing.
    /// </summary>
    [Wire(16, "CBU")] public CardBonus? CardsBonus { get; set; }
    [Wire(17, "CB")] public int Cards_10 { get; set; }
    [Wire(18, "CB100")] public int Cards_100 { get; set; }
    [Wire(19, "CC")] public string? CountryCode { get; set; }

    /// <summary>Offers are scaled for a low-income country.</summary>
    [Wire(20, "FLIC")] public bool FromLiCountry { get; set; }

    [Wire(21, "GS")] public GameStat? GameStat { get; set; }

    /// <summary>1 forces an app update, 2 offers one.</summary>
    [Wire(22, "UT")] public int UpdateType { get; set; }

    [Wire(23, "BFB")] public bool BypassFBAuth { get; set; }
    /// <summary>
    /// In seconds, while the minimum ages in AdExperimentsConfig are in days: a limit of 3 days
    /// equals 259,200 here. An int holds about 68 years.
    /// </summary>
    [Wire(24, "AGE")] public int AgeInSeconds { get; set; }
    [Wire(25, "NC")] public bool NewlyCreated { get; set; }
    [Wire(26, "FBR")] public bool FbReward { get; set; }
    [Wire(27, "FBC")] public int FbLoginCoins { get; set; }
    [Wire(28, "FBG")] public int FbLoginGems { get; set; }

    /// <summary>A closeness score for each Facebook friend.</summary>
    [Wire(29, "SNG")] public OrderedDictionary<string, int>? Synergy { get; set; }

    [Wire(30, "LMF")] public List<string>? LobbyChatMutedUsers { get; set; }
    [Wire(31, "LND")] public bool LobbyChatNotificationDisabled { get; set; }

    /// <summary>Experiment switches (on at exactly 1) and cohort numbers, by code.</summary>
    [Wire(32, "EXP")] public OrderedDictionary<string, int>? ExperimentData { get; set; }

    [Wire(33, "PLU")] public List<int>? PendingLevelUps { get; set; }

    /// <summary>One entry a die held, beginning with the sender's game code and a colon.</summary>
    [Wire(34, "LD")] public string[]? LuckyDices { get; set; }

    /// <summary>The three faces of the current set; 0 is not rolled yet.</summary>
    [Wire(35, "LDV")] public int[]? LuckyDicesVal { get; set; }

    [Wire(36, "LDT")] public int LuckyDiceTimer { get; set; }
    [Wire(37, "AF")] public string? ActiveFrame { get; set; }
    /// <summary>
    /// Has the opposite sense to LeagueDisabled: in a fresh object the leaderboard reads as off but
    /// the league as on.
    /// </summary>
    [Wire(38, "LBE")] public bool LeaderboardEnabled { get; set; }
    [Wire(39, "LBID")] public string? LeaderboardIdentifier { get; set; }
    [Wire(40, "LTL")] public float LeaderboardTimeLeft { get; set; }
    [Wire(41, "LBR")] public int CurrentLeaderboardRank { get; set; }
    [Wire(42, "TFD")] public OrderedDictionary<string, float>? TimeFrameData { get; set; }
    [Wire(43, "LLR")] public LeaderboardResult? LastLeaderboardResult { get; set; }
    [Wire(44, "PPU")] public string? ProfilePicURL { get; set; }

    /// <summary>Seconds left by offer id.</summary>
    [Wire(45, "AO")] public OrderedDictionary<int, float>? ActiveOffers { get; set; }

    [Wire(46, "DOT")] public int DevOfferTime { get; set; }
    [Wire(47, "NAF")] public bool NewAdFlow { get; set; }
    [Wire(48, "AV")] public string? AvatarId { get; set; }

    /// <summary>Free tickets by bet amount.</summary>
    [Wire(49, "BT")] public OrderedDictionary<long, BetTicket>? BetTickets { get; set; }

    [Wire(50, "RG")] public List<RecentGameInfo>? RecentGames { get; set; }
    [Wire(51, "PB")] public List<PendingBuddies>? PendingBuddies { get; set; }
    [Wire(52, "CH")] public List<ChallengeInfo>? Challenges { get; set; }
    [Wire(53, "RGL")] public int RecentGamesLimit { get; set; }
    [Wire(54, "BL")] public int BuddyLimit { get; set; }
    [Wire(55, "LOB")] public List<string>? LastOfferBought { get; set; }
    /// <summary>
    /// Its BatchIndex counts from 1 but also uses 0 for the first batch, so 0 and 1 both mean the
    /// first and 2 the second. StageIndex doesn't count that way, so the two need different
    /// handling when used as list indexes.
    /// </summary>
    [Wire(56, "ARD")] public AdRewardData? AdRewardData { get; set; }
    [Wire(57, "IB")] public bool IsBuyer { get; set; }
    [Wire(58, "QD")] public List<QuestData>? QuestsData { get; set; }
    [Wire(59, "DLD")] public DailyLoginData? DailyLoginData { get; set; }
    /// <summary>
    /// Starts empty rather than null. The value is a bool, so finding an id isn't enough: an entry
    /// may hold false.
    /// </summary>
    [Wire(60, "ULA")] public OrderedDictionary<string, bool>? UnlockedAvatars { get; set; } = [];
    /// <summary>
    /// DailyLoginData has a TimeLeft of its own, under "tl"; nothing in this class keeps the two in
    /// step.
    /// </summary>
    [Wire(61, "DLTL")] public float DailyLoginTimeLeft { get; set; }
    [Wire(62, "XBD")] public XpBoostData? XpBoostData { get; set; }
    /// <summary>
    /// A fresh object holds 0 here, not 1, so multiplying by it without a check would wipe out the
    /// XP.
    /// </summary>
    [Wire(63, "XPM")] public int XpMultiplier { get; set; }
    [Wire(64, "XPMEX")] public float XpMulExpireTime { get; set; }
    [Wire(65, "LGD")] public bool LeagueDisabled { get; set; }
    [Wire(66, "LGDT")] public float LeagueDuration { get; set; }
    [Wire(67, "LGI")] public LeaguePacket? LeaguePacket { get; set; }
    [Wire(68, "RASI")] public int RerollAdSurfaceInterval { get; set; }
    [Wire(69, "RASTL")] public float RerollAdSurfaceTimeLeft { get; set; }
    [Wire(70, "BLU")] public string[]? BlockedUsers { get; set; }
    [Wire(71, "BRI")] public string[]? BuddyRequestIds { get; set; }
    [Wire(72, "RBRI")] public int RewardBoxResetInterval { get; set; }
    [Wire(73, "RBRTL")] public float RewardBoxResetTimeLeft { get; set; }
    /// <summary>
    /// AdRewardData carries a count under the same key, "RBAWC". The nested object has its own
    /// keys, so they don't clash, but setting one leaves the other unchanged.
    /// </summary>
    [Wire(74, "RBAWC")] public int RewardBoxAdWatchCount { get; set; }
    [Wire(75, "RBACL")] public int RewardBoxAdCountLimit { get; set; }
    [Wire(76, "SPD")] public SeasonPassData? SeasonPassData { get; set; }
    [Wire(77, "DI")] public string? DiceID { get; set; }

    /// <summary>The packed faces of each owned die, by id.</summary>
    [Wire(78, "DD")] public OrderedDictionary<string, long>? DiceData { get; set; }

    [Wire(79, "RAD")] public RatingData? RatingData { get; set; }
    [Wire(80, "LGRP")] public string? LastGemRelatedPurchasePkgId { get; set; }
    [Wire(81, "DGPI")] public string? DefaultGemPackId { get; set; }
    [Wire(82, "DFP")] public bool DisableFreezePopup { get; set; }
    /// <summary>
    /// UpdateInvitometerRewardDataMessage carries this same type by itself, so a change to
    /// ReferralRewardInfo alters both messages.
    /// </summary>
    [Wire(83, "rri")] public ReferralRewardInfo? ReferralRewardInfo { get; set; }
    [Wire(84, "OARD")] public OnARollData? OnARollData { get; set; }
    [Wire(85, "NOD")] public OrderedDictionary<int, List<long>>? NotificationData { get; set; }
    [Wire(86, "AEC")] public AdExperimentsConfig? AdExperimentsConfig { get; set; }
    [Wire(87, "RBAID")] public int RewardBoxAdIntervalId { get; set; }
    [Wire(88, "ECS")] public bool EnableCmpSdk { get; set; }
    [Wire(89, "ATL")] public OrderedDictionary<int, int>? AllTimeBestLeagueData { get; set; }
    [Wire(90, "SCD")] public List<string>? ShowcaseDice { get; set; }
    [Wire(91, "IAIBE")] public bool IsAllInBetEnabled { get; set; }
    [Wire(92, "LORD")] public LiveOpsRaceData? LiveOpsRaceData { get; set; }
    [Wire(93, "DHD")] public DiceHeistData? DiceHeistData { get; set; }
    /// <summary>
    /// Keyed by string, unlike the plain array of BoardSkinData that UserGet sends under "bsds", so
    /// one can't be assigned to the other without conversion.
    /// </summary>
    [Wire(94, "BRDS")] public OrderedDictionary<string, BoardSkinData>? Boards { get; set; }
    [Wire(95, "ABI")] public string? ActiveBoardId { get; set; }
    [Wire(96, "EVD")] public EverLastSaleData? EverLastSaleData { get; set; }
    [Wire(97, "TRPY")] public TrophyData? TrophyData { get; set; }

    /// <summary>Configuration kinds to fetch again after an app update, whatever their version.</summary>
    [Wire(98, "AVMC")] public List<int>? MandatoryConfigUpdateList { get; set; }
}

/// <summary>
/// Adds no members: it gives the login reply a message type of its own, and its behaviour comes
/// from Message.
/// </summary>
public sealed class UserPayloadMessage : Message<UserPayload>;
