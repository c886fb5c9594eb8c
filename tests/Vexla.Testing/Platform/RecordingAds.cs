/*
 * Lets a test drive rewarded ads through their whole life. A load is recorded and answered later,
 * with either LoadError or a new RecordedAd that is also put in Loaded. The game then shows that
 * ad, and the test takes it from Loaded to call Pay, Close or Fail, which raise the events the
 * game listens to.
 */
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>An ad network whose ads a test plays to their end by hand. Answers arrive in the next frame.</summary>
public sealed class RecordingAds : IAds
{
    /// <summary>While set, loads fail with this text.</summary>
    public string? LoadError { get; set; }

    public int Starts { get; private set; }
    public IReadOnlyList<string> TestDevices { get; private set; } = [];
    public List<PartnerConsent> Consents { get; } = [];
    public List<RewardedAdRequest> Requests { get; } = [];
    public List<RecordedAd> Loaded { get; } = [];

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = deviceIds;

    public void SetPartnerConsent(PartnerConsent consent) => Consents.Add(consent);

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> done)
    {
        Starts++;
        Host.Current.Post(() => done(new Dictionary<string, bool> { ["recording"] = true }));
    }

    public void LoadRewarded(RewardedAdRequest request, Action<IRewardedAd> loaded, Action<string> failed)
    {
        Requests.Add(request);
        // LoadError is read here, at the request, not when the answer goes out, so setting it
        // afterwards affects later loads only.
        Host.Current.Post(LoadError is { } error ? () => failed(error) : () =>
        {
            // Listed before the game hears of it, so code run by the callback already finds the ad
            // in Loaded.
            Loaded.Add(new RecordedAd());
            loaded(Loaded[^1]);
        });
    }

    public void OpenInspector(Action<string?> closed) => Host.Current.Post(() => closed(null));
}

/// <summary>An ad that stays on screen until the test ends it.</summary>
public sealed class RecordedAd : IRewardedAd
{
    Action<AdReward>? onEarned;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<string>? Failed;
    public event Action<AdValue>? Paid;

    public bool CanShow { get; set; } = true;
    public bool IsDisposed { get; private set; }
    public string ResponseInfo => "recorded";
    public string AdapterName => "recording";

    public void Show(Action<AdReward> earned)
    {
        (CanShow, onEarned) = (false, earned);
        // Raised last, so a handler already sees CanShow as false.
        Opened?.Invoke();
    }

    public void Pay(AdValue value) => Paid?.Invoke(value);

    public void Close(double reward)
    {
        // The reward comes before Closed, so a handler of Closed can rely on it. Close(0) still
        // reports a reward, of 0; an ad that was not shown has no callback here and raises Closed
        // only.
        onEarned?.Invoke(new AdReward("reward", reward));
        Closed?.Invoke();
    }

    public void Fail(string error) => Failed?.Invoke(error);

    public void Dispose() => IsDisposed = true;
}
