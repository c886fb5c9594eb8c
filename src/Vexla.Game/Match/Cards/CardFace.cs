using Vexla.Rules;

namespace Vexla.Game.Match.Cards;

/// <summary>The front of a card: its move in large, a second one above it if it offers a choice, and its rule in words below.</summary>
public sealed class CardFace(Card card) : View
{
    public const float Width = 156;
    public const float Height = 216;

    protected override Node Build() => card.CardType switch
    {
        CardType.Forward => Single(card.ForwardSteps, "forward", Tone.Yellow),
        CardType.Backward => Single(card.BackwardSteps, "backward", Tone.Red),
        CardType.ForwardOrBackward => Double(Layout.Row(Symbol("backward", 52), Steps(card.BackwardSteps, 56, Tone.Red)).Gap(4)),
        CardType.ForwardOrSwap => Double(Special(Symbol("swap", 44), "CARD_SWAP")),
        CardType.Split => Double(Special(Layout.Row(Steps(card.ForwardSteps, 36, Tone.Yellow), Symbol("split", 38)).Gap(4), "CARD_SPLIT")),
        _ => Vexla(),
    };

    static Image Symbol(string name, float size) => Theme.Art($"Cards/{name}", size);

    static Label Steps(int steps, float size, Tone tone) =>
        new(Theme.Outlined(size) with { Color = tone.Light, Outline = 0.07f, Drop = 0.05f }, $"{steps}");

    // A special move's name, in the language's words: it keeps to the card's face.
    static Node Special(INode symbol, string nameTag) => new("", symbol.At(0, 12), Theme.Title(nameTag, TextSize.Small).Within(Width - 16).At(0, -17));

    Node Single(int steps, string arrow, Tone tone) => Face("single", Steps(steps, 92, tone).At(0, 48), Symbol(arrow, 66).At(0, -22));

    Node Double(INode upper) => Face("double",
        // The pill grows with the word, which is longer in most languages than "OR"; the move above it stands over it.
        Layout.Row(Theme.Light("CARD_OR", 13)).Padded(8, 0).Tall(18).Having(new RoundedRect(Tone.Violet.Base, 9)).At(0, 26),
        upper.At(0, 66),
        Layout.Row(Steps(card.ForwardSteps, 54, Tone.Yellow), Symbol("forward", 52)).Gap(2).At(0, -16));

    Node Vexla() => Face("special",
        Symbol("vexla", 84).At(0, 62),
        Theme.Number("VEXLA!", 30).At(0, 8),
        Layout.Row(Theme.Body("CARD_OR", TextSize.Tiny), Steps(card.ForwardSteps, 30, Tone.Yellow), Symbol("forward", 36))
            .Gap(7).At(0, -31));

    Node Face(string layout, params ReadOnlySpan<INode?> parts) => Theme.Art($"Cards/{layout}", Width, Height)
        .With(parts)
        .With(new Label(Theme.Plain(16, Color.White) with { LineHeight = 1.1f }).Localized(RuleTag(card)).Sized(132, 42).At(0, -73));

    // The card's rule in words, as the card table describes it.
    static string RuleTag(Card card) => $"CARD_RULE_{card.ID.ToUpperInvariant()}";
}
