/*
 * Holds one card's values in get-only properties, so the single instance that Deck keeps for each
 * kind can be handed out by its lookups without a caller altering it.
 */
namespace Vexla.Rules;

/// <summary>One movement card; decks, match state and messages name it by its <see cref="ID"/>.</summary>
public sealed class Card(string name, string id, int forwardSteps, int backSteps, CardType cardType, string description)
{
    /// <summary>
    /// Ids are compared with case-sensitive equality, so these must match the card table's text
    /// exactly.
    /// </summary>
    public const string SplitID = "7";
    public const string SwapID = "11";
    public const string VexlaID = "vexla";

    public string Name { get; } = name;
    public string ID { get; } = id;
    public int ForwardSteps { get; } = forwardSteps;
    public int BackwardSteps { get; } = backSteps;
    public CardType CardType { get; } = cardType;
    public string Description { get; } = description;

    public override string ToString() =>
        $"Name: {Name}, Id: {ID}, Forward Steps: {ForwardSteps}, Back Steps: {BackwardSteps}, " +
        $"Card Type: {CardType}, Description: {Description}";
}
