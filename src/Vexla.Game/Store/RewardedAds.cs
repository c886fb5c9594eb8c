/*
 * Forwards the requested ad type, the showing of an ad and the reroll offer; it holds no state, so
 * the type is shared with all code using AdsManager.
 */
using Vexla.Game.Store.Ads;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store;

/// <summary>The store's rewarded ads, for the modals that offer one.</summary>
public sealed class RewardedAds : IRewardedAds
{
    public AdRewardType RequestedAdType { get => AdsManager.RequestedAdType; set => AdsManager.RequestedAdType = value; }

    public void ShowRewardedAd() => AdsManager.Instance.ShowRewardedAd();

    public void OfferRerollAd(long gemsAmount, long betAmount, Action then) =>
        ModalManager.Instance.OpenRerollAdModal(gemsAmount, betAmount, then);
}
