/*
 * Drives the modal manager of a running lobby through opening, closing, reopening and failing, and
 * checks which modal is on top, which instance is used and what takes taps. The constructor
 * registers small modals defined at the end of the class, whose Initialize can be made to close or
 * throw, so that each case can be provoked at will. Many tests act again within a fraction of a
 * second, because showing and hiding are animated and the hard cases lie in a request that arrives
 * halfway. Waits of 0.6 seconds let a showing finish first.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class ModalTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby();

    public ModalTests()
    {
        // Both bet screen names get a modal of their own, so that a test can tell which name
        // matched.
        foreach (var name in (string[])["A", "B", ModalNames.BetScreen, ModalNames.BetScreenModal, ModalNames.LevelupModal])
            Modals.Register(name, () => new Probe());
        Modals.Register("Callout", () => new Callout());
    }

    ModalManager Modals => app.Modals;

    public void Dispose() => app.Dispose();

    [Fact]
    public void OneBackPressClosesOnlyTheTopModalEvenAfterReopening()
    {
        Modals.OpenModal("B");
        Modals.OpenModal("A");
        app.Run(0.6f);
        // B is already open beneath A. Opening it again lifts it to the top instead of adding a
        // third entry, so one press of Back uncovers A.
        Modals.OpenModal("B");
        Assert.Equal(2, Modals.GetModalCounts());

        app.Back();
        Assert.Equal("A", Modals.TopModal?.ModalName);
        app.Back();
        Assert.False(Modals.IsModalOpen());
    }

    [Fact]
    public void AStubbornModalShieldsThoseBelowAndSurvivesClosingTheRest()
    {
        Modals.OpenModal("A");
        Modals.OpenNoNetworkModal("OKAY");
        app.Run(0.6f);
        app.Screenshot("no-network");
        app.Back();
        // This point lies outside the panel, on the shade, where a tap would close an ordinary
        // modal. Neither it nor Back may reach A underneath.
        app.TapAt(new Vector2(0, 500));
        Assert.Equal(2, Modals.GetModalCounts());

        Modals.CloseAllModals(excludeStubborn: true);
        Assert.Equal((1, true), (Modals.GetModalCounts(), Modals.IsTopModalStubborn()));
        app.Tap("OKAY");
        Assert.False(Modals.IsModalOpen());
    }

    [Fact]
    public void TheShadeClosesButThePanelDoesNotAndAFloatingMessageAbsorbsTheBackKey()
    {
        Modals.OpenModal("A");
        Modals.OpenFloatMessage("NO_INTERNET", 0);
        // Back is pressed while the message is up and must close neither the message nor A.
        app.Back();
        Assert.Equal(2, Modals.GetModalCounts());

        app.Run(1.2f);
        // The first tap hits the panel in the middle and the second the shade beside it. Nothing
        // is open at the end, so the message must have gone as well.
        app.TapAt(Vector2.Zero);
        Assert.True(Modals.IsModalOpenByName("A"));
        app.TapAt(new Vector2(0, 500));
        Assert.False(Modals.IsModalOpen());
    }

    [Fact]
    public void AModalReopenedWhileHidingComesBackWhole()
    {
        Modals.OpenModal("A");
        app.Run(0.6f);
        Modals.CloseTopModal();
        // Stops partway through the hiding, so the reopening has to take over from a half-faded,
        // half-shrunk panel.
        app.Run(0.15f);
        Modals.OpenModal("A");
        app.Run(1);

        var probe = app.Find<Probe>();
        // Two finished showings on the one probe found mean that the same instance came back, and
        // full alpha and scale mean that the interrupted hiding did not go on beneath the new
        // showing.
        Assert.Equal((1f, Vector2.One, 2), (probe.Node.Alpha, probe.Panel.Scale, probe.Shows));
        Assert.True(probe.ShadeAlpha > 0.5f);
    }

    [Fact]
    public void AModalTakesNoTapsWhileItShrinksAway()
    {
        var presses = 0;
        Modals.Register("P", () => new Pressable(() => presses++));
        Modals.OpenModal("P");
        app.Run(0.6f);
        // The position is kept because the second tap has to land on the same spot while the modal
        // is on its way out.
        var button = app.Find<Pressable>().Button.Node.WorldPosition;
        app.TapAt(button);

        Modals.CloseTopModal();
        app.TapAt(button);
        app.Run(1);
        Modals.OpenModal("P");
        app.Run(0.6f);
        app.TapAt(button);

        // The taps before closing and after reopening count, and the one in between does not.
        Assert.Equal(2, presses);
    }

    [Fact]
    public void AModalThatClosesOrFailsWhileInitialisingIsNeverShown()
    {
        // Four ways to end up with nothing: a modal that closes itself in Initialize, a common
        // modal without its parameters, one whose Initialize throws, and an unregistered name.
        // Only the throwing one lets its exception out to the caller.
        Modals.OpenModal("A", new ModalData<Action<BaseModal>>(modal => modal.CloseModal()));
        Modals.OpenModal(ModalNames.CommonModal);
        Assert.Throws<InvalidOperationException>(() =>
            Modals.OpenModal("B", new ModalData<Action<BaseModal>>(_ => throw new InvalidOperationException())));
        Modals.OpenModal("NoSuchModal");
        app.Step();

        Assert.False(Modals.IsModalOpen());
        Assert.Empty(app.FindAll<BaseModal>());
    }

    [Fact]
    public void ALevelUpThatFailsCanBeDismissedOrElseIsDropped()
    {
        // The factory hands out this one instance each time, so its state carries over from the
        // first level-up to the second.
        var broken = new BrokenLevelUp();
        Modals.Register(ModalNames.LevelupModal, () => broken);
        Modals.OpenLevelupModal(2, false);
        // Initialize has thrown, but unlike in OpenModal the exception stays inside: the modal is
        // offered for dismissal and remains on top.
        Assert.True(Modals.IsTopModal(broken) && broken.Node.Active && broken.CanBeDismissed);

        // This time OfferDismissal throws too, as it was already used, and the manager has no
        // choice left but to destroy the modal.
        Modals.OpenLevelupModal(3, false);
        Assert.False(Modals.IsModalOpen());
        Assert.True(broken.IsDestroyed);
    }

    [Fact]
    public void TheTwoBetScreensAreToldApartOnlyWhenClosing()
    {
        Modals.OpenModal(ModalNames.BetScreenModal);
        Modals.CloseModalByName(ModalNames.BetScreen);
        // Asking whether a modal is open treats the two names as one, while closing needs the
        // exact name. Only BetScreenModal was opened here.
        Assert.True(Modals.IsModalOpenByName(ModalNames.BetScreen));
        Modals.CloseModalByName(ModalNames.BetScreenModal);
        Assert.False(Modals.IsModalOpen());
    }

    [Fact]
    public void AnInstanceIsReusedUntilTheSceneChanges()
    {
        Modals.OpenModal("A");
        var first = Modals.TopModal;
        Modals.CloseTopModal();
        app.Run(0.3f);
        Modals.OpenModal("A");
        Assert.Same(first, Modals.TopModal);

        var lastKey = Modals.GetTopModalIndex();

        VexlaTransitionScene.StartTransition(TransitionType.GameToHome);
        app.Run(0.1f);
        // The scene change closes everything, and -1 is the key both for an empty stack and for a
        // modal that is not showing.
        Assert.Equal((false, -1, -1), (Modals.IsModalOpen(), Modals.GetTopModalIndex(), Modals.GetModalIndex(first!)));
        Modals.OpenModal("A");
        Assert.NotSame(first, Modals.TopModal);
        // Keys go on rising across scenes, so one kept from the old scene cannot match a modal in
        // the new one.
        Assert.True(Modals.GetTopModalIndex() > lastKey);
    }

    [Fact]
    public void EachShowingGetsANewKeyAndAnOldKeyClosesNothing()
    {
        Modals.OpenModal("A");
        var a = Modals.TopModal!;
        var firstKey = Modals.GetModalIndex(a);
        Modals.OpenModal("B");
        Modals.OpenModal("A");
        Assert.Equal((Modals.GetTopModalIndex(), true), (Modals.GetModalIndex(a), Modals.GetModalIndex(a) > firstKey));

        // The first key went stale when A was opened again, so closing by it must leave both
        // modals alone, even though A itself is showing.
        Modals.CloseModal(firstKey);
        Assert.Equal(2, Modals.GetModalCounts());
        Modals.CloseModal(Modals.GetTopModalIndex());
        Assert.Equal(("B", -1), (Modals.TopModal?.ModalName, Modals.GetModalIndex(a)));
    }

    [Fact]
    public void ACommonModalsButtonActsOnceAndMayOpenTheNextQuestion()
    {
        var presses = 0;
        // The red button has a name but no action, and so must not appear.
        var next = new CommonModalParams { GreenBtnName = "OKAY", GreenBtnAction = () => presses++, RedBtnName = "NO" };
        // The next question opens from inside the press on the first, so finishing that press must
        // not close or overwrite what its own action has just opened.
        Modals.OpenCommonModal(new() { GreenBtnName = "YES", GreenBtnAction = () => Modals.OpenCommonModal(next) });
        app.Tap("YES");
        app.Tap("OKAY");
        // Pressing the button does not close the modal, so this tap comes while the question is
        // still up and must not run the action again.
        app.Tap("OKAY");

        Assert.Equal(1, presses);
        Assert.False(app.Sees("NO"));
        Assert.True(Modals.IsModalOpen());
    }

    [Theory]
    [InlineData("NO", "YES", -125f, 125f)]
    [InlineData("", "YES", null, 0f)]
    [InlineData("NO", "", 0f, null)]
    public void TheCommonModalsButtonsStandApartOrOneAloneInTheMiddle(string red, string green, float? redX, float? greenX)
    {
        Modals.OpenCommonModal(new() { RedBtnName = red, RedBtnAction = () => { }, GreenBtnName = green, GreenBtnAction = () => { } });
        app.Run(1);
        var modal = app.Find<CommonModal>();
        var centre = modal.Node.WorldRect.Center.X;

        // Gives the button's distance from the middle of the modal, or null when it is missing or
        // inactive, which is how an empty name is expected to show.
        float? Place(string name) => modal.Node.FindChild(name) is { ActiveInHierarchy: true } button ? button.WorldRect.Center.X - centre : null;
        Assert.Equal((redX, greenX), (Place("RedButton"), Place("GreenButton")));
    }

    [Fact]
    public void TheLatestRequestToACalloutWins()
    {
        List<string> closed = [];
        EventManager.Instance.StartListening(Events.ModalClosed, data => closed.Add(data.Value));
        Modals.OpenModal("Callout", new ModalData<Vector2>(new(100, -200)));
        app.Run(0.1f);
        Modals.CloseTopModal();
        app.Run(0.1f);
        // No position comes with this request, which arrives during the hiding: the callout must
        // keep the place it was given first and grow back to full size.
        Modals.OpenModal("Callout");
        app.Run(1);
        var panel = app.Find<Callout>().Node.FindChild("Box")!;
        Assert.Equal((new Vector2(100, -200), Vector2.One), (panel.WorldPosition, panel.Scale));

        Modals.OpenModal("Callout");
        // Now the order is reversed, with the closing last, so the callout must go.
        app.Back();
        app.Run(1);
        Assert.Empty(app.FindAll<Callout>());
        // Two closings were asked for but one event came: the interrupted closing must not report
        // itself.
        Assert.Equal(["Callout"], closed);
    }

    [Fact]
    public void TheLoaderBlocksTheScreenUntilItsOpenerClosesIt()
    {
        Modals.OpenLoaderModal("LOADING");
        app.Run(0.5f);
        app.Screenshot("LoaderModal");
        app.Back();
        Assert.True(app.Sees("LOADING"));
        Assert.False(app.CanTap("PLAY"));

        Modals.CloseLoaderModal();
        // No frame is run in between, so the lobby must take taps as soon as the loader is told to
        // close.
        Assert.True(app.CanTap("PLAY"));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void TheNetworkGuardAsksTheRouterOnlyWhenTold(bool online, bool checkRouter, bool stops)
    {
        app.Platform.Device.IsOnline = online;
        // The guard opens the error modal itself when it returns true. A tuple is evaluated from
        // left to right, so the second value is read after the guard has acted.
        Assert.Equal((stops, stops), (Modals.CanShowNetworkError(checkRouter), Modals.IsModalOpen()));
    }

    /// <summary>
    /// Exposes the panel, the shade and the number of finished showings. A test may pass an action
    /// as data, which runs inside Initialize with the modal itself; other data, or none, is
    /// ignored.
    /// </summary>
    sealed class Probe : BaseModal
    {
        public int Shows { get; private set; }
        public Node Panel => Container;
        public float ShadeAlpha => DarkBackground.Alpha;

        public override void Initialize(ModalData? data) => (data as ModalData<Action<BaseModal>>)?.Value(this);

        protected override Node Build() => Theme.Dialog("YES", Theme.Body("NO"));

        protected override void ShowDone() => Shows++;
    }

    sealed class Pressable(Action pressed) : BaseModal
    {
        public ThemeButton Button { get; } = Theme.Button(Tone.Green, "OKAY", pressed);

        protected override Node Build() => Theme.Dialog("YES", Button);
    }

    sealed class Callout : CalloutPopup
    {
        protected override Node Build() => Layout.Box(200, 100);
    }

    sealed class BrokenLevelUp : BaseModal, IDismissable
    {
        public bool CanBeDismissed { get; private set; }

        public override void Initialize(ModalData? data) => throw new InvalidOperationException();

        /// <summary>
        /// Works once: the first call marks the modal as dismissable, and a second throws before
        /// the property is set again.
        /// </summary>
        public void OfferDismissal() => CanBeDismissed = CanBeDismissed ? throw new InvalidOperationException() : true;

        protected override Node Build() => new();
    }
}
