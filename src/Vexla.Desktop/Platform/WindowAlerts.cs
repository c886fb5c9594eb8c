/*
 * Builds each alert as a view in the host's persistent tree, with a dialog over a shade. While it
 * is up, Update claims the keyboard focus every frame. Buttons, Escape and taps outside all end in
 * Close, which removes the view and reports only a button's answer.
 */
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Widgets;

namespace Vexla.Desktop.Platform;

/// <summary>Shows alerts inside the game's own window, above everything else.</summary>
public sealed class WindowAlerts : IAlerts
{
    public void Show(Alert alert, Action<bool> answered) => Host.Current.Persistent.Add(new AlertView(alert, answered));

    sealed class AlertView(Alert alert, Action<bool> answered) : View, IKeyboardHandler
    {
        public bool KeepsBackKey => true;

        public void OnKey(Key key)
        {
            // Dismissal passes null, so the caller's callback is not run at all.
            if (key == Key.Escape && alert.IsCancellable)
                Close(null);
        }

        public void OnText(string text) { }

        public void OnBlur() { }

        protected override Node Build()
        {
            var dialog = Theme.Dialog(null,
                Saying(Theme.Body(), alert.Message),
                Layout.Row(Choice(Tone.Red, alert.NegativeText, false), Choice(Tone.Green, alert.PositiveText, true)));
            Saying(dialog.Title, alert.Title);
            dialog.PopIn();

            var layer = Layout.Layer(Theme.Shade(), Theme.TapArea(TappedOutside), dialog);
            layer.Sorting = ShellSorting.Alerts;
            return layer;
        }

        // Any press takes the keyboard's focus away.
        protected override void Update() => Host.Input.Focus = this;

        /// <summary>
        /// Returns the label it was given, so that Build can set a text within a nested expression.
        /// </summary>
        static Label Saying(Label label, string text)
        {
            label.Text = text;
            return label;
        }

        ThemeButton? Choice(Tone tone, string text, bool answer)
        {
            // An empty text means no button, so an alert with an empty NegativeText offers only
            // the positive choice.
            if (text.Length == 0)
                return null;

            var button = Theme.Button(tone, "", () => Close(answer));
            Saying(button.Caption!, text.ToUpperInvariant());
            return button;
        }

        void TappedOutside()
        {
            // Both flags are needed here, whereas Escape needs only IsCancellable.
            if (alert is { IsCancellable: true, IsCancelledOnTouchOutside: true })
                Close(null);
        }

        void Close(bool? answer)
        {
            Host.Input.Focus = null;
            Node.DestroyNow();
            // Answered last, once focus is released and the view destroyed, so a callback that
            // shows another alert does not meet this one.
            if (answer is { } given)
                answered(given);
        }
    }
}
