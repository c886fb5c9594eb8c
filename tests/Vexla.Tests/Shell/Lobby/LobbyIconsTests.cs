/*
 * Guards the layout of the lobby's side buttons across languages: texts must fit, stay apart and
 * keep clear of pictures, bars and the main controls. Each test opens a lobby, switches the
 * language, lets frames run so that the layout follows, and compares rectangles in world
 * coordinates. Small helpers decide what counts as shown, as a glow or as the area that a text
 * really covers. Several tests gather their faults in a list and fail at the end, so one run names
 * them all.
 */
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Streaks;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Meters;
using Vexla.Testing;
using Vexla.Tests.Foundation;

namespace Vexla.Tests.Shell.Lobby;

public sealed class LobbyIconsTests
{
    [Theory]
    [InlineData("en", true)]
    [InlineData("de", true)]
    [InlineData("ar", true)]
    [InlineData("en", false)]
    public void The_feature_columns_keep_their_texts_apart_and_clear_of_the_bank_and_the_play_row(string language, bool loggedIn)
    {
        using var app = loggedIn ? Seasoned.InLobby() : TestApp.InLobby();
        LocaleManager.Instance.UpdateCurrLang(language);
        app.Settle($"lobby-columns-{(loggedIn ? "logged-in" : "local")}-{language}");

        var home = app.Find<VexlaHomeScene>();
        var icons = app.Find<LobbyIcons>().Node;
        // Empty labels are left out. Here the whole box of a label counts, not just the area of
        // its letters.
        var texts = Shown(icons.FindAll<Label>().Where(label => label.Text != "")).Select(label => (label.Text, label.Node.WorldRect)).ToList();
        var bars = Shown(icons.FindAll<ProgressBar>()).Select(bar => ("a bar", bar.Node.WorldRect));
        // The inner loop starts at i + 1, so each pair is compared once and no text with itself.
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
                Assert.False(texts[i].WorldRect.Overlaps(texts[j].WorldRect), $"\"{texts[i].Text}\" runs into \"{texts[j].Text}\"");
        }

        (string Name, Rect Rect)[] obstacles =
        [
            ("BUILD", home.BuildButton.Node.WorldRect),
            ("PLAY", home.PlayButton.Node.WorldRect),
            ("the bank", home.Bank.Node.WorldRect),
            ("COLLECT", home.Bank.Claim.Node.WorldRect),
        ];
        // Bars join only here: they must keep clear of the main controls but are not compared with
        // the texts.
        foreach (var (text, rect) in texts.Concat(bars))
        {
            foreach (var obstacle in obstacles)
                Assert.False(rect.Overlaps(obstacle.Rect), $"\"{text}\" runs into {obstacle.Name}");
        }
    }

    [Fact]
    public void No_name_under_a_button_runs_into_the_lines_beneath_it_in_any_language()
    {
        using var app = Seasoned.InLobby();
        var buttons = app.FindAll<BaseFeatureButton>(button => button.Node.Children.Any(child => child.Name == "FooterRoom"));
        // Without a button that has a footer the loops below would check nothing and still pass.
        Assert.NotEmpty(buttons);
        foreach (var language in Enum.GetValues<Lang>().Select(LocaleManager.ConvertLangToStr))
        {
            LocaleManager.Instance.UpdateCurrLang(language);
            app.Run(0.3f);
            AssertClear(buttons, language);
        }

        // A name of two lines, as the streak's once was in Urdu, takes the room of both.
        LocaleManager.Instance.UpdateCurrLang("ur");
        var caption = app.Find<OnARollButton>().Caption!;
        caption.Text = "جیت کا سلسلہ جاری";
        app.Run(0.3f);
        // Makes sure that the text really wraps; on a single line the check after it would not
        // test the taller case.
        Assert.Equal(2, caption.Lines.Count());
        AssertClear(buttons, "a name of two lines");
        app.Settle("lobby-caption-two-lines");
    }

    static void AssertClear(IEnumerable<BaseFeatureButton> buttons, string context)
    {
        foreach (var button in Shown(buttons))
        {
            var face = button.Node.Children[0];
            // Depends on the order of children: the face comes first, and what follows the
            // FooterRoom node are the lines beneath. Skip(1) drops the FooterRoom node itself.
            var lines = button.Node.Children.SkipWhile(child => child.Name != "FooterRoom").Skip(1);
            // A glow that floats over a bar is light, not a line.
            var beneath = lines.SelectMany(line => Shown(line.FindAll<Graphic>())).Where(line => !line.Node.IsFloating).ToList();
            foreach (var name in Shown(face.FindAll<Label>()).Where(label => label.Text != ""))
            {
                var touched = beneath.Find(line => Drawn(line).Overlaps(name.TextArea));
                Assert.True(touched is null, $"\"{name.Text}\" runs into {(touched as Label)?.Text ?? touched?.Node.Name} in {context}");
            }
        }
    }

    /// <summary>
    /// A label's box can be larger than its letters, so labels are measured by their text area and
    /// other graphics by their whole rectangle.
    /// </summary>
    static Rect Drawn(Graphic graphic) => graphic is Label label ? label.TextArea : graphic.Node.WorldRect;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_side_button_names_its_feature_whole_while_locked_or_counting_down_in_every_language(bool loggedIn)
    {
        using var app = loggedIn ? Seasoned.InLobby() : TestApp.InLobby();
        // The list is fixed before the languages change, so a button that vanished in one of them
        // would still be checked and reported as nameless.
        var buttons = Shown(app.Find<LobbyIcons>().Node.FindAll<BaseFeatureButton>()).Where(button => button.Node.Height > 0).ToList();
        // Confirms that the lobby is in the state under test, with at least one button counting
        // down when logged in, or locked when not.
        Assert.Contains(buttons, button => loggedIn ? button.GetTimeLeft() > 0 : button.IsLocked);
        List<string> faults = [];
        // The languages come from the locale files in the source tree, so a new file is covered
        // without a change here.
        foreach (var language in Directory.GetFiles(Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale"), "*.txt").Select(Path.GetFileNameWithoutExtension))
        {
            LocaleManager.Instance.UpdateCurrLang(language!);
            app.Run(0.1f);
            foreach (var button in buttons)
            {
                if (button.Caption is not { Node.ActiveInHierarchy: true })
                    faults.Add($"{button.GetType().Name} has no name in {language}");
                // Fits is asked of each visible text on the button, not only of its name.
                foreach (var text in button.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0 && !label.Fits))
                    faults.Add($"\"{text.Text}\" does not fit on {button.GetType().Name} in {language}: {string.Join(" / ", text.Lines)}");
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ar")]
    public void No_text_of_a_side_button_lies_under_a_picture_or_runs_into_the_next_button(string language)
    {
        using var app = Seasoned.InLobby();
        LocaleManager.Instance.UpdateCurrLang(language);
        app.Settle($"lobby-crowding-{language}");

        var buttons = Shown(app.Find<LobbyIcons>().Node.FindAll<BaseFeatureButton>()).Where(button => button.Node.Height > 0).ToList();
        List<string> faults = [];
        foreach (var button in buttons)
        {
            var texts = Shown(button.Node.FindAll<Label>()).Where(label => label.Text != "").ToList();
            // A name of two lines hangs below the disc, its first line where a name of one line stands, and stays clear of
            // what lies on the disc's corners, as the heist's royal die.
            if (button.Caption is { Node.ActiveInHierarchy: true } caption)
            {
                var face = caption.Node.Parent!.WorldRect;
                // World units for one layout unit: the face's height on the screen divided by its
                // nominal side. The limit below is written in layout units and needs this factor.
                var scale = face.Height / BaseFeatureButton.Side;
                // Y grows upwards, so Max.Y is the top of the text. It may stand at most 6 units,
                // half a tiny line and 2 more above the face's lower edge.
                if (caption.TextArea.Max.Y > face.Min.Y + (6 + TextSize.Tiny * 1.25f / 2 + 2) * scale)
                    faults.Add($"\"{caption.Text}\" climbs over the picture of {button.GetType().Name}");
                // Only pictures narrower than 60 count, and each is shrunk by 3 on its sides, so a
                // slight touch at the edge passes.
                foreach (var picture in Pictures(button).Where(picture => picture.Node.Width < 60 && picture.Node.WorldRect.Grown(-3).Overlaps(caption.TextArea)))
                    faults.Add($"\"{caption.Text}\" lies under {picture.Node.Path}");
            }
            foreach (var other in buttons.Where(other => other != button))
            {
                var drawn = Shown(other.Node.FindAll<Graphic>()).Where(graphic => !IsGlow(graphic)).ToList();
                foreach (var text in texts)
                {
                    // The text is grown by 2 on its sides, so a neighbour that comes very close
                    // counts as a fault before it touches.
                    var touched = drawn.Find(graphic => Drawn(graphic).Overlaps(text.TextArea.Grown(2)));
                    if (touched is not null)
                        faults.Add($"\"{text.Text}\" of {button.GetType().Name} runs into {(touched as Label)?.Text ?? touched.Node.Path}");
                }
            }
        }

        // A name is drawn past its lines by its outline, its shadow and the marks that some scripts set below the line: that
        // reach stays clear of every other text's reach and of every bar of the column, its own button's included.
        var bars = buttons.SelectMany(button => Shown(button.Node.FindAll<ProgressBar>()).Select(bar => bar.Node)
            .Concat(Shown(button.Node.FindAll<Graphic>()).Where(graphic => graphic.Node.Name == "Slot").Select(bar => bar.Node))
            .Select(bar => (Text: $"the bar of {button.GetType().Name}", Rect: bar.WorldRect)));
        var others = buttons.SelectMany(button => Shown(button.Node.FindAll<Label>()).Where(label => label.Text != "")
            .Select(label => (Label: label, Text: $"\"{label.Text}\" of {button.GetType().Name}"))).ToList();
        foreach (var caption in buttons.Select(button => button.Caption).OfType<Label>().Where(caption => caption.Node.ActiveInHierarchy))
        {
            var reach = Reach(caption);
            // Only the caption itself is left out, so the other texts of its own button are
            // compared as well.
            foreach (var (label, text) in others.Where(other => other.Label != caption))
            {
                if (reach.Overlaps(Reach(label)))
                    faults.Add($"the letters of \"{caption.Text}\" and {text} reach into each other");
            }
            foreach (var (text, rect) in bars.Where(bar => reach.Overlaps(bar.Rect)))
                faults.Add($"the letters of \"{caption.Text}\" reach into {text}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The heist's way to its next tier reads as the language does.
        var heist = app.Find<DiceHeistWidget>(widget => widget.Caption is not null);
        var (current, next) = heist.Tiers;
        var tiers = Shown(heist.Node.FindAll<Label>()).ToList();
        // In Arabic the current tier must stand to the right of the next one, elsewhere not.
        // Taking the first match for one and the last for the other can keep the labels apart when
        // both tiers read the same.
        Assert.Equal(language == "ar", X(tiers.First(label => label.Text == current)) > X(tiers.Last(label => label.Text == next)));
    }

    // Pictures of the button's face; a glow or sparkle behind it is light, not a picture.
    static IEnumerable<Image> Pictures(BaseFeatureButton button) => Shown(button.Node.FindAll<Image>()).Where(image => !IsGlow(image));

    /// <summary>
    /// The &amp;&amp; binds before the ||: a graphic wider than a button's side is a glow whatever
    /// its type, while a translucent one is a glow only if it is an image. A faded label therefore
    /// still counts as text.
    /// </summary>
    static bool IsGlow(Graphic graphic) => graphic.Node.Width > BaseFeatureButton.Side || graphic.Node.Alpha < 1 && graphic is Image;

    static float X(Label label) => label.TextArea.Center.X;

    /// <summary>
    /// The overhang is in the label's own units, so it is multiplied by the vertical scale of the
    /// world matrix before it widens the text area.
    /// </summary>
    static Rect Reach(Label label) => label.TextArea.Grown(label.Overhang * label.Node.WorldMatrix.M22);

    [Fact]
    public void The_xp_boost_shows_its_multiplier_whole_on_the_screen_in_every_language()
    {
        using var app = Seasoned.InLobby();
        // Single fails if no visible label ends in x or if several do, so the text checked is
        // certain to be the only candidate.
        var multiplier = app.Find<XpBoostButton>().Node.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Text.EndsWith('x'));
        List<string> faults = [];
        foreach (var language in Enum.GetValues<Lang>().Select(LocaleManager.ConvertLangToStr))
        {
            LocaleManager.Instance.UpdateCurrLang(language);
            app.Run(0.1f);
            faults.AddRange(LabelPlacement.Cuts(multiplier).Select(cut => $"\"{multiplier.Text}\" {cut} in {language}"));
            // The cuts are checked in each language; pictures are taken in these three only.
            if (language is "en" or "ja" or "ar")
                app.Screenshot($"lobby-xp-boost-{language}");
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// The filter is lazy: whether a view is active is read when the sequence is walked, so callers
    /// that need a fixed set call ToList.
    /// </summary>
    static IEnumerable<T> Shown<T>(IEnumerable<T> views) where T : Component => views.Where(view => view.Node.ActiveInHierarchy);
}
