using Vexla.Game.Foundation;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Social.Ladders;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Foundation;

/// <summary>The logged-in screens in each language but English.</summary>
public sealed class OwnLanguageScreenTests
{
    static LocaleManager Texts => LocaleManager.Instance;

    public static TheoryData<string> Translations => [.. "ur ar nl es pt in bn tr fa ro ru de iw fr ja it az el hi".Split(' ')];

    [Theory]
    [MemberData(nameof(Translations))]
    public void The_calendar_the_top_bar_and_the_league_show_no_english_word_that_the_language_translates(string code)
    {
        var user = SampleLogin.User();
        user.DailyLoginData = new() { LoginStreak = 3, Days = 17, TimeLeft = 0.3f, IntervalExpireTime = 20 * 3600 };
        var app = TestApp.LoggedIn(Quests.QuestPlay.WithoutInvitation(user), _ => LocaleManager.Instance.UpdateCurrLang(code));
        app.RunUntil(() => app.Modals.IsOpen<DailyLoginRewardModal>(), 5);
        app.Run(0.6f);
        var calendar = English("TODAY", "TOMORROW", ("DAY_N", "5"), ("DAY_N", "7"));
        Assert.DoesNotContain(app.Texts, text => calendar.Contains(text) || text.StartsWith("Lvl ", StringComparison.Ordinal));
        Assert.Contains(Texts.GetLocaleString("DAY_N", "NMBR", "5"), app.Texts);
        Shoot("calendar");

        app.Dispose();

        using var lobby = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(code));
        app = lobby;
        Shoot("lobby");

        app.Tap(app.Find<LeagueBtn>());
        var league = app.Find<LeagueModal>();
        app.RunUntil(() => !league.ShowsSpinner);
        app.Run(0.6f);
        Assert.Equal(Texts.GetLocaleString("LEAGUE_TIER_3"), league.TierName);
        Assert.DoesNotContain(app.Texts, text => English("LEAGUE_TIER_3", "YOU").Contains(text));
        Shoot("league");

        void Shoot(string screen)
        {
            if (code is "el" or "ja" or "ar")
                app.Screenshot($"own-language-{screen}-{code}");
        }

        // The English texts of those tags that the language writes otherwise, placeholders filled in.
        string[] English(params object[] tags) =>
        [
            .. tags.Select(tag => tag is (string name, string value) ? (name, value) : ((string)tag, ""))
                .Where(tag => Texts.Table.Find(Lang.English, tag.Item1) != Texts.Table.Find(Texts.GetCurrLang(), tag.Item1))
                .Select(tag => Texts.Table.Find(Lang.English, tag.Item1)!.Replace("NMBR", tag.Item2)),
        ];
    }
}
