using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Meters;
using Vexla.Testing;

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
        var texts = Shown(icons.FindAll<Label>().Where(label => label.Text != "")).Select(label => (label.Text, label.Node.WorldRect)).ToList();
        var bars = Shown(icons.FindAll<ProgressBar>()).Select(bar => ("a bar", bar.Node.WorldRect));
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
        foreach (var (text, rect) in texts.Concat(bars))
        {
            foreach (var obstacle in obstacles)
                Assert.False(rect.Overlaps(obstacle.Rect), $"\"{text}\" runs into {obstacle.Name}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_side_button_names_its_feature_whole_while_locked_or_counting_down_in_every_language(bool loggedIn)
    {
        using var app = loggedIn ? Seasoned.InLobby() : TestApp.InLobby();
        var buttons = Shown(app.Find<LobbyIcons>().Node.FindAll<BaseFeatureButton>()).Where(button => button.Node.Height > 0).ToList();
        Assert.Contains(buttons, button => loggedIn ? button.GetTimeLeft() > 0 : button.IsLocked);
        List<string> faults = [];
        foreach (var language in Directory.GetFiles(Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale"), "*.txt").Select(Path.GetFileNameWithoutExtension))
        {
            LocaleManager.Instance.UpdateCurrLang(language!);
            app.Run(0.1f);
            foreach (var button in buttons)
            {
                if (button.Caption is not { Node.ActiveInHierarchy: true })
                    faults.Add($"{button.GetType().Name} has no name in {language}");
                foreach (var text in button.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0 && !label.Fits))
                    faults.Add($"\"{text.Text}\" does not fit on {button.GetType().Name} in {language}: {string.Join(" / ", text.Lines)}");
            }
        }

        Assert.Empty(faults);
    }

    static IEnumerable<T> Shown<T>(IEnumerable<T> views) where T : Component => views.Where(view => view.Node.ActiveInHierarchy);
}
