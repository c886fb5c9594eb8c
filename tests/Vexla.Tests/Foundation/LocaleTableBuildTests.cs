using System.Diagnostics;
using System.Text.Json;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

/// <summary>Runs the build step that assembles the localisation table on small tables of its own.</summary>
public sealed class LocaleTableBuildTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("locale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TranslationsThatLoseOrAddAPlaceholderOrLackATagAreRefused()
    {
        var (passed, output) = Assemble(
            """
            BET=Play for 1000 coins
            CODE=Room ROOM_ID, LVL XYZ
            GREET=Hi XYZ_NAME, X_NUM NMBR
            SPLIT=Share the 7 steps
            SINCE=Since 01-01-01
            TRY_AGAIN=TRY AGAIN
            BYE=Bye
            WAVE=Wave
            """,
            ("de", """
            BET=Spiel um 1.000 Münzen
            CODE=Raum ROOM_ID, XYZ LVL
            GREET=Hallo XYZ_NAME
            SPLIT=Teile die 7 Schritte mit 2 Bauern
            SINCE=Seit 01-01-01 und 01-01-01
            TRY_AGAIN=NOCHMAL
            STRAY=Fremd
            WAVE=
            """));

        Assert.False(passed);
        string[] faults =
        [
            "de.txt(1): the text of BET loses \"1000\" and adds \"1.000\".",
            "de.txt(3): the text of GREET loses \"X_NUM\", \"NMBR\".",
            "de.txt(4): the text of SPLIT adds \"2\".",
            "de.txt(5): the text of SINCE adds \"01-01-01\".",
            "de.txt has the tag STRAY, which en.txt does not have.",
            "de.txt has no text for the tag BYE of en.txt.",
            "de.txt has no text for the tag WAVE of en.txt.",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
        Assert.DoesNotContain("CODE", output);
        Assert.DoesNotContain("TRY_AGAIN", output);
    }

    [Fact]
    public void AFaithfulTranslationIsAssembledAndALanguageWithoutAFileShowsEnglish()
    {
        var (passed, output) = Assemble("GREET=Hi XYZ, {0} of 10\nBYE=Bye", ("de", "GREET=Hallo XYZ, {0} von 10\nBYE=Tschüss"));

        Assert.True(passed, output);
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, "obj", "locale")));
        var rows = table.RootElement.GetProperty("tags").EnumerateArray().ToDictionary(row => row.GetProperty("k").GetString()!);
        Assert.Equal("Hallo XYZ, {0} von 10", rows["GREET"].GetProperty("de").GetString());
        Assert.Equal("Tschüss", rows["BYE"].GetProperty("de").GetString());
        Assert.Equal("Hi XYZ, {0} of 10", rows["GREET"].GetProperty("ja").GetString());
        Assert.Equal("Bye", rows["BYE"].GetProperty("hi").GetString());
    }

    [Fact]
    public void MarkersAndNumbersAreSeenRightAgainstTheLettersOfAnyScriptButLatin()
    {
        var (passed, output) = Assemble(
            """
            PIPS=You have NMBR pips
            WINS=Win 3 games, XYZ_NAME!
            TIMES=1000x the bet
            CHEER=Go, go!
            HOLD=Hold on
            """,
            ("ja", """
            PIPS=ピップはNMBER個
            WINS=XYZ_NAMEさん、勝とう！
            TIMES=ベットの1000倍
            CHEER=NMBRがんばれ！
            HOLD=待って
            """),
            ("bn", """
            PIPS=তোমার NMBRটা পিপ আছে
            WINS=3টা খেলা জেতো, XYZ_NAMEদা!
            TIMES=বাজির 1000গুণ
            CHEER=চলো!
            HOLD=দাঁড়াও
            """),
            ("ro", """
            PIPS=Ai NMBR pepite
            WINS=Câștigă 3 jocuri, XYZ_NAME!
            TIMES=1000x miza
            CHEER=Hai!
            HOLD=STRÂNGE din dinți
            """));

        Assert.False(passed);
        string[] faults =
        [
            "ja.txt(1): the text of PIPS loses \"NMBR\".",
            "ja.txt(2): the text of WINS loses \"3\".",
            "ja.txt(4): the text of CHEER adds \"NMBR\".",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
        Assert.Equal(faults.Length, output.Split('\n').Count(line => line.Contains(": error", StringComparison.Ordinal)));
    }

    [Fact]
    public void VariantsOfPluralsAndJoinsAreCheckedAndOnlyTheirLanguageHoldsThem()
    {
        var english = "HOURS=hours\nFRIENDS_N=NMBR friends\nNEXT_IN=Next one in\nCOME=Play WUX with me\nSHOWN=NMBR / MAX\nGIFT=XYZ_NAME sent you NMBR coins";
        var (passed, output) = Assemble(english,
            ("ar", "HOURS=ساعة\nHOURS#few=ساعات\nHOURS#two=ساعتين\nFRIENDS_N=NMBR صديق\nFRIENDS_N#few=NMBR أصدقاء\nFRIENDS_N#one=صديق واحد\n"
                + "NEXT_IN=التالي بعد\nCOME=العب WUX معي\nSHOWN=NMBR / MAX\nGIFT=أرسل لك XYZ_NAME NMBR عملة\nGIFT#two=أرسل لك XYZ_NAME عملتين"),
            ("iw", "HOURS=שעות\nHOURS#two=שעתיים\nFRIENDS_N=NMBR חברים\nFRIENDS_N#one=NMBR חבר\nNEXT_IN=הבא בעוד\nCOME=שחק איתי WUX\n"
                + "SHOWN=NMBR / MAX\nGIFT=XYZ_NAME שלח לך NMBR מטבעות"),
            ("hi", "HOURS=घंटे\nFRIENDS_N=NMBR दोस्त\nNEXT_IN=अगला\nNEXT_IN#join={0} में अगला\nCOME=मेरे साथ WUX खेलो\nSHOWN=NMBR / MAX\n"
                + "GIFT=XYZ_NAME ने तुम्हें NMBR सिक्के भेजे"));
        Assert.True(passed, output);
        using (var table = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, "obj", "locale"))))
        {
            var rows = table.RootElement.GetProperty("tags").EnumerateArray().ToDictionary(row => row.GetProperty("k").GetString()!);
            Assert.Equal("ساعات", rows["HOURS#few"].GetProperty("ar").GetString());
            Assert.Equal("", rows["HOURS#few"].GetProperty("en").GetString());
            Assert.Equal("", rows["HOURS#few"].GetProperty("ru").GetString());
            Assert.Equal("{0} में अगला", rows["NEXT_IN#join"].GetProperty("hi").GetString());
            Assert.Equal(("أرسل لك XYZ_NAME عملتين", "שעתיים"), (rows["GIFT#two"].GetProperty("ar").GetString(), rows["HOURS#two"].GetProperty("iw").GetString()));
        }

        (passed, output) = Assemble(english + "\nBYE=Bye\nBYE#one=Bye",
            ("ru", "HOURS=часа\nHOURS#many=часов\nHOURS#two=часа\nFRIENDS_N=NMBR друга\nFRIENDS_N#many=друзей\nNEXT_IN=Следующий через\n"
                + "NEXT_IN#join=Следующий через\nSTRAY#few=x\nCOME=Сыграй со мной\nSHOWN=NMBR из 10\nBYE=Пока\nGIFT=XYZ_NAME прислал тебе NMBR монет"),
            ("ar", "HOURS=ساعة\nFRIENDS_N=NMBR صديق\nFRIENDS_N#few=أصدقاء\nNEXT_IN=التالي بعد\nCOME=العب WUX معي\nSHOWN=NMBR / MAX\nBYE=وداعًا\n"
                + "GIFT=أرسل لك XYZ_NAME NMBR عملة\nGIFT#two=أرسل لك NMBR عملة\nGIFT#one=عملة واحدة\nFRIENDS_N#two=5 صديقان"),
            ("iw", "HOURS=שעות\nFRIENDS_N=NMBR חברים\nFRIENDS_N#one=חבר אחד\nNEXT_IN=הבא בעוד\nCOME=שחק איתי WUX\nSHOWN=NMBR / MAX\nBYE=ביי\n"
                + "GIFT=XYZ_NAME שלח לך NMBR מטבעות"));
        Assert.False(passed);
        const string OnlyNaming = ", which only a form that names its number by itself may leave out";
        string[] faults =
        [
            "en.txt has the variant BYE#one",
            "ru.txt(3): \"two\" is none of the plural categories of ru (one, few, many), nor \"join\".",
            $"ru.txt(5): the variant FRIENDS_N#many loses \"NMBR\"{OnlyNaming} (in ru no form does).",
            "ru.txt(7): the variant NEXT_IN#join loses \"{0}\".",
            "ru.txt(8): the variant STRAY#few is of the tag STRAY, which en.txt does not have.",
            "ru.txt(9): the text of COME loses \"WUX\".",
            "ru.txt(10): the text of SHOWN loses \"MAX\" and adds \"10\".",
            $"ar.txt(3): the variant FRIENDS_N#few loses \"NMBR\"{OnlyNaming} (in ar only the forms of one and two do).",
            "ar.txt(9): the variant GIFT#two loses \"XYZ_NAME\".",
            "ar.txt(10): the variant GIFT#one loses \"XYZ_NAME\", \"NMBR\".",
            "ar.txt(11): the variant FRIENDS_N#two adds \"5\".",
            $"iw.txt(3): the variant FRIENDS_N#one loses \"NMBR\"{OnlyNaming} (in iw only the forms of two do).",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
    }

    (bool Passed, string Output) Assemble(string english, params (string Language, string Texts)[] translations)
    {
        Directory.CreateDirectory(Path.Join(folder, "Content", "Locale"));
        File.WriteAllText(Path.Join(folder, "Content", "Locale", "en.txt"), english);
        foreach (var (language, texts) in translations)
            File.WriteAllText(Path.Join(folder, "Content", "Locale", language + ".txt"), texts);
        File.WriteAllText(Path.Join(folder, "Table.proj"), $"""
            <Project>
              <PropertyGroup><IntermediateOutputPath>obj/</IntermediateOutputPath></PropertyGroup>
              <Import Project="{Path.Join(Repository.Root, "build", "Locale.targets")}" />
            </Project>
            """);

        var start = new ProcessStartInfo("dotnet", ["msbuild", "Table.proj", "-t:AssembleLocale", "-nologo", "-noAutoResponse", "-nodeReuse:false"])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using var build = Process.Start(start)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEnd();
        build.WaitForExit();
        return (build.ExitCode == 0, output.Result + errors);
    }
}
