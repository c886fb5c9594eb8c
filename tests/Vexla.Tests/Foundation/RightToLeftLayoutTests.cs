using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Paging;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Social;

namespace Vexla.Tests.Foundation;

/// <summary>
/// In the languages read from the right the lobby's bars, the carousels, the switches and the rows of players run from the
/// right, and a swipe to the right pages on; in the others all of it runs from the left, as before.
/// </summary>
public sealed class RightToLeftLayoutTests
{
    static readonly PageType[] MenuOrder =
        [PageType.StorePage, PageType.FriendsPage, PageType.HomePage, PageType.CollectionsPage, PageType.EventsPage];

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("iw", true)]
    public void The_lobby_bars_and_the_switches_run_the_way_the_language_is_read(string code, bool fromRight)
    {
        using var app = InLobby(code);
        var menu = app.Find<BottomMenu>();
        var places = MenuOrder.Select(page => X(menu[page])).ToList();
        Assert.Equal(fromRight ? places.OrderDescending() : places.Order(), places);

        // The picture and the coins at the start of the reading, the settings at its end; the XP bar fills from its star.
        var bar = app.Find<Headup>();
        var picture = app.Find<LivelyButton>(button => button.Node.Name == "ProfilePicture");
        Assert.Equal((fromRight, fromRight), (X(picture) > X(bar.SettingsButton), X(bar.GoldContainer) > X(bar.GemContainer)));
        var star = bar.XpBar.Node.FindAll<Image>().Single(image => image.Node.Width == 44);
        Assert.Equal(fromRight, X(star) > X(bar.XpBar));
        app.Screenshot($"rtl-{code}-lobby");

        // A switch that is on has its knob at the end of the reading, and one that is off at its start.
        app.Tap("gear");
        app.Run(0.6f);
        var sound = app.Find<Toggle>(toggle => toggle.Node.Name == "SETTINGS_SOUND");
        var knob = sound.Node.FindAll<Plate>().Single();
        Assert.True(sound.IsOn);
        Assert.Equal(fromRight, X(knob) < X(sound));
        app.Tap(sound);
        app.Run(0.4f);
        Assert.Equal((false, fromRight), (sound.IsOn, X(knob) > X(sound)));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("iw", true)]
    [InlineData("ar", true)]
    public void The_next_page_and_the_next_arena_lie_the_way_the_language_is_read_and_a_swipe_from_there_brings_them(string code, bool fromRight)
    {
        using var app = InLobby(code);
        // A swipe pulls the next card in from where it lies: from the left when the language is read from the right.
        var pull = new Vector2(fromRight ? 220 : -220, 0);

        app.Tap("gear");
        app.Tap("HOW_TO_PLAY");
        app.Run(0.6f);
        var pages = app.Find<RulesModal>().Node.FindAll<BaseCarousel>().Single();
        var scroll = pages.Node.FindAll<SnapScroll>().Single();
        var next = pages.Node.FindAll<ThemeButton>().Single(button => button.Node.Name == "next");
        Assert.Equal((fromRight, fromRight), (X(scroll.Panels[1]) < X(scroll.Panels[0]), X(next) < X(pages)));
        var middle = scroll.Node.WorldRect.Center;
        app.Drag(middle, middle + pull);
        app.Run(0.6f);
        Assert.Equal(1, pages.CurrentIndex);
        app.Screenshot($"rtl-{code}-rules-swiped");
        app.Drag(middle, middle - pull);
        app.Run(0.6f);
        Assert.Equal(0, pages.CurrentIndex);
        app.Tap(next);
        app.Run(0.6f);
        Assert.Equal(1, pages.CurrentIndex);
        app.Back();
        app.Back();
        app.Run(0.5f);

        app.Tap("PLAY");
        app.Run(0.6f);
        var bet = app.Find<VexlaBetScreenModal>();
        var arrow = bet.Node.FindAll<ThemeButton>().Single(button => button.Node.Name == "next");
        Assert.Equal((fromRight, fromRight), (X(bet.Arenas[1]) < X(bet.Arenas[0]), X(arrow) < X(bet)));
        var card = bet.Arenas[0].Node.WorldRect.Center;
        app.Drag(card, card + pull);
        app.Run(0.6f);
        Assert.True(Math.Abs(X(bet.Arenas[1]) - X(bet)) < 1, "The second arena was not brought to the middle.");
        app.Screenshot($"rtl-{code}-bet-swiped");
    }

    [Fact]
    public void Choosing_a_language_read_from_the_right_turns_the_lobby_and_the_rows_of_players_round_at_once()
    {
        var user = SampleLogin.User();
        user.Fbid = "fb-robin";
        using var app = SocialPlay.LoggedIn(user);
        KXPrefStore.SetBool(Prefs.BypassFBAuth, true);
        app.RunUntil(() => FriendsManager.Instance.GetFbFriends().Count > 0);
        var menu = app.Find<BottomMenu>();
        Assert.True(X(menu[PageType.StorePage]) < X(menu[PageType.EventsPage]));

        LocaleManager.Instance.UpdateCurrLang("ar");
        app.Run(0.3f);
        Assert.True(X(menu[PageType.StorePage]) > X(menu[PageType.EventsPage]));
        Assert.True(X(app.Find<Headup>().GoldContainer) > X(app.Find<Headup>().SettingsButton));

        // A player's picture stands at the right of the row and the name beside it, before the buttons.
        app.Tap("FRIENDS");
        app.Run(0.8f);
        var row = app.FindAll<FriendScrollItem>(item => item.Node.ActiveInHierarchy && item.Data is not null).First();
        var avatar = row.Node.FindAll<LivelyButton>().Single(button => button.Node.Name == "FriendAvatar");
        Assert.True(X(avatar) > X(row), "The friend's picture is not at the right of the row.");
        app.Screenshot("rtl-ar-friends");

        app.Tap("HOME");
        app.Run(0.5f);
        app.Tap(app.Find<LeaderboardButton>());
        var board = app.Find<LeaderboardModal>();
        app.RunUntil(() => board.LeaderboardsData.Count == 2);
        app.Run(0.8f);
        app.Screenshot("rtl-ar-leaderboard");
        app.Back();
        app.Run(0.5f);

        app.Tap(app.Find<DailyQuestButton>());
        app.RunUntil(() => app.Modals.IsOpen<DailyQuestModal>());
        app.Run(0.6f);
        app.Screenshot("rtl-ar-daily-quests");
        app.Back();
        app.Run(0.5f);

        app.Tap(app.Find<LeagueBtn>());
        var league = app.Find<LeagueModal>();
        app.RunUntil(() => !league.ShowsSpinner);
        app.Run(0.6f);
        app.Screenshot("rtl-ar-league");
        app.Back();
        app.Run(0.5f);

        app.Tap("STORE");
        app.Run(1);
        app.Screenshot("rtl-ar-store");
    }

    static TestApp InLobby(string code)
    {
        var app = TestApp.Start();
        LocaleManager.Instance.UpdateCurrLang(code);
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        app.RunToLobby();
        return app;
    }

    static float X(INode view) => view.Node.WorldRect.Center.X;
}
