/*
 * Checks single widgets and dialogs in a bare app: localized labels, the shared screenshot, the
 * alert and the error screen. Each test shows its own view, steps the app so that the change takes
 * effect, and then reads the nodes, the clipboard or the platform's records. The test runner
 * creates the class anew for every test, so no app is shared between them.
 */
using SkiaSharp;
using Vexla.Game;
using Vexla.Game.Shell;
using Vexla.Testing.Storage;
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

public sealed class ScreenTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    public void Dispose() => app.Dispose();

    [Fact]
    public void LabelsFollowTheLanguageInAnyScript()
    {
        LocaleManager.Instance.Table = new LocaleTable([new() { Key = "HI", English = "Hello XYZ", Arabic = "مرحبا بك يا XYZ", Japanese = "XYZさん、こんにちは" }]);
        var shown = Theme.Title().Localized("HI", ("XYZ", "Ann"));
        var hidden = Theme.Body().Localized("HI", ("XYZ", "Ann")).Hidden();
        var name = Theme.Body();
        name.Node.Attach(new AnyLangSupport()).SetLangText("<b>HI</b> שלום বাংলা नमस्ते");
        app.Show(Layout.Layer(Theme.Backdrop(Tone.Night), Theme.Dialog(null, shown, hidden, name)));

        LocaleManager.Instance.UpdateCurrLang("ja");
        // The hidden label still has its English text: an inactive label does not follow the
        // change.
        Assert.Equal(("Annさん、こんにちは", "Hello Ann"), (shown.Text, hidden.Text));
        hidden.Node.Active = true;
        // Becoming active has already brought the label up to Japanese. With its Locale disabled
        // it then ignores the switch to Arabic, so the Japanese text asserted below proves both.
        hidden.Node.Get<Locale>()!.Enabled = false;
        LocaleManager.Instance.UpdateCurrLang("ar");
        app.Step();
        app.Screenshot("scripts");

        Assert.Equal("Annさん、こんにちは", hidden.Text);
        // Lines are held in the order they are drawn from the left, so the name that ends the
        // Arabic sentence comes first.
        Assert.StartsWith("Ann", Assert.Single(shown.Lines));
        // Text set through SetLangText shows its tags as plain characters.
        Assert.StartsWith("<b>HI</b>", name.Lines.First());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASharedPictureLeavesOutWhatThenComesBack(bool diskFails)
    {
        var file = Path.Join(app.DataDir, "screenshot.png");
        // A null here is simply not disposed; otherwise the folder stays unwritable until the test
        // ends.
        using var unwritable = diskFails ? Damage.Unwritable(app.DataDir) : null;
        // Black over a white ground: the node handed to NativeShare is the one to leave out, so a
        // white pixel in the picture shows that it was hidden while the picture was taken.
        var cover = new RoundedRect(Color.Black).Fill();
        var share = new NativeShare(cover.Node);
        app.Show(Layout.Layer(new RoundedRect(Color.White).Fill(), cover, share));

        share.Share();
        app.Run(0.1f);

        // The cover must come back even when saving fails, or the player would be left with a part
        // of the screen missing.
        Assert.True(cover.Node.Active);
        Assert.Equal(diskFails ? [] : [file], app.Platform.Apps.SharedImages);
        if (diskFails)
            return;

        using var picture = SKBitmap.Decode(file);
        Assert.Equal(SKColors.White, picture.GetPixel(320, 500));
    }

    [Fact]
    public void AnAlertAnswersOnceAndKeepsTheBackKeyToItself()
    {
        List<bool> answers = [];
        var alert = new Alert("Play as a guest?", "A guest's progress stays on this device.", "Continue", "Go back", false, true);
        new WindowAlerts().Show(alert, answers.Add);
        app.Run(0.5f);
        app.Screenshot("alert");

        var behind = app.Show(new BackCounter());
        // This alert is not cancellable, so neither a tap outside it nor the back key closes it,
        // and only the button answers.
        app.TapAt(new Vector2(0, 540));
        app.Back();
        app.Tap("CONTINUE");
        Assert.False(app.Sees("CONTINUE"));

        new WindowAlerts().Show(alert with { IsCancellable = true }, answers.Add);
        app.Step();
        app.Back();
        Assert.False(app.Sees("CONTINUE"));
        // Backing out of the cancellable alert closes it without calling the callback, so the one
        // answer is still the first alert's.
        Assert.Equal([true], answers);
        Assert.Equal(0, behind.Count);
    }

    [Fact]
    public void TheErrorScreenCopiesItsText()
    {
        // The "<b>" must reach the clipboard as written and not be taken for a tag.
        var error = string.Join('\n', Enumerable.Repeat("InvalidOperationException at List<b>.MoveNext() in the middle of a turn", 12));
        app.Show(new ErrorScreen(error));
        app.Screenshot("error-screen");
        app.Tap("COPY");

        Assert.Equal(error, app.Host.Clipboard.Text);
    }

    sealed class BackCounter : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Counts the frames in which the back key gets past the alert.
        /// </summary>
        protected override void Update() => Count += Input.BackPressed ? 1 : 0;
    }
}
