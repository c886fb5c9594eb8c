/*
 * Plays one account from its first launch to the last city in a single app, so each stage depends
 * on the state the previous one left. The tutorial game comes first, then a real race, the first
 * city, the bank tutorial and three more cities. The local functions share the app and the player:
 * FinishCity alternates between spending pips and calling Race, which returns to the lobby with
 * its popups closed.
 */
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Tutorials.Home;
using Vexla.Testing;
using Vexla.Tests.City;

namespace Vexla.Tests.Tutorials;

public sealed class JourneyTests
{
    [Fact]
    public void A_new_player_taps_all_the_way_to_the_last_city()
    {
        using var app = TutorialPlay.NewPlayer();
        app.FollowHintsUntil(() => app.Scene == Scenes.FirstGame);
        // Waiting for a tutorial to appear comes first, because waiting for null right after the
        // scene change could succeed before it had begun.
        app.FollowHintsUntil(() => app.Tutorial is not null);
        app.FollowHintsUntil(() => app.Tutorial is null);
        Assert.Equal((5900, 0, 200), app.Wallet);

        var player = new MatchPlayer(app);
        Race();
        Assert.IsType<FirstGameFTUEHandler>(app.Tutorial);
        app.FollowHintsUntil(() => app.Tutorial is null);

        FinishCity();
        app.FollowHintsUntil(() => app.Tutorial is BankFTUEHandler);
        app.FollowHintsUntil(() => app.Tutorial is null);
        var coins = app.User.Coins;
        app.Relaunch(after: TimeSpan.FromHours(8));
        app.Tap("COLLECT");
        // Eight hours away still pay a single 500.
        Assert.Equal(coins + 500, app.User.Coins);

        foreach (var next in (string[])["Amber Dunes", "Frostpine Peak", "Starlight Bay"])
        {
            FinishCity();
            app.MoveToNextCity();
            Assert.True(app.Sees(next) && app.CanTap("PLAY"));
        }

        void Race(int[]? mine = null)
        {
            player.Start(mine: mine);
            player.PlayToEnd();
            player.CloseEndScreen();
            app.RunToLobby();
            DismissPopups();
        }

        void DismissPopups()
        {
            app.Run(2);
            // The limit of 20 keeps a popup that will not close from hanging the test.
            for (var tries = 0; app.Modals.IsModalOpen() && tries < 20; tries++)
            {
                app.Back();
                app.Run(1);
            }
        }

        // Races for pips from just short of home, and spends them, until the last building is going up.
        void FinishCity()
        {
            var account = UserManager.Instance;
            while (true)
            {
                app.OpenBuildCards();
                // The cards are searched again after every tap, since each upgrade uses up pips
                // and can change which cards are affordable.
                while (app.FindAll<BuildCard>(card => card.HasEnoughPipsForUpgrade) is [var card, ..])
                    app.Tap(card);
                // Completion is checked before racing, so the function returns with the build
                // cards still open.
                if (account.IsCurrentCityComplete())
                    return;
                app.Tap(app.Home.CloseBtn);
                Race(mine: [65, 65, 58]);
            }
        }
    }
}
