/*
 * Draws one album card as two states on the same spot, the open face and the locked back, and
 * Initialize picks between them by whether the album holds a copy. A tap follows the state that
 * shows: the face opens the card's popup, the back toggles the wild card bubble or explains the
 * lock. Using a wild card only sends a request; the card turns over when the event for the
 * finished animation arrives without an error and runs Initialize again. Cards share no state, but
 * opening one bubble raises an event on which the others close theirs.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// One card of the album: face up with its name and stars once owned, face down with a padlock until then. A locked card that a
/// wild card may unlock offers it in a bubble.
/// </summary>
public sealed class CardCollectionCard : View
{
    public const float Width = 132;
    public const float Height = 176;

    /// <summary>
    /// One tone for each card type from 1 to 5, found at type - 1. The length is also the upper
    /// bound for the type in Initialize.
    /// </summary>
    static readonly Tone[] TypeTones = [Tone.Blue, Tone.Green, Tone.Violet, Tone.Pink, Tone.Yellow];

    readonly Label cardName = Theme.Number("", TextSize.Tiny).Within(Width - 14).Lines(2);
    readonly Label picture = new Label(new TextStyle(66, Color.White)) { IsLiteral = true, MaxLines = 1 };
    readonly Image defaultPicture = Theme.Icon("star", 62);
    readonly Image[] starMarks = [.. Enumerable.Range(0, 5).Select(_ => Theme.Icon("star", 22))];
    readonly Stack stars = Layout.Row().Gap(2);
    readonly Plate face = Theme.Panel(Tone.Blue, 18);
    readonly Node unlockedState;
    readonly Node lockedState;
    readonly Node newCardRibbon = Layout.Row(Theme.Caption("NEW", TextSize.Tiny)).Padded(10, 2).Having(Theme.Rounded(Tone.Red))
        .Pin(Anchor.TopLeft, -6, 6).Rotated(12);
    readonly Image wildCardIcon = Theme.Icon("magic-card", 40);
    readonly Node wildCardToolTip;
    /// <summary>
    /// Null until Build has run, and ToggleClick does nothing before then.
    /// </summary>
    LivelyButton? button;

    public CardCollectionCard()
    {
        unlockedState = Layout.Layer(
                Theme.Art("Effects/rays", 120).Faded(0.35f).Pin(Anchor.Center, 0, 14),
                defaultPicture.Pin(Anchor.Center, 0, 12),
                picture.Pin(Anchor.Center, 0, 10),
                stars.With(starMarks).Pin(Anchor.Top, 0, -10),
                cardName.Pin(Anchor.Bottom, 0, 12))
            .Having(face);
        lockedState = Layout.Layer(Theme.Icon("question", 56), Theme.Icon("lock", 36).Pin(Anchor.BottomRight, -8, 8), wildCardIcon.Pin(Anchor.TopRight, -6, -6))
            .Having(Theme.Panel(Tone.Night, 18));
        wildCardToolTip = Theme.Bubble(Theme.Button(Tone.Green, "USE_WILD_CARD", OnUseWildCardClick).Named("UseWildCard")).Pin(Anchor.Top, 0, 70);
    }

    public CardCollectionCardData CardData { get; private set; } = new();

    public bool IsCardOwned { get; private set; }

    public bool IsInLockedState => lockedState.Active;

    public bool ShowsWildCardBubble => wildCardToolTip.Active;

    static CardCollectionManager Cards => CardCollectionManager.Instance;

    /// <summary>
    /// Can run again on the same card, so it first clears the wild card icon, which
    /// UpdateWildCardIcon only ever turns on.
    /// </summary>
    public void Initialize(CardCollectionCardData card)
    {
        CardData = card;
        IsCardOwned = Cards.CardCollectionAlbumData.IsCardOwned(card);
        wildCardIcon.Hidden();
        var config = ConfigManager.Instance.GetCardCollectionConfig().GetCard(card.SetNumber, card.CardNumber);
        cardName.Text = LocaleManager.Instance.GetNameText(NameKind.Card, config?.Name);
        var drawn = CardPictures.Of(config?.Id);
        picture.Text = drawn ?? "";
        picture.SetActive(drawn is not null);
        defaultPicture.SetActive(drawn is null);
        // A card missing from the rules counts as type 1, and a type of 7 would become 5. Type 3,
        // for example, gets the violet face and three stars.
        var type = Math.Clamp(config?.CardType ?? 1, 1, TypeTones.Length);
        face.Tone = TypeTones[type - 1];
        for (var i = 0; i < starMarks.Length; i++)
            starMarks[i].SetActive(i < type);
        ToggleLockedState(!IsCardOwned);
        if (!IsCardOwned)
            UpdateWildCardIcon();
        UpdateNewCardRibbon();
        wildCardToolTip.Hidden();
    }

    /// <summary>
    /// Changes the look and with it what a tap does, but not IsCardOwned, which only Initialize
    /// sets.
    /// </summary>
    public void ToggleLockedState(bool locked)
    {
        lockedState.SetActive(locked);
        unlockedState.SetActive(!locked);
    }

    public void UpdateWildCardIcon()
    {
        if (Cards.IsEligibleToUseWildCard(CardType))
            wildCardIcon.SetActive(true);
    }

    public void ToggleWildCardObject(bool show) => wildCardIcon.SetActive(show);

    public void UpdateNewCardRibbon() => newCardRibbon.SetActive(Cards.IsNewCard(CardData));

    public void ToggleNewCardRibbon(bool show) => newCardRibbon.SetActive(show);

    /// <summary>
    /// Unlike the type in Initialize this one is not clamped, and a card missing from the rules
    /// gives 0.
    /// </summary>
    int CardType => ConfigManager.Instance.GetCardCollectionConfig().GetCard(CardData.SetNumber, CardData.CardNumber)?.CardType ?? 0;

    protected override Node Build() => button = Theme.Tappable(
        Layout.Box(Width, Height, unlockedState, lockedState, newCardRibbon.Hidden(), wildCardToolTip.Hidden()), OnCardClick).Named("CardCollectionCard");

    protected override void OnEnable()
    {
        // Each listening card redraws itself, not just the one opened, so other locked cards also
        // check again whether a wild card can unlock them.
        this.Listen(Events.CardOpenedWithWildCardAnimationOver, opened =>
        {
            if (opened.Error == 0)
                Initialize(CardData);
        });
        this.Listen(Events.CloseWildcardToolTip, other =>
        {
            // The card that raised the event hears it too, and this comparison by set and card
            // number keeps its own bubble open.
            if (!other.Value.IsSameCard(CardData))
                wildCardToolTip.Hidden();
        });
    }

    void OnCardClick()
    {
        if (IsInLockedState)
            OnLockedCardClick();
        else
            OnActiveCardClick();
    }

    void OnActiveCardClick()
    {
        AudioManager.Instance.PlayClickEffect();
        // Taken off the list before the ribbon is updated, because the ribbon reads that list.
        Cards.RemoveCardFromNewCards(CardData);
        UpdateNewCardRibbon();
        ModalManager.Instance.OpenCardCollectionCardPopup(new ModalData<CardCollectionCardData>(CardData));
    }

    public void ToggleClick(bool clickable)
    {
        if (button is null)
            return;
        // Keeps the card in full colour while it can't be tapped.
        button.GreysWhenDisabled = false;
        button.Interactable = clickable;
    }

    void OnLockedCardClick()
    {
        AudioManager.Instance.PlayClickEffect();
        // A second tap on the same card closes its bubble, and only opening one tells the other
        // cards.
        if (Cards.IsEligibleToUseWildCard(CardType))
        {
            if (wildCardToolTip.Active)
                wildCardToolTip.Hidden();
            else
            {
                wildCardToolTip.SetActive(true);
                EventManager.Instance.TriggerEvent(Events.CloseWildcardToolTip, new EventData<CardCollectionCardData>(CardData));
            }

            return;
        }

        ModalManager.Instance.OpenFloatMessage(CardType == 5 ? "LOCKED_ACE_CARD_MESSAGE" : "LOCKED_CARD_MESSAGE");
    }

    void OnUseWildCardClick()
    {
        // Asked again because the wild cards may have changed since the bubble opened; IsCardOwned
        // is the answer from the last Initialize.
        if (IsCardOwned || !Cards.IsEligibleToUseWildCard(CardType))
            return;
        wildCardToolTip.Hidden();
        // The request carries its own copy of the record, apart from the one this card keeps. The
        // card stays locked until the event comes.
        PayloadSender.Send(UserPayloadURI.UseCCWildCard, new UseCCWildCardReqMessage { Payload = new() { CardToUnlock = CardData.Clone() } });
    }
}
