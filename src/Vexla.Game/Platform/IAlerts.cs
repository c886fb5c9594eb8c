namespace Vexla.Game.Platform;

/// <summary>A question put to the player above everything else on the screen.</summary>
public sealed record Alert(
    string Title, string Message, string PositiveText, string NegativeText, bool IsCancellable, bool IsCancelledOnTouchOutside);

/// <summary>Shows the system's alert dialog.</summary>
public interface IAlerts
{
    /// <param name="answered">Gets true for the positive button; not called when the alert is cancelled.</param>
    void Show(Alert alert, Action<bool> answered);
}
