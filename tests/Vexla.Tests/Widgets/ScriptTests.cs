/*
 * Checks that text in the languages of the picker is drawn with real glyphs from the right font
 * and in the right direction. `Samples` feeds two tests: one splits its texts into runs and
 * inspects glyphs and font families, the other lays them out as screenshots for a person to look
 * at. The direction test instead puts its own text into a one-entry locale table and reads back
 * the label's lines as drawn. `LocaleManager.Instance` is shared, so a test sets the language
 * before it builds the labels that depend on it.
 */
using Vexla.Engine.Text;
using Vexla.Game.Foundation;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class ScriptTests
{
    // A title and a line of every language of the picker, with a player's name and an amount in it, and the family that must
    // draw the language's own letters. Latin, Greek and Cyrillic are the primary family's.
    static readonly (string Code, string Family, string Title, string Line)[] Samples =
    [
        ("en", "Lato", "Your turn!", "Marlowe won 1200 coins in the arena."),
        ("de", "Lato", "Du bist dran!", "Marlowe hat 1200 Münzen gewonnen. Größer!"),
        ("nl", "Lato", "Jij bent!", "Marlowe won 1200 munten. Nog één keer?"),
        ("pt", "Lato", "Sua vez!", "Marlowe ganhou 1200 moedas. Que emoção!"),
        ("es", "Lato", "¡Te toca!", "Marlowe ganó 1200 monedas. ¿Otra partida?"),
        ("fr", "Lato", "À toi !", "Marlowe a gagné 1200 pièces. Très bien joué !"),
        ("it", "Lato", "Tocca a te!", "Marlowe ha vinto 1200 monete. Un'altra? Sì!"),
        ("in", "Lato", "Giliranmu!", "Marlowe menang 1200 koin. Ayo main lagi!"),
        ("tr", "Lato", "Sıra sende!", "Marlowe 1200 jeton kazandı. İyi oyunlar, ğüşöç!"),
        ("ro", "Lato", "Rândul tău!", "Marlowe a câștigat 1200 de monede. Încă o țară?"),
        ("az", "Lato", "Növbə səndədir!", "Marlowe 1200 sikkə qazandı. Əla oyun, dostum!"),
        ("ru", "Lato", "Твой ход!", "Marlowe выиграл 1200 монет. Сыграем ещё?"),
        ("el", "Lato", "Σειρά σου!", "Ο Marlowe κέρδισε 1200 νομίσματα. Άλλο ένα;"),
        ("ar", "Noto Sans Arabic", "دورك!", "Marlowe ربح 1200 عملة. هل نلعب مرة أخرى؟"),
        ("fa", "Noto Sans Arabic", "نوبت توست!", "Marlowe ۱۲۰۰ سکه برد. یک دست دیگر؟"),
        ("ur", "Noto Sans Arabic", "آپ کی باری!", "Marlowe نے 1200 سکے جیتے۔ ایک اور کھیل؟"),
        ("iw", "Noto Sans Hebrew", "תורך!", "Marlowe זכה ב־1200 מטבעות. עוד משחק?"),
        ("bn", "Noto Sans Bengali", "তোমার পালা!", "Marlowe 1200 কয়েন জিতেছে। আরেকবার খেলবে?"),
        ("hi", "Noto Sans Devanagari", "आपकी बारी!", "Marlowe ने 1200 सिक्के जीते। एक और खेल?"),
        ("ja", "M PLUS 1", "あなたの番！", "Marloweが1200コインを獲得！もう一回遊ぶ？"),
    ];

    [Fact]
    public void EveryLanguageOfThePickerIsDrawnWithRealGlyphsFromAFontOfItsScript()
    {
        // A language entered twice or left out would otherwise go unnoticed, since the checks
        // below look at whatever is in the table.
        Assert.Equal(20, Samples.Select(sample => sample.Code).Distinct().Count());
        Assert.All(Samples, sample =>
        {
            foreach (var text in (string[])[sample.Title, sample.Line])
            {
                foreach (var weight in (FontWeight[])[FontWeight.Bold, FontWeight.Black])
                {
                    var runs = TextRun.Split(text, literal: true, weight, rightToLeft: false);
                    // Glyph 0 is a font's "missing character" box, so its absence means that the
                    // chosen font has the whole run.
                    Assert.All(runs, run => Assert.DoesNotContain((ushort)0, run.Shape.Glyphs));
                    // Picks the runs that hold the language's own letters. In the Arabic line
                    // "Marlowe" has no letter above 'z' and is left out, because the primary
                    // family may draw it; digits are not letters and do not count either. For the
                    // Lato languages any letter counts, so "Marlowe" is checked there too.
                    var own = runs.Where(run => run.Text.Any(character => char.IsLetter(character) && (character > 'z' || sample.Family == "Lato"))).ToList();
                    // `Assert.All` passes on an empty list, so an empty selection has to fail
                    // here.
                    Assert.NotEmpty(own);
                    Assert.All(own, run => Assert.Equal(sample.Family, run.Shape.Font.Typeface.FamilyName));
                }
            }
        });
    }

    /// <summary>
    /// The last argument is the line as seen from left to right. In the first case an Arabic reader
    /// starts at the right with Marlowe, and the words follow leftwards, while "Marlowe" and "1200"
    /// keep their own letter and digit order. The fourth case has no Arabic letters and stays "Play
    /// Marlowe" even though the language is Arabic.
    /// </summary>
    [Theory]
    [InlineData("ar", "XYZ ربح NMBR عملة", "عملة 1200 ربح Marlowe")]
    [InlineData("iw", "XYZ זכה ב־NMBR", "1200ב־ זכה Marlowe")]
    [InlineData("fa", "بازی XYZ", "Marlowe بازی")]
    [InlineData("ar", "Play XYZ", "Play Marlowe")]
    [InlineData("de", "XYZ hat NMBR gewonnen", "Marlowe hat 1200 gewonnen")]
    public void ARightToLeftLanguageRunsItsWayWhileNamesAndNumbersInsideKeepTheirs(string code, string text, string drawn)
    {
        using var app = TestApp.Empty();
        var language = LocaleManager.ConvertStrToLang(code);
        // The same text goes into the column of each language under test, so whichever one is
        // current finds it.
        LocaleManager.Instance.Table = new LocaleTable([new() { Key = "WON", English = text, Arabic = text, Persian = text, Hebrew = text, German = text }]);
        LocaleManager.Instance.UpdateCurrLang(code);
        var label = Theme.Body().Localized("WON", ("XYZ", "Marlowe"), ("NMBR", "1200"));

        // Makes sure the switch took effect; a fallback to another language could make the
        // left-to-right cases pass for the wrong reason.
        Assert.Equal(language, LocaleManager.Instance.GetCurrLang());
        // The pieces are joined as they stand, and a doubled space where two of them meet is
        // reduced to one, so that spacing does not decide the result.
        Assert.Equal(drawn, string.Join("", label.Lines).Replace("  ", " "));
    }

    [Fact]
    public void SampleLabelsOfEveryScriptAreDrawnForTheEye()
    {
        using var app = TestApp.Empty();
        // Twenty samples in chunks of ten give two pages, "scripts-1" and "scripts-2".
        foreach (var (page, samples) in Samples.Chunk(10).Index())
        {
            // `Select` is lazy: a row is made when the column below enumerates it. The language is
            // therefore switched right before that row's labels are created and filled, not for
            // all rows up front.
            var rows = samples.Select(sample =>
            {
                LocaleManager.Instance.UpdateCurrLang(sample.Code);
                var (title, line) = (Theme.Title(size: TextSize.Body), Theme.Body(size: TextSize.Small).AlignedLeft().Wide(440));
                LocaleManager.Instance.SetLocaleString(title, sample.Title);
                LocaleManager.Instance.SetLocaleString(line, sample.Line);
                return Layout.Row(Theme.Number(sample.Code, TextSize.Small).Wide(40), Layout.Column(title, line).Gap(2).Padded(new Insets(14, 10, 14, 16))
                    .Having(Theme.Panel(Tone.Paper, 18))).Gap(12);
            });
            app.Show(Layout.Layer(Theme.Backdrop(Tone.Night), Layout.Column(rows).Gap(12)));
            app.Run(0.2f);
            app.Screenshot($"scripts-{page + 1}");
        }
    }
}
