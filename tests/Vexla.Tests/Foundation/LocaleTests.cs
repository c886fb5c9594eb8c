/*
 * Checks how the current language is chosen, saved and restored, and how texts are read for it.
 * The tests share LocaleManager.Instance through Texts, and two of them put in a small LocaleTable
 * of their own so that the expected words do not hang on the shipped content. Restart() begins a
 * new run, so a language that outlives it was read back from the stored preference. The last test
 * compares the built-in table with the text files of the repository.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

public sealed class LocaleTests : HostTest
{
    static LocaleManager Texts => LocaleManager.Instance;

    /// <summary>
    /// The region is dropped (fr-CA gives fr) and Hebrew comes in as he but is reported as iw.
    /// Dutch and Hindi are languages of the game, yet as system languages they give English on a
    /// first run.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", Lang.French, "fr")]
    [InlineData("he", Lang.Hebrew, "iw")]
    [InlineData("nl", Lang.English, "en")]
    [InlineData("hi", Lang.English, "en")]
    [InlineData("", Lang.English, "en")]
    public void TheFirstRunTakesSomeSystemLanguagesAndKeepsItsChoice(string system, Lang expected, string code)
    {
        Platform.Device.SystemLanguage = system;
        Assert.Equal(code, Texts.GetCurrLangStr());

        // The device now says German, so a language chosen again at the restart would show up as
        // German here.
        Platform.Device.SystemLanguage = "de";
        Restart();
        Assert.Equal(expected, Texts.GetCurrLang());
    }

    [Fact]
    public void ChangingTheLanguageChangesTheTextsOnce()
    {
        // DAY stands twice to show that the later row wins: the duration below reads "Tag", not
        // "old". BYE has an empty German text, which is returned empty and not replaced by "Bye".
        Texts.Table = new LocaleTable(
        [
            new() { Key = "DAY", English = "day", German = "old" },
            new() { Key = "DAY", English = "day", German = "Tag" },
            new() { Key = "HI", English = "Hi XYZ\nLevel LVL", German = "Hi XYZ\nLevel LVL" },
            new() { Key = "BYE", English = "Bye", German = "" },
        ]);
        var changes = 0;
        EventManager.Instance.StartListening(Events.LocaleChange, () => changes++);

        Texts.UpdateCurrLang("DE");
        // Case does not matter in a code, so this names the language already in use and must not
        // raise LocaleChange a second time.
        Texts.UpdateCurrLang("de");

        Assert.Equal(1, changes);
        Assert.Equal("1 Tag ", KXTime.FormatTime(86400, 1, shortForm: false));
        Assert.Equal("", Texts.GetLocaleString("BYE"));
        Assert.Equal("Hi Ann\nLevel 4", Texts.GetLocaleReplace("HI", "XYZ", "Ann", "LVL", "4"));
        Restart();
        Assert.Equal(Lang.German, Texts.GetCurrLang());
    }

    [Fact]
    public void HindiIsChosenByItsCodeAndReadsItsOwnColumn()
    {
        LocaleTable table = new([new() { Key = "PLAY", English = "PLAY", German = "SPIELEN", Hindi = "खेलें" }]);
        Texts.Table = table;

        Texts.UpdateCurrLang("HI");

        Assert.Equal((Lang.Hindi, "hi"), (Texts.GetCurrLang(), Texts.GetCurrLangStr()));
        Assert.Equal("खेलें", Texts.GetLocaleString("PLAY"));
        // The choice is saved as the number 7. Another number for Hindi would no longer match the
        // choices already saved.
        Assert.Equal(7, KXPrefStore.GetInt(Prefs.CurrLang));
        Restart();
        // The table is set again after the restart, so that the check still rests on the row of
        // this test.
        Texts.Table = table;
        Assert.Equal(("hi", "खेलें"), (Texts.GetCurrLangStr(), Texts.GetLocaleString("PLAY")));
    }

    /// <summary>
    /// Turkish and Azerbaijani keep two letters apart, i with İ and ı with I, while English turns i
    /// into I. Greek capitals lose their accents: ώ becomes Ω.
    /// </summary>
    [Theory]
    [InlineData("tr", "bilgi ışık", "BİLGİ IŞIK")]
    [InlineData("az", "işıq", "İŞIQ")]
    [InlineData("el", "Πώς παίζεται", "ΠΩΣ ΠΑΙΖΕΤΑΙ")]
    [InlineData("en", "bilgi", "BILGI")]
    public void CapitalsAreWrittenAsTheLanguageWritesThem(string code, string text, string capitals)
    {
        Assert.Equal(capitals, LocaleManager.CapitalsOf(code.ToUpperInvariant(), text));
        Texts.UpdateCurrLang(code);
        Assert.Equal(capitals, Reading.Current.Upper(text));
    }

    [Fact]
    public void EveryLanguageOfThePickerSelectsItselfAndReportsItsCode()
    {
        var codes = ConfigManager.Instance.GetLanguageMap().Keys.Select(code => code.ToLowerInvariant()).ToList();

        // Both sides are sorted lists, not sets, so a language missing from the picker fails and
        // so does one that two codes select.
        Assert.Equal(Enum.GetValues<Lang>().Where(language => language != Lang.Null).Order(), codes.Select(LocaleManager.ConvertStrToLang).Order());
        Assert.All(codes, code => Assert.Equal(code, LocaleManager.ConvertLangToStr(LocaleManager.ConvertStrToLang(code))));
    }

    /// <summary>
    /// A sentence that is no tag comes back unchanged, while an unknown name in the form of a tag
    /// throws, with that name in the message.
    /// </summary>
    [Fact]
    public void AReadyTextPassesThroughButAnUnknownTagIsReported()
    {
        Assert.Equal("Well done, Ann!", Texts.GetLocaleString("Well done, Ann!"));
        Assert.Contains("NO_SUCH_TAG", Assert.ThrowsAny<Exception>(() => Texts.GetLocaleString("NO_SUCH_TAG")).Message);
    }

    /// <summary>
    /// Latin letters in front are passed over, as "Ann বাংলা" gives Bengali. Japanese is not told
    /// apart here and gives English.
    /// </summary>
    [Theory]
    [InlineData("سلام", Lang.Arabic)]
    [InlineData("Ann বাংলা", Lang.Bengali)]
    [InlineData("नमस्ते", Lang.Hindi)]
    [InlineData("こんにちは", Lang.English)]
    public void ScriptsAreRecognised(string text, Lang expected) => Assert.Equal(expected, KxLangHelper.GetFirstLang(text));

    [Fact]
    public void TheBuiltInTableHasEveryEnglishTagInEveryLanguage()
    {
        var source = TextFile("en");
        // A dictionary that has only been added to lists its keys in the order of the file, so
        // this demands that en.txt is sorted by ordinal comparison.
        Assert.Equal(source.Keys.Order(StringComparer.Ordinal), source.Keys);

        // A language with a file of its own says what it has translated, and English stands in for the rest.
        var translations = Enum.GetValues<Lang>().ToDictionary(language => language, language => TextFile(LocaleManager.ConvertLangToStr(language)));
        var table = LocaleTable.BuiltIn();
        foreach (var (tag, english) in source)
        {
            Assert.All(Enum.GetValues<Lang>(), language =>
                Assert.Equal(translations[language].GetValueOrDefault(tag) is { Length: > 0 } own ? own : english, table.Find(language, tag)));
        }

        static Dictionary<string, string> TextFile(string code)
        {
            var path = Path.Join(Repository.Root, $"src/Vexla.Game/Content/Locale/{code}.txt");
            // A language without a file gives an empty dictionary, so English is expected for each
            // tag. Only the first = divides a line, and later ones belong to the text; a line
            // without one throws, as does a tag written twice.
            return !File.Exists(path)
                ? []
                : File.ReadAllLines(path).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..].Replace(@"\n", "\n"));
        }
    }
}
