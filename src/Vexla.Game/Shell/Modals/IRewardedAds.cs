namespace Vexla.Game.Shell.Modals;

/// <summary>The rewarded ads, as a modal or the match's arena cards offer one. The store provides them when the app starts.</summary>
public interface IRewardedAds
{
    void ShowRewardedAd();

    /// <summary>Offers a free redraw for an ad before a match; <paramref name="then"/> runs once the offer is taken or turned down.</summary>
    void OfferRerollAd(long gemsAmount, long betAmount, Action then);
}
