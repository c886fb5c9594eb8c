/*
 * Builds small locale tables with the AssembleLocale target of Locale.targets and checks what the
 * build accepts, reports and writes. Each test hands Assemble the English texts and some
 * translations; Assemble writes them as files, runs dotnet msbuild on them and returns whether it
 * passed, with all it printed. A build that passes leaves its table as JSON in obj/locale under
 * the test's folder, where the tests read it. xUnit makes a new instance for each test, so tests
 * share no folder, but two calls of Assemble within one test do.
 */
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
        // Placeholders and numbers are compared by how often they occur, not by their order: CODE
        // may swap LVL and XYZ, while SINCE fails because its date stands twice against once in
        // English. Numbers are compared as written, so 1.000 is not 1000. BYE has no line and WAVE
        // an empty text, and both count as missing.
        var (passed, output) = Assemble(
            """
            BET=Play for 1000 coins
            BYE=Bye
            CODE=Room ROOM_ID, LVL XYZ
            GREET=Hi XYZ_NAME, X_NUM NMBR
            SINCE=Since 01-01-01
            SPLIT=Share the 7 steps
            TRY_AGAIN=TRY AGAIN
            WAVE=Wave
            """,
            ("de", """
            BET=Spiel um 1.000 Münzen
            CODE=Raum ROOM_ID, XYZ LVL
            GREET=Hallo XYZ_NAME
            SINCE=Seit 01-01-01 und 01-01-01
            SPLIT=Teile die 7 Schritte mit 2 Bauern
            STRAY=Fremd
            TRY_AGAIN=NOCHMAL
            WAVE=
            """));

        Assert.False(passed);
        string[] faults =
        [
            "de.txt(1): the text of BET loses \"1000\" and adds \"1.000\".",
            "de.txt(3): the text of GREET loses \"X_NUM\", \"NMBR\".",
            "de.txt(5): the text of SPLIT adds \"2\".",
            "de.txt(4): the text of SINCE adds \"01-01-01\".",
            "de.txt has the tag STRAY, which en.txt does not have.",
            "de.txt has no text for the tag BYE of en.txt.",
            "de.txt has no text for the tag WAVE of en.txt.",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
        // A reordered text raises no error, so its tag must not turn up anywhere in the output.
        Assert.DoesNotContain("CODE", output);
        // The capitals of TRY AGAIN are plain words, not placeholders, so NOCHMAL loses nothing.
        Assert.DoesNotContain("TRY_AGAIN", output);
    }

    [Fact]
    public void AFaithfulTranslationIsAssembledAndALanguageWithoutAFileShowsEnglish()
    {
        var (passed, output) = Assemble("BYE=Bye\nGREET=Hi XYZ, {0} of 10", ("de", "BYE=Tschüss\nGREET=Hallo XYZ, {0} von 10"));

        Assert.True(passed, output);
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, "obj", "locale")));
        // Each row holds its tag under "k" and one text for each language under that language's
        // code.
        var rows = table.RootElement.GetProperty("tags").EnumerateArray().ToDictionary(row => row.GetProperty("k").GetString()!);
        Assert.Equal("Hallo XYZ, {0} von 10", rows["GREET"].GetProperty("de").GetString());
        Assert.Equal("Tschüss", rows["BYE"].GetProperty("de").GetString());
        // Only de has a file here, so ja and hi take the English text.
        Assert.Equal("Hi XYZ, {0} of 10", rows["GREET"].GetProperty("ja").GetString());
        Assert.Equal("Bye", rows["BYE"].GetProperty("hi").GetString());
    }

    [Fact]
    public void MarkersAndNumbersAreSeenRightAgainstTheLettersOfAnyScriptButLatin()
    {
        // A marker or number must be found even when a letter of another script touches it: 1000倍
        // and 1000গুণ count as the 1000 of 1000x, and NMBRটা as NMBR. The misspelt NMBER個 is no
        // marker, so PIPS only loses NMBR. STRÂNGE is an ordinary word, though its Â lies outside
        // A to Z.
        var (passed, output) = Assemble(
            """
            CHEER=Go, go!
            HOLD=Hold on
            PIPS=You have NMBR pips
            TIMES=1000x the bet
            WINS=Win 3 games, XYZ_NAME!
            """,
            ("ja", """
            CHEER=NMBRがんばれ！
            HOLD=待って
            PIPS=ピップはNMBER個
            TIMES=ベットの1000倍
            WINS=XYZ_NAMEさん、勝とう！
            """),
            ("bn", """
            CHEER=চলো!
            HOLD=দাঁড়াও
            PIPS=তোমার NMBRটা পিপ আছে
            TIMES=বাজির 1000গুণ
            WINS=3টা খেলা জেতো, XYZ_NAMEদা!
            """),
            ("ro", """
            CHEER=Hai!
            HOLD=STRÂNGE din dinți
            PIPS=Ai NMBR pepite
            TIMES=1000x miza
            WINS=Câștigă 3 jocuri, XYZ_NAME!
            """));

        Assert.False(passed);
        string[] faults =
        [
            "ja.txt(3): the text of PIPS loses \"NMBR\".",
            "ja.txt(5): the text of WINS loses \"3\".",
            "ja.txt(1): the text of CHEER adds \"NMBR\".",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
        // The count makes the list complete: one error more, such as one for bn or ro, fails the
        // test.
        Assert.Equal(faults.Length, output.Split('\n').Count(line => line.Contains(": error", StringComparison.Ordinal)));
    }

    [Fact]
    public void VariantsOfPluralsAndJoinsAreCheckedAndOnlyTheirLanguageHoldsThem()
    {
        // A variant is a tag with # and a plural category or "join". The Arabic forms of one and
        // two may drop NMBR, as GIFT#two does, but Hebrew may drop it only in the form of two, so
        // its FRIENDS_N#one keeps it. A join needs {0}, although the English NEXT_IN has none.
        var english = "COME=Play WUX with me\nFRIENDS_N=NMBR friends\nGIFT=XYZ_NAME sent you NMBR coins\nHOURS=hours\nNEXT_IN=Next one in\nSHOWN=NMBR / MAX";
        var (passed, output) = Assemble(english,
            ("ar", "COME=العب WUX معي\nFRIENDS_N=NMBR صديق\nFRIENDS_N#few=NMBR أصدقاء\nFRIENDS_N#one=صديق واحد\nGIFT=أرسل لك XYZ_NAME NMBR عملة\n"
                + "GIFT#two=أرسل لك XYZ_NAME عملتين\nHOURS=ساعة\nHOURS#few=ساعات\nHOURS#two=ساعتين\nNEXT_IN=التالي بعد\nSHOWN=NMBR / MAX"),
            ("iw", "COME=שחק איתי WUX\nFRIENDS_N=NMBR חברים\nFRIENDS_N#one=NMBR חבר\nGIFT=XYZ_NAME שלח לך NMBR מטבעות\nHOURS=שעות\nHOURS#two=שעתיים\n"
                + "NEXT_IN=הבא בעוד\nSHOWN=NMBR / MAX"),
            ("hi", "COME=मेरे साथ WUX खेलो\nFRIENDS_N=NMBR दोस्त\nGIFT=XYZ_NAME ने तुम्हें NMBR सिक्के भेजे\nHOURS=घंटे\nNEXT_IN=अगला\nNEXT_IN#join={0} में अगला\n"
                + "SHOWN=NMBR / MAX"));
        Assert.True(passed, output);
        using (var table = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, "obj", "locale"))))
        {
            var rows = table.RootElement.GetProperty("tags").EnumerateArray().ToDictionary(row => row.GetProperty("k").GetString()!);
            Assert.Equal("ساعات", rows["HOURS#few"].GetProperty("ar").GetString());
            // A plain tag falls back to English, but a variant stays empty in English and in a
            // language that does not define it.
            Assert.Equal("", rows["HOURS#few"].GetProperty("en").GetString());
            Assert.Equal("", rows["HOURS#few"].GetProperty("ru").GetString());
            Assert.Equal("{0} में अगला", rows["NEXT_IN#join"].GetProperty("hi").GetString());
            Assert.Equal(("أرسل لك XYZ_NAME عملتين", "שעתיים"), (rows["GIFT#two"].GetProperty("ar").GetString(), rows["HOURS#two"].GetProperty("iw").GetString()));
        }

        (passed, output) = Assemble("BYE=Bye\nBYE#one=Bye\n" + english,
            ("ru", "BYE=Пока\nCOME=Сыграй со мной\nFRIENDS_N=NMBR друга\nFRIENDS_N#many=друзей\nGIFT=XYZ_NAME прислал тебе NMBR монет\nHOURS=часа\n"
                + "HOURS#many=часов\nHOURS#two=часа\nNEXT_IN=Следующий через\nNEXT_IN#join=Следующий через\nSHOWN=NMBR из 10\nSTRAY#few=x"),
            ("ar", "BYE=وداعًا\nCOME=العب WUX معي\nFRIENDS_N=NMBR صديق\nFRIENDS_N#few=أصدقاء\nFRIENDS_N#two=5 صديقان\nGIFT=أرسل لك XYZ_NAME NMBR عملة\n"
                + "GIFT#one=عملة واحدة\nGIFT#two=أرسل لك NMBR عملة\nHOURS=ساعة\nNEXT_IN=التالي بعد\nSHOWN=NMBR / MAX"),
            ("iw", "BYE=ביי\nCOME=שחק איתי WUX\nFRIENDS_N=NMBR חברים\nFRIENDS_N#one=חבר אחד\nGIFT=XYZ_NAME שלח לך NMBR מטבעות\nHOURS=שעות\n"
                + "NEXT_IN=הבא בעוד\nSHOWN=NMBR / MAX"));
        // The second call has overwritten ar.txt and iw.txt, but the hi.txt of the first still
        // lies in the folder and has no BYE. The output can thus hold more errors than the list
        // below, which is searched for and not counted.
        Assert.False(passed);
        const string OnlyNaming = ", which only a form that names its number by itself may leave out";
        // Leaving out NMBR excuses no other change: the Arabic FRIENDS_N#two may drop it but still
        // fails for its added 5. GIFT#one loses XYZ_NAME as well, and then the message names both.
        string[] faults =
        [
            "en.txt has the variant BYE#one",
            "ru.txt(8): \"two\" is none of the plural categories of ru (one, few, many), nor \"join\".",
            $"ru.txt(4): the variant FRIENDS_N#many loses \"NMBR\"{OnlyNaming} (in ru no form does).",
            "ru.txt(10): the variant NEXT_IN#join loses \"{0}\".",
            "ru.txt(12): the variant STRAY#few is of the tag STRAY, which en.txt does not have.",
            "ru.txt(2): the text of COME loses \"WUX\".",
            "ru.txt(11): the text of SHOWN loses \"MAX\" and adds \"10\".",
            $"ar.txt(4): the variant FRIENDS_N#few loses \"NMBR\"{OnlyNaming} (in ar only the forms of one and two do).",
            "ar.txt(8): the variant GIFT#two loses \"XYZ_NAME\".",
            "ar.txt(7): the variant GIFT#one loses \"XYZ_NAME\", \"NMBR\".",
            "ar.txt(5): the variant FRIENDS_N#two adds \"5\".",
            $"iw.txt(4): the variant FRIENDS_N#one loses \"NMBR\"{OnlyNaming} (in iw only the forms of two do).",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
    }

    [Fact]
    public void AFileWhoseTagsAreOutOfOrderIsRefusedWhileVariantsStandRightAfterTheirTag()
    {
        // Each file is checked for its own order, not against that of en.txt: ru and ro rightly
        // start with BYE, which English has last. HOURS#few belongs between HOURS and HOURS_LEFT,
        // and ru has it there; ro has its variant after HOURS_LEFT.
        var (passed, output) = Assemble("HOURS=hours\nHOURS_LEFT=NMBR hours left\nBYE=Bye",
            ("ru", "BYE=Пока\nHOURS=часов\nHOURS#few=часа\nHOURS_LEFT=Осталось NMBR часов"),
            ("ro", "BYE=Pa\nHOURS=ore\nHOURS_LEFT=Au rămas NMBR ore\nHOURS#one=oră"));

        Assert.False(passed);
        string[] faults =
        [
            "en.txt(3): the tag BYE stands after HOURS_LEFT; the lines are sorted by tag, a tag's variants right after it.",
            "ro.txt(4): the tag HOURS#one stands after HOURS_LEFT",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, output));
        // Exactly two errors, so the well-ordered ru.txt causes none.
        Assert.Equal(faults.Length, output.Split('\n').Count(line => line.Contains(": error", StringComparison.Ordinal)));
    }

    (bool Passed, string Output) Assemble(string english, params (string Language, string Texts)[] translations)
    {
        // Does nothing when the folder exists, so a test may call Assemble again; files of
        // languages that the new call does not name stay as they were.
        Directory.CreateDirectory(Path.Join(folder, "Content", "Locale"));
        File.WriteAllText(Path.Join(folder, "Content", "Locale", "en.txt"), english);
        foreach (var (language, texts) in translations)
            File.WriteAllText(Path.Join(folder, "Content", "Locale", language + ".txt"), texts);
        // The project only imports the repository's own targets and sends the output to obj/
        // beside itself, which keeps the build out of the repository's folders.
        File.WriteAllText(Path.Join(folder, "Table.proj"), $"""
            <Project>
              <PropertyGroup><IntermediateOutputPath>obj/</IntermediateOutputPath></PropertyGroup>
              <Import Project="{Path.Join(Repository.Root, "build", "Locale.targets")}" />
            </Project>
            """);

        // Response files are ignored, so that no options from outside change the build, and no
        // node is kept for reuse, as it would outlive the test whose folder Dispose deletes.
        var start = new ProcessStartInfo("dotnet", ["msbuild", "Table.proj", "-t:AssembleLocale", "-nologo", "-noAutoResponse", "-nodeReuse:false"])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using var build = Process.Start(start)!;
        // Both streams are read at the same time. Read one after the other, the build could fill
        // the pipe that nobody empties and wait forever, and the test with it.
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEnd();
        build.WaitForExit();
        // The errors follow the standard output in one string, so a test finds a message whichever
        // stream carried it.
        return (build.ExitCode == 0, output.Result + errors);
    }
}
