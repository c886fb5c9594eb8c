using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.Carousel;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.LiveOps.Streaks;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Quests.MagicPick;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Social.Gems;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Store;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>A screen that is opened over the lobby in the real window, for the frames of its first opening and while it is open.</summary>
/// <param name="Name">How its lines call it.</param>
/// <param name="Open">What a player does in the lobby, or on the screen that <see cref="Reach"/> leads to, to open it.</param>
sealed record LobbyScreen(string Name, Action<TestApp> Open)
{
    /// <summary>What a player does to go back to the lobby; the back key, unless set.</summary>
    public Action<TestApp> Close { get; init; } = app => app.Back();

    /// <summary>The way to the screen that it opens over, taken before its frames are timed; none when the lobby opens it.</summary>
    public Action<TestApp>? Reach { get; init; }

    /// <summary>The modal that it is, which must be open once it has opened; none for a page or a view of the lobby.</summary>
    public string? Modal { get; init; }

    /// <summary>Whether it opens only for a player whom the server knows: on the local profile its button shows a lock.</summary>
    public bool NeedsLogin { get; init; }

    /// <summary>Opens it, through the screens that lead to it, and checks that it opened.</summary>
    public void Visit(TestApp app)
    {
        if (Reach is not null)
        {
            Reach(app);
            // What leads to it springs in before its controls answer.
            app.Run(0.6f);
        }
        OpenAlone(app);
    }

    /// <summary>Opens it from the screen that leads to it, which is already showing.</summary>
    public void OpenAlone(TestApp app)
    {
        Open(app);
        if (Modal is { } modal)
            app.RunUntil(() => ModalManager.Instance.IsModalOpenByName(modal), 5, $"the {Name} opens");
    }

    /// <summary>A page of the bottom menu, which its button opens and the home button leaves. On the local profile it asks for the server.</summary>
    public static LobbyScreen Page(string name, string button) =>
        new(name, app => app.Tap(button)) { Close = app => app.Tap("HOME"), NeedsLogin = true };

    /// <summary>The screen behind a feature's button in the lobby's columns.</summary>
    public static LobbyScreen Feature<TButton>(string name) where TButton : BaseFeatureButton => new(name, app =>
    {
        app.Tap(app.Find<TButton>());
        app.RunUntil(() => ModalManager.Instance.IsModalOpen(), 5, $"the {name} opens");
    })
    { NeedsLogin = true };

    /// <summary>A modal that a control of the lobby, or of the screen that <paramref name="over"/> opens, leads to.</summary>
    public static LobbyScreen Tapped(string name, string modal, string control, LobbyScreen? over = null) => new(name, app => app.Tap(control))
    {
        Modal = modal,
        Reach = over is null ? null : over.Visit,
        Close = over is null ? app => app.Back() : app => BackTo(app, over),
        NeedsLogin = over?.NeedsLogin ?? false,
    };

    /// <summary>A modal that only a moment or a server's word brings up, opened the way the lobby's popup pass opens it.</summary>
    public static LobbyScreen Moment(string name, string modal, Action<ModalManager> open) =>
        new(name, _ => open(ModalManager.Instance)) { Modal = modal, Close = ToLobby };

    /// <summary>Closes the top modal with the back key, and then what <paramref name="over"/> was opened over.</summary>
    static void BackTo(TestApp app, LobbyScreen over)
    {
        app.Back();
        app.Run(0.6f);
        over.Close(app);
    }

    /// <summary>Puts away every modal with the back key or its close button, as a player would.</summary>
    public static void ToLobby(TestApp app)
    {
        for (var tries = 0; tries < 6 && ModalManager.Instance.TopModal is { } top; tries++)
        {
            app.Back();
            app.Run(0.6f);
            if (ModalManager.Instance.TopModal == top && app.CanTap("close"))
                app.Tap("close");
        }
    }
}

/// <summary>
/// Every screen measured over the lobby, in the order they are first opened. Each gets lines of its own, cold and warm, on the
/// local profile and logged in: a new screen adds one row here and nothing else. A screen that leads to others comes first, so
/// that theirs are the first openings of those alone.
/// </summary>
static class LobbyScreens
{
    static readonly LobbyScreen Settings = new("settings", app => app.Tap("gear"));
    static readonly LobbyScreen Friends = LobbyScreen.Page("friends", "FRIENDS");
    static readonly LobbyScreen Collections = LobbyScreen.Page("collections", "COLLECT_PAGE");
    static readonly LobbyScreen SeasonPass = LobbyScreen.Feature<SeasonPassButton>("season pass");
    static readonly LobbyScreen League = LobbyScreen.Feature<LeagueBtn>("league");
    static readonly LobbyScreen Leaderboards = LobbyScreen.Feature<LeaderboardButton>("leaderboards");
    static readonly LobbyScreen Heist = LobbyScreen.Feature<DiceHeistWidget>("dice heist");

    // The heist gives its free tumbler dice on opening, over itself; a player puts that away first.
    static readonly LobbyScreen HeistItself = Heist with
    {
        Open = app =>
        {
            Heist.Open(app);
            app.Run(0.6f);
            if (ModalManager.Instance.IsModalOpenByName(ModalNames.FreeTumblerDiceModal))
                app.Back();
        },
        Modal = ModalNames.DiceHeistModal,
    };
    static readonly LobbyScreen LuckyDice = LobbyScreen.Feature<LuckyDiceButton>("lucky dice");
    static readonly LobbyScreen Album = LobbyScreen.Feature<CardCollectionLobbyButton>("card collection") with { Close = app => app.Tap("CloseAlbum") };
    static readonly LobbyScreen ProfileSheet = LobbyScreen.Tapped("profile sheet", ModalNames.ProfileBottomSheet, "ProfilePicture");
    static readonly LobbyScreen FullProfile = LobbyScreen.Tapped("full profile", ModalNames.ProfileInfoPopup, "FullProfile", ProfileSheet);
    static readonly LobbyScreen AllFriends = LobbyScreen.Tapped("all friends", ModalNames.AllFriendsModal, "AllFriends", Friends);
    static readonly LobbyScreen Invite = LobbyScreen.Tapped("invitation", ModalNames.InviteBuddyPopup, "InviteBtn", Friends);
    static readonly LobbyScreen AlbumSet = LobbyScreen.Tapped("album's set", ModalNames.CardCollectionSetPopup, "CardCollectionSetItem", Album);

    static readonly GameRewardsInfo[] Rewards = [new() { Type = GameRewardType.Coin, Coin = 500 }, new() { Type = GameRewardType.Gem, Gem = 10 }];

    // The album's closing screen shows its three prizes: gems, coins and a board.
    static readonly GameRewardsInfo[] AlbumRewards =
    [
        .. Rewards,
        new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "ccBoardSkin01" } },
    ];

    public static readonly LobbyScreen[] All =
    [
        Settings,
        new("bet screen", app => app.Tap("PLAY")),
        LobbyScreen.Page("store", "STORE"),
        Friends,
        Collections,
        LobbyScreen.Page("events", "EVENTS"),
        LobbyScreen.Feature<DailyQuestButton>("daily quests"),
        SeasonPass,
        League,
        Leaderboards,
        Heist,
        LuckyDice,
        LobbyScreen.Feature<MagicPickButton>("magic pick"),
        Album,

        // What the lobby's own controls open.
        ProfileSheet,
        FullProfile,
        LobbyScreen.Tapped("avatar picker", ModalNames.SelectAvatarModal, "EditAvatar", FullProfile),
        LobbyScreen.Tapped("dice showcase", ModalNames.DiceShowcaseModal, "Showcase", ProfileSheet),
        LobbyScreen.Tapped("country picker", ModalNames.SelectCountryModal, "SETTINGS_COUNTRY", Settings),
        LobbyScreen.Tapped("language picker", ModalNames.SelectLanguageModal, "SETTINGS_LANGUAGE", Settings),
        LobbyScreen.Tapped("name field", ModalNames.InputModal, "SETTINGS_NAME", Settings),
        LobbyScreen.Tapped("rules", ModalNames.RulesInfoScreen, "HOW_TO_PLAY", Settings),
        LobbyScreen.Tapped("local game", ModalNames.BetScreenOffline, "GameModeButton"),
        LobbyScreen.Tapped("store from the top bar", ModalNames.StoreModal, "LivelyButton"),
        new("build cards", app => app.Tap("BUILD")) { Close = app => app.Tap("close") },
        LobbyScreen.Tapped("quit question", ModalNames.CommonModal, "") with { Open = app => app.Back(), Close = app => app.Tap("NO") },
        LobbyScreen.Tapped("endless sale", ModalNames.EverlastSaleModal, "") with { Open = app => app.Tap(app.Find<EndlessSaleBtn>()), NeedsLogin = true },
        LobbyScreen.Tapped("on a roll", ModalNames.OnARollModal, "") with { Open = app => app.Tap(app.Find<OnARollButton>()), NeedsLogin = true },
        LobbyScreen.Tapped("XP boost", ModalNames.XpBoostModal, "MORE_INFO") with { Reach = app => app.Tap(app.Find<XpBoostButton>()), NeedsLogin = true },

        // What the pages and the features' screens lead to.
        LobbyScreen.Tapped("friend requests", ModalNames.FriendNotifModal, "Requests", Friends),
        AllFriends,
        LobbyScreen.Tapped("friend chat", ModalNames.LobbyChatMessageModal, "Chat", AllFriends),
        Invite,
        LobbyScreen.Tapped("invitation's rules", ModalNames.InviteBuddyInfoPopup, "InvitometerInfo", Invite),
        LobbyScreen.Tapped("dice faces", ModalNames.DiceCollectionModal, "CollectionsItemCard", Collections),
        LobbyScreen.Tapped("board faces", ModalNames.BoardCollectionModal, "CollectionsItemCard", Collections with { Open = app => { app.Tap("COLLECT_PAGE"); app.Run(0.6f); app.Tap("BOARDS"); } }),
        LobbyScreen.Tapped("season tier unlock", ModalNames.SeasonPassTierUnlockModal, "", SeasonPass) with { Open = app => app.Tap(app.Find<SeasonPassModal>().LockButton) },
        LobbyScreen.Tapped("league rules", ModalNames.LeagueInfoModal, "LeagueRules", League),
        LobbyScreen.Tapped("league standings", ModalNames.LeagueDelightModal, "LeagueInfo", League) with { Close = app => { app.Tap("LeagueContinue"); app.Run(0.6f); LobbyScreen.ToLobby(app); } },
        LobbyScreen.Tapped("leaderboards' rules", ModalNames.LeaderboardInfoModal, "LeaderboardInfo", Leaderboards),
        LobbyScreen.Tapped("last week's leaderboards", ModalNames.LastLeaderboarResultsModal, "LastWeek", Leaderboards),
        LobbyScreen.Tapped("heist's rules", ModalNames.DiceHeistInfoModal, "HeistInfo", HeistItself),
        LobbyScreen.Tapped("lucky dice's rules", ModalNames.LuckyDiceInfoModal, "LuckyDiceInfo", LuckyDice),
        LobbyScreen.Tapped("album's rules", ModalNames.CardCollectionInfoPopUp, "AlbumInfo", Album),
        AlbumSet,
        LobbyScreen.Tapped("album's card", ModalNames.CardCollectionCardPopup, "", AlbumSet) with
        {
            // A card not collected yet only says so: the player turns the sets to one that holds a collected card, on the way there.
            Reach = app =>
            {
                AlbumSet.Visit(app);
                app.Run(0.6f);
                for (var sets = 0; sets < 12 && !app.FindAll<CardCollectionCard>().Exists(card => !card.IsInLockedState && app.CanTap(card)); sets++)
                {
                    app.Tap("NextSet");
                    app.Run(0.6f);
                }
            },
            Open = app => app.Tap(app.FindAll<CardCollectionCard>().Last(card => !card.IsInLockedState && app.CanTap(card))),
        },

        // What only a moment or the server's word brings up.
        LobbyScreen.Moment("daily reward", ModalNames.DailyLoginBonusModal, modals => modals.OpenDailyLoginBonusModal()) with
        {
            NeedsLogin = true,
            // The calendar stays until the day's reward is collected.
            Close = app =>
            {
                app.Tap("TapToCollect");
                app.Run(0.6f);
                app.Tap("Collect");
                app.Run(1.5f);
                LobbyScreen.ToLobby(app);
            },
        },
        LobbyScreen.Moment("level up", ModalNames.LevelupModal, modals => modals.OpenLevelupModal(ConfigManager.Instance.GetLevelForXp(UserManager.Instance.User.Xp), showNext: true))
            with
        {
            // Its button comes once the show is over.
            Close = app =>
            {
                app.RunUntil(() => app.CanTap("OKAY"), 10, "the level up can be put away");
                app.Tap("OKAY");
            },
        },
        LobbyScreen.Moment("reward", ModalNames.RewardModal, modals => modals.OpenRewardModal(new()
        {
            Heading = "CONGRATULATIONS",
            Message = "GUEST_LOGIN_REWARD",
            GreenBtnName = "CLAIM",
            GreenBtnAction = () => modals.CloseModalByName(ModalNames.RewardModal),
        }, 500, 10)) with
        {
            Close = app =>
            {
                if (app.CanTap("Terms"))
                    app.Tap("Terms");
                app.Tap("GreenButton");
            },
        },
        LobbyScreen.Moment("gift's rewards", ModalNames.GiftRewardsModal, modals => modals.OpenGiftRewardsModal(Rewards, "Icons/gift")),
        LobbyScreen.Moment("gem sale", ModalNames.LowGemSaleModal, modals => modals.OpenModal(ModalNames.LowGemSaleModal, new ModalData<long>(50))),
        LobbyScreen.Moment("purchase success", ModalNames.PurchaseSuccessfulModal, modals => modals.OpenPurchaseSuccessModal(GameCurrencyType.Coin, 500)),
        LobbyScreen.Moment("rewards claim", ModalNames.RewardsClaimModal, modals => modals.OpenRewardsClaimModal(new() { Rewards = Rewards })),
        LobbyScreen.Moment("race rules", ModalNames.LiveOpsRaceInfoModal, modals => modals.Open<LiveOpsRaceInfoModal>()) with { NeedsLogin = true },
        LobbyScreen.Moment("low gems", ModalNames.LowGemSlidingPopup, modals => modals.OpenLowGemSlidingPopup(2)),
        LobbyScreen.Moment("free rewards", ModalNames.FreeRewardsModal, modals => modals.OpenModal(ModalNames.FreeRewardsModal)),
        LobbyScreen.Moment("reward box", ModalNames.RewardBoxModal, modals => modals.OpenRewardBoxModal()),
        LobbyScreen.Moment("review request", ModalNames.AppReviewModal, modals => modals.OpenRatingReqModal()),
        LobbyScreen.Moment("thanks for rating", ModalNames.ThanksForRatingModal, modals => modals.OpenThanksForRatingModal()),
        LobbyScreen.Moment("event callout", ModalNames.EventsCallOutPopup, modals => modals.OpenEventsCalloutPopup(new(default, FeatureEventType.XpBoost))) with { NeedsLogin = true },
        LobbyScreen.Moment("leaderboard's last day", ModalNames.LeaderboarLastDayModal, modals => modals.OpenLeaderboardLastDayModal(new(3600))) with { NeedsLogin = true },
        LobbyScreen.Moment("race start", ModalNames.LiveOpsRace1StartPopup, modals => modals.OpenLiveOpsRaceStartModal()) with { NeedsLogin = true },
        LobbyScreen.Moment("race standings", ModalNames.LiveOpsRaceLeaderboardModal, modals => modals.OpenLiveOpsRaceLeaderboardModal()) with { NeedsLogin = true },
        LobbyScreen.Moment("new album", ModalNames.CardCollectionNewAlbumPopup, modals => modals.OpenCardCollectionNewAlbumPopupModal(new ModalData<string>("1"))) with { NeedsLogin = true },
        LobbyScreen.Moment("set complete", ModalNames.CardCollectionSetCompleteModal, modals => modals.OpenCardCollectionSetCompleteModal(new(1, Rewards)))
            with
        { NeedsLogin = true, Close = TapThrough },
        LobbyScreen.Moment("album complete", ModalNames.CardCollectionAlbumCompleteModal, modals => modals.OpenCardCollectionAlbumCompleteModal(new([.. AlbumRewards])))
            with
        { NeedsLogin = true, Close = TapThrough },
    ];

    /// <summary>Taps a celebration on, stage after stage, until it has closed.</summary>
    static void TapThrough(TestApp app)
    {
        for (var taps = 0; taps < 8 && ModalManager.Instance.TopModal is { } top && app.CanTap("TapToContinue"); taps++)
        {
            app.Tap("TapToContinue");
            app.Run(0.8f);
        }
    }
}

/// <summary>The screens of a match, measured after its moves: the match itself as it opens, the back key's question and the end screen.</summary>
static class MatchScreens
{
    public const string Match = "match";

    public const string QuitQuestion = "quit question in a match";

    public const string EndScreen = "end screen";
}
