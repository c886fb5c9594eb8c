/*
 * Drives the app as an obedient new player would, for the tutorial tests. NewPlayer brings a fresh
 * app to the lobby; FollowHint then does one thing the screen asks for, and FollowHintsUntil
 * repeats it until a condition holds. The Reach and Win helpers supply such conditions. They carry
 * on from wherever the app stands, so they must be called in the game's own order.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.Home;
using Vexla.Testing;
using Vexla.Testing.Platform;
using Vexla.Tests.City;

namespace Vexla.Tests.Tutorials;

/// <summary>A player who does only what the tutorials ask for.</summary>
static class TutorialPlay
{
    public static TestApp NewPlayer(Action<TestPlatform>? configure = null)
    {
        var app = TestApp.Start(configure: configure);
        UserManager.HideSplash = true;
        app.Tap("CONTINUE");
        app.RunToLobby();
        return app;
    }

    extension(TestApp app)
    {
        // Null while no tutorial runs; SingleOrDefault throws if two are up at once.
        public FeatureFTUEHandler? Tutorial => app.FindAll<FeatureFTUEHandler>().SingleOrDefault();

        public Node? PointedAt => app.FindAll<PointingArrow>().SingleOrDefault()?.Target;

        /// <summary>Takes the next hint, if there is one, and lets half a second pass.</summary>
        public void FollowHint()
        {
            // One hint is acted on per call, and the order decides which: the continue text, then
            // the arrow's target, then a card that can be tapped. If none is there, only time
            // passes.
            if (app.Sees("TAP_TO_CONTINUE"))
                app.TapAt(new(0, 180));
            else if (app.PointedAt is { } target)
                app.Tap(target);
            else if (app.FindAll<CardHandler>().Find(app.CanTap) is { } card)
                app.Tap(card);
            app.Run(0.5f);
        }

        public void FollowHintsUntil(Func<bool> done)
        {
            // The condition is tested before each hint, so nothing is tapped if it already holds.
            // After 200 hints, at least 100 seconds of app time, the test fails and lists the
            // texts on screen.
            for (var hints = 0; !done(); hints++)
            {
                Assert.True(hints < 200, $"A dead end in {app.Scene}: {string.Join(" | ", app.Texts)}");
                app.FollowHint();
            }
        }

        public void ReachFirstGame() => app.FollowHintsUntil(() => app.Scene == Scenes.FirstGame && app.CanTap("SKIP"));

        public void WinFirstGame() => app.FollowHintsUntil(() => app.FindAll<VexlaGameEndScreen>().Count > 0);

        /// <summary>Finishes the first city and goes on until the bank's tutorial starts.</summary>
        public void ReachBankTutorial()
        {
            app.BuildEverything();
            app.FollowHintsUntil(() => app.Tutorial is BankFTUEHandler);
        }
    }
}
