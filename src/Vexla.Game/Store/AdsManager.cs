/*
 * Keeps a queue of loaded rewarded ads, shows one on request and reports what happens to it
 * through EventManager. Initialize picks the ad unit, passes on consent and starts the ad service,
 * whose callback begins the first loads; OnLoaded fills the queue. ShowRewardedAd takes an ad from
 * it into rewardBasedVideo, and EndShow, reached on close or failure, raises the outcome and
 * refills the queue. WatchAdButton sets RequestedAdType before asking for an ad, since listeners
 * compare it to tell whether an event is theirs.
 */
using System.Security.Cryptography;
using System.Text;
using Vexla.Game.Networking;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store;

/// <summary>Keeps rewarded ads loaded, shows one on request and announces what becomes of it. Rewards are the server's to grant.</summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    const int BUFFER_AD_COUNT = 2;
    const double MicrosPerUnit = 1_000_000;

    readonly Queue<IRewardedAd> rewardedAds = new();
    /// <summary>
    /// The ad last taken for showing. It is kept after it closes, and the next ShowRewardedAd
    /// disposes it.
    /// </summary>
    IRewardedAd? rewardBasedVideo;
    bool initialized;
    string rewardAdUnitId = "";
    AdRewardType requestedAdType;

    /// <summary>What the last ad was asked for; it tells the listening screens whose ad is in flight.</summary>
    public static AdRewardType RequestedAdType { get => Instance.requestedAdType; set => Instance.requestedAdType = value; }

    static bool IsPhone => DeviceManager.IsAndroid || DeviceManager.IsIOSBuild;

    /// <summary>The two ids by which the ad and consent services may know this device in a test.</summary>
    static string[] TestDeviceIds => Services.Device.Kind switch
    {
        PlatformKind.Android => [DeviceManager.Instance.GetDeviceId().ToUpperInvariant(), ""],
        PlatformKind.IOS => [Md5Sum(""), ""],
        _ => ["", ""],
    };

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Starts the ad service and loads the first ads. Later calls do nothing.</summary>
    public void Initialize()
    {
        if (initialized)
            return;

        // Set before the service has finished starting, so a second call from another consent path
        // cannot start it twice.
        initialized = true;
        rewardAdUnitId = ChooseUnitId();
        var testDevices = DeviceManager.IsAndroid ? TestDeviceIds[..1] : TestDeviceIds;
        Services.Ads.SetTestDevices(DeviceManager.IsDevBuild && IsPhone ? testDevices : []);
        // Comes before the service starts, so the partners' consent settings are in place by then.
        SetConsentsForMediationAdapters();
        Services.Ads.Initialize(OnInitialized);
    }

    /// <summary>Starts as many loads as the queue is short of. Loads already under way are not counted.</summary>
    public void RequestRewardBasedVideo()
    {
        if (!initialized)
        {
            // Loads nothing yet: OnInitialized calls this method again once the service has
            // started.
            Initialize();
            return;
        }

        var request = new RewardedAdRequest(rewardAdUnitId, IsPhone ? [Services.Settings.AdPlacementId] : []);
        // With two ads wanted and one queued, 2 - 1 = 1 load starts; a full queue starts none.
        for (var missing = BUFFER_AD_COUNT - rewardedAds.Count; missing > 0; missing--)
            Services.Ads.LoadRewarded(request, OnLoaded, OnLoadFailed);
    }

    /// <summary>Shows the next ad that is still fresh, or tells the player that there is none.</summary>
    public void ShowRewardedAd()
    {
        rewardBasedVideo?.Dispose();
        rewardBasedVideo = TakeShowableAd();
        if (rewardBasedVideo is not { } ad)
        {
            ModalManager.Instance.OpenFloatMessage("NO_AD_AVAILABLE");
            Raise(Events.RewardedAdLoadedFailed);
            RequestRewardBasedVideo();
            return;
        }

        ad.Opened += HandleOnAdFullScreenContentOpened;
        ad.Closed += HandleOnAdFullScreenContentClosed;
        ad.Failed += HandleOnAdFullScreenContentFailed;
        ad.Paid += HandleOnAdPaidEvent;
        ad.Show(HandleUserEarnedReward);
    }

    public void OpenAdInspector() => Services.Ads.OpenInspector(error =>
    {
        if (error is not null)
            Debug.LogError("Error in OpenAdInspector with code " + error);
    });

    /// <summary>
    /// A development build gets the test unit on any platform, because that arm is matched first.
    /// </summary>
    static string ChooseUnitId() => Services.Device switch
    {
        { IsDevBuild: true } => Services.Settings.TestAdUnitId,
        { Kind: PlatformKind.Android } => Services.Settings.AndroidAdUnitId,
        { Kind: PlatformKind.IOS } => Services.Settings.IosAdUnitId,
        _ => "",
    };

    static void OnLoadFailed(string error)
    {
        Debug.Log("Failed to load Rewarded Ad: " + error);
        Raise(Events.RewardedAdLoadedFailed);
    }

    static void HandleOnAdFullScreenContentOpened()
    {
        Debug.Log("HandleRewardedAdOpening event received");
        Raise(Events.RewardedAdOpening);
    }

    static void HandleUserEarnedReward(AdReward reward)
    {
        Debug.Log($"HandleRewardedAdEarnedReward event received for {reward.Amount} {reward.Type}");
        // An amount of zero raises nothing, so the button's giveRewards stays false; its claim on
        // close does not depend on this.
        if (reward.Amount > 0)
            Raise(Events.RewardedAdRewardEarned);
    }

    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);

    void OnInitialized(IReadOnlyDictionary<string, bool> adapters)
    {
        foreach (var (name, isReady) in adapters)
        {
            if (isReady)
                Debug.Log($"Adapter: {name} is initialized.");
            else
                Debug.LogWarning($"Adapter: {name} not ready.");
        }
        RequestRewardBasedVideo();
    }

    void OnLoaded(IRewardedAd ad)
    {
        Debug.Log("ad loaded with response: " + ad.ResponseInfo);
        // Queued before the event, because a waiting WatchAdButton answers it with ShowRewardedAd,
        // which takes from this queue.
        rewardedAds.Enqueue(ad);
        Raise(Events.RewardedAdLoaded);
    }

    IRewardedAd? TakeShowableAd()
    {
        while (rewardedAds.TryDequeue(out var ad))
        {
            if (ad.CanShow)
                return ad;
            // Stale ads are released as they are met, so the search moves on to the next oldest.
            ad.Dispose();
        }
        return null;
    }

    void HandleOnAdFullScreenContentClosed()
    {
        Debug.Log("HandleRewardedAdClosed event received");
        EndShow(Events.RewardedAdClosed);
    }

    void HandleOnAdFullScreenContentFailed(string error)
    {
        Debug.Log("HandleOnAdFullScreenContentFailed: " + error);
        // Shares the event of a failed load, so the button reacts as it does to a missing ad:
        // spinner off, enabled again.
        EndShow(Events.RewardedAdLoadedFailed);
    }

    void EndShow(Event outcome)
    {
        if (rewardBasedVideo is { } ad)
        {
            // The handlers come off before the outcome is raised, so this ad reports only one
            // ending.
            ad.Opened -= HandleOnAdFullScreenContentOpened;
            ad.Closed -= HandleOnAdFullScreenContentClosed;
            ad.Failed -= HandleOnAdFullScreenContentFailed;
            ad.Paid -= HandleOnAdPaidEvent;
            Raise(outcome);
        }

        // Either sign of a connection is enough. With neither, the queue stays short until a later
        // request.
        if (Services.Device.IsOnline || Network.IsConnected())
            RequestRewardBasedVideo();
    }

    void HandleOnAdPaidEvent(AdValue value)
    {
        // Micros are millionths: 2,500,000 becomes 2.5 for attribution, while the event log gets
        // the raw figure.
        Services.Attribution.TrackAdRevenue("admob_sdk", value.Micros / MicrosPerUnit, value.CurrencyCode);
        AppServicesManager.Instance.LogEvent("paid_ad_impression",
        [
            ("valuemicros", value.Micros),
            ("currency", value.CurrencyCode),
            ("precision", value.Precision),
            ("adunitid", rewardAdUnitId),
            ("network", rewardBasedVideo?.AdapterName ?? ""),
        ]);
    }
}
