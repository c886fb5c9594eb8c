/*
 * Drives the profile sheet, the full profile, the avatar picker and the dice showcase through a
 * simulated app, then checks the name rules and rate arithmetic of ProfileStats directly, without
 * a screen. A screen test starts an app, taps controls by name and reads back nodes, texts and
 * manager state. The sheet opens before its data is there, so the tests wait for ProfileData, and
 * often for the show sequence, before they judge or tap anything. The managers are reached through
 * static instances, so an app must be running before a test uses them.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Account;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Game.Social.Profiles;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class ProfileTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_own_profile_keeps_the_country_clear_of_the_avatars_frame(string language)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(language));
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Tap("ProfilePicture");
        var sheet = app.Find<ProfileBottomSheet>();
        // Both conditions are needed: the data fills the country line, and a sheet still in its
        // show sequence has not settled into the place where its rectangles are to be measured.
        app.RunUntil(() => sheet.ProfileData is not null && !sheet.IsShowSequenceRunning);
        app.Run(0.5f);
        app.Screenshot($"profile-own-{language}");

        var avatar = sheet.Node.FindChild("ProfileAvatar")!.WorldRect;
        var country = sheet.Node.FindChild("Country")!;
        foreach (var graphic in country.FindAll<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy))
        {
            // A label is judged by its text area, not by its node's rectangle, so that empty room
            // in the label's box does not count as running into the avatar.
            var drawn = graphic is Label label ? label.TextArea : graphic.Node.WorldRect;
            Assert.False(drawn.Overlaps(avatar), $"{graphic.Node.Path} at {drawn} runs into the avatar at {avatar}");
        }
        // Guards the loop above, which would pass without checking anything if the country had no
        // active graphic.
        Assert.Contains(country.FindAll<Label>(), label => label.Node.ActiveInHierarchy && label.Text != "");
    }

    [Fact]
    public void On_the_local_profile_a_new_name_and_avatar_survive_a_restart()
    {
        using var app = TestApp.InLobby();
        app.Tap("ProfilePicture");
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is not null && !sheet.IsShowSequenceRunning);
        app.Run(0.5f);
        app.Screenshot("profile-own-local");
        // Below the league's level no league heading stands over an empty place.
        var shown = sheet.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.DoesNotContain(shown, text => text is "League" or "Best league" or "X0");

        // The space between the two words survives tidying, so the name is refused and "You"
        // stays. The next entry has spaces only at its ends; these are trimmed and "Zoë7" is
        // accepted.
        EnterName(app, "  Zoë  Rae ");
        Assert.True(app.Sees("CODE_ONLY_ALPHA"));
        Assert.Equal("You", app.User.Name);
        EnterName(app, " Zoë7 ");
        Assert.Equal("Zoë7", app.User.Name);

        app.Tap("ProfileAvatar");
        var picker = app.Find<SelectAvatarModal>();
        app.RunUntil(() => !picker.IsShowSequenceRunning);
        // Choosing an avatar other than the current one makes the later comparisons prove a
        // change; with the same one they would hold even if confirming did nothing.
        var choice = picker.Buttons.First(button => button.Node.Active && button.AvatarId != app.User.AvatarID);
        app.Tap(choice);
        app.Run(0.3f);
        app.Screenshot("profile-avatar-picker");
        app.Tap("ConfirmAvatar");
        Assert.Equal(choice.AvatarId, app.User.AvatarID);

        app.Restart(killed: true);
        UserManager.HideSplash = true;
        app.RunToLobby();
        // Name and avatar are read again from the user of the restarted app, so they can only
        // match if both were stored before the app was killed.
        Assert.Equal(("Zoë7", choice.AvatarId), (app.User.Name, app.User.AvatarID));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_development_build_the_id_line_floats_the_user_s_own_id_on_the_sheet_and_the_full_profile(bool development)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = development);
        Game.Shell.Popups.WaitlistManager.Instance.Reload();
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
        app.Tap("ProfilePicture");
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is not null && !sheet.IsShowSequenceRunning);
        app.Run(3.5f); // the rating's tip, open on the first sheet, takes the first tap
        FloatTheId(sheet.Node, "profile-sheet-user-id");
        app.Tap("FullProfile");
        app.RunUntil(() => app.Modals.IsOpen<ProfileModal>());
        app.Run(0.6f);
        FloatTheId(app.Find<ProfileModal>().Node, "profile-modal-user-id");

        // The outcome follows the development flag of the enclosing test. Without it the id line
        // must not take a tap, and the check ends there. With it the floated id is seen about 0.3
        // and 1.5 seconds after the tap and must be gone at about 3 seconds.
        void FloatTheId(Node screen, string screenshot)
        {
            // Searching below the given screen keeps the sheet's id line apart from the full
            // profile's; Single fails if that screen has none or more than one.
            var idLine = screen.FindAll<Label>().Single(label => label.Node.Name == "PlayerId");
            Assert.Equal(development, app.CanTap(idLine));
            if (!development)
                return;
            app.Tap(idLine);
            app.Run(0.3f);
            Assert.True(app.Sees("user-1"));
            app.Screenshot(screenshot);
            app.Run(1.2f);
            Assert.True(app.Sees("user-1"));
            app.Run(1.5f);
            Assert.False(app.Sees("user-1"));
        }
    }

    [Fact]
    public void A_buddys_profile_comes_from_the_router_and_a_block_outlives_the_sheet_and_a_restart()
    {
        using var app = SocialPlay.LoggedIn();
        app.RunUntil(() => FriendsManager.Instance.GetGameBuddies().Count > 0);
        app.Tap("Friends");
        app.Tap("BUDDIES");
        app.Run(0.3f);
        // The null check passes over rows that hold no data, and the Active check passes over rows
        // that are switched off but still in the tree.
        var mina = app.FindAll<FriendScrollItem>(row => row.Data?.Name == "Mina" && row.Node.Active).Single();
        app.Tap(mina.Node.FindAll<LivelyButton>().First(button => button.Node.Name == "FriendAvatar"));
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is not null);
        // Sets the base for the same check after the second opening: the count is still one there,
        // so that opening sent no request.
        Assert.Single(app.Router.Requests(UserPayloadURI.GetProfile));
        app.Run(0.5f);
        Assert.True(app.CanTap("REMOVE_BUDDY"));
        Assert.False(app.CanTap("ADD_BUDDY_BTN"));
        app.Screenshot("profile-buddy");

        app.Tap("BLOCK");
        app.Tap("YES");
        app.RunUntil(() => app.CanTap("UNBLOCK"));
        // Blocks are looked up by game code, here Mina's, not by name.
        Assert.True(UserManager.Instance.IsUserBlocked("PAL0000"));
        sheet.OnProfileClose();
        app.Run(0.5f);

        // The second opening is filled from what came the first time.
        app.Tap(mina.Node.FindAll<LivelyButton>().First(button => button.Node.Name == "FriendAvatar"));
        app.RunUntil(() => app.CanTap("UNBLOCK"));
        Assert.Single(app.Router.Requests(UserPayloadURI.GetProfile));

        app.Restart(killed: true);
        UserManager.HideSplash = true;
        // The block is asked for only after the new login has been answered, because the user's
        // data has to be there first.
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        Assert.True(UserManager.Instance.IsUserBlocked("PAL0000"));
    }

    [Fact]
    public void The_full_profile_shows_every_counter_and_offers_editing_only_on_ones_own()
    {
        using var app = SocialPlay.LoggedIn();
        ProfileManager.Instance.OpenProfile("", "PAL0002", "Priya", "", "");
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is not null);
        app.Run(0.5f);
        app.Tap("FullProfile");
        var modal = app.Find<ProfileModal>();
        app.RunUntil(() => !modal.IsShowSequenceRunning);
        // Integer arithmetic throughout: 22,500 / 90 + 12 gives 262 games played, and 262 / 2 +
        // 262 / 10 gives 131 + 26 = 157, so the modal must read "157 of 262".
        var played = 22_500 / 90 + 12;
        Assert.True(app.Sees($"{played / 2 + played / 10} of {played}"));
        Assert.False(app.CanTap("EditName"));
        app.Screenshot("profile-modal");
        modal.OnProfileClose();
        sheet.OnProfileClose();
        app.Run(0.6f);

        app.Tap("ProfilePicture");
        // The sheet found for Priya is used again and may still hold her data, so a wait for any
        // data could end too early. CanEdit is true only on the player's own profile.
        app.RunUntil(() => sheet.ProfileData is { CanEdit: true });
        app.Run(0.5f);
        app.Tap("FullProfile");
        app.Tap("EditName");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.InputModal));
    }

    [Fact]
    public void The_own_sheet_edits_its_showcase_and_another_players_sheet_shows_theirs()
    {
        using var app = SocialPlay.LoggedIn();
        app.Tap("ProfilePicture");
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is { CanEdit: true } && !sheet.IsShowSequenceRunning);
        var slots = sheet.Node.Find<DiceShowcaseContainer>()!.Slots;
        // A slot without a die is written as an empty string, so this compares position as well as
        // content: two dice, then a free third slot. On the own sheet the filled slots show the
        // plus too.
        Assert.Equal(["101", "201", ""], slots.Select(slot => slot.ShowsDice ? slot.DiceID : ""));
        Assert.All(slots, slot => Assert.True(slot.ShowsPlus));

        app.Run(3.2f); // the rating tip of the first own sheet covers the showcase until it goes
        app.Tap("Showcase");
        app.Run(0.3f);
        var editor = app.Find<DiceShowCaseModal>();
        app.RunUntil(() => !editor.IsShowSequenceRunning);
        app.Tap(app.Find<DiceShowcaseElement>(element => element.Node.ActiveInHierarchy && element.DiceID == "201"));
        // Tapping a die that is already on show takes it out, and the sheet behind the editor
        // follows at once. Closing the editor by name, with nothing confirmed, puts 201 back, so
        // the removal was only provisional.
        Assert.False(slots[1].ShowsDice);
        app.Modals.CloseModalByName(ModalNames.DiceShowcaseModal);
        app.Run(0.5f);
        Assert.Equal("201", slots[1].ShowsDice ? slots[1].DiceID : "");
        sheet.OnProfileClose();
        app.Run(0.6f);

        ProfileManager.Instance.OpenProfile("", "PAL0002", "Priya", "", "");
        sheet = app.Find<ProfileBottomSheet>();
        // Waiting for the game code, not just for data, keeps the player's own profile from being
        // taken for Priya's.
        app.RunUntil(() => sheet.ProfileData?.GameCode == "PAL0002");
        app.Run(0.5f);
        slots = sheet.Node.Find<DiceShowcaseContainer>()!.Slots;
        // The gap stays in the middle: dice keep their slots and do not move up to fill an empty
        // one.
        Assert.Equal(["101", "", "202"], slots.Select(slot => slot.ShowsDice ? slot.DiceID : ""));
        Assert.All(slots, slot => Assert.False(slot.ShowsPlus));
        app.Screenshot("profile-showcase-other");
    }

    [Fact]
    public void An_answer_about_someone_else_leaves_the_waiting_sheet_alone()
    {
        using var app = SocialPlay.LoggedIn();
        // With the request ignored, the sheet gets no answer but the two pushed below, so their
        // order is in the test's hands.
        app.Router.Ignore(UserPayloadURI.GetProfile);
        ProfileManager.Instance.OpenProfile("", "PAL0001", "Théo", "", "");
        var sheet = app.Find<ProfileBottomSheet>();
        app.Run(0.5f);
        // The sheet waits for PAL0001, so this answer must leave ProfileData null. Only the answer
        // whose game code matches fills it.
        app.Router.Push(UserPayloadURI.GetProfile, new GetProfileAck { Profile = new() { GameCode = "PAL0002", Name = "Priya" } });
        app.Run(0.5f);
        Assert.Null(sheet.ProfileData);
        app.Router.Push(UserPayloadURI.GetProfile, new GetProfileAck { Profile = new() { GameCode = "PAL0001", Name = "Théo" } });
        app.RunUntil(() => sheet.ProfileData?.ProfileName == "Théo");
    }

    /// <summary>
    /// Empties the field from its end before typing. Twelve backspaces are enough for the longest
    /// allowed name of ten characters; a text of more than twelve would leave its beginning in
    /// front of the new name. Enter submits, and the short run lets the result show.
    /// </summary>
    static void EnterName(TestApp app, string name)
    {
        app.Tap("NameField");
        app.Press(Key.End);
        for (var i = 0; i < 12; i++)
            app.Press(Key.Backspace);
        app.Type(name);
        app.Press(Key.Enter);
        app.Run(0.2f);
    }

    /// <summary>
    /// An empty fault means the name is accepted. "ab" with two characters and "abcdefghijk" with
    /// eleven fall just outside the limits, while "Ann" sits on the lower one. The first case is
    /// within them once tidied but still has a space inside, so it gets the fault about characters
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("  ab   cd ", "CODE_ONLY_ALPHA")]
    [InlineData("ab", "RULE_EDIT_NAME")]
    [InlineData("abcdefghijk", "RULE_EDIT_NAME")]
    [InlineData("Ann", "")]
    [InlineData("Łéa42", "")]
    [InlineData("ناصر", "")]
    public void A_name_is_three_to_ten_letters_or_numbers_of_any_script(string typed, string fault) =>
        Assert.Equal(fault, ProfileStats.FaultOf(ProfileStats.Tidy(typed)));

    [Fact]
    public void Rates_and_league_figures_follow_the_counters()
    {
        // The counters 5 and 4 come to 9, more than the 7 games played, yet the rate must stop at
        // 100%. No games at all give 0% rather than a division by zero, and 3 of 8 is 37.5%,
        // written with two decimals.
        Assert.Equal(("100.00%", "0.00%", "37.50%"), (
            ProfileStats.WinRateText(ProfileStats.WinRate(ProfileStats.GamesWon(7, 5, 4), 7)),
            ProfileStats.WinRateText(ProfileStats.WinRate(0, 0)),
            ProfileStats.WinRateText(ProfileStats.WinRate(3, 8))));
        // The best tier is the highest key, 3. The multiplier is the value stored under that key,
        // 1, and not the largest value in the table, 4.
        Assert.Equal((3, 1), (ProfileStats.AllTimeBestTier(new Dictionary<int, int> { [1] = 4, [3] = 1 }),
            ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int> { [1] = 4, [3] = 1 })));
        // An empty table and a missing one both count as zero.
        Assert.Equal((5, 0, 0), (ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int> { [2] = 5 }),
            ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int>()), ProfileStats.AllTimeBestMultiplier(null)));
    }
}
