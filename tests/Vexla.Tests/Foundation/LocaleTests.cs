using Vexla.Game.Foundation;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

public sealed class LocaleTests : HostTest
{
    static LocaleManager Texts => LocaleManager.Instance;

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

        Platform.Device.SystemLanguage = "de";
        Restart();
        Assert.Equal(expected, Texts.GetCurrLang());
    }

    [Fact]
    public void ChangingTheLanguageChangesTheTextsOnce()
    {
        Texts.Table = new LocaleTable(
        [
            new() { Key = "DAY", English = "day", German = "old" },
            new() { Key = "DAY", English = "day", German = "Tag" },
            new() { Key = "HI", English = "Hi XYZ\nLevel LVL", German = "Hi XYZ\nLevel LVL" },
            new() { Key = "BYE", English = "Bye", German = "" },
        ]);
        var changes = 0;
        EventManager.Instance.StartListening(EventType.LocaleChange, _ => changes++);

        Texts.UpdateCurrLang("DE");
        Texts.UpdateCurrLang("de");

        Assert.Equal(1, changes);
        Assert.Equal("1 Tag ", KXTime.FormatTime(86400, 1, shortForm: false));
        Assert.Equal("", Texts.GetLocaleString("BYE"));
        Assert.Equal("Hi Ann\nLevel 4", Texts.GetLocaleReplace("HI", "XYZ", "Ann", "LVL", "4"));
        Restart();
        Assert.Equal(Lang.German, Texts.GetCurrLang());
    }

    [Fact]
    public void AReadyTextPassesThroughButAnUnknownTagIsReported()
    {
        Assert.Equal("Well done, Ann!", Texts.GetLocaleString("Well done, Ann!"));
        Assert.Contains("NO_SUCH_TAG", Assert.ThrowsAny<Exception>(() => Texts.GetLocaleString("NO_SUCH_TAG")).Message);
    }

    [Theory]
    [InlineData("سلام", Lang.Arabic)]
    [InlineData("Ann বাংলা", Lang.Bengali)]
    [InlineData("नमस्ते", Lang.Hindi)]
    [InlineData("こんにちは", Lang.English)]
    public void ScriptsAreRecognised(string text, Lang expected) => Assert.Equal(expected, KxLangHelper.GetFirstLang(text));

    [Fact]
    public void TheBuiltInTableHasEveryEnglishTagInEveryLanguage()
    {
        var english = ReadSource("en")!;
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), english.Keys);

        var table = LocaleTable.BuiltIn();
        foreach (var language in Enum.GetValues<Lang>().Where(language => language != Lang.Null))
        {
            var own = ReadSource(LocaleManager.ConvertLangToStr(language));
            foreach (var (tag, text) in english)
                Assert.Equal(own?.GetValueOrDefault(tag) is { Length: > 0 } translated ? translated : text, table.Find(language, tag));
        }
    }

    /// <summary>A language's source file as tag and text, in its order; null when the language has none.</summary>
    static Dictionary<string, string>? ReadSource(string code)
    {
        var path = Path.Join(Repository.Root, $"src/Vexla.Game/Content/Locale/{code}.txt");
        return File.Exists(path)
            ? File.ReadAllLines(path).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..].Replace(@"\n", "\n"))
            : null;
    }
}
