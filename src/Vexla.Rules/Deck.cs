namespace Vexla.Rules;

/// <summary>The shuffled pile from which every seat of a match draws; it is rebuilt whole when it runs out.</summary>
public sealed class Deck
{
    readonly List<string> cardIDs = [];
    readonly List<Card> uniqueCards;
    readonly Random random;
    readonly IRulesLog? log;
    string lastDrawnCard = "";

    public Deck(string cardTable, Random random, IRulesLog? log = null)
    {
        uniqueCards = CardUtility.JsonToCards(cardTable);
        this.random = random;
        this.log = log;
        DebugAllCards();
        CreateDeck();
    }

    /// <summary>The pile, top first.</summary>
    public IReadOnlyList<string> CardIDs => cardIDs;

    /// <summary>One card of each kind, in table order.</summary>
    public IReadOnlyList<Card> UniqueCards => uniqueCards;

    public void CreateDeck()
    {
        cardIDs.Clear();
        foreach (var card in uniqueCards)
            cardIDs.AddRange(Enumerable.Repeat(card.ID, card.ID == "1" ? 5 : 4));
        ShuffleDeck();
    }

    public void ShuffleDeck()
    {
        var shuffled = cardIDs.OrderBy(_ => random.Next()).ToList();
        cardIDs.Clear();
        cardIDs.AddRange(shuffled);
    }

    public string DrawCard()
    {
        if (cardIDs.Count == 0)
        {
            log?.LogWarning("Deck is empty!");
            CreateDeck();
        }

        lastDrawnCard = cardIDs[0];
        cardIDs.RemoveAt(0);
        return lastDrawnCard;
    }

    /// <summary>Draws in place of the last card, which does not go back; the empty text when nothing was drawn yet.</summary>
    public string RedrawCard()
    {
        if (lastDrawnCard != "")
            return DrawCard();
        log?.LogError("No card to redraw.");
        return "";
    }

    public Card? GetCurrentCard() => GetCardByID(lastDrawnCard);

    public Card? GetCardByID(string? id) => uniqueCards.Find(card => card.ID == id);

    public void DebugAllCards() => uniqueCards.ForEach(card => log?.Log(card.ToString()));
}
