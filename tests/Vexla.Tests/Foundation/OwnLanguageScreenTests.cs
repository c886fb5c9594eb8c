/*
 * Logs in to the game, switches the language and reads the labels on the screen, looking for
 * leftover English, for letters that do not fit, and for counts and times worded or placed
 * wrongly. English() supplies the words that would betray an untranslated label, while Cramped and
 * Cut supply the labels that are too tight or cut off. Some tests set the language while logging
 * in and others once the lobby stands, where labels already drawn have to follow the change. The
 * app runs for a moment before its labels are read, so that windows have settled.
 */
using System.Text.RegularExpressions;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Social.Gems;
using Vexla.Game.Social.LuckyDice;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.City;

namespace Vexla.Tests.Foundation;

/// <summary>The logged-in screens in each language but English.</summary>
public sealed class OwnLanguageScreenTests
{
    static LocaleManager Texts => LocaleManager.Instance;

    /// <summary>
    /// Each code becomes one test case. Hebrew goes by iw and Indonesian by in, as elsewhere in the
    /// game.
    /// </summary>
    public static TheoryData<string> Translations => [.. "ur ar nl es pt in bn tr fa ro ru de iw fr ja it az el hi".Split(' ')];

    [Theory]
    [MemberData(nameof(Translations))]
    public void The_calendar_the_top_bar_and_the_league_show_no_english_word_that_the_language_translates(string code)
    {
        var user = SampleLogin.User();
        // With this login data the calendar opens without a tap, which the wait below relies on.
        user.DailyLoginData = new() { LoginStreak = 3, Days = 17, TimeLeft = 0.3f, IntervalExpireTime = 20 * 3600 };
        var app = TestApp.LoggedIn(Quests.QuestPlay.WithoutInvitation(user), _ => LocaleManager.Instance.UpdateCurrLang(code));
        app.RunUntil(() => app.Modals.IsOpen<DailyLoginRewardModal>(), 5);
        app.Run(0.6f);
        // A pair gives the tag and the value put in place of NMBR, so ("DAY_N", "5") is the
        // English label of day five. Words that the language writes just as English does are left
        // out, since seeing them proves nothing.
        var calendar = English("TODAY", "TOMORROW", ("DAY_N", "5"), ("DAY_N", "7"));
        Assert.DoesNotContain(app.Texts, text => calendar.Contains(text) || text.StartsWith("Lvl ", StringComparison.Ordinal));
        Assert.Contains(Texts.GetLocaleString("DAY_N", "NMBR", "5"), app.Texts);
        Shoot("calendar");

        // This app has no using of its own, because the variable is used again below, so it is
        // closed by hand before the next login.
        app.Dispose();

        using var lobby = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(code));
        // Shoot captures the variable and not its value, so from here on its pictures come from
        // the second app.
        app = lobby;
        Shoot("lobby");

        app.Tap(app.Find<LeagueBtn>());
        var league = app.Find<LeagueModal>();
        // The tier and the rows are read only after the spinner has gone, as the league is still
        // loading until then.
        app.RunUntil(() => !league.ShowsSpinner);
        app.Run(0.6f);
        Assert.Equal(Texts.GetLocaleString("LEAGUE_TIER_3"), league.TierName);
        Assert.DoesNotContain(app.Texts, text => English("LEAGUE_TIER_3", "YOU").Contains(text));
        Shoot("league");

        // Pictures are taken for three languages only; the checks themselves run for all of them.
        void Shoot(string screen)
        {
            if (code is "el" or "ja" or "ar")
                app.Screenshot($"own-language-{screen}-{code}");
        }
    }

    // The English texts of those tags that the current language writes otherwise, placeholders filled in.
    static string[] English(params object[] tags) =>
    [
        .. tags.Select(tag => tag is (string name, string value) ? (name, value) : ((string)tag, ""))
            .Where(tag => Texts.Table.Find(Lang.English, tag.Item1) != Texts.Table.Find(Texts.GetCurrLang(), tag.Item1))
            .Select(tag => Texts.Table.Find(Lang.English, tag.Item1)!.Replace("NMBR", tag.Item2)),
    ];

    [Theory]
    [MemberData(nameof(Translations))]
    public void No_label_of_the_lobby_or_the_build_cards_is_cut_shrunk_below_the_smallest_size_or_left_in_english(string code)
    {
        // The block closes this app before the loop starts one for each city.
        using (var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(code)))
        {
            app.Run(0.5f);
            Assert.Empty(Cramped(app));
        }

        // Each city's build cards, with the names of its buildings.
        int[] buildings = [3, 4, 4, 5, 5];
        // Index() counts from zero and CityAt from one, so the first pass opens city 1 with an
        // array of three zeros. The length of the array has to match the number of buildings in
        // that city.
        foreach (var (city, count) in buildings.Index())
        {
            using var app = TestApp.InLobby(coins: 0, user: user => user.CurrentCityInfo = CityPlay.CityAt(city + 1, new int[count]));
            LocaleManager.Instance.UpdateCurrLang(code);
            app.OpenBuildCards();
            app.Run(0.5f);
            Assert.Empty(Cramped(app));

            // The lobby was drawn in English first: its lock labels and the player's default name turn with the language
            // (a language that says "Level" as English does is judged by the name alone).
            var level = English(("LEVEL_N", "")).SingleOrDefault();
            // LEVEL_N was filled with an empty number, so level holds only the English wording and
            // StartsWith finds it before any number. It is null when the language writes the text
            // as English does.
            Assert.DoesNotContain(app.Texts, text => (level is not null && text.StartsWith(level, StringComparison.Ordinal)) || text is "You" or "YOU");
            if (code == "el" && city == 4)
                app.Screenshot("own-language-build-cards-el");
        }
    }

    /// <summary>
    /// The same nineteen languages as Translations, with Japanese moved to the end. A new language
    /// has to be added to both lists.
    /// </summary>
    public static TheoryData<string> LiveOpsTranslations => [.. "ur ar nl es pt in bn tr fa ro ru de iw fr it az el hi ja".Split(' ')];

    [Theory]
    [MemberData(nameof(LiveOpsTranslations))]
    public void No_label_of_the_daily_quests_or_the_season_pass_is_cut_or_shrunk_below_the_smallest_size(string code)
    {
        using var app = LiveOps.LiveOpsLobby.Enter();
        // The lobby is already open at this point, so its labels have to change while they are on
        // the screen.
        LocaleManager.Instance.UpdateCurrLang(code);
        app.Run(0.3f);

        app.Tap(app.Find<DailyQuestButton>());
        app.RunUntil(() => app.Modals.IsOpen<DailyQuestModal>());
        app.Run(0.6f);
        app.Screenshot($"own-language-daily-quests-{code}");
        AssertWhole(app);
        // The quests have to be closed before the season pass button behind them can be tapped.
        app.Back();
        app.Run(0.5f);

        app.Tap(app.Find<SeasonPassButton>());
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassModal>());
        app.Run(0.6f);
        app.Screenshot($"own-language-season-pass-{code}");
        AssertWhole(app);
    }

    /// <summary>
    /// Searches from the root, so labels behind an open modal count as well. Hidden and empty
    /// labels are passed over, and either sign, being truncated or not fitting, is enough.
    /// </summary>
    static IEnumerable<string> Cramped(TestApp app) =>
        app.Host.Root.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text != "" && (label.IsTruncated || !label.Fits))
            .Select(label => label.Text);

    /// <summary>
    /// Joins both kinds of fault into the message, so that one failure names every label concerned.
    /// </summary>
    static void AssertWhole(TestApp app)
    {
        var wrong = Cramped(app).Concat(Cut(app)).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The labels of the open modal, in view, whose letters the screen's edge or a clipping node cuts off.
    static IEnumerable<string> Cut(TestApp app) =>
        app.Modals.TopModal!.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text != "" && !LabelPlacement.OutOfView(label))
            .SelectMany(label => LabelPlacement.Cuts(label).Select(cut => $"{label.Text} {cut}"));

    /// <summary>
    /// Arabic has a word for two of both things. Hebrew has one for two days but keeps the digit
    /// for the gems. The blank after the days is part of the formatted duration.
    /// </summary>
    [Theory]
    [InlineData("ar", "يومين ", "تحتاج إلى جوهرتين إضافيتين.")]
    [InlineData("iw", "יומיים ", "חסרים לך עוד 2 יהלומים.")]
    public void The_season_left_and_the_gems_needed_read_a_count_of_two_as_the_language_does(string code, string days, string gems)
    {
        var user = SampleLogin.User();
        // Two days and five hours: the card shows only the largest unit, so the five hours must
        // not appear beside the word for two days.
        user.LeaguePacket!.LeagueSeasonTimeleft = 2 * 86400 + 5 * 3600;
        using var app = TestApp.LoggedIn(user, _ => LocaleManager.Instance.UpdateCurrLang(code));
        app.Tap("EVENTS");
        app.Run(0.6f);
        Assert.Contains(days, app.Texts);
        app.Screenshot($"own-language-dual-season-{code}");

        app.Modals.OpenLowGemSlidingPopup(2);
        app.Run(0.6f);
        Assert.Contains(gems, app.Texts);
        app.Screenshot($"own-language-dual-gems-{code}");
    }

    /// <summary>
    /// English puts words only before the time, Hindi only after it, and Turkish on both sides.
    /// </summary>
    [Theory]
    [InlineData("en", "Ends in", "")]
    [InlineData("tr", "Bitmesine", "kaldı")]
    [InlineData("hi", "", "में खत्म")]
    public void An_event_cards_timer_stands_between_the_words_that_its_language_puts_around_it(string code, string before, string after)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(code));
        app.Tap("EVENTS");
        app.Run(0.6f);

        var card = app.FindAll<Game.LiveOps.DiceHeist.DiceHeistEventCard>().Single(card => card.Node.ActiveInHierarchy);
        var shown = card.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text != "").Select(label => label.Text).ToList();

        // The card's name and pitch come first; then the row of its state.
        var row = shown.SkipWhile(text => text != Texts.GetLocaleString("EVENT_DICE_HEIST_PITCH")).Skip(1).ToList();
        // An empty part has no label of its own, so it is dropped: Hindi expects the time first
        // and then its words.
        string[] words = [.. new[] { before, "TIME", after }.Where(word => word != "")];
        // The time left depends on the clock, so any text like "2d 5h" is replaced by TIME before
        // comparing. Labels beyond the expected words are not looked at.
        Assert.Equal(words, row.Take(words.Length).Select(text => Regex.IsMatch(text, @"^\d+d \d+h\s*$") ? "TIME" : text));
    }

    [Theory]
    [InlineData("hi")]
    [InlineData("el")]
    [InlineData("ja")]
    [InlineData("ar")]
    public void The_lucky_dice_countdown_reads_in_the_order_of_the_language(string code)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(code));
        // With a send time set for each friend and for AN1_B1, and no dice left to the user, the
        // modal comes to the sheet that counts down to the next one.
        foreach (var friend in Game.Social.FriendsManager.Instance.GetAllFriends().Values)
            Game.Account.UserData.SetLuckyDiceSendTime(friend.UniqueId);
        Game.Account.UserData.SetLuckyDiceSendTime("AN1_B1");
        app.User.LuckyDices.Clear();
        app.Modals.OpenLuckyDiceModal();
        var sheet = app.Find<Game.Social.LuckyDice.LuckyDiceModal>().AddFriendsSheet;
        app.RunUntil(() => sheet.Node.ActiveInHierarchy);
        app.Run(0.6f);

        // The sheet's row: the words before the time, the time, and the words that follow it.
        var row = sheet.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text != "")
            .Select(label => label.Text).SkipWhile(text => text != Texts.JoinParts("NEXT_IN").Before).Take(3).ToList();
        var (before, after) = Texts.JoinParts("NEXT_IN");
        Assert.Equal(before, row[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", row[1]);
        // Where nothing follows the time, the third label belongs to something else and is not
        // compared.
        if (after != "")
            Assert.Equal(after, row[2]);
        // Of the four languages only Hindi has words after the time. This keeps the check above
        // from being skipped unnoticed if the Hindi text lost them.
        Assert.Equal(code == "hi", after != "");
        app.Screenshot($"own-language-countdown-{code}");
    }
}
