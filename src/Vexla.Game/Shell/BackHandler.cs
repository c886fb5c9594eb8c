namespace Vexla.Game.Shell;

/// <summary>Gives the back key to the open modals, or to the scene when there are none.</summary>
public sealed class BackHandler(Action withoutModal) : Component
{
    protected override void Update()
    {
        if (!Input.BackPressed || Node.Parent != Host.Scenes.Active)
            return;
        if (ModalManager.Instance.IsModalOpen())
            EventManager.Instance.TriggerEvent(Events.BackButtonPressed);
        else
            withoutModal();
    }
}
