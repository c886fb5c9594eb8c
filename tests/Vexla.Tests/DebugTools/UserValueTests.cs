/*
 * Checks the debug form that edits a user's values, from typed text to the request on the wire and
 * back to the wallet. EditorOpen starts a development build with the form showing; the tests fill
 * fields by name and tap Send. A valid form produces one CustomDataUpdate, whose JSON is
 * inspected, while an invalid one sends nothing, stays open and explains itself. The last test
 * skips the form and pushes an answer straight from the router.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.DebugTools;

public sealed class UserValueTests
{
    /// <summary>
    /// Ages are summed in seconds: 2 hours and 3 minutes make 7200 + 180 = 7380. Sums too large for
    /// their type stop at its maximum: 106751991167301 days exceed a 64-bit count of seconds, and a
    /// tier added to 2147483647 points changes nothing. One unreadable field, NaN and Infinity
    /// included, holds back the whole form, and an EndlessSaleTier of 0 counts as empty.
    /// </summary>
    [Theory]
    [InlineData("Gold=5000", "GO=5000 GE=-1 LVL=-1 AAGE=-1 DHP=-1 SEVA=0")]
    [InlineData("AgeDays=1", "GO=-1 AAGE=86400")]
    [InlineData("AgeHours=2 AgeMinutes=3", "AAGE=7380")]
    [InlineData("HeistTier=0", "DHP=0")]
    [InlineData("HeistPoints=2147483647 HeistTier=5", "DHP=2147483647")]
    [InlineData("AgeDays=106751991167301 AgeMinutes=1", "AAGE=9223372036854775807")]
    [InlineData("Gold=abc", "Invalid Input: abc")]
    [InlineData("Gold=7 SuperBoost=NaN", "Invalid Input: NaN")]
    [InlineData("UserRating=Infinity", "Invalid Input: Infinity")]
    [InlineData("EndlessSaleTier=0", "All Fields Are EMPTY")]
    [InlineData("Level=999", "Level up exceeding 50")]
    public void The_form_sends_what_it_reads_or_nothing_and_says_why(string typed, string expected)
    {
        using var app = EditorOpen();
        foreach (var entry in typed.Split(' '))
            Field(app, entry.Split('=')[0]).Text = entry.Split('=')[1];
        app.Tap("Send");

        var sent = app.Router.Requests(UserPayloadURI.CustomDataUpdate);
        // An equals sign in the expected text marks a case that sends; without one the text is the
        // message to be shown.
        if (expected.Contains('='))
        {
            var update = Assert.Single(sent).Payload<CustomDataUpdate>();
            foreach (var pair in expected.Split(' '))
                Assert.Contains($"\"{pair.Split('=')[0]}\":{pair.Split('=')[1]}", Json(update));
            Assert.Contains("\"CCAD\":null", Json(update));
            return;
        }
        Assert.Empty(sent);
        Assert.True(app.Sees(expected), string.Join(" | ", app.Texts));
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal));
    }

    /// <summary>
    /// Level 9 means 8 level-up screens, counted from level 1, so the form asks first. NO sends
    /// nothing and leaves the form ready for another Send, and the single request at the end comes
    /// from YES.
    /// </summary>
    [Fact]
    public void Many_level_ups_with_their_screens_are_confirmed_first_and_sent_once()
    {
        using var app = EditorOpen();
        Field(app, "Level").Text = "9";
        app.Tap("ShowLevelUp");
        app.Tap("Send");
        Assert.True(app.Sees("Are you sure, you want to open/close LevelUp popup for 8 times?"));
        app.Run(0.6f);
        app.Screenshot("CustomUpdateModal-sure");
        app.Tap("NO");
        app.Tap("Send");
        app.Tap("YES");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal));
        Assert.Single(app.Router.Requests(UserPayloadURI.CustomDataUpdate));
        Assert.Equal(9, Vexla.Game.Config.ConfigManager.Instance.GetCurrentLevel());
    }

    /// <summary>
    /// 3e38 still fits a float, so it passes as a number, but the timer counts in an int and the
    /// value is held at int.MaxValue.
    /// </summary>
    [Fact]
    public void A_super_boost_longer_than_the_timers_count_is_kept_at_their_longest()
    {
        using var app = EditorOpen();
        Field(app, "SuperBoost").Text = "3e38";
        app.Tap("Send");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal));
        Assert.Equal(int.MaxValue, app.User.SuperBoostTime);
    }

    /// <summary>
    /// The pushed JSON has no gold entry. A development build reads that as 0 and shows it in the
    /// message, while another build ignores the push and keeps its wallet.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_echo_that_leaves_out_a_balance_sets_it_to_zero_in_a_development_build_only(bool isDevBuild)
    {
        using var app = TestApp.LoggedIn(configure: platform => platform.Device.IsDevBuild = isDevBuild);
        var wallet = (app.User.Coins, app.User.Gems);
        app.Router.PushRaw(UserPayloadURI.CustomDataUpdate, """{"GE":50,"LVL":-1,"XP":-1}""");
        app.Run(0.1f);
        Assert.Equal(isDevBuild ? (0, 50) : wallet, (app.User.Coins, app.User.Gems));
        Assert.Equal(isDevBuild, app.Texts.Any(text => text.StartsWith("All Changes are updated \nGold: 0\nGems: 50\n", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    static TestApp EditorOpen()
    {
        var app = TestApp.LoggedIn(configure: platform => platform.Device.IsDevBuild = true);
        app.Modals.OpenModal(ModalNames.CustomUpdateModal);
        app.Run(0.6f);
        return app;
    }

    static TextField Field(TestApp app, string name) => app.Find<TextField>(field => field.Node.Name == name);

    /// <summary>
    /// Uses the protocol's own writer, so the checks see the short property names that go over the
    /// wire.
    /// </summary>
    static string Json(CustomDataUpdate update) => Vexla.Protocol.Json.WireJson.WriteText(update);
}
