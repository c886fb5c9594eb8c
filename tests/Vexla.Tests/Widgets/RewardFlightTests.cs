/*
 * Opens the modal that flies granted currency to the HUD and checks when its completions run and
 * when it leaves. A test passes grants to `OpenHudAnimModal`, advances the app's clock with `Run`,
 * and compares the `done` list, whose order is the order of the callbacks. `RunUntilGone` waits
 * for the flight to finish, so the assertions after it see the final state.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Testing;

namespace Vexla.Tests.Widgets;

public sealed class RewardFlightTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby(coins: 5000, user: user => user.Xp = 80);
    readonly List<string> done = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheCopyCountsUpFromBeforeTheGrantAndLeaves()
    {
        EventManager.Instance.StartListening(Events.ConsumableUpdated, () => done.Add("updated"));
        app.Modals.OpenHudAnimModal([Coins(500), Coins(250)], () => done.Add("done"), deltaXP: 40, skippable: true);
        app.Run(0.45f);
        // The user already holds the 500 + 250 being shown, so the count starts at 5000 - 750 =
        // 4250.
        Assert.True(app.Sees("4250"));
        app.Run(0.6f);
        app.Screenshot(ModalNames.HudAnimModal);

        RunUntilGone();
        Assert.Equal(["done", "updated"], done);
        // The flight is display only: the balance is the same as before it.
        Assert.Equal(5000, app.User.Coins);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(1.9f)]
    public void OverlappingOpeningsEachCompleteOnce(float apart)
    {
        app.Modals.OpenHudAnimModal([Coins(100)], () => done.Add("first"));
        app.Run(apart);
        app.Modals.OpenHudAnimModal([Coins(100)], () => done.Add("second"));
        app.Run(1.1f);
        // An ending left over from the first flight would have closed the modal by now.
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.HudAnimModal));

        RunUntilGone();
        Assert.Equal(["first", "second"], done);
    }

    [Theory]
    [InlineData(0, GameCurrencyType.Coin, 0)]
    [InlineData(0, GameCurrencyType.Pip, 10)]
    [InlineData(30, GameCurrencyType.Coin, 0)]
    public void AnOpeningWithoutCoinsOrGemsEndsAndLeavesTheNextUnharmed(int xp, GameCurrencyType type, int grant)
    {
        app.Modals.OpenHudAnimModal([new() { Type = type, Grant = grant }], () => done.Add("first"), xp);
        RunUntilGone();
        app.Modals.OpenHudAnimModal([Coins(100)], () => done.Add("second"));
        app.Run(1.5f);
        // 1.5 after the second opening its own completion is still due. An entry here would come
        // from a timer of the empty first one.
        Assert.Equal(["first"], done);
        RunUntilGone();
        Assert.Equal(["first", "second"], done);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    public void SkippingCompletesEverythingOnceAndTheOldFlightDoesNotEndTheNext(float skipAfter)
    {
        app.Modals.OpenHudAnimModal([Coins(100) with { Callback = () => done.Add("own") }], () => done.Add("done"), skippable: true);
        app.Run(skipAfter);
        app.Tap("SKIP");
        app.Run(0.5f);
        // The grant's own callback runs before the one for the whole opening.
        Assert.Equal(["own", "done"], done);

        app.Modals.OpenHudAnimModal([Coins(100)]);
        app.Run(1.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.HudAnimModal));
        RunUntilGone();
        // This opening has no callbacks, so a third entry could come only from the skipped flight.
        Assert.Equal(2, done.Count);
    }

    [Fact]
    public void ACompletionMayStartTheNextFlight()
    {
        // The second opening happens inside the first one's completion, so the closing of the
        // first must not take it down.
        app.Modals.OpenHudAnimModal([Coins(100)], () => app.Modals.OpenHudAnimModal([Coins(50)], () => done.Add("second")));
        RunUntilGone();
        Assert.Equal(["second"], done);
    }

    static EventDataCurrency Coins(long grant) => new() { Type = GameCurrencyType.Coin, Grant = grant };

    void RunUntilGone() => app.RunUntil(() => app.FindAll<HudAnimModal>().Count == 0, 6);
}
