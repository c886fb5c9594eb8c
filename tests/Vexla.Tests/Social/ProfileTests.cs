using Vexla.Game.Account;
using Vexla.Game.Social.Profiles;
using Vexla.Testing;

namespace Vexla.Tests.Social;

public sealed class ProfileTests
{
    [Fact]
    public void On_the_local_profile_a_new_name_and_avatar_survive_a_restart()
    {
        using var app = TestApp.InLobby();
        app.Tap("ProfilePicture");
        var sheet = app.Find<ProfileBottomSheet>();
        app.RunUntil(() => sheet.ProfileData is not null && !sheet.IsShowSequenceRunning);
        app.Run(0.5f);
        app.Screenshot("profile-own-local");

        EnterName(app, "  Zoë  Rae ");
        Assert.True(app.Sees("CODE_ONLY_ALPHA"));
        Assert.Equal("You", app.User.Name);
        EnterName(app, " Zoë7 ");
        Assert.Equal("Zoë7", app.User.Name);

        app.Tap("ProfileAvatar");
        var picker = app.Find<SelectAvatarModal>();
        app.RunUntil(() => !picker.IsShowSequenceRunning);
        var choice = picker.Buttons.First(button => button.Node.Active && button.AvatarId != app.User.AvatarID);
        app.Tap(choice);
        app.Run(0.3f);
        app.Screenshot("profile-avatar-picker");
        app.Tap("ConfirmAvatar");
        Assert.Equal(choice.AvatarId, app.User.AvatarID);

        app.Restart(killed: true);
        UserManager.HideSplash = true;
        app.RunToLobby();
        Assert.Equal(("Zoë7", choice.AvatarId), (app.User.Name, app.User.AvatarID));
    }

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
        Assert.Equal(("100.00%", "0.00%", "37.50%"), (
            ProfileStats.WinRateText(ProfileStats.WinRate(ProfileStats.GamesWon(7, 5, 4), 7)),
            ProfileStats.WinRateText(ProfileStats.WinRate(0, 0)),
            ProfileStats.WinRateText(ProfileStats.WinRate(3, 8))));
        Assert.Equal((3, 1), (ProfileStats.AllTimeBestTier(new Dictionary<int, int> { [1] = 4, [3] = 1 }),
            ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int> { [1] = 4, [3] = 1 })));
        Assert.Equal((5, 0, 0), (ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int> { [2] = 5 }),
            ProfileStats.AllTimeBestMultiplier(new Dictionary<int, int>()), ProfileStats.AllTimeBestMultiplier(null)));
    }
}
