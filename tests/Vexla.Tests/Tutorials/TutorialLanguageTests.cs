/*
 * Plays a new player's tutorials on a device set to German and compares the texts on screen with
 * the locale table. The run has three stretches: until the first game's scene, until a feature
 * tutorial exists, and until it is gone. Looking gathers the visible texts before each hint is
 * taken. The tags in the English locale file then decide which lines need a German text of their
 * own and which must have been seen.
 */
using System.Text.RegularExpressions;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Testing;
using static Vexla.Tests.Tutorials.TutorialPlay;

namespace Vexla.Tests.Tutorials;

public sealed class TutorialLanguageTests
{
    [Fact]
    public void A_German_player_is_guided_in_German_from_the_welcome_through_the_first_game()
    {
        using var app = NewPlayer(platform => platform.Device.SystemLanguage = "de");
        var seen = new HashSet<string>();
        var table = LocaleManager.Instance.Table;
        string[] pictured = ["TUTORIAL_BUILD_OPEN", "TUTORIAL_GAME_MOVE_VEXLA", "TUTORIAL_BUILD_STARS"];
        // The guide names the new player's city, its buildings and the pips that they start with.
        var buildings = string.Join("|", Enumerable.Range(1, 3).Select(building => table.Find(Lang.German, $"BUILDING_1_{building}")));
        // City name and number go in before escaping, so they match literally. BLDG is replaced
        // after it, so the brackets and bars of the alternation stay regex syntax: "Tap BLDG"
        // becomes "^Tap\ (a|b|c)$". The anchors demand the whole text, not a part of it.
        Regex German(string tag) =>
            new("^" + Regex.Escape(table.Find(Lang.German, tag)!.Replace("XYZ", table.Find(Lang.German, "CITY_NAME_1")).Replace("NMBR", "45")).Replace("BLDG", $"({buildings})") + "$");
        // Serves as the end condition of FollowHintsUntil, so it runs before each hint and hands
        // done back unchanged. Texts join seen only after the loop, because the loop takes a
        // picture of a tag just while seen has no match for it.
        bool Looking(bool done)
        {
            foreach (var tag in pictured.Where(tag => !seen.Any(German(tag).IsMatch) && app.Texts.Any(German(tag).IsMatch)))
            {
                app.Run(0.4f);
                app.Screenshot($"tutorial-de-{tag.ToLowerInvariant()}");
            }
            seen.UnionWith(app.Texts);
            return done;
        }

        app.FollowHintsUntil(() => Looking(app.Scene == Scenes.FirstGame));
        app.FollowHintsUntil(() => Looking(app.Tutorial is not null));
        app.FollowHintsUntil(() => Looking(app.Tutorial is null));

        var lines = File.ReadLines(Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale", "en.txt"))
            .Select(line => line.Split('=')[0])
            .Where(tag => tag.StartsWith("TUTORIAL_GAME_", StringComparison.Ordinal) || tag.StartsWith("TUTORIAL_BUILD_", StringComparison.Ordinal))
            .ToList();
        // Pins the number of tags, so that a renamed prefix cannot shrink the list and let the
        // checks below pass on fewer lines.
        Assert.Equal(28, lines.Count);
        Assert.All(lines, tag => Assert.NotEqual(table.Find(Lang.English, tag), table.Find(Lang.German, tag)));
        // A new player starts with pips and spends every one, so the lines said to one who has none, or some left, never come.
        string[] otherPlayers = ["_MORE", "_NONE"];
        Assert.All(lines.Where(tag => !otherPlayers.Any(end => tag.EndsWith(end, StringComparison.Ordinal))), tag => Assert.Contains(seen, German(tag).IsMatch));
    }
}
