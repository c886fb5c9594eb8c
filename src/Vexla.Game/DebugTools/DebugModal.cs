namespace Vexla.Game.DebugTools;

/// <summary>A tool of the development build. In a release build its name opens nothing.</summary>
public abstract class DebugModal : BaseModal
{
    public sealed override void Initialize(ModalData? data)
    {
        if (!DeviceManager.IsDevBuild)
        {
            Debug.LogWarning($"{ModalName} is a tool of the development build.");
            CloseModal(playSound: false);
            return;
        }
        Open(data);
    }

    /// <inheritdoc cref="BaseModal.Initialize"/>
    protected abstract void Open(ModalData? data);

    /// <summary>The debug tools speak plain English, for the testers alone.</summary>
    protected static void Say(string message) => ModalManager.Instance.OpenFloatMessage(message);
}
