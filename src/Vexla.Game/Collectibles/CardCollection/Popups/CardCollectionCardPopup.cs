/*
 * Shows the card given in the modal's data at 2.4 times its size, in a box enlarged by the same
 * factor; Initialize fills the card item that Build lays out, and a tap area layered last closes
 * the popup.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>One card, large.</summary>
[Modal(ModalNames.CardCollectionCardPopup)]
public sealed class CardCollectionCardPopup : BaseModal<ModalData<CardCollectionCardData>>
{
    readonly CardCollectionCardItem cardItem = new();

    public CardCollectionCardData? Card { get; private set; }

    protected override Node Build() => Layout.Layer(
        Theme.Art("Effects/rays", 700).Spinning(30).Faded(0.5f),
        Layout.Box(CardCollectionCard.Width * 2.4f, CardCollectionCard.Height * 2.4f, cardItem.Scaled(2.4f)),
        Theme.TapArea(() => CloseModal()).Named("CloseCard"));

    protected override void Initialize(ModalData<CardCollectionCardData> data)
    {
        Card = data.Value;
        cardItem.Initialize(data.Value);
    }
}
