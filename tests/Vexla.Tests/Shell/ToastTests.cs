/*
 * Queues toasts in a lobby app and checks which are refused, what order they show in, and what
 * holds them back or ends them. Each test builds its requests with Toast, hands them to the shared
 * ToastManager, and lets RunToToast run frames until the wanted name is on screen. One name serves
 * as both id and visible text, so a toast can be closed by id and looked for by text with the same
 * string.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class ToastTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own lobby
    /// here and gives it up in Dispose.
    /// </summary>
    readonly TestApp app = TestApp.InLobby();

    static ToastManager Toasts => ToastManager.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void DuplicatesAndAFourthOfATypeAreRefused()
    {
        GameToastParams[] requests =
            [Toast("a"), Toast("a"), Toast(""), Toast("b"), Toast("c"), Toast("d"), Toast("e", type: ToastType.BuddyRequest)];
        // Select is lazy, so the requests are queued one by one as Assert.Equal reads them. The
        // second "a" and the empty id are refused and take no place: a, b and c fill the three
        // places of Status, d is refused as a fourth, and e gets in because its type is counted
        // apart.
        Assert.Equal([true, false, false, true, true, false, true], requests.Select(request => Toasts.AddNew(request)));
    }

    [Fact]
    public void AnInvitationJumpsTheQueueAndItsButtonActsOnce()
    {
        var joins = 0;
        Toasts.AddNew(Toast("Marlow"));
        Toasts.AddNew(Toast("Bea"));
        RunToToast("Marlow");
        app.Screenshot("GameToast");
        var invite = Toast("Juniper", type: ToastType.GameInvite);
        (invite.GreenBtnName, invite.GreenBtnAction) = ("JOIN", () => joins++);
        Toasts.AddNew(invite, addInFront: true);
        // Back neither closes the toast, whose LATER is tapped next, nor is the lobby blocked
        // while it shows.
        app.Back();
        Assert.True(app.CanTap("PLAY"));

        app.Tap("LATER");
        RunToToast("Juniper");
        app.Tap("JOIN");
        app.Tap("JOIN");
        RunToToast("Bea");
        Assert.Equal(1, joins);
    }

    [Fact]
    public void AToastClosedFromOutsideDoesNotCutTheNextOneShort()
    {
        // If the 2 s of a outlived its closing, they would cut b short. RunToToast leaves b about
        // 0.3 s old, so it is still due at 4.3 s and gone by 5.5 s, past its own 5 s.
        Toasts.AddNew(Toast("a", seconds: 2));
        Toasts.AddNew(Toast("b", seconds: 5));
        RunToToast("a");
        app.Modals.CloseAllModals(excludeStubborn: true);
        RunToToast("b");
        app.Run(4);
        Assert.True(app.Sees("b"));
        app.Run(1.2f);
        Assert.False(app.Sees("b") || Toasts.AnyPendingToasts());
    }

    [Fact]
    public void AToastLeavesTheQueueWhenNamedOrWhenTheSceneChanges()
    {
        Toasts.AddNew(Toast("a"));
        Toasts.AddNew(Toast("b"));
        Toasts.AddNew(Toast("c"));
        RunToToast("a");
        // Naming b while a is on show closes nothing, and b still gets its turn. Naming a, the
        // toast on show, makes room for b.
        EventManager.Instance.TriggerEvent(Events.CloseToast, "b");
        Assert.True(app.Modals.IsModalOpen());
        EventManager.Instance.TriggerEvent(Events.CloseToast, "a");
        RunToToast("b");
        VexlaTransitionScene.StartTransition(TransitionType.GameToHome);
        RunToToast("c");
    }

    [Fact]
    public void NothingShowsDuringAPauseOrWhileALevelUpWaits()
    {
        Toasts.AddNew(Toast("a"));
        Toasts.Pause();
        app.Run(2);
        Assert.False(app.Modals.IsGameToastOpen());

        Toasts.Resume();
        // The entry's action is empty, so it is the waiting itself that holds the toast back: none
        // at 1.9 s of the 2 s delay, and "a" soon after.
        WaitlistManager.Instance.AddNewWaitlist(() => { }, WaitlistType.Levelup, Scenes.Home, waitInSeconds: 2);
        app.Run(1.9f);
        Assert.False(app.Modals.IsGameToastOpen());
        RunToToast("a");
    }

    [Theory]
    [InlineData(ModalNames.InviteBuddyPopup)]
    [InlineData(ModalNames.SettingsPopup)]
    [InlineData(ModalNames.RulesInfoScreen)]
    public void A_toast_rests_where_it_covers_no_button_of_the_modal_beneath(string modal)
    {
        app.Modals.OpenModal(modal);
        app.Run(0.6f);
        Toasts.AddNew(Toast("Mina", type: ToastType.GameInvite), addInFront: true);
        RunToToast("Mina");
        app.Screenshot($"toast-over-{modal}");

        var panel = app.Find<GameToast>().Node.Children[^1].WorldRect;
        var buttons = app.Modals.GetModal(modal)!.Node.FindAll<Button>()
            .Where(button => button is { IsHeard: true, Node.ActiveInHierarchy: true } && button.Node.WorldRect.Width < Screen.Width).ToList();
        // Assert.All passes on an empty list, so without this check a filter that matched no
        // button would prove nothing.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.False(button.Node.WorldRect.Overlaps(panel), $"the toast covers {button.Node.Name} at {button.Node.WorldRect}"));
    }

    static GameToastParams Toast(string name, float seconds = 0, ToastType type = ToastType.Status) => new()
    {
        Type = type,
        UniqueId = name,
        PlayerName = name,
        AvatarId = "3",
        Message = "IS_ONLINE_CHALLENGE",
        RedBtnName = "LATER",
        GreenBtnName = "CHALLENGE",
        AutoHideTime = seconds,
    };

    void RunToToast(string name)
    {
        app.RunUntil(() => app.Sees(name), 2);
        // The further 0.3 s let the toast settle before a test taps it or measures where it rests.
        app.Run(0.3f);
    }
}
