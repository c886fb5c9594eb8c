using Vexla.Game.Shell.Features;
using Vexla.Game.Store;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Store.Offers;
using Vexla.Game.Store.PurchaseSuccess;

// What the other features may name of the store: its openers and gates, the purchase, ad and review services, and the buy
// controls that other features' screens embed.
[assembly: Door(typeof(ReviewOpeners))]
[assembly: Door(typeof(AdOpeners))]
[assembly: Door(typeof(StoreOpeners))]
[assembly: Door(typeof(EndlessSaleOpeners))]
[assembly: Door(typeof(OfferOpeners))]
[assembly: Door(typeof(PurchaseSuccessOpeners))]
[assembly: Door(typeof(AdGates))]

[assembly: Door(typeof(PurchaseManager),
    nameof(PurchaseManager.BuyProductID), nameof(PurchaseManager.CompletePurchase), nameof(PurchaseManager.IsOfferPurchasePending),
    nameof(PurchaseManager.InitializePurchasing), nameof(PurchaseManager.Reload))]
[assembly: Door(typeof(AdsManager),
    nameof(AdsManager.CheckForGDPRConsent), nameof(AdsManager.Initialize), nameof(AdsManager.ShowPrivacyOptionsForm),
    nameof(AdsManager.ShowRewardedAd), nameof(AdsManager.ResetGDPRConsent), nameof(AdsManager.OpenAdInspector))]
[assembly: Door(typeof(AppReviewManager),
    nameof(AppReviewManager.ClickedOnRateBtn),
    nameof(AppReviewManager.WasInBackgroundAfterClickForReview), nameof(AppReviewManager.RequestInAppReview),
    nameof(AppReviewManager.SendReviewStatsToServer))]
[assembly: Door(typeof(BuyButton))]
[assembly: Door(typeof(BuyOption))]
[assembly: Door(typeof(CardPurchase))]
[assembly: Door(typeof(WatchAdButton))]
[assembly: Door(typeof(EndlessSaleBtn))]
[assembly: Door(typeof(StoreItem), nameof(StoreItem.Initialize), nameof(StoreItem.Show))]
[assembly: Door(typeof(RerollAdModal), nameof(RerollAdModal.Initialize))]
[assembly: Door(typeof(PurchaseSuccessfulModal), nameof(PurchaseSuccessfulModal.Initialize))]
[assembly: Door(typeof(LowGoldModal), nameof(LowGoldModal.RequestLowGoldPack))]
[assembly: Door(typeof(EndlessSaleTier), nameof(EndlessSaleTier.HandleTierClick))]
