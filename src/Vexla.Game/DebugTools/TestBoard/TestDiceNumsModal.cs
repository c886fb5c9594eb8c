/*
 * Shows a grid of card faces and forces the chosen one as the next card of the running match. A
 * tap on a card stores its id in diceNum1 and goes straight on to OnClickDone, which the Done
 * button also calls. OnClickDone writes the id to the match data, asks the board's deck controller
 * for a draw, raises an event and closes.
 */
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Rules;

namespace Vexla.Game.DebugTools.TestBoard;

/// <summary>Lets the tester choose the card that the seat on turn draws, while the switch "Custom Card" is on.</summary>
[Modal(ModalNames.TestDiceNumsModal)]
public sealed class TestDiceNumsModal : DebugModal
{
    const float CardScale = 0.5f;

    static readonly string[] CardIds = ["1", "2", "3", "4", "5", "7", "8", "10", "11", "12", Card.VexlaID];

    /// <summary>
    /// The card that Done plays when none has been tapped.
    /// </summary>
    string diceNum1 = "12";

    protected override Node Build()
    {
        // The deck only serves to look cards up by id, so its shuffle does not matter; OfType
        // drops an id it answers with null.
        var deck = new Deck(StaticStrings.CardTypes, new Random(0));
        var buttons = CardIds.Select(id => deck.GetCardByID(id)).OfType<Card>().Select(CardButton);
        return Theme.Dialog("Pick a card",
                Layout.Grid(4, buttons).Gap(14),
                Theme.Button(Tone.Green, "Done", OnClickDone).Named("Done").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));
    }

    protected override void Open(ModalData? data) { }

    LivelyButton CardButton(Card card)
    {
        var face = new CardFace(card);
        // The holder takes the scaled size, so that the grid cell fits the shrunken face.
        var holder = Layout.Box(CardFace.Width * CardScale, CardFace.Height * CardScale, face);
        face.Node.Scale = new Vector2(CardScale);
        return Theme.Tappable(holder.Named("Card " + card.ID), () => OnClickDice1(card.ID));
    }

    void OnClickDice1(string cardId)
    {
        diceNum1 = cardId;
        OnClickDone();
    }

    /// <summary>Puts the card in play and draws it for the seat on turn.</summary>
    void OnClickDone()
    {
        var manager = GameManager.Instance;
        // Without match data no card is set or drawn, but the event and the closing still follow.
        if (manager.GameData is { } data)
        {
            data.CurrentCardID = diceNum1;
            Debug.Log("Test card: " + diceNum1);
            if (manager.GameBoard is GameBoard board)
                board.DeckController.OnWithdrawCardClick(data.ActiveIndex);
        }
        EventManager.Instance.TriggerEvent(Events.TestDiceClick);
        CloseModal();
    }
}
