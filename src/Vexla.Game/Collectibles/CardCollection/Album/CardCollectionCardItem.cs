using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>A card as the screens move it about: it flips over, shakes off a duplicate, fades, and may glow behind.</summary>
public sealed class CardCollectionCardItem : View
{
    readonly CardCollectionCard card = new();
    readonly Image bgYellowGlow = Theme.Art("Effects/glow", 230);
    readonly Node duplicateRibbon = Layout.Row(Theme.Caption("DUPLICATE", TextSize.Tiny)).Padded(12, 2).Having(Theme.Rounded(Tone.Violet));

    public CardCollectionCard GetCard() => card;

    public CardCollectionCardData CardData => card.CardData;

    public void Initialize(CardCollectionCardData data)
    {
        card.Initialize(data);
        bgYellowGlow.Hidden();
        duplicateRibbon.Hidden();
        card.Node.Scale = Vector2.One;
    }

    public void ToggleBgYellowGlow(bool show) => bgYellowGlow.SetActive(show);

    /// <summary>Turns the card over: it narrows to an edge, shows its face and widens again.</summary>
    public void PlayFlipAnimation()
    {
        var flip = this.NewSequence();
        flip.Append(card.TweenScale(new Vector2(0, 1.05f), 0.15f).Eased(Ease.InQuad));
        flip.AppendCallback(() => card.ToggleLockedState(false));
        flip.Append(card.TweenScale(Vector2.One, 0.15f).Eased(Ease.OutBack));
    }

    public void PlayDuplicateCardAnimation()
    {
        duplicateRibbon.SetActive(true);
        duplicateRibbon.PopIn(0.2f);
        card.PunchScale(0.12f, 0.4f);
    }

    public Sequence GetFadeSequence(bool fadeOut, float duration)
    {
        var sequence = this.NewSequence();
        sequence.Append(this.TweenAlpha(fadeOut ? 0 : 1, duration));
        return sequence;
    }

    protected override Node Build() => Layout.Box(CardCollectionCard.Width, CardCollectionCard.Height,
        bgYellowGlow.Hidden(), card, duplicateRibbon.Pin(Anchor.Bottom, 0, -14).Hidden());
}
