namespace Vexla.Game.Shell;

/// <summary>A scene of the app: what it builds, under a layer for its modals, with the back key handled.</summary>
public abstract class AppScene : View
{
    /// <summary>The back key, while no modal is open to take it.</summary>
    protected virtual void OnBackKey() { }

    protected sealed override Node CreateNode() =>
        new Node("", Build().Fill(), new ModalLayer()).Having(new BackHandler(OnBackKey));
}
