/*
 * Lays out a card's picture beside its title and text, and lends the bare card faces and backs to
 * other rules pages.
 */
using Vexla.Game.Match.Cards;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>A card of the deck beside what it does.</summary>
sealed class RuleCard(string cardId) : View
{
    /// <summary>
    /// Reads the deck on each call and takes the first card with this id; an id that is not in the
    /// deck throws.
    /// </summary>
    public static Node Face(string id, float height) =>
        Slot(height, new CardFace(CardUtility.JsonToCards(StaticStrings.CardTypes).First(card => card.ID == id)));

    public static Node Back(float height) => Slot(height, Theme.Art("Cards/back", CardFace.Width, CardFace.Height));

    protected override Node Build()
    {
        const float textWidth = 316;
        // Card "vexla" takes its title from RULES_CARD_VEXLA and its text from
        // RULES_CARD_VEXLA_TEXT.
        var tag = $"RULES_CARD_{cardId.ToUpperInvariant()}";
        return Layout.Row(
                Face(cardId, 176),
                Layout.Column(
                    Theme.Title(tag, TextSize.Body).AlignedLeft().Wide(textWidth),
                    Theme.Body($"{tag}_TEXT", RulesPage.BodySize).AlignedLeft().Wide(textWidth)).Gap(4))
            .InReadingOrder().Sized(RulesPage.Width, 206).Having(Theme.Well());
    }

    /// <summary>
    /// The width follows from the height, so the card keeps its proportions at any size.
    /// </summary>
    static Node Slot(float height, INode card) =>
        Layout.Box(height * CardFace.Width / CardFace.Height, height, card.Scaled(height / CardFace.Height));
}
