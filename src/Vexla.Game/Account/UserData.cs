using System.Text.Json.Serialization;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>
/// The player's whole state. Public settable members are saved, except maps and those marked otherwise; a setter that is
/// not public is marked to be saved.
/// Times are seconds; a countdown at or below 0 is not running.
/// </summary>
/// <remarks>
/// The saved members are declared in this file alone, in the order in which the saved text holds them; the other parts
/// of the class, and the features' extensions of it, add operations only.
/// </remarks>
public sealed partial class UserData
{
    // Identity and profile
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string? AvatarID { get; set; }
    public string DiceID { get; set; } = "";
    public string? FrameID { get; set; }
    public string? ProfilePicURL { get; set; }
    public string? Fbid { get; set; }
    public string? Apid { get; set; }
    public string? CountryCode { get; set; }
    public bool FromLiCountry { get; set; }

    /// <summary>The public id by which other players reach this one.</summary>
    public string? GameCode { get; set; }
    public bool IsVoiceChatOn { get; set; }
    public bool NameUpdated { get; set; }
    public bool NewlyCreated { get; set; }
    public bool FbReward { get; set; }
    public int FbLoginCoins { get; set => field = Balances.Within(value, nameof(FbLoginCoins)); }
    public int FbLoginGems { get; set => field = Balances.Within(value, nameof(FbLoginGems)); }
    public bool IsBuyer { get; set; }
    public ReferralRewardInfo? ReferralRewardInfo { get; set; }
    public TrophyData? TrophyData { get; set; }
    public RatingData? RatingData { get; set; }

    // Currencies, XP and statistics. The balances change only through the wallet's operations, and whatever the server or
    // a stored record holds, they are never negative.
    [JsonInclude] public long Coins { get; private set => field = Balances.Within(value, nameof(Coins)); }
    [JsonInclude] public long Gems { get; private set => field = Balances.Within(value, nameof(Gems)); }
    [JsonInclude] public long Pips { get; private set => field = Balances.Within(value, nameof(Pips)); }
    public int Xp { get; set => field = Balances.Within(value, nameof(Xp)); }
    public int XpMul { get; set; }
    public float SuperBoostTime { get; set; }
    public GameStat GameStat { get; set => field = value ?? new(); } = new();
    public float AgeInSeconds { get; set; }
    public int WinStreakInSameSession { get; set; }
    public string? LastGemRelatedPurchasePackID { get; set; }
    public string? DefaultGemPackId { get; set; }

    // Match options and magic pick
    public bool UndoNotUsed { get; set; } = true;
    public int ShowIncreasingBetOrder { get; set; }
    public int CardsCount { get; set => field = Balances.Within(value, nameof(CardsCount)); }
    public int CardsCount100 { get; set => field = Balances.Within(value, nameof(CardsCount100)); }
    public float MagicPickTimeLeft { get; set; }
    public CardBonus? CardBonus { get; set; }
    public long FreeFirstRerollsBetAmount { get; set; }
    public int RerollAdSurfaceInterval { get; set; }
    public float RerollAdSurfaceTimeLeft { get; set; }
    public bool CanShowRerollAdPopup { get; set; }
    public bool IsAllInBetEnabled { get; set; }

    // Experiments, cohorts and settings
    public int AppUpdateType { get; set; }
    public bool LobbyChatNotificationDisabled { get; set; }
    public bool AutoDone { get; set; }
    public bool NewTokenHighlight { get; set; }
    public bool NewBoardSetup { get; set; }
    public bool AutoRoll { get; set; }
    public bool MagicPickUnlockExperiment { get; set; }
    public int StoreCohort { get; set; }
    public int FtueCohort { get; set; }
    public bool MagicPickFTUE { get; set; }
    public bool BgmEnabled { get; set; }
    public bool ArenaMode { get; set; }
    public bool BetLevelLock { get; set; }
    public bool RerollIconExperiment { get; set; }
    public bool NewAdFlow { get; set; }
    public bool BetTicketExperiment { get; set; }
    public bool PickCardAgainExperiment { get; set; }
    public bool DisableFreezePopup { get; set; }
    public int AdEnabledCohort { get; set; }
    public bool EnableCmpSdk { get; set; }
    public bool IsMagicPickSurfacingEnabled { get; set; }
    public bool IsTrophyEnabled { get; set; }
    [JsonIgnore] public int UserRatingCohort { get; set; }

    // Unlock levels: 0, and so open, until a login has synced the level table
    public int MagicPickUnlockLevel { get; set; }
    public int RerollUnlockLevel { get; set; }
    public int LuckyDiceUnlockLevel { get; set; }
    public int LeaderboardUnlockLevel { get; set; }
    public int DailyQuestUnlockLevel { get; set; }
    public int SuperBoostUnlockLevel { get; set; }
    public int SeasonPassUnlockLevel { get; set; }

    // Social
    /// <summary>Facebook ids and game codes of muted chat partners.</summary>
    public List<string> LobbyChatMutedUsers { get; } = [];

    /// <summary>Friends' scores by Facebook id, highest first.</summary>
    public OrderedDictionary<string, int>? Synergy { get; set; }
    public int MaximumOnlineStatusToasts { get; set; } = 5;
    public int RecentGamesLimit { get; set; }
    public int BuddyLimit { get; set; }
    public List<string> BlockedUsers { get; set => field = value ?? []; } = [];
    public List<string> BuddyRequestIds { get; set => field = value ?? []; } = [];

    // Inventories
    /// <summary>Received lucky dice, oldest first; each begins with the sender's game code and ":".</summary>
    public List<string> LuckyDices { get; set => field = value ?? []; } = [];
    public List<int> LuckyDicesValues { get; set => field = value is { Count: > 0 } ? value : [0, 0, 0]; } = [0, 0, 0];
    public OrderedDictionary<long, BetTicket>? BetTickets { get; set; }

    /// <summary>Packed face counts by dice id; <see cref="Account.DiceData"/> reads them.</summary>
    public OrderedDictionary<string, long> DiceData { get; set; } = [];
    public string? ActiveBoardId { get; set; }
    public OrderedDictionary<string, BoardSkinData>? Boards { get; set; } = [];

    // City, bank, offers and ads
    /// <summary>Seconds left by offer id, as of <see cref="UserManager.LastOfferTimingsUpdate"/>.</summary>
    public OrderedDictionary<int, float>? ActiveOffers { get; set; }
    public int DevOfferTime { get; set; }
    public List<string>? LastOfferBought { get; set; }
    public AdRewardData AdRewardData { get; set => field = value ?? new(); } = new();
    public CityInfo CurrentCityInfo { get; set => field = Usable(value) ?? StartingCity(); } = StartingCity();
    public BankInfo BankInfo { get; set => field = value ?? new(); } = new();
    public RewardBoxData RewardBoxData { get; set => field = value ?? new(); } = new();

    /// <summary>Reminder times by notification type, counted from <see cref="LoginTime"/>.</summary>
    public OrderedDictionary<int, List<long>>? NotificationData { get; set; }
    public DateTime LoginTime { get; }

    // Timed features and ladders
    public List<int>? PendingLevelUps { get; set; }
    public bool LeaderboardEnabled { get; set; }
    public string? LeaderboardIdentifier { get; set; }
    public float LeaderboardTimeLeft { get; set; }
    public int CurrentLeaderboardRank { get; set; }
    public LeaderboardResult? LastLeaderboardResult { get; set; }
    public List<QuestData>? QuestsData { get; set => field = value?.FindAll(quest => quest is not null); }
    public DailyLoginData DailyLoginData { get; set => field = value ?? new(); } = new();
    public XpBoostData? XpBoostData { get; set; }
    public bool LeagueDisabled { get; set; }
    public float LeagueDailyTimeLeft { get; set; }
    public float LeagueSeasonTimeLeft { get; set; }
    public float LeagueDuration { get; set; }
    public LeagueData? LeagueData { get; set; }
    public int CurrentLeagueRank { get; set; }
    public SeasonPassData? SeasonPassData { get; set; }
    public OnARollData? OnARollData { get; set; }
    public DiceHeistData? DiceHeistData { get; set; }
    public EverLastSaleData? EverLastSaleData { get; set; }

    // Set by a login and kept for the rest of the run, whichever record is current
    public static bool IsLowGemPoupEnabled => RunState.Current.IsLowGemPopupEnabled;
    public static bool GoldScalingCohortEnabled => RunState.Current.GoldScalingCohortEnabled;
    public static int ArenaXpBoosterCohort => RunState.Current.ArenaXpBoosterCohort;
    public static int InvitometerCohort => RunState.Current.InvitometerCohort;

    /// <summary>Seconds between two lucky dice to the same receiver.</summary>
    public static float LuckyDiceTimeGap => RunState.Current.LuckyDiceTimeGap;

    public string GetName() => Name;

    public bool CanChangeName() => !NameUpdated;

    public string? GetFrameID() => FrameID;

    /// <summary>The chosen avatar, or the Facebook id when none is chosen.</summary>
    public string? GetAvatarID() => string.IsNullOrEmpty(AvatarID) ? Fbid : AvatarID;

    public void SetAvatarID(string? avatarID) => AvatarID = avatarID;

    /// <summary>The equipped dice; "0" is the default one.</summary>
    public string GetDiceID() => string.IsNullOrEmpty(DiceID) ? "0" : DiceID;

    public void SetDiceID(string? diceID) => DiceID = diceID ?? "";

    public int GetAgeInDays() => (int)(AgeInSeconds / KXTime.ONE_DAY);

    /// <summary>The text under which the record is saved.</summary>
    public override string ToString() => StoredForm.Write(this);

    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);
}
