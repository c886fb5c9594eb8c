using Vexla.Game.Networking;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Shell.Modals;

/// <summary>A view that can offer a rewarded ad and follow what becomes of it.</summary>
public abstract class RewardedAdsListener : View
{
    /// <summary>What the ad last asked for is to pay; a view sets it before it shows its ad and checks it when one pays.</summary>
    protected static AdRewardType RequestedAdType
    {
        get => Host.Current.Get<IRewardedAds>().RequestedAdType;
        set => Host.Current.Get<IRewardedAds>().RequestedAdType = value;
    }

    public virtual void ShowRewardedVideoAd()
    {
        if (Network.IsConnected())
            Host.Current.Get<IRewardedAds>().ShowRewardedAd();
        else
            ModalManager.Instance.OpenFloatMessage("NO_INTERNET");
    }

    /// <summary>Call from OnEnable: the hooks below then run until the view is disabled.</summary>
    protected void StartRewardedAdListener()
    {
        this.Listen(Events.RewardedAdLoaded, OnAdLoaded);
        this.Listen(Events.RewardedAdLoadedFailed, OnAdLoadFailed);
        this.Listen(Events.RewardedAdOpening, OnRewardedAdOpening);
        this.Listen(Events.RewardedAdClosed, OnRewardedAdClosed);
        this.Listen(Events.RewardedAdRewardEarned, OnRewardEarned);
    }

    protected virtual void OnAdLoaded() { }

    protected virtual void OnAdLoadFailed() { }

    protected virtual void OnRewardedAdOpening() { }

    protected virtual void OnRewardedAdClosed() { }

    protected virtual void OnRewardEarned() { }
}
