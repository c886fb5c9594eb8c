/*
 * Passes game messages from the router to the game manager and decides when a lost or regained
 * connection leads to a network check. The two connection handlers are attached in OnEnable and
 * detached in OnDisable, which must stay paired or a handler would run twice for one event. Both
 * handlers choose by the active scene.
 */
using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Match;

/// <summary>The match's side of the router: the game channel, and the no-network notices as the connection drops and comes back.</summary>
[RouterChannel(RouterHeader.Game)]
sealed class MatchConnection : RouterChannel
{
    /// <summary>One failed attempt is given the chance to pass unnoticed.</summary>
    const int NoticedAttempt = 2;

    public override void Receive(KXMessage envelope, byte[] json) =>
        GameManager.Instance.OnMessage(envelope.Sequence, envelope.PayloadURI, json);

    protected override void OnEnable()
    {
        Network.ReconnectHandler += OnReconnect;
        Network.RouterJoinAckHandler += OnJoined;
    }

    protected override void OnDisable()
    {
        Network.ReconnectHandler -= OnReconnect;
        Network.RouterJoinAckHandler -= OnJoined;
    }

    static void OnReconnect(bool heartbeatMissed, int attempt)
    {
        var game = GameManager.Instance;
        var sceneNeedsRouter = SceneManager.Current.ActiveName switch
        {
            Scenes.Loading or Scenes.FirstGame => false,
            Scenes.Game => game.ShouldCheckNetwork(includeGameover: false),
            _ => true,
        };
        // Without a missed heartbeat, attempt 1 is silent, attempt 2 runs the check and attempt 3
        // is silent again, so one outage does not repeat it at every attempt. A missed heartbeat
        // runs it at any attempt.
        if (sceneNeedsRouter && !game.LoadingModalActive && (heartbeatMissed || attempt == NoticedAttempt))
            game.CheckAndHandleNoNetworkModals(checkRouter: true);
    }

    static void OnJoined()
    {
        if (SceneManager.Current.ActiveName == Scenes.Game)
            GameManager.Instance.RouterJoinAckHandler();
        else
            GameManager.Instance.CheckAndHandleNoNetworkModals(checkRouter: true);
    }
}
