/*
 * Holds the languages of the picker to their files and to the screens. The first test works on the
 * disk and on the walk's groups alone; the second plays the app from German to English and
 * compares the texts on screen with whole German texts from the locale table.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

/// <summary>The languages of the picker, and a change of language on the way.</summary>
public sealed class LanguageScreenTests
{
    [Fact]
    public void Every_language_of_the_picker_has_texts_of_its_own_and_a_group_of_the_walk()
    {
        // Every language of the picker has texts of its own, so that no screen may show English in it.
        Assert.All(LanguageWalk.Codes, code => Assert.True(File.Exists(Path.Join(LanguageWalk.LocaleFolder, code + ".txt")), $"There is no {code}.txt."));
        // The comparison minds order, so a code that is left out, doubled or moved between groups
        // 0 to Groups - 1 fails it.
        var walked = Enumerable.Range(0, LanguageWalk.Groups).SelectMany(group => LanguageWalk.Group(group).Cast<object[]>().Select(row => (string)row[0]));
        Assert.Equal(LanguageWalk.Codes, walked);
    }

    [Fact]
    public void Switching_the_language_in_the_settings_leaves_no_text_of_the_old_one_on_the_lobby_and_the_bet_screen()
    {
        using var app = TestApp.Start();
        LocaleManager.Instance.UpdateCurrLang("de");
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        app.RunToLobby();
        var table = LocaleManager.Instance.Table;
        var tags = File.ReadLines(Path.Join(LanguageWalk.LocaleFolder, "en.txt")).Select(line => line[..line.IndexOf('=')]).ToList();
        var english = tags.Select(tag => table.Find(Lang.English, tag)).ToHashSet();
        // A text that German shares with English is dropped, since it rightly stays on screen
        // after the switch.
        var german = tags.Select(tag => table.Find(Lang.German, tag)).Where(text => !english.Contains(text)).ToHashSet();

        app.Tap("gear");
        app.Tap("SETTINGS_LANGUAGE");
        app.Tap("ENGLISH");
        app.Tap("CONFIRM");
        app.Run(0.5f);
        // ToList reads the screen now, before Back and PLAY replace its texts.
        var left = app.Texts.Where(german.Contains).ToList();
        app.Back();
        app.Run(0.5f);
        app.Tap("PLAY");
        app.Run(0.6f);
        left.AddRange(app.Texts.Where(german.Contains));

        Assert.Empty(left);
    }
}
