/*
 * Exercises the showcase editor, where taps change a draft in the shared ShowcaseSlots.Current.
 * Confirming sends the draft to the server in one request, while closing the modal drops it and
 * restores the saved dice. Both tests open the modal with the user's saved showcase, then read the
 * slots, the editor and the router.
 */
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Collectibles;

public sealed class ShowcaseTests
{
    [Fact]
    public void A_freed_slot_takes_the_next_pick_and_the_confirmed_showcase_is_saved_by_the_server()
    {
        using var app = Seasoned.InLobby(user => user.DiceData!["103"] = CollectionsScript.CompleteDice);
        Open(app);
        var editor = app.Find<DiceShowCaseModal>();
        Assert.Equal(["101", "201", "103"], editor.DiceList);
        Assert.Equal("2 / 3 selected", editor.Meter);
        Assert.False(editor.CanConfirm);

        // Tapping a chosen dice empties its slot without moving the others. 103 then takes the
        // freed second slot, so its index, counted from 1, is 2, and 201 comes back in the third.
        app.Tap(Element(app, "201"));
        Assert.Equal(["101", "", ""], ShowcaseSlots.Current.ShowcaseDice);
        app.Tap(Element(app, "103"));
        Assert.Equal(["101", "103", ""], ShowcaseSlots.Current.ShowcaseDice);
        Assert.Equal(2, Element(app, "103").SelectIndex);
        app.Tap(Element(app, "201"));
        app.Settle("dice-showcase");
        Assert.Equal("3 / 3 selected", editor.Meter);
        Assert.True(editor.CanConfirm);

        app.Tap("ConfirmShowcase");
        app.RunUntil(() => app.Router.User.ShowcaseDice is ["101", "103", "201"], 2);
        Assert.Equal(["101", "103", "201"], app.User.GetShowcaseDice());
        Assert.Single(app.Router.Requests(UserPayloadURI.UpdateDiceShowcase));
    }

    [Fact]
    public void Closing_without_confirming_puts_the_saved_showcase_back()
    {
        // A missing showcase is read as three empty slots.
        using var app = Seasoned.InLobby(user => user.ShowcaseDice = null);
        Open(app);
        var editor = app.Find<DiceShowCaseModal>();
        Assert.Equal("0 / 3 selected", editor.Meter);
        app.Tap(Element(app, "101"));
        // Confirming depends on a difference from the saved showcase and not on three picks: one
        // dice is enough, and taking it out again withdraws the button.
        Assert.True(editor.CanConfirm);
        app.Tap(Element(app, "101"));
        Assert.False(editor.CanConfirm);
        app.Tap(Element(app, "201"));
        app.Modals.CloseModalByName(ModalNames.DiceShowcaseModal);
        app.Run(0.5f);

        Assert.Equal(["", "", ""], ShowcaseSlots.Current.ShowcaseDice);
        Assert.Empty(app.Router.Requests(UserPayloadURI.UpdateDiceShowcase));
    }

    static void Open(TestApp app)
    {
        app.Modals.Open<DiceShowCaseModal, DiceShowCaseModalData>(new(app.User.GetShowcaseDice()));
        app.Run(0.6f);
    }

    static DiceShowcaseElement Element(TestApp app, string diceId) =>
        app.Find<DiceShowcaseElement>(element => element.Node.ActiveInHierarchy && element.DiceID == diceId);
}
