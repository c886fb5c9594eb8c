/*
 * Checks the weekly leaderboard: its two boards, the fetching and merging of pages, the look of
 * ranks, and the modals for last week's results, the frame reward and the last day. Screen tests
 * log in and let the scripted router answer the page requests, then read the rows and texts that
 * the modal shows. The merge rules are tested without a screen, on boards that Board builds. The
 * selected tab and the score type are static state, so a test that depends on one sets it or
 * checks it itself.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Widgets;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class LeaderboardTests
{
    static string Text(string tag) => LocaleManager.Instance.GetLocaleString(tag);

    [Fact]
    public void Both_tabs_show_their_board_and_the_world_pages_in_at_the_bottom()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Tap(app.Find<LeaderboardButton>());
        var modal = app.Find<LeaderboardModal>();
        // Both boards are fetched on opening, not when a tab is chosen, so the modal is ready once
        // it holds two.
        app.RunUntil(() => modal.LeaderboardsData.Count == 2);
        var asked = app.Router.Requests(UserPayloadURI.GetLeaderboardData).Select(request => request.Payload<LeaderboardData>());
        Assert.Equal([(LeaderboardType.Friends, 1, 100), (LeaderboardType.Global, 1, 100)], asked.Select(page => (page.LeaderboardType, page.Start, page.End)));
        app.Run(0.6f);
        Assert.Equal((LeaderboardType.Global, "57"), (LeaderboardSelection.LeaderboardType, modal.SelfRow.RankShown));
        Assert.Equal((Text("YOU"), "Hiro", "#1"), (modal.SelfRow.NameShown, modal.Top3[0].NameShown, modal.Top3[0].RankShown));
        app.Screenshot("leaderboard-global");

        // The names stand in plain ink on the rows' paper, each on one line.
        foreach (var row in app.FindAll<LeaderboardScrollItem>(item => item.Node.ActiveInHierarchy && item.MemberData is not null))
        {
            var name = row.Node.FindAll<Label>().First(label => label.Text == row.NameShown);
            // The name has no outline, the ink colour and a single line, so a long name may not
            // wrap within its row.
            Assert.Equal((0f, Palette.Ink, 1), (name.Style.Outline, name.Color, name.Lines.Count()));
        }

        // A normalised position of 0 is the bottom of the list, and reaching it is what makes the
        // modal ask for the next hundred.
        modal.List.Scroll.VerticalNormalizedPosition = 0;
        app.RunUntil(() => modal.LeaderboardsData[LeaderboardType.Global].MemberList!.Count == 200, 8);
        Assert.Equal((101, 200), app.Router.Requests(UserPayloadURI.GetLeaderboardData).Select(request => request.Payload<LeaderboardData>())
            .Select(page => (page.Start, page.End)).Last());
        app.Run(0.5f);
        app.Screenshot("leaderboard-global-page-2");

        app.Tap("FRIENDS");
        app.Run(0.6f);
        Assert.Equal(LeaderboardType.Friends, LeaderboardSelection.LeaderboardType);
        Assert.Equal(7, modal.List.GetScrollItems().Count);
        app.Screenshot("leaderboard-friends");

        app.Tap("LastWeek");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LastLeaderboarResultsModal));
        var results = app.Find<LastLeaderboardResultsModal>();
        app.Run(0.6f);
        // Opened from the friends tab, the results start on tab 0, which is the friends' board;
        // the expected sentence names it together with the place.
        Assert.Equal((0, LocaleManager.Instance.GetLocaleReplace("RANKED_IN_LEADERBOARD", "NMBR", "2nd", "XYZ", Text("FRIENDS"))),
            (results.SelectedTab, results.RankedText));
        app.Screenshot("leaderboard-last-week-friends");
        app.Tap("GLOBAL");
        app.Run(0.4f);
        Assert.True(results.Participated && results.FrameWon);
        app.Screenshot("leaderboard-last-week-global");
    }

    /// <summary>
    /// The merge keeps the rows before the page's start and replaces all from there on. With 150
    /// kept and a page 101-200, rows 101-150 go and 100 + 100 = 200 remain. A page starting at 100
    /// overlaps by one row: 99 + 100 = 199. A fresh first page cuts a list of 1000 back to 100.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1, 100, 100)]
    [InlineData(100, 100, 101, 200, 200)]
    [InlineData(150, 150, 101, 200, 200)]
    [InlineData(100, 100, 100, 199, 199)]
    [InlineData(1000, 1000, 1, 100, 100)]
    public void A_page_is_cut_in_where_it_starts(int kept, int keptEnd, int start, int end, int expected)
    {
        using var app = TestApp.InLobby();
        var stored = Board(kept, keptEnd);
        var merged = LeaderboardPages.Merge(stored, Board(end - start + 1, end, start), loadInBatches: true);
        Assert.Equal(expected, merged.MemberList!.Count);
        Assert.Equal(end, merged.End);
        // Rank and index differ by one, so the page's first row has to sit at start - 1. Math.Max
        // keeps the index from going negative should a start of 0 be added to the cases.
        Assert.Equal(start, merged.MemberList[Math.Max(start, 1) - 1].Rank);
    }

    [Fact]
    public void A_new_week_replaces_the_board_and_a_full_board_asks_no_more()
    {
        using var app = TestApp.InLobby();
        var next = Board(100, 100);
        next.Identifier = 99;
        // The identifier differs from the stored week's, so the old 300 rows are dropped and the
        // incoming board is returned as the same instance, not as a copy.
        Assert.Same(next, LeaderboardPages.Merge(Board(300, 300), next, loadInBatches: true));
        Assert.Equal((301, 400), LeaderboardPages.NextPage(Board(300, 300)));
        // Pages are counted in whole hundreds: 150 rows hold one full page, so the second is asked
        // for again from 101 and not from 151.
        Assert.Equal((101, 200), LeaderboardPages.NextPage(Board(150, 150)));
        Assert.Null(LeaderboardPages.NextPage(Board(1000, 1000)));
        // At 1000 rows the board is full, and the page 1001-1100 adds nothing.
        Assert.Equal(1000, LeaderboardPages.Merge(Board(1000, 1000), Board(100, 1100, 1001), loadInBatches: true).MemberList!.Count);
    }

    /// <summary>
    /// Bands are numbered from 0 as #1, #2, #3, #4-10, #11-50 and #51-100. Rank 7 lies in band 3
    /// and so takes look 2, and rank 30 takes look 3. Rank 80 would take 4, but the looks end at 3
    /// and it shares that one. The first three ranks use no such container, hence -1.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 2, "7")]
    [InlineData(30, 3, 3, "30")]
    [InlineData(80, 4, 3, "80")]
    [InlineData(500, 3, 3, "500")]
    [InlineData(1234, 3, 3, "1K+")]
    [InlineData(2, 0, -1, "#2")]
    public void A_rank_takes_the_look_of_the_band_before_its_own_and_more_bands_than_looks_share_the_last(
        int rank, int band, int shown, string text)
    {
        using var app = TestApp.InLobby();
        LeaderboardState.ScoreType = LeaderboardScoreType.GOAL;
        var row = new LeaderboardScrollItem();
        app.Host.Root.Add(row);
        row.UpdateRank(rank);
        Assert.Equal((shown, text), (row.ContainerShown, row.RankShown));
        // The top three have no band look, so the band given for rank 2 is not compared.
        if (rank > 3)
            Assert.Equal(band, LeaderboardScrollItem.GetRankContainerIndexForRank(rank));
    }

    [Fact]
    public void A_tab_with_nothing_kept_shows_no_rows_and_an_empty_slot_opens_no_one()
    {
        // Replaces the router's answer to page requests: the friends' board arrives without a
        // member list, while the global one stays as scripted.
        using var app = TestApp.LoggedIn(SampleLogin.User(), script: router =>
            router.On(UserPayloadURI.GetLeaderboardData, request =>
            {
                var page = LaddersScript.Page(router.User, request.Payload<LeaderboardData>());
                if (page.LeaderboardType == LeaderboardType.Friends)
                    page.MemberList = null;
                router.Push(UserPayloadURI.GetLeaderboardData, page);
            }));
        app.Modals.OpenLeaderboardModal();
        var modal = app.Find<LeaderboardModal>();
        app.RunUntil(() => modal.LeaderboardsData.Count == 2);
        app.Tap("FRIENDS");
        app.Run(0.5f);
        Assert.True(modal.ShowsNoData);
        Assert.False(modal.List.Node.Active);

        // The podium's slots are separate from the list, so clearing one must also drop its
        // member, or a tap could still open the former holder.
        modal.Top3[0].ClearInfo();
        Assert.Null(modal.Top3[0].MemberData);
    }

    [Fact]
    public void The_last_day_reminds_a_player_who_has_played_and_the_reward_shows_the_frame_won()
    {
        var user = SampleLogin.User();
        // Five hours are left, which falls within the last day and so makes the reminder due.
        user.LeaderboardTimeLeft = 5 * 3600;
        user.LeaderboardIdentifier = "week-13";
        user.LastLeaderboardResult = null;
        using var app = TestApp.LoggedIn(user);
        // The two popups come one after the other: the frame won last week first, and the reminder
        // once that has been collected.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LeaderboardGlobalResult), 10);
        app.Run(0.8f);
        Assert.Equal($"{Text("RANK")} #42", app.Find<LastLeaderboardRewardModal>().RankShown);
        app.Screenshot("leaderboard-frame-won");
        app.Tap("CollectFrame");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LeaderboarLastDayModal), 10);
        app.Run(0.6f);
        // Just the beginning is compared, because the remaining time after it keeps counting down.
        Assert.StartsWith(Text("ENDS_IN"), app.Find<LeaderboardLastDayModal>().TimeShown);
        app.Screenshot("leaderboard-last-day");
        app.Tap("LastDayPlay");
        app.Run(0.5f);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LeaderboarLastDayModal));
    }

    /// <summary>
    /// An unlock level of 0 lets the sample player in. At 99 he falls short, and the notice answers
    /// with the hint that names that level, as the button does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99, false)]
    public void A_tap_on_a_leaderboard_notice_acts_as_a_tap_on_the_button(int unlockLevel, bool opens)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.User.LeaderboardUnlockLevel = unlockLevel;
        app.Find<LeaderboardButton>().ClickedLeaderboardNotification();
        app.Run(0.3f);
        Assert.Equal(opens, app.Modals.IsModalOpenByName(ModalNames.LeaderboardModal));
        Assert.Equal(!opens, app.Sees(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK", "LVL", "99", "XYZ", Text("LEADERBOARD"))));
    }

    [Fact]
    public void The_info_lists_the_frames_by_band()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Modals.OpenLeaderboardModal();
        app.RunUntil(() => app.Find<LeaderboardModal>().LeaderboardsData.Count == 2);
        app.Tap("LeaderboardInfo");
        app.Run(0.6f);
        Assert.Equal(["#1", "#2", "#3", "#4-10", "#11-50", "#51-100"], app.Find<LeaderboardInfoModal>().RankTexts);
        app.Screenshot("leaderboard-info");
    }

    /// <summary>
    /// Builds ranks from..from + count - 1 with falling scores: Board(100, 200, 101) holds ranks
    /// 101 to 200 with scores 9899 down to 9800. The end is given separately and is not checked
    /// against the count.
    /// </summary>
    static LeaderboardData Board(int count, int end, int from = 1) => new()
    {
        Identifier = LaddersScript.Week,
        Start = from,
        End = end,
        MemberList = [.. Enumerable.Range(from, count).Select(rank => new LeaderboardMember { Rank = rank, Score = 10_000 - rank })],
    };
}
