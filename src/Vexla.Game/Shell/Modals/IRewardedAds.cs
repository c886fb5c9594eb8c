namespace Vexla.Game.Shell.Modals;

/// <summary>The rewarded ads, as a modal offers one. The store provides them when the app starts.</summary>
public interface IRewardedAds
{
    void ShowRewardedAd();
}
