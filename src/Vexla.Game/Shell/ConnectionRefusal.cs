using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Shell;

/// <summary>Tells the player that the account is connected on another device. The notice only quits, and comes back after each scene change.</summary>
[RouterChannel(RouterHeader.ConnectionRefused)]
sealed class ConnectionRefusal : RouterChannel
{
    public override void Receive(KXMessage envelope, byte[] json) => ShowKicked();

    protected override void OnEnable()
    {
        Host.Scenes.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDisable()
    {
        Host.Scenes.ActiveSceneChanged -= OnSceneChanged;
    }

    static void ShowKicked() => ModalManager.Instance.OpenCommonModal(new()
    {
        Heading = "ERROR",
        Message = "MULTIPLE_CONN",
        GreenBtnName = "CLOSE",
        GreenBtnAction = Host.Current.Quit,
        Stubborn = true,
    });

    // A scene change drops every modal, so the notice is put back once that has happened.
    void OnSceneChanged(Node? previous, Node active)
    {
        if (NetworkManager.Instance.IsKicked)
            After(0, ShowKicked);
    }
}
