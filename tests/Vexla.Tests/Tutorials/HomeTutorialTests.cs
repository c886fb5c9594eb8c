/*
 * Checks which lobby tutorial starts for a given saved state, and that restarts neither lose one
 * nor repeat it. The callback passed to InLobby writes the preferences and the city before the
 * test looks at the lobby, and app.Tutorial then exposes the running handler, or null. Relaunch
 * starts the app again on what was saved, so progress has to survive in the preferences and the
 * user's data.
 */
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Tutorials.Home;
using Vexla.Testing;
using Vexla.Tests.City;
using static Vexla.Tests.City.CityPlay;

namespace Vexla.Tests.Tutorials;

public sealed class HomeTutorialTests
{
    /// <summary>
    /// The rows show the order of precedence. With build at 13 the building tutorial wins although
    /// the other two are also pending; at 14 the first-game note comes next, and once that is 1 the
    /// bank follows. Without a played game, or with bank at 3, nothing is due.
    /// </summary>
    [Theory]
    [InlineData(13, true, 0, 2, FTUEType.Building)]
    [InlineData(14, true, 0, 2, FTUEType.FirstGameComplete)]
    [InlineData(14, true, 1, 2, FTUEType.Bank)]
    [InlineData(14, false, 0, 0, FTUEType.None)]
    [InlineData(-1, true, 1, 3, FTUEType.None)]
    public void The_lobby_resumes_the_most_urgent_tutorial(int build, bool hasPlayed, int firstGame, int bank, FTUEType expected)
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.CurrentCityInfo = CityAt(2, 0, 0, 0, 0);
            KXPrefStore.SetInt(Prefs.BuildFTUE, build);
            KXPrefStore.SetBool(Prefs.FirstGame, hasPlayed);
            KXPrefStore.SetInt(Prefs.FirstGameFTUE, firstGame);
            KXPrefStore.SetInt(Prefs.BankFTUE, bank);
        });

        Assert.Equal(expected, app.Home.AllFTUEHandler.GetCurrentFTUEType());
    }

    [Theory]
    [InlineData("BUILD")]
    [InlineData("TapArea")]
    public void The_note_after_the_first_match_ends_on_any_tap_and_lets_the_button_go(string tapped)
    {
        using var app = TestApp.InLobby(user: _ =>
        {
            KXPrefStore.SetBool(Prefs.FirstGame, true);
            KXPrefStore.SetInt(Prefs.FirstGameFTUE, 0);
        });
        app.Tap(tapped);

        Assert.Null(app.Tutorial);
        // A null Sorting means the button is no longer raised above its surroundings, so the click
        // that follows reaches it as an ordinary button.
        Assert.Null(app.Home.BuildButton.Node.Sorting);
        app.Home.BuildButton.Click();
        Assert.Equal(1, KXPrefStore.GetInt(Prefs.FirstGameFTUE));
    }

    [Fact]
    public void The_praise_for_the_first_city_comes_once()
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.CurrentCityInfo = CityAt(1, 3, 3, 3);
            // Zero marks the praise as not yet given. After the relaunch the city-complete screen
            // is back, but without the handler.
            KXPrefStore.SetInt(Prefs.CityCompleteFTUE, 0);
        });
        Assert.IsType<CityCompleteFTUEHandler>(app.Tutorial);
        app.Screenshot("tutorial-city-complete");
        app.FollowHintsUntil(() => app.Sees("CITY_COMPLETE"));

        app.Relaunch();
        Assert.Null(app.Tutorial);
        Assert.True(app.Sees("CITY_COMPLETE"));
    }

    /// <summary>
    /// The number is how many screens are tapped through before the app is restarted, so each row
    /// interrupts the sequence one step later.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_restart_before_the_bank_tutorial_has_run_a_claim_still_gives_it(int screensPassed)
    {
        using var app = TestApp.InLobby(coins: 0, user: user =>
        {
            user.CurrentCityInfo = CityAt(1, 3, 3, 2);
            KXPrefStore.DeleteKey(Prefs.BankFTUEConfigIndex);
        });
        app.BuildEverything();
        app.FollowHintsUntil(() => app.Sees("CITY_COMPLETE"));
        // The farewell to the first city, the welcome to the next, then the bank tutorial's first slide.
        for (var screen = 0; screen < screensPassed; screen++)
            app.TapToContinue();
        var coins = app.User.Coins;

        app.Relaunch();
        app.Run(0.5f);
        // The pattern gives the slide number only for the bank handler and -1 for anything else,
        // so a missing tutorial fails as a plain mismatch. Unchanged coins show that the restart
        // itself paid nothing.
        Assert.Equal((0, coins), (app.Tutorial is BankFTUEHandler { Index: var slide } ? slide : -1, app.User.Coins));
        app.FollowHintsUntil(() => app.Tutorial is null);
        app.Relaunch();
        Assert.Null(app.Tutorial);
    }

    /// <summary>
    /// The app is killed on the filling or the claim slide and stays away for 0 or 60 seconds;
    /// every row must end up on the claim slide.
    /// </summary>
    [Theory]
    [InlineData(BankFTUEHandler.FillingSlide, 0)]
    [InlineData(BankFTUEHandler.FillingSlide, 60)]
    [InlineData(BankFTUEHandler.ClaimSlide, 60)]
    public void The_bank_tutorial_survives_pauses_and_a_restart(int killedAtSlide, int secondsAway)
    {
        using var app = TestApp.InLobby(coins: 0, user: user => user.CurrentCityInfo = CityAt(1, 3, 3, 2));
        app.ReachBankTutorial();
        app.LeaveFor(TimeSpan.FromMinutes(1));
        // A minute away on the first slide must not advance it.
        Assert.Equal(0, app.Tutorial?.Index);

        app.FollowHintsUntil(() => app.Tutorial?.Index == killedAtSlide);
        app.Relaunch(after: TimeSpan.FromSeconds(secondsAway));
        // Waiting for the button lets the row with no time away catch up before the second pause.
        app.RunUntil(() => app.CanTap("COLLECT"));
        app.LeaveFor(TimeSpan.FromMinutes(1));
        app.Run(0.5f);
        Assert.Equal(BankFTUEHandler.ClaimSlide, app.Tutorial?.Index);
        app.Screenshot("tutorial-bank");

        app.Tap("COLLECT");
        // The tutorial's claim takes the balance from 0 to 2750. The ordinary claim after the
        // restart adds 500, making 3250.
        Assert.Equal((3, 2500 + 250), (app.Tutorial?.Index, app.User.Coins));
        app.Relaunch(after: TimeSpan.FromSeconds(15));
        Assert.Null(app.Tutorial);
        app.Tap("COLLECT");
        Assert.Equal(2500 + 250 + 500, app.User.Coins);
        // The claim starts the countdown again near 1800; the margin of 10 covers time that passes
        // in the test.
        Assert.InRange(app.User.BankInfo.TimeLeft, 1790, 1800);
    }
}
