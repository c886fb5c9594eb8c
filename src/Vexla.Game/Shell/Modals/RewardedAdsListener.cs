using Vexla.Game.Networking;
using Vexla.Game.Store;

namespace Vexla.Game.Shell.Modals;

/// <summary>A view that can offer a rewarded ad and follow what becomes of it.</summary>
public abstract class RewardedAdsListener : View
{
    public virtual void ShowRewardedVideoAd()
    {
        if (Network.IsConnected())
            AdsManager.Instance.ShowRewardedAd();
        else
            ModalManager.Instance.OpenFloatMessage("NO_INTERNET");
    }

    /// <summary>Call from OnEnable: the hooks below then run until the view is disabled.</summary>
    protected void StartRewardedAdListener()
    {
        this.Listen(EventType.RewardedAdLoaded, OnAdLoaded);
        this.Listen(EventType.RewardedAdLoadedFailed, OnAdLoadFailed);
        this.Listen(EventType.RewardedAdOpening, OnRewardedAdOpening);
        this.Listen(EventType.RewardedAdClosed, OnRewardedAdClosed);
        this.Listen(EventType.RewardedAdRewardEarned, OnRewardEarned);
    }

    protected virtual void OnAdLoaded() { }

    protected virtual void OnAdLoadFailed() { }

    protected virtual void OnRewardedAdOpening() { }

    protected virtual void OnRewardedAdClosed() { }

    protected virtual void OnRewardEarned() { }
}
