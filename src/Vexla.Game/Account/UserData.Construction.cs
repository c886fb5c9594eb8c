/*
 * Builds the account record from a login reply, from a few fields of another record, or empty for
 * deserialization. The login constructor settles the city first, then runs one Take method for
 * each area of the reply, then the reward box and the experiments, and last writes two flags to
 * the preferences. Missing collections and records are mostly replaced by empty ones, so that
 * other methods can read them without a null check. Some values go to the shared RunState rather
 * than into the record. Unlock levels are not part of this; UpdateUnlockLevels reads them from the
 * configuration when called.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserData
{
    /// <summary>
    /// Upper bound of the ids that Usable accepts: a reply with city 6 is treated as having no
    /// usable city.
    /// </summary>
    public const int LastCityId = 5;

    /// <summary>An empty record, for the saved text to fill.</summary>
    public UserData()
    {
    }

    /// <summary>A record with only the identity, wallet and XP of <paramref name="source"/>.</summary>
    public UserData(UserData source)
    {
        (Id, Name, AvatarID, Fbid, Apid) = (source.Id, source.Name, source.AvatarID, source.Fbid, source.Apid);
        (Coins, Gems, Pips, Xp) = (source.Coins, source.Gems, source.Pips, source.Xp);
    }

    /// <summary>
    /// Takes over a login reply. A reply without a usable city keeps that of <paramref name="previous"/> when it is the same
    /// account's, and otherwise starts in the first city.
    /// </summary>
    public UserData(UserPayload reply, UserData? previous = null)
    {
        LoginTime = Time.Now;
        // The account is compared through the reply's id because Id is not set until TakeIdentity
        // runs. The null id becomes "" here just as it does there, so both sides compare in the
        // same form.
        CurrentCityInfo = Usable(reply.CurrentCityInfo)
            ?? (previous is not null && previous.Id == (reply.UserId ?? "") ? previous.CurrentCityInfo : StartingCity());

        TakeIdentity(reply);
        TakeEconomy(reply);
        TakeSettings(reply);
        TakeSocial(reply);
        TakeInventories(reply);
        TakeTimedFeatures(reply);
        TakeLadders(reply);
        UpdateRewardBoxData(reply);
        // Without experiment data the flags and cohorts of the record keep their initial values,
        // and those in RunState keep whatever an earlier login put there.
        if (reply.ExperimentData is { } experiments)
            TakeExperiments(experiments);

        // Must come after TakeExperiments, which sets NewBoardSetup from the "NBS" variant;
        // written earlier, the preference would miss this login's value.
        KXPrefStore.SetBool(Prefs.NewBoardSetup, NewBoardSetup);
        KXPrefStore.SetBool(Prefs.BypassFBAuth, reply.BypassFBAuth);
        KXPrefStore.Flush();
    }

    /// <summary>The city that a new player begins with.</summary>
    public static CityInfo StartingCity() => new()
    {
        ID = 1,
        BuildindInfoList = [new() { ID = 1 }, new() { ID = 2 }, new() { ID = 3, CurrentLevel = 1 }],
    };

    /// <summary>
    /// The city as it can be built on, or null for an unknown city or a damaged building. A known city without buildings,
    /// which would count as complete, begins again unbuilt.
    /// </summary>
    static CityInfo? Usable(CityInfo? city)
    {
        // A missing building list passes this test as an empty one and is rebuilt below. A null
        // entry or a level of -1 fails the pattern and rejects the whole city, which sends the
        // constructor to its fallback.
        if (city is not { ID: >= 1 and <= LastCityId } || !(city.BuildindInfoList ?? []).TrueForAll(building => building is { CurrentLevel: >= 0 }))
            return null;
        if (city.BuildindInfoList is { Count: > 0 })
            return city;
        // City 1 has its own starting state, in which building 3 is already at level 1, so it is
        // not rebuilt from the configuration.
        if (city.ID == 1)
            return StartingCity();

        // The configuration is keyed by the id as text, formatted invariantly so that the device's
        // culture cannot alter the key. The new list is put into the reply's own city object,
        // which keeps its other fields.
        var buildings = ConfigManager.Instance.GetCityConfig(city.ID.ToString(CultureInfo.InvariantCulture)).Buildings ?? [];
        city.BuildindInfoList = [.. buildings.Select(building => new BuildingInfo { ID = building.Id })];
        return city;
    }

    /// <summary>Null on a system that is set to no region, for which .NET answers "IV".</summary>
    static string? DeviceRegion() => RegionInfo.CurrentRegion.TwoLetterISORegionName is not "IV" and var region ? region : null;

    void TakeIdentity(UserPayload reply)
    {
        Id = reply.UserId ?? "";
        // The reply's country wins over the device's region, and the country stays null when
        // neither is known. The with expression makes a changed copy and leaves the reply's
        // identity as it was.
        this.SetIdentity(reply.Identity with { CountryCode = reply.CountryCode ?? DeviceRegion() });
        Apid = reply.Apid;
        FromLiCountry = reply.FromLiCountry;
        NewlyCreated = reply.NewlyCreated;
        AgeInSeconds = reply.AgeInSeconds;
        GameStat = reply.GameStat ?? new();
        RatingData = reply.RatingData;
        TrophyData = reply.TrophyData;
    }

    void TakeEconomy(UserPayload reply)
    {
        Coins = reply.Coins;
        Gems = reply.Gems;
        Pips = reply.Pips;
        Xp = reply.Xp;
        PendingLevelUps = reply.PendingLevelUps;
        // GetBankTimeLeft and SetBankTimeLeft use BankInfo without a null check, so a reply
        // without one must still leave an object here.
        BankInfo = reply.BankInfo ?? new();
        FbReward = reply.FbReward;
        FbLoginCoins = reply.FbLoginCoins;
        FbLoginGems = reply.FbLoginGems;
        IsBuyer = reply.IsBuyer;
        ActiveOffers = reply.ActiveOffers;
        DevOfferTime = reply.DevOfferTime;
        LastOfferBought = reply.LastOfferBought;
        LastGemRelatedPurchasePackID = reply.LastGemRelatedPurchasePkgId;
        DefaultGemPackId = reply.DefaultGemPackId;
        AdRewardData = reply.AdRewardData ?? new();
    }

    void TakeSettings(UserPayload reply)
    {
        AppUpdateType = reply.UpdateType;
        UndoNotUsed = reply.UndoNotUsed;
        ShowIncreasingBetOrder = reply.IncreasingBetOrder;
        IsAllInBetEnabled = reply.IsAllInBetEnabled;
        FreeFirstRerollsBetAmount = -1;
        RerollAdSurfaceInterval = reply.RerollAdSurfaceInterval;
        RerollAdSurfaceTimeLeft = reply.RerollAdSurfaceTimeLeft;
        // Uses the two values assigned just above, so it has to follow them. The comparison is
        // strict: with an interval of 300, a time left of 301 allows the popup and 300 does not.
        CanShowRerollAdPopup = RerollAdSurfaceTimeLeft > RerollAdSurfaceInterval;
        NewAdFlow = reply.NewAdFlow;
        EnableCmpSdk = reply.EnableCmpSdk;
        DisableFreezePopup = reply.DisableFreezePopup;
        NotificationData = reply.NotificationData;
        // A zero or negative timer leaves the gap already in RunState untouched.
        if (reply.LuckyDiceTimer > 0)
            RunState.Current.LuckyDiceTimeGap = reply.LuckyDiceTimer;
    }

    void TakeSocial(UserPayload reply)
    {
        // The descending order is relied on later: GetTopRankSynergyList groups equal scores in
        // the order met and takes the first groups. Scores 5, 9, 7, 7 are stored as 9, 7, 7, 5, so
        // its first two groups hold the friends with 9 and both with 7.
        Synergy = reply.Synergy is null ? null : new(reply.Synergy.OrderByDescending(friend => friend.Value));
        LobbyChatMutedUsers.AddRange(reply.LobbyChatMutedUsers ?? []);
        LobbyChatNotificationDisabled = reply.LobbyChatNotificationDisabled;
        RecentGamesLimit = reply.RecentGamesLimit;
        BuddyLimit = reply.BuddyLimit;
        BlockedUsers = [.. reply.BlockedUsers ?? []];
        BuddyRequestIds = [.. reply.BuddyRequestIds ?? []];
        ReferralRewardInfo = reply.ReferralRewardInfo;
    }

    void TakeInventories(UserPayload reply)
    {
        // Copied into a new list, so UseLuckyDice removes entries from the record without touching
        // the reply.
        LuckyDices = [.. reply.LuckyDices ?? []];
        LuckyDicesValues = [.. reply.LuckyDicesVal ?? []];
        BetTickets = reply.BetTickets;
        DiceID = reply.DiceID ?? "";
        DiceData = reply.DiceData ?? [];
        ActiveBoardId = reply.ActiveBoardId;
        Boards = reply.Boards;
        CardsCount = reply.Cards_10;
        CardsCount100 = reply.Cards_100;
        // The reply's dictionary is kept without copying it, and AddUnlockedAvatar then adds to
        // that same object.
        unlockedAvatars = reply.UnlockedAvatars ?? [];
        showcaseDice = reply.ShowcaseDice ?? [];
    }

    void TakeTimedFeatures(UserPayload reply)
    {
        CardBonus = reply.CardsBonus;
        MagicPickTimeLeft = reply.MagicPickTimeLeft;
        XpMul = reply.XpMultiplier;
        SuperBoostTime = reply.XpMulExpireTime;
        QuestsData = reply.QuestsData;
        // The daily login accessors dereference this unchecked, so it is never left null here. The
        // event records below may be null; their readers test for that or create an empty one.
        DailyLoginData = reply.DailyLoginData ?? new();
        XpBoostData = reply.XpBoostData;
        SeasonPassData = reply.SeasonPassData;
        OnARollData = reply.OnARollData;
        DiceHeistData = reply.DiceHeistData;
        EverLastSaleData = reply.EverLastSaleData;
    }

    void TakeLadders(UserPayload reply)
    {
        LeaderboardEnabled = reply.LeaderboardEnabled;
        LeaderboardIdentifier = reply.LeaderboardIdentifier;
        LeaderboardTimeLeft = reply.LeaderboardTimeLeft;
        CurrentLeaderboardRank = reply.CurrentLeaderboardRank;
        LastLeaderboardResult = reply.LastLeaderboardResult;
        LeagueDisabled = reply.LeagueDisabled;
        LeagueDuration = reply.LeagueDuration;
        allTimeBestLeagueData = reply.AllTimeBestLeagueData;
        // Without a league packet the four fields below keep their initial values. A field that
        // does not come from the packet has to be assigned above this return.
        if (reply.LeaguePacket is not { } league)
            return;

        LeagueData = league.LeagueData;
        LeagueDailyTimeLeft = league.LeagueDailyTimeleft;
        LeagueSeasonTimeLeft = league.LeagueSeasonTimeleft;
        CurrentLeagueRank = league.CurrentRank;
    }

    void TakeExperiments(OrderedDictionary<string, int> variants)
    {
        // Only the exact value 1 switches a feature on; a missing code reads as 0, and a variant
        // of 2 is off as well.
        bool IsOn(string code) => variants.GetValueOrDefault(code) == 1;
        // A missing code gives cohort 0 and a negative one is raised to 0, so -1 and an absent
        // entry look the same.
        int Cohort(string code) => Math.Max(0, variants.GetValueOrDefault(code));

        AutoDone = IsOn("AD");
        AutoRoll = IsOn("AR");
        NewTokenHighlight = IsOn("NTH");
        NewBoardSetup = IsOn("NBS");
        MagicPickUnlockExperiment = IsOn("MPU");
        MagicPickFTUE = IsOn("MPF");
        BgmEnabled = IsOn("MUS");
        ArenaMode = IsOn("AM");
        BetLevelLock = IsOn("BLL");
        RerollIconExperiment = IsOn("RI");
        BetTicketExperiment = IsOn("BT");
        PickCardAgainExperiment = IsOn("PCA");
        IsMagicPickSurfacingEnabled = IsOn("MPS");
        IsTrophyEnabled = IsOn("TEC");
        FtueCohort = Cohort("FTUE");
        // Cohort 0 matters here: IsAdEnabled then answers true whatever the account's age, so a
        // missing "AE" entry removes the age limit.
        AdEnabledCohort = Cohort("AE");
        StoreCohort = Cohort("SC");
        // Not clamped like the cohorts above, so a negative variant reaches the record unchanged.
        UserRatingCohort = variants.GetValueOrDefault("USR");

        var run = RunState.Current;
        run.IsLowGemPopupEnabled = IsOn("LGP");
        run.GoldScalingCohortEnabled = IsOn("GS");
        run.ArenaXpBoosterCohort = Cohort("AXB");
        run.InvitometerCohort = Cohort("INC");
    }

    /// <summary>
    /// The login constructor does not call this, so the levels follow the configuration only as of
    /// the latest call.
    /// </summary>
    public void UpdateUnlockLevels()
    {
        var config = ConfigManager.Instance;
        MagicPickUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.MAGIC_PICK);
        RerollUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.REROLL);
        LuckyDiceUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.LUCKY_DICE);
        DailyQuestUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.DAILY_TASKS);
        SuperBoostUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.SUPER_BOOST);
        SeasonPassUnlockLevel = config.GetUnlockLevelForFeature(FeatureType.SEASON_PASS);
    }
}
