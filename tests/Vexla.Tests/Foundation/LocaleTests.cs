using Vexla.Game.Foundation;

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
        Translate(en: "DAY=day\nHI=Hi XYZ\\nLevel LVL\nBYE=Bye", other: "DAY=old\r\nDAY=Tag\r\nBYE=");
        var changes = 0;
        EventManager.Instance.StartListening(EventType.LocaleChange, _ => changes++);

        Texts.UpdateCurrLang("DE");
        Texts.UpdateCurrLang("de");

        Assert.Equal(1, changes);
        Assert.Equal("1 Tag ", KXTime.FormatTime(86400, 1, shortForm: false));
        Assert.Equal("Bye", Texts.GetLocaleString("BYE"));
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

    static void Translate(string en, string other) => Texts.Table = new LocaleTable(code => code == "en" ? en : other);
}
