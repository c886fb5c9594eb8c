/*
 * Plays the part of an ad network without showing a video: a load yields an Ad, and showing it
 * opens an alert whose two buttons stand for finishing and skipping. Availability follows the
 * device's development flag, and load results go through the host's Post. Each Ad can be shown
 * once and reports its progress by events, with the reward passed to the callback given to Show.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Make-believe ads for development builds. In a release build every load fails.</summary>
public sealed class SandboxAds(Host host) : IAds
{
    const string Name = "Sandbox";

    static bool IsAvailable => Services.Device.IsDevBuild;

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => Debug.Log($"Sandbox ads: {deviceIds.Count} test devices");

    public void SetPartnerConsent(PartnerConsent consent) => Debug.Log($"Sandbox ads: {consent}");

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> done) =>
        host.Post(() => done(new Dictionary<string, bool> { [Name] = IsAvailable }));

    /// <summary>
    /// Availability is read when the load is requested, and only the chosen callback is posted.
    /// </summary>
    public void LoadRewarded(RewardedAdRequest request, Action<IRewardedAd> loaded, Action<string> failed) =>
        host.Post(IsAvailable ? () => loaded(new Ad()) : () => failed("Ads are unavailable."));

    public void OpenInspector(Action<string?> closed)
    {
        if (IsAvailable)
            Services.Alerts.Show(new Alert("Ad sandbox", "No ad network is in use.", "OK", "", false, false), _ => closed(null));
        else
            host.Post(() => closed("Unavailable"));
    }

    sealed class Ad : IRewardedAd
    {
        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? Failed;
        public event Action<AdValue>? Paid;

        public bool CanShow { get; private set; } = true;
        public string ResponseInfo => Name;
        public string AdapterName => Name;

        public void Show(Action<AdReward> earned)
        {
            if (!CanShow)
            {
                Failed?.Invoke("The ad has been used.");
                return;
            }

            // Cleared before any event is raised, so a handler that calls Show again gets Failed
            // instead of a second alert.
            CanShow = false;
            Opened?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD", "Unknown"));
            var screen = new Alert("Ad sandbox", "This is a test ad.\nNo video is played.", "Finish", "Skip", false, false);
            Services.Alerts.Show(screen, watched =>
            {
                // The reward comes before Closed, so a Closed handler can already count on it;
                // skipping raises Closed alone.
                if (watched)
                    earned(new AdReward("reward", 1));
                Closed?.Invoke();
            });
        }

        /// <summary>
        /// Only bars a later Show: an alert already open still gives its reward and raises Closed.
        /// </summary>
        public void Dispose() => CanShow = false;
    }
}
