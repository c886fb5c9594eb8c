using System.Text.RegularExpressions;
using Vexla.Engine.Content;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

/// <summary>What a player of each language reads where the game puts words and numbers together.</summary>
public sealed class OwnLanguageTests : HostTest
{
    static LocaleManager Texts => LocaleManager.Instance;

    /// <summary>
    /// One unit is asked for, so only the largest that is not zero appears: 7200 seconds are "2
    /// hours ". Seconds have two digits and no blank after them, and zero is written as seconds.
    /// Arabic changes the noun with the count and drops the number for two; Romanian puts "de"
    /// before the noun at 20.
    /// </summary>
    [Theory]
    [InlineData("ar", 12 * 3600, "12 ساعة ")]
    [InlineData("ar", 30 * 60, "30 دقيقة ")]
    [InlineData("ar", 11 * 86400, "11 يومًا ")]
    [InlineData("ar", 3 * 3600, "3 ساعات ")]
    [InlineData("ar", 2 * 86400, "يومين ")]
    [InlineData("ar", 100 * 86400, "100 يوم ")]
    [InlineData("ro", 20 * 3600, "20 de ore ")]
    [InlineData("ro", 5 * 3600, "5 ore ")]
    [InlineData("ru", 5 * 3600, "5 ч ")]
    [InlineData("fr", 0, "00 s")]
    [InlineData("en", 86400, "1 day ")]
    [InlineData("en", 7200, "2 hours ")]
    [InlineData("en", 120, "2 mins ")]
    public void Durations_take_the_form_of_their_count_in_each_language(string code, int seconds, string expected)
    {
        Texts.UpdateCurrLang(code);
        Assert.Equal(expected, KXTime.FormatTime(seconds, 1, shortForm: false));
    }

    /// <summary>
    /// Russian goes by the last digits, so 21 reads like 1, but 12 reads like 5. Romanian adds "de"
    /// at 20 and not at 101. French, Spanish and Italian add their preposition at whole millions
    /// only, so 1000000 and 1000001 differ. English has a single form for coins, hence "1 Coins".
    /// </summary>
    [Theory]
    [InlineData("ru", 5, "5 монет")]
    [InlineData("ru", 1, "1 монета")]
    [InlineData("ru", 21, "21 монета")]
    [InlineData("ru", 3, "3 монеты")]
    [InlineData("ru", 12, "12 монет")]
    [InlineData("ro", 1, "1 monedă")]
    [InlineData("ro", 19, "19 monede")]
    [InlineData("ro", 20, "20 de monede")]
    [InlineData("ro", 101, "101 monede")]
    [InlineData("ar", 5, "5 عملات")]
    [InlineData("ar", 11, "11 عملةً")]
    [InlineData("fr", 0, "0 pièce")]
    [InlineData("fr", 1000000, "1000000 de pièces")]
    [InlineData("fr", 1000001, "1000001 pièces")]
    [InlineData("es", 2000000, "2000000 de monedas")]
    [InlineData("it", 3000000, "3000000 di monete")]
    [InlineData("pt", 1500000, "1500000 moedas")]
    [InlineData("de", 1, "1 Münze")]
    [InlineData("el", 2, "2 κέρματα")]
    [InlineData("en", 1, "1 Coins")]
    public void Counts_take_the_variant_of_their_plural_category(string code, long count, string expected)
    {
        Texts.UpdateCurrLang(code);
        Assert.Equal(expected, Texts.GetCountString("GOLD_VAL", "NMBR", count));
    }

    [Theory]
    [InlineData("ar", 1, "ساعة", "يوم", "عملة واحدة")]
    [InlineData("ar", 2, "ساعتين", "يومين", "عملتان")]
    [InlineData("ar", 3, "3 ساعات", "3 أيام", "3 عملات")]
    [InlineData("ar", 11, "11 ساعة", "11 يومًا", "11 عملةً")]
    [InlineData("ar", 100, "100 ساعة", "100 يوم", "100 عملة")]
    [InlineData("iw", 1, "1 שעה", "1 יום", "1 מטבע")]
    [InlineData("iw", 2, "שעתיים", "יומיים", "2 מטבעות")]
    [InlineData("iw", 3, "3 שעות", "3 ימים", "3 מטבעות")]
    [InlineData("en", 1, "1 hour", "1 day", "1 Coins")]
    [InlineData("en", 2, "2 hours", "2 days", "2 Coins")]
    public void A_dual_or_a_single_one_names_its_number_where_the_language_does(string code, int count, string hours, string days, string coins)
    {
        Texts.UpdateCurrLang(code);
        // Unit 2 is hours and unit 3 is days. The formatter ends both with a blank, which the
        // expected words leave out.
        var shown = (KXTime.GetFormatForTimeUnit(count, 2, shortForm: false), KXTime.GetFormatForTimeUnit(count, 3, shortForm: false));
        Assert.Equal((hours + " ", days + " "), shown);
        Assert.Equal(coins, Texts.GetCountString("GOLD_VAL", "NMBR", count));
    }

    [Fact]
    public void A_named_count_stands_alone_inside_a_longer_duration_and_a_sentence()
    {
        Texts.UpdateCurrLang("ar");
        // Minutes are zero and are left out, while the seconds still follow with two digits. The
        // word for two hours stands without a number beside it.
        Assert.Equal("ساعتين 05 ث", KXTime.FormatTime(2 * 3600 + 5, 2, shortForm: false));
        // Seconds keep their digits even for two, unlike hours and days.
        Assert.Equal("02 ث", KXTime.FormatTime(2, 1, shortForm: false));
        // The shown "2" is given but does not appear, because the Arabic word already says two.
        Assert.Equal("يتحداك على عملتين", Texts.GetCountString("CHALLENGE_FOR", "NMBR", 2, "2"));
        // The placeholder need not be NMBR: in this text it is the number 1000 that gives way to
        // the count.
        Assert.Equal("العب مباراتين", Texts.GetCountString("QUEST_PLAY_MATCHES", "1000", 2));
        Texts.UpdateCurrLang("iw");
        // A duration of days ends with a blank, which would otherwise be left at the end of the
        // sentence.
        Assert.Equal("הבא בעוד יומיים", Texts.Join("NEXT_IN", KXTime.FormatTime(2 * 86400, 1, shortForm: false).TrimEnd()));
        Assert.Equal("2 דק' 00 שנ'", KXTime.FormatTime(120, 2, shortForm: false));
    }

    /// <summary>
    /// The count chooses the form and the shown text is what gets printed. 10K stands for 10000,
    /// which takes "de" in Romanian; judged by the digits 10 alone it would not.
    /// </summary>
    [Theory]
    [InlineData("ro", "CHALLENGE_FOR", 10000, "10K", "te provoacă la un meci pe 10K de monede")]
    [InlineData("ro", "REACHED_LIMIT", 5, "5", "Poți trimite cel mult 5 zaruri norocoase deodată.")]
    [InlineData("ru", "CHALLENGE_FOR", 2, "2", "вызывает тебя на матч за 2 монеты")]
    [InlineData("ru", "REACHED_LIMIT", 1, "1", "За раз можно отправить не больше 1 кубика удачи.")]
    [InlineData("en", "CHALLENGE_FOR", 1000000, "1M", "challenges you for 1M coins")]
    public void A_shown_amount_takes_the_form_of_the_count_behind_it(string code, string tag, long count, string shown, string expected)
    {
        Texts.UpdateCurrLang(code);
        Assert.Equal(expected, Texts.GetCountString(tag, "NMBR", count, shown));
    }

    /// <summary>
    /// Arabic goes by the last two digits above a hundred: 111 is many like 11, while 100 and 102
    /// are other. Zero differs widely: zero in Arabic, many in Russian, few in Romanian, one in
    /// French, other in German.
    /// </summary>
    [Theory]
    [InlineData(Lang.Arabic, new long[] { 0, 1, 2, 3, 10, 11, 99, 100, 102, 111 }, "zero one two few few many many other other many")]
    [InlineData(Lang.Russian, new long[] { 0, 1, 2, 4, 5, 11, 12, 21, 22, 111 }, "many one few few many many many one few many")]
    [InlineData(Lang.Romanian, new long[] { 0, 1, 2, 19, 20, 101, 119, 120 }, "few one few few other few few other")]
    [InlineData(Lang.French, new long[] { 0, 1, 2, 1000000, 1000001, 2000000 }, "one one other many other many")]
    [InlineData(Lang.Spanish, new long[] { 0, 1, 2, 1000000, 1000100 }, "other one other many other")]
    [InlineData(Lang.Portguese, new long[] { 0, 1, 3000000 }, "one one many")]
    [InlineData(Lang.Hindi, new long[] { 0, 1, 2 }, "one one other")]
    [InlineData(Lang.Hebrew, new long[] { 1, 2, 3 }, "one two other")]
    [InlineData(Lang.Japanese, new long[] { 1, 2 }, "other other")]
    [InlineData(Lang.German, new long[] { 0, 1, 2 }, "other one other")]
    public void The_plural_categories_follow_each_language(Lang language, long[] numbers, string categories)
    {
        Assert.Equal(categories, string.Join(' ', numbers.Select(number => PluralRules.Of(language, number))));
        // A category that a number can fall into must also be listed for its language, so the two
        // methods have to be changed together.
        Assert.All(numbers, number => Assert.Contains(PluralRules.Of(language, number), PluralRules.CategoriesOf(language)));
    }

    /// <summary>
    /// The value may stand first, last or in between, and Japanese joins it without a blank.
    /// </summary>
    [Theory]
    [InlineData("hi", "SENT_BY", "Ann ने भेजा")]
    [InlineData("ja", "ENDS_IN", "終了までAnn")]
    [InlineData("de", "NEXT_IN", "Der nächste in Ann")]
    [InlineData("en", "SENT_BY", "Sent by Ann")]
    public void A_joined_value_stands_where_the_language_puts_it(string code, string tag, string expected)
    {
        Texts.UpdateCurrLang(code);
        Assert.Equal(expected, Texts.Join(tag, "Ann"));
    }

    [Fact]
    public void In_hindi_the_time_of_the_next_one_comes_before_in()
    {
        Texts.UpdateCurrLang("hi");
        // Three units are allowed but only two appear: the zero minutes are dropped and the zero
        // seconds are written as 00.
        var time = KXTime.FormatTime(3 * 3600, 3, shortForm: false);
        Assert.Equal("अगला 3 घंटे 00 सेकंड में", Texts.Join("NEXT_IN", time));
        // The parts come without the blanks that Join sets around the value. A language with
        // nothing after the value gives an empty second part, not null.
        Assert.Equal(("अगला", "में"), Texts.JoinParts("NEXT_IN"));
        Texts.UpdateCurrLang("en");
        Assert.Equal("Next one in 3 hours 00 sec", Texts.Join("NEXT_IN", KXTime.FormatTime(3 * 3600, 3, shortForm: false)));
        Assert.Equal(("Next one in", ""), Texts.JoinParts("NEXT_IN"));
    }

    [Fact]
    public void A_city_and_a_tier_are_translated_only_under_the_name_they_came_with()
    {
        Texts.UpdateCurrLang("el");
        var city = new CityConfig { Id = 2, Name = "Coral Cove" };
        Assert.Equal("Όρμος των Κοραλλιών", Cities.NameOf(city));
        // The id is still 2, so the translation depends on the name as well: a city renamed by its
        // configuration shows the new name and not the translation of the old one.
        city.Name = "Harbour Lights";
        Assert.Equal("Harbour Lights", Cities.NameOf(city));

        Assert.Equal("Χρυσός", LeagueModal.NameOfTier(3));
        Texts.UpdateCurrLang("en");
        Assert.Equal(("Gold", "Coral Cove"), (LeagueModal.NameOfTier(3), Cities.NameOf(new CityConfig { Id = 2, Name = "Coral Cove" })));
    }

    [Fact]
    public void The_default_name_of_the_player_reads_in_their_language_and_any_other_name_as_it_stands()
    {
        Texts.UpdateCurrLang("ja");
        // Only the exact spelling "You" is taken as the default name. "you" differs in case and is
        // left as a name that somebody chose.
        Assert.Equal(("あなた", "Ann", "you"), (Texts.OwnName("You"), Texts.OwnName("Ann"), Texts.OwnName("you")));
    }

    [Fact]
    public void A_name_put_into_a_sentence_stands_as_a_word_of_its_own_so_that_it_needs_no_ending()
    {
        // The city's name in the guide's lines, a building's, the board's among the last week's results and a dice's: any
        // name of the tables, a downloaded one too, so no ending, prefix or article may be joined to it by hand. Japanese sets
        // its particles right after a word without changing it.
        string[] named = ["TUTORIAL_BUILD_WELCOME", "TUTORIAL_BUILD_DONE", "TUTORIAL_CITY_COMPLETE", "TUTORIAL_BUILD_FIRST", "TUTORIAL_BUILD_FIRST_2",
            "TUTORIAL_BUILD_SECOND", "TUTORIAL_BUILD_SECOND_2", "TUTORIAL_BUILD_THIRD", "RANKED_IN_LEADERBOARD", "NAMED_DICE"];
        // Finds a letter, mark, hyphen or Hebrew maqaf right beside a placeholder, on either side
        // and with or without an apostrophe between. "XYZ'de" is a fault, while "XYZ!" and "in
        // XYZ" are not.
        var joined = new Regex(@"[\p{L}\p{M}\-־]['’]?(XYZ|BLDG)|(XYZ|BLDG)['’]?[\p{L}\p{M}\-־]");
        var table = Texts.Table;
        var faults = Enum.GetValues<Lang>().Where(language => language is not (Lang.Japanese or Lang.Null))
            .SelectMany(language => named.Select(tag => (language, tag, text: table.Find(language, tag)!)))
            .Where(line => joined.IsMatch(line.text))
            .Select(line => $"{line.language} {line.tag}={line.text}");
        Assert.Empty(faults);
    }

    [Fact]
    public void Japanese_sets_no_half_width_colon_and_no_blank_between_a_number_and_its_words()
    {
        var rows = WireJson.Read<LocaleConfig>(Assets.ReadText("Config/locale") ?? "null").LocaleTags ?? [];
        // The letters of Japanese words: both kana, the ideographs and the long vowel mark.
        const string Word = @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}ー]";
        // Placeholders count as numbers here, since digits take their place when the text is
        // shown.
        const string Number = @"(\d|NMBR|X_NUM|Y_NUM|LVL|MAX)";
        var loose = new Regex($"{Number} +{Word}|{Word} +{Number}");
        // "5 回" and "回 NMBR" are faults and "5回" is not. Only the half-width colon is searched
        // for, so the full-width one passes, and rows without a Japanese text are skipped.
        Assert.Empty(rows.Where(row => row.Japanese is { } text && (text.Contains(':') || loose.IsMatch(text))).Select(row => $"{row.Key}={row.Japanese}"));
    }
}
