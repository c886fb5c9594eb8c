/*
 * Drives the league and leaderboard debug popups through the running app and checks what they send
 * or build. A test starts a development build with DevLoggedIn, opens a popup, types into fields
 * found by node name, then taps a button. The add popups are judged by the payload the scripted
 * router received, the result preview by the object the popup builds. OpenFromDebugOptions takes
 * the tester's route through the debug menu, while OpenPreview opens the modal directly and fills
 * its four numbers.
 */
using Vexla.Game.DebugTools.Ladders;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.DebugTools;

public sealed class LadderToolTests
{
    /// <summary>
    /// The tab is static state, so it is set before the popup opens; it reaches the payload as
    /// "friends" with an empty subtype. Text that is no number does not block sending: "lots" in
    /// UpperScore goes out as 5000.
    /// </summary>
    [Fact]
    public void Fake_leaderboard_members_follow_the_edited_fields_and_the_tab_being_looked_at()
    {
        using var app = DevLoggedIn();
        LeaderboardSelection.LeaderboardType = LeaderboardType.Friends;
        OpenFromDebugOptions(app, "Leaderboard members");
        app.Screenshot("CustomLeaderbaordMembersPopup");
        Field(app, "MemberCount").Text = "35";
        Field(app, "UpperScore").Text = "lots";
        app.Tap("Add");

        var sent = Assert.Single(app.Router.Requests(UserPayloadURI.AddCustomLeaderboardMember)).Payload<CustomLeaderboardMembers>();
        Assert.Equal((35, 500, 5000, "friends", ""), (sent.MemberCounts, sent.StartScore, sent.EndScore, sent.Type, sent.Subtype));
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.CustomLeaderbaordMembers));
    }

    /// <summary>
    /// Tier 7 is replaced, not refused: the request still goes out, with tier 1. The untouched
    /// fields supply 20 members scoring from 500 to 5000.
    /// </summary>
    [Fact]
    public void Fake_league_members_keep_a_tier_outside_one_to_six_out_and_appear_in_the_next_fetch()
    {
        using var app = DevLoggedIn();
        OpenFromDebugOptions(app, "League members");
        app.Screenshot("CustomLeagueMembersPopup");
        Field(app, "LeagueTier").Text = "7";
        app.Tap("Add");

        var sent = Assert.Single(app.Router.Requests(UserPayloadURI.AddCustomLeagueMember)).Payload<CustomLeagueMembers>();
        Assert.Equal((20, 500, 5000, 1), (sent.MemberCounts, sent.StartScore, sent.EndScore, sent.Tier));
        // Read from the router's own user, so this checks the packet a fetch would serve. The
        // scores run downwards, with the top one, 5000, at rank 1 and 500 at rank 20.
        var rivals = app.Router.User.LeaguePacket!.Members!;
        Assert.Equal(20, rivals.Count);
        Assert.Equal((5000, 1, 500, 20), (rivals[0].Score, rivals[0].Rank, rivals[^1].Score, rivals[^1].Rank));
    }

    /// <summary>
    /// The typed numbers are current league, previous league, league in between and rank. With 0 in
    /// between, "3 2 0 4" gives a movement of 3 - 2 = 1 and rewards from tier 2. With 2 in between,
    /// "1 3 2 4" gives a movement of -1, takes the rewards from tier 2 rather than 3, and adds
    /// season rewards.
    /// </summary>
    [Theory]
    [InlineData("3 2 0 4", 2, 1, 2, false)]
    [InlineData("1 3 2 4", 1, -1, 2, true)]
    [InlineData("2 2 0 1", 2, 0, 2, false)]
    public void The_league_result_preview_builds_the_change_from_the_typed_numbers(
        string typed, int lastSeason, int movement, int rewardTier, bool hasSeasonRewards)
    {
        using var app = DevLoggedIn();
        var popup = OpenPreview(app, typed);
        var preview = popup.Preview()!;
        var config = Vexla.Game.Config.ConfigManager.Instance.GetLeagueConfig();
        Assert.Equal((2, lastSeason, movement), (preview.CurrentSeason, preview.LastSeason, preview.LastMovement));
        Assert.Equal(config.GetLeagueRewardsDictForRank(preview.LastRank, rewardTier), preview.LastLeagueRewards);
        Assert.Equal(hasSeasonRewards, preview.LastSeasonRewards is not null);
    }

    /// <summary>
    /// League 9 has no entry in the table, so Preview shows a message and leaves the popup open for
    /// correction.
    /// </summary>
    [Fact]
    public void A_preview_outside_the_league_table_opens_nothing_and_says_so()
    {
        using var app = DevLoggedIn();
        OpenFromDebugOptions(app, "League result");
        foreach (var (name, text) in (ReadOnlySpan<(string, string)>)[("CurrentLeague", "3"), ("PrevLeague", "9")])
            Field(app, name).Text = text;
        app.Screenshot("CustomLeagueDelightPopup");
        app.Tap("Preview");
        Assert.True(app.Sees("No such league tier"));
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.CustomLeagueDelight));
    }

    static CustomLeagueDelightPopup OpenPreview(TestApp app, string typed)
    {
        app.Modals.OpenModal(ModalNames.CustomLeagueDelight);
        var numbers = typed.Split(' ');
        // The order must match the order of the numbers in the theory's typed text, since the two
        // are paired by index.
        string[] names = ["CurrentLeague", "PrevLeague", "LeagueInBetween", "Rank"];
        for (var i = 0; i < names.Length; i++)
            Field(app, names[i]).Text = numbers[i];
        return app.Find<CustomLeagueDelightPopup>();
    }

    /// <summary>
    /// The app runs for a while after both taps because what is tapped or typed into next belongs
    /// to the modal just opened.
    /// </summary>
    static void OpenFromDebugOptions(TestApp app, string button)
    {
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Tap(button);
        app.Run(0.6f);
    }

    /// <summary>
    /// The development flag is set in the configure callback, so the platform carries it before the
    /// login.
    /// </summary>
    static TestApp DevLoggedIn() => TestApp.LoggedIn(configure: platform => platform.Device.IsDevBuild = true);

    static TextField Field(TestApp app, string name) => app.Find<TextField>(field => field.Node.Name == name);
}
