using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Store.Offers;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store;

/// <summary>
/// The store: purchases, packs, ad rewards, the endless sale, their popups, the reward box's tutorial, and what a reload
/// forgets.
/// </summary>
[Feature]
sealed class StoreFeature : Feature, IOfferPurchases
{
    public bool IsOfferPurchasePending() => PurchaseManager.Instance.IsOfferPurchasePending();

    public override void AddCommands(CommandTable table)
    {
        new PurchaseHandler().AddTo(table);
        new StoreHandlers().AddTo(table);
    }

    public override IEnumerable<PopupStep> PopupSteps =>
    [
        // After the daily quests: the endless sale, then low gold or the running offer, before the magic pick.
        new(85, EndlessSalePopup.CheckForEndlessSale),
        new(90, OfferPopups.CheckForOffers),
        // After the invitation, before the event callouts.
        new(135, FreeRewardsPopup.CheckForFreeRewardsModal),
    ];

    public override IEnumerable<TutorialStep> TutorialSteps =>
    [
        // The first of the chain.
        new(10, Events.ShowAdFTUE, IsAdTutorialDue),
    ];

    public override IEnumerable<FeatureFacts> Facts =>
    [
        new(FeatureType.RewardBox, "gift", IsTutorialDue: IsAdTutorialDue),
        new(FeatureType.EVER_LAST, "store", new(TutorialType.None, false, "", ModalNames.EverlastSaleModal)),
    ];

    /// <summary>The rewarded-ad tutorial is for a player who has played and cannot afford the lowest bet.</summary>
    static bool IsAdTutorialDue(UserData user) =>
        KXPrefStore.GetBool(Prefs.ShowAdFTUE, true)
        && user.Coins < BetConfig.GetLowestBetForClassic()
        && user.GameStat.GamesPlayed > 0
        && !ModalManager.Instance.IsOpen<RewardBoxModal>()
        && !ModalManager.Instance.IsOpen<RewardedAdModal>();

    // The reward box below the league; the running offer and the endless sale on the right.
    public override IEnumerable<LobbyButton> LobbyButtons =>
    [
        new(35, () => new RewardedAdsLayer(), RewardedAdsBtn.IsOffered),
        new(40, () => new WelcomePackButton(), Edge: LobbyEdge.Right),
        new(50, () => new EndlessSaleBtn(), Edge: LobbyEdge.Right),
    ];

    // The choices of the ads' privacy, for a player whom the consent asks to offer them.
    public override IEnumerable<SettingsRow> SettingsRows =>
    [
        new(10, SettingsPlace.PrivacyPage,
            () => Theme.Button(Tone.Blue, "AD_PRIVACY_OPTIONS", () => AdsManager.Instance.ShowPrivacyOptionsForm()).Sized(Dialog.ContentWidth, 66),
            () => AdsManager.Instance.ArePrivacyOptionsRequired()),
    ];

    // The first page of the lobby's menu.
    public override IEnumerable<LobbyPage> LobbyPages => [new(10, (int)PageType.StorePage, () => new StoreItem())];

    // First in the lobby: the ads, behind the consent where the player's record asks for it.
    public override IEnumerable<ArrivalStep> ArrivalSteps =>
    [
        new(10, () =>
        {
            if (UserManager.Instance.UserData is { EnableCmpSdk: true })
                AdsManager.Instance.CheckForGDPRConsent();
            else
                AdsManager.Instance.Initialize();
        }),
    ];

    // The ads start once the splash has gone; the purchases with each accepted login.
    public override IEnumerable<LoadingStep> LoadingSteps =>
    [
        new(10, LoadingMoment.Loaded, () => AdsManager.Instance.InitializeIfAllowed()),
        new(10, LoadingMoment.LoggedIn, () => PurchaseManager.Instance.InitializePurchasing()),
    ];

    // After the friends, before the card collection.
    public override IEnumerable<ReloadStep> ReloadSteps => [new(60, () => PurchaseManager.Instance.Reload())];
}
