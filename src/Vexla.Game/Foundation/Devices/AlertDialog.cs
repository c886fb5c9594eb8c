namespace Vexla.Game.Foundation;

/// <summary>Asks a yes-or-no question through the system's alert dialog.</summary>
public static class AlertDialog
{
    /// <param name="callback">Gets true for the positive button.</param>
    public static void ShowAlert(
        string title, string message, string positiveText, string negativeText,
        bool isCancellable, bool isCancelledOnTouchOutside, Action<bool> callback) =>
        Services.Alerts.Show(new Alert(title, message, positiveText, negativeText, isCancellable, isCancelledOnTouchOutside), callback);
}
