/*
 * Covers the invitometer, the bar that rewards a player for referred friends: its layout, its
 * progress, the claiming of its rewards, the share links behind it and the tip that advertises it
 * in the lobby. The claim tests go through the scripted router: the client sends a claim, the
 * answer carries gems and dice, and the user's balance shows whether it was credited. The progress
 * test calls the calculation directly, with no app running. The tip tests log in afresh and wait
 * for the tip to appear by itself before they measure or tap it.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Invites;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class InviteTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_invitometers_steps_run_the_way_its_bar_fills(string language)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(language));
        // Clears whatever the lobby opened after the login, stubborn popups included, so that the
        // invitometer stands alone.
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Modals.OpenInviteBuddyPopup();
        app.Run(0.8f);
        app.Screenshot($"invitometer-{language}");
        var places = app.Find<InviteBuddyPopup>().Steps.Select(step => step.WorldRect.Center.X).ToList();
        // A single step would be in order both ways and the comparison below would prove nothing.
        Assert.True(places.Count > 1);
        // The positions are compared with a sorted copy of themselves: rising from left to right
        // in English, falling in Arabic, where the bar fills from the right.
        Assert.Equal(language == "ar" ? places.OrderDescending() : places.Order(), places);
    }

    [Fact]
    public void The_invitometer_claims_what_new_referrals_earned_and_credits_it_once()
    {
        var user = SampleLogin.User();
        // Four friends have been referred and rewards for two of them are claimed. The claim count
        // runs in referrals rather than in steps, and so it ends at 4 below.
        user.ReferralRewardInfo = new() { ReferralUserIds = ["u1", "u2", "u3", "u4"], RewardClaimCount = 2 };
        var gems = user.Gems;
        using var app = SocialPlay.LoggedIn(user, asked: false);

        // The lobby offers it by itself while a reward waits.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.InviteBuddyPopup));
        var popup = app.Find<InviteBuddyPopup>();
        app.RunUntil(() => app.User.Gems == gems + 75);
        Assert.Equal(4, app.User.ReferralRewardInfo!.RewardClaimCount);
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimInvitometerRewards));
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.RewardsClaimModal));
        app.Tap("CLAIM");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.RewardsClaimModal));
        // Four referrals pass the steps at 1 and 3, which fills two fifths, and stand halfway
        // between 3 and 5, which adds half a fifth: 0.4 + 0.1 = 0.5.
        Assert.Equal(0.5f, popup.Progress, 3);
        Assert.Equal([true, true, false, false, false], popup.Claimed);
        app.Run(1);
        app.Screenshot("invitometer");

        app.Tap("InvitometerInfo");
        app.Run(0.6f);
        app.Screenshot("invitometer-info");
        app.Back();
        // Checked again after the info was opened and closed, since going back to the popup must
        // not credit the reward a second time.
        Assert.Equal(gems + 75, app.User.Gems);
    }

    [Fact]
    public void A_claim_answer_that_comes_with_no_popup_open_is_credited_still()
    {
        using var app = SocialPlay.LoggedIn();
        var gems = app.User.Gems;
        // Leaves the client's own claim unanswered, so the answer pushed below is the sole source
        // of the gems and dice.
        app.Router.Ignore(UserPayloadURI.ClaimInvitometerRewards);
        PayloadSender.Send(UserPayloadURI.ClaimInvitometerRewards, new KXMessage());
        app.Router.Push(UserPayloadURI.ClaimInvitometerRewardsAck, new ClaimInvitometerRewardsAck { GemDelta = 600, DiceIDs = ["203", "204"] });
        app.RunUntil(() => app.User.Gems == gems + 600);
        Assert.True(app.User.DiceData.ContainsKey("203") && app.User.DiceData.ContainsKey("204"));
    }

    /// <summary>
    /// A referral count between two steps fills its fifth in proportion. With steps at 1, 3, 5, 10
    /// and 20, a count of 2 gives 20 + 20 * (2 - 1) / (3 - 1) = 30. Beyond the last step the value
    /// stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 30)]
    [InlineData(4, 50)]
    [InlineData(10, 80)]
    [InlineData(20, 100)]
    [InlineData(25, 100)]
    public void Each_step_takes_a_fifth_of_the_bar(int referrals, int percent)
    {
        InvitometerRewardConfig[] steps = [.. new[] { 1, 3, 5, 10, 20 }.Select(count => new InvitometerRewardConfig { ReferralCount = count })];
        Assert.Equal(percent, Invitometer.GetProgressValue(referrals, steps));
    }

    [Fact]
    public void A_link_keeps_a_name_whole_whatever_it_holds_and_needs_a_host()
    {
        using var app = TestApp.InLobby();
        var record = new ShareData { Name = "A&B=C#D%E \"F\"", UserID = "u1", Type = BranchType.Referral };
        var json = ShareLinks.JsonOf(record);
        // These four characters have a meaning in a query string, so the JSON must not hold them
        // raw. The next check reads the name back unchanged, which shows that they were escaped
        // and not dropped.
        Assert.DoesNotContain(json, letter => letter is '&' or '=' or '#' or '%');
        Assert.Equal(record.Name, WireJson.Read<ShareData>(json)?.Name);
        // This lobby has no host for links, so there is no link to give, although the record
        // itself is complete.
        Assert.Null(ShareLinks.LinkOf(record));
        Assert.Equal(0, ShareLinks.RecordOf(BranchType.Referral, app.User)!.Expiry);
        // A game invitation has no record to share for this user in the lobby, whereas the
        // referral above has one, with an expiry of 0.
        Assert.Null(ShareLinks.RecordOf(BranchType.GameInvite, app.User));
    }
}

public sealed class InvitometerTipTests
{
    [Fact]
    public void The_friends_button_points_out_the_top_reward_once_per_install()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.RunUntil(() => app.Sees("INVITOMETER_TIP"), 3);
        Assert.True(app.Sees("600"));
        app.Screenshot("invitometer-tip");
        // The stored count is what limits the tip to once per install, so it must already be
        // written while the tip is still up.
        Assert.Equal(1, Vexla.Game.Foundation.KXPrefStore.GetInt(Vexla.Game.Foundation.Prefs.DisplayInvitometerToolTip));
        app.RunUntil(() => !app.Sees("INVITOMETER_TIP"), 10);
    }

    [Fact]
    public void No_part_of_the_friends_caption_peeps_out_from_under_the_tip_in_any_language()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.RunUntil(() => app.Sees("INVITOMETER_TIP"), 3);
        var button = app.Find<Game.Shell.Lobby.BottomMenu>()[Game.Shell.Lobby.PageType.FriendsPage];
        // The languages are changed under one and the same tip, so the three rounds have to finish
        // before it goes away by itself.
        foreach (var language in (string[])["en", "ar", "ja"])
        {
            LocaleManager.Instance.UpdateCurrLang(language);
            app.Run(0.5f);
            app.Screenshot("invitometer-tip-" + language);
            // The button's caption stands either hidden or wholly clear of the tip.
            var tip = button.Tooltip!.WorldRect;
            var friends = LocaleManager.Instance.Table.Find(LocaleManager.Instance.GetCurrLang(), "FRIENDS");
            // Looks for labels with the current language's caption that touch the tip's rectangle;
            // even a partial overlap counts as peeping out.
            var captions = button.Node.FindAll<Label>()
                .Where(label => label.Text == friends && label.Node.WorldRect.Overlaps(tip));
            Assert.Empty(captions);
        }

        // Once the tip is gone the caption is back.
        app.RunUntil(() => !button.Tooltip!.Active, 10);
        app.Run(0.1f);
        Assert.Contains(button.Node.FindAll<Label>(), label => label.Text == LocaleManager.Instance.Table.Find(LocaleManager.Instance.GetCurrLang(), "FRIENDS"));
    }

    [Fact]
    public void The_tip_rises_over_the_friends_button_alone_and_a_tap_on_it_opens_the_friends_page()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.RunUntil(() => app.Sees("INVITOMETER_TIP"), 3);
        app.Run(0.5f);
        var button = app.Find<Game.Shell.Lobby.BottomMenu>()[Game.Shell.Lobby.PageType.FriendsPage];
        var tip = button.Tooltip!.WorldRect;
        // Two opposite corners inside the button's rectangle put the whole tip inside it. The 4
        // units of growth leave room for a slight overhang.
        Assert.True(button.Node.WorldRect.Grown(4).Contains(tip.Min) && button.Node.WorldRect.Grown(4).Contains(tip.Max));
        // The invitation that the popup pass opens comes off first.
        while (app.Modals.IsModalOpen())
            app.Back();
        app.RunUntil(() => app.CanTap("PLAY"), 3);
        // The neighbouring button must remain tappable, so the tip may not lay an input blocker
        // over the menu.
        Assert.True(app.Sees("INVITOMETER_TIP") && app.CanTap("BUILD"));

        app.Tap("InvitometerTip");
        app.RunUntil(() => Game.Shell.Lobby.TableManager.ActivePage == Game.Shell.Lobby.PageType.FriendsPage);
        // One second is the limit here, against up to ten when the tip is left alone, so it is the
        // tap that has to dismiss it.
        app.RunUntil(() => !app.Sees("INVITOMETER_TIP"), 1);
    }
}
