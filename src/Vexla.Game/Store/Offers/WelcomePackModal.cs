using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>
/// The welcome pack: one package of coins, a die and gems, laid out as reward cards. It is a panel of the offer screen and of
/// the store, where it shows while a welcome offer runs.
/// </summary>
public sealed class WelcomePackModal : OfferModal, ICarouselItemHandler
{
    const int MaxCards = 3;

    readonly WelcomePackCardContainer[] welcomePackCardContainers = [.. Enumerable.Range(1, MaxCards).Select(n => new WelcomePackCardContainer(n))];

    public WelcomePackModal() => Header[0].Localized("WELCOME_PACK");

    /// <summary>The panel's body; it shows while the panel has a welcome offer to sell.</summary>
    public Node Content => Container;

    public IReadOnlyList<WelcomePackCardContainer> CardContainers => welcomePackCardContainers;

    public new void Initialize(Offer offer, string? headerKey, bool isNew)
    {
        base.Initialize(offer, headerKey, isNew);
        Initialize(null);
    }

    public override void Initialize(ModalData? data)
    {
        if (!UserManager.Instance.IsWelcomeOfferActive())
        {
            CloseModal(playSound: false);
            return;
        }

        Content.Active = true;
        base.Initialize(data);
        CountDownTimer.TimeUp = OnWelcomePackUpdated;
        InitCards();
    }

    public void OnWelcomePackUpdated()
    {
        if (UserManager.Instance.IsWelcomeOfferActive())
            Initialize(null);
        else
            CloseModal();
    }

    public override void CloseModal(bool playSound)
    {
        Content.Active = false;
        base.CloseModal(playSound);
    }

    public void InitializeCarouselItem() => Initialize(null);

    /// <summary>One card for coins, one for gems and one for the first die, each only when the pack grants it.</summary>
    public int GetOfferCardsCount() =>
        Offer is not { } offer ? 0 : (offer.Coins > 0 ? 1 : 0) + (offer.Gems > 0 ? 1 : 0) + (offer.Dice is { Count: > 0 } ? 1 : 0);

    public void InitCards()
    {
        var used = Math.Min(GetOfferCardsCount(), welcomePackCardContainers.Length) - 1;
        foreach (var (index, container) in welcomePackCardContainers.Index())
            container.SetActive(index == used);
        if (used >= 0 && Offer is { } offer)
            welcomePackCardContainers[used].Initialize(offer);
    }

    protected override void OnTimeUp() => OnWelcomePackUpdated();

    protected override Node Build() =>
        new Dialog(Header[0]).With(
                Layout.Box(Dialog.ContentWidth, 200,
                    Theme.Art("Effects/rays", 380).Faded(0.45f).Spinning(40),
                    Layout.Layer(welcomePackCardContainers),
                    Badge().Straddle(Anchor.TopRight, 0, 6)),
                EndsAndBuy())
            .Toned(Tone.Pink).Node;

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OfferUpdated, OnWelcomePackUpdated);
    }
}
