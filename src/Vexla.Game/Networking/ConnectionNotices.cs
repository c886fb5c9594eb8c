using Vexla.Game.Match;

namespace Vexla.Game.Networking;

/// <summary>Tells the player that the connection is lost, back, or taken over by another device.</summary>
sealed class ConnectionNotices : Component
{
    /// <summary>One failed attempt is given the chance to pass unnoticed.</summary>
    const int NoticedAttempt = 2;

    public static void ShowKicked() => ModalManager.Instance.OpenCommonModal(new()
    {
        Heading = "ERROR",
        Message = "MULTIPLE_CONN",
        GreenBtnName = "CLOSE",
        GreenBtnAction = Host.Current.Quit,
        Stubborn = true,
    });

    protected override void OnEnable()
    {
        Network.ReconnectHandler += OnReconnect;
        Network.RouterJoinAckHandler += OnJoined;
        Host.Scenes.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDisable()
    {
        Network.ReconnectHandler -= OnReconnect;
        Network.RouterJoinAckHandler -= OnJoined;
        Host.Scenes.ActiveSceneChanged -= OnSceneChanged;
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

    // A scene change drops every modal, so the notice is put back once that has happened.
    void OnSceneChanged(Node? previous, Node active)
    {
        if (NetworkManager.Instance.IsKicked)
            After(0, ShowKicked);
    }
}
