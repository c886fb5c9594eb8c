using Vexla.Game.Match.Prompts;
using Vexla.Game.Networking;

namespace Vexla.Game.Match;

// What the user sees while a server-hosted room has no connection.
public sealed partial class GameManager
{
    const float RecheckSeconds = 2;

    /// <summary>Takes the network overlays down when the connection is there, and puts the no-network dialog up when it is not.</summary>
    public void CheckAndHandleNoNetworkModals(bool checkRouter)
    {
        MatchPrompts.CloseLoader();
        if (IsConnected(checkRouter))
        {
            LoadingModalActive = false;
            MatchPrompts.CloseNoNetwork();
        }
        else if (!LoadingModalActive)
        {
            LoadingModalActive = true;
            MatchPrompts.ShowNoNetwork(() => TryConnectionAgain(checkRouter));
        }
    }

    /// <summary>The router has acknowledged a new connection: a running room is checked anew.</summary>
    public void RouterJoinAckHandler()
    {
        if (ShouldCheckNetwork(includeGameover: true))
            Reconnect();
    }

    /// <summary>Covers a running match once the connection has stayed away for a heartbeat or for two attempts.</summary>
    public void ReconnectHandler(bool hbMissed, int attempt)
    {
        var running = GameConfig is { AgainstAI: false, IsTutorial: false } && IsUnderWay;
        if (!running || LoadingModalActive || !(hbMissed || attempt == 2))
            return;

        LoadingModalActive = true;
        MatchPrompts.ShowReconnecting();
        Debug.Log("Reconnecting");
    }

    static bool IsConnected(bool checkRouter) => Services.Device.IsOnline && (!checkRouter || Network.IsConnected());

    void DismissNetworkOverlay()
    {
        if (LoadingModalActive)
            CheckAndHandleNoNetworkModals(checkRouter: true);
    }

    void TryConnectionAgain(bool checkRouter)
    {
        if (IsConnected(checkRouter))
        {
            LoadingModalActive = false;
            MatchPrompts.Notice("CONNECTION_RESTORED");
            return;
        }

        MatchPrompts.ShowReconnecting();
        After(RecheckSeconds, () =>
        {
            LoadingModalActive = false;
            CheckAndHandleNoNetworkModals(checkRouter: true);
        });
    }
}
