/*
 * Builds one dialog out of themed controls, drives it through a test app with taps and typing,
 * then checks the results. Callbacks append to one shared list, so a single comparison covers both
 * which controls fired and in what order.
 */
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class ThemeTests
{
    [Fact]
    public void ADialogGrowsWithItsContentAndItsControlsWork()
    {
        using var app = TestApp.Empty();
        List<string> heard = [];
        var message = Theme.Body("Clover Hollow is finished. Here is a <color=#E8374A>reward</color>, with <link=\"terms\">a link</link>.");
        var field = Theme.Field("Your name", characterLimit: 6);
        var dead = Theme.Button(Tone.Yellow, "A very long caption", () => heard.Add("dead"));
        dead.Interactable = false;
        var dialog = Theme.Dialog("City complete!",
            message,
            Layout.Row(Tile("coin", "2500"), Tile("gem", "25"), Tile("pip", "60")),
            field,
            Layout.Row(
                Theme.Switch(isOn => heard.Add($"switch {isOn}")).Named("switch"),
                Theme.Checkbox(isOn => heard.Add($"box {isOn}")).Named("box"),
                Theme.IconButton(Tone.Violet, "gear").With(Theme.Badge(Theme.Number("2", TextSize.Small))),
                Theme.Button(Tone.Blue, "Redraw").Then(Theme.Amount("gem", Theme.Number("5", TextSize.Body))).Tall(70)),
            Layout.Row(dead, Theme.Button(Tone.Green, "OKAY", () => heard.Add("okay")))).Closable(() => heard.Add("close"));
        app.Show(Layout.Layer(Theme.Backdrop(Tone.Night), dialog));

        // The tap order must match the expected list below; one tap on each toggle reports True.
        foreach (var name in (string[])["switch", "box", "OKAY", "close"])
            app.Tap(name);
        // The disabled button's callback would add "dead" and break the exact list comparison, so
        // this tap must leave no entry.
        app.TapAt(dead.Node.WorldPosition);
        app.Tap(field);
        // Seven letters against a limit of 6, so the final "e" is dropped.
        app.Type("Marlowe");
        app.Run(0.3f);
        app.Screenshot("theme");

        Assert.Equal(["switch True", "box True", "okay", "close"], heard);
        Assert.Equal("Marlow", field.Text);
        Assert.True(dead.Caption!.TextSize.X < dead.Node.Width);
        // Read before the text shrinks; the step then lets layout run before the second reading.
        var height = dialog.Node.Height;
        message.Text = "Short.";
        app.Step();
        Assert.True(dialog.Node.Height < height);
    }

    static Stack Tile(string icon, string amount) =>
        Layout.Column(Theme.Icon(icon, 80), Theme.Number(amount)).Gap(8).Sized(140, 160).Having(Theme.Well());
}
