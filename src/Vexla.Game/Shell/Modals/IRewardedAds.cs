using Vexla.Protocol.Commerce;

namespace Vexla.Game.Shell.Modals;

/// <summary>The rewarded ads, as a modal or the match's arena cards offer one. The store provides them when the app starts.</summary>
public interface IRewardedAds
{
    /// <summary>What the ad last asked for is to pay: a screen that hears of a reward checks that the ad was its own.</summary>
    AdRewardType RequestedAdType { get; set; }

    void ShowRewardedAd();

    /// <summary>Offers a free redraw for an ad before a match; <paramref name="then"/> runs once the offer is taken or turned down.</summary>
    void OfferRerollAd(long gemsAmount, long betAmount, Action then);
}
