using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Store;

/// <summary>Sends the player off to review the app, and tells the server what came of the request.</summary>
public sealed class AppReviewManager : Singleton<AppReviewManager>
{
    public bool ClickedOnRateBtn { get; set; }

    /// <summary>The only sign there is that the player really went to write a review.</summary>
    public bool WasInBackgroundAfterClickForReview { get; private set; }

    public void RequestInAppReview() => DeviceManager.Instance.OpenApplicationURL();

    public void SendReviewStatsToServer(bool leftTheApp, bool tappedRate) => PayloadSender.Send(
        UserPayloadURI.ReviewStatData,
        new ReviewStatDataMessage { Payload = new() { ClassValue = leftTheApp ? 1 : 0, PhylumValue = tappedRate ? 1 : 0 } });

    protected override void OnPause(bool paused)
    {
        if (!ClickedOnRateBtn)
            return;
        WasInBackgroundAfterClickForReview = true;
        if (paused)
            SendReviewStatsToServer(leftTheApp: true, tappedRate: true);
    }
}
