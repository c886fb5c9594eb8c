/*
 * Lays out the screen and decides which set is on the table. Initialize clears the last round,
 * requests a set when one is needed and shows the free or the paid cards. The answer arrives
 * through MagicPickManager at GetCardSet, which fills the faces of both sets from one pair of
 * arrays and deals the visible set. Once a deal lands, its shuffle handler unlocks the cards, and
 * taps go to the pick handlers. FixedUpdate runs the countdown, watches for overdue answers and
 * switches to the free set when it falls due.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>
/// Three face-down cards, each hiding coins or gems: the free set while the free pick is ready, else the paid set that the
/// magic pick cards multiply. A pick asks the router, turns the card over, flies the reward home and deals again; after a
/// free pick an ad buys a second pick among the two cards left.
/// </summary>
[Modal(ModalNames.MagicPickModal, IsRehearsed = true)]
public sealed partial class MagicPickModal : BaseModal
{
    public const float AnswerSeconds = 10;
    const int Cards = 3;
    /// <summary>
    /// Outlasts the deal itself: the third card starts after 0.24 seconds and pops in for 0.35, so
    /// it has landed by 0.59.
    /// </summary>
    const float DealSeconds = 0.8f;
    const float CollectDelay = 1.3f;

    readonly Label pick = Theme.Caption("PICK_CARD", TextSize.Large);
    readonly Label nextCardTimeVal = Theme.Number("", TextSize.Body);
    readonly Node timerContainer;
    readonly Node freeCards = Layout.Row().Gap(16).Node;
    readonly Node paidCards = Layout.Row().Gap(16).Node;
    readonly MagicPickCard[] freeSet;
    readonly MagicPickCard[] paidSet;
    readonly ThemeButton collectButton = Theme.Button(Tone.Green, "COLLECT").Sized(280, 90);
    readonly Label congratulationsText = Theme.Caption("CONGRATULATIONS", TextSize.Large);
    const int CardPacks = 2;

    readonly CardPurchase[] cardPacks = [.. Enumerable.Range(0, CardPacks).Select(index => new CardPurchase(index))];
    readonly Label[] cardPackGrants = [.. Enumerable.Range(0, CardPacks).Select(_ => Theme.Number("", TextSize.Large))];
    readonly Node[] cardPackColumns;
    readonly Node buyButtons;
    readonly ThemeButton pickAgainBtn = Theme.Button(Tone.Blue, "PICK_AGAIN_AD").WithIcon("video").Sized(320, 84);
    readonly Node spinner = Theme.Icon("spinner", 64).Spinning(1.2f).Hidden().Node;
    readonly Dialog dialog;
    /// <summary>
    /// Base amounts, before any multiplier, indexed like the cards. This array and cardBonusType
    /// are set or nulled together, and null means there is nothing to deal.
    /// </summary>
    int[]? cardBonusQuantity;
    GameCurrencyType[]? cardBonusType;
    int selectedCardIndex;
    MagicPickCard? selectedCard;
    List<EventDataCurrency> selectedCardsCurrencyData = [];
    /// <summary>
    /// A pack was bought and no paid pick has been answered since. Initialize leaves it alone, so
    /// it outlasts a restart of the screen.
    /// </summary>
    bool purchased;
    /// <summary>
    /// A set received while the free pick was due is still unused, so no other needs requesting.
    /// Revealing a free pick clears it.
    /// </summary>
    bool newCardSetAssigned;
    /// <summary>
    /// Up from the tap on a card, free or paid, until DealNext or Initialize; no new deal may start
    /// meanwhile.
    /// </summary>
    bool collectingBonus;
    bool isPickingAgain;
    GameReward? pickAgainReward;
    bool pickedAgain;
    /// <summary>
    /// No countdown value is ever -1, so the next FixedUpdate must write the label.
    /// </summary>
    int shownSeconds = -1;
    bool dealing;
    /// <summary>
    /// Numbers the deals, so that the delayed end of an overtaken deal can recognise itself and do
    /// nothing.
    /// </summary>
    int dealt;

    public MagicPickModal()
    {
        // Each card reports its Index, which is also its place in the set and in the amount and
        // currency arrays.
        freeSet = [.. Enumerable.Range(0, Cards).Select(i => new MagicPickCard(card => OnFreeCardSelect(card.Index)) { Index = i })];
        paidSet = [.. Enumerable.Range(0, Cards).Select(i => new MagicPickCard(card => OnPaidCardSelect(card.Index)) { Index = i })];
        freeCards.With(freeSet);
        paidCards.With(paidSet);
        timerContainer = Theme.Around("NEXT_FREE_PICK", Theme.Amount("clock", nextCardTimeVal), () => Theme.Body(size: TextSize.Small)).Gap(10).Node;
        collectButton.Clicked += OnCollect;
        cardPackColumns = [.. Enumerable.Range(0, CardPacks).Select(i => Layout.Column(Theme.Amount("magic-card", cardPackGrants[i]), cardPacks[i]).Gap(8).Node)];
        buyButtons = Layout.Column(Theme.Caption("BUY_MAGIC_CARDS", TextSize.Body), Layout.Row(cardPackColumns).Gap(24))
            .Gap(12).Named("MagicCardPacks").Node;
        pickAgainBtn.Clicked += OnClickPickAgain;
        dialog = Theme.Dialog("MAGIC_PICK",
            Layout.Box(Dialog.ContentWidth, 56, pick, timerContainer),
            Layout.Box(Dialog.ContentWidth, MagicPickCard.Height + 20, freeCards, paidCards),
            Layout.Box(Dialog.ContentWidth, 210,
                Layout.Column(congratulationsText, collectButton, pickAgainBtn).Gap(14),
                buyButtons,
                spinner)).Closable(CloseByButton);
    }

    public IReadOnlyList<MagicPickCard> FreeSet => freeSet;
    public IReadOnlyList<MagicPickCard> PaidSet => paidSet;
    public bool ShowsFreeSet => freeCards.Active;
    public ThemeButton CollectButton => collectButton;
    public ThemeButton PickAgainButton => pickAgainBtn;

    /// <summary>The packs of magic pick cards on sale, shown while the player holds none.</summary>
    public IReadOnlyList<CardPurchase> CardPacksOnSale => cardPacks;
    public bool ShowsCloseButton => dialog.CloseButton?.Node.Active ?? false;
    /// <summary>
    /// Turns false as soon as the picked card shows its face, before the collect button appears.
    /// </summary>
    public bool IsWaitingForAnswer => collectingBonus && !collectButton.Node.Active && selectedCard is { IsFaceUp: false };

    static UserManager Users => UserManager.Instance;
    static MagicPickManager MagicPicks => MagicPickManager.Instance;
    static UserData? User => Users.UserData;

    /// <summary>
    /// A pick hides the close button, and it returns when the next deal lands or Initialize runs.
    /// </summary>
    public override bool IsStubborn => !ShowsCloseButton;

    public override void Initialize(ModalData? data)
    {
        // Also the way to start over after a failed pick, so delayed calls of the abandoned round
        // go first. The end of a cancelled deal cannot lower dealing any more, which is why it is
        // reset below.
        CancelTimedCalls();
        dialog.CloseButton?.SetActive(true);
        foreach (var part in new INode[] { pick, timerContainer, collectButton, congratulationsText, buyButtons, pickAgainBtn, spinner })
            part.Hidden();
        (pickedAgain, isPickingAgain, collectingBonus, pickAgainReward, dealing) = (false, false, false, null, false);

        var user = User;
        if (user is null)
            return;
        // A player waiting for the free pick still needs a set once, since the paid cards take
        // their base amounts from it.
        if ((user.CanCollectBonus() || user.CardBonus is null) && !newCardSetAssigned)
            RequestNewCardSet();
        if (user.CanCollectBonus())
            ShowFreeCards();
        else
            ShowPaidCards();
        // A set already held is dealt without waiting. If a request went out as well, its answer
        // deals again, provided no card has been tapped by then.
        if (user.CardBonus is not null)
            GetCardSet();
        shownSeconds = -1;
    }

    public override void OnBackBtn()
    {
        if (ShowsCloseButton && ModalManager.Instance.IsTopModal(this))
            CloseModal(playSound: false);
    }

    protected override Node Build() => dialog;

    // From the first opening on, as the screen is built once: a set dealt or a pick answered while it is closed still
    // leaves it ready for the next opening.
    protected override void Awake()
    {
        base.Awake();
        MagicPicks.CardSetDealt += GetCardSet;
        MagicPicks.CardPicked += GetSelectedCard;
    }

    protected override void OnDestroy()
    {
        // The manager is a singleton and would go on calling a destroyed screen.
        MagicPicks.CardSetDealt -= GetCardSet;
        MagicPicks.CardPicked -= GetSelectedCard;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        StartRewardedAdListener();
        this.Listen(Events.CardSelectAgain, CardSelectAgainAck);
        this.Listen(Events.MagicPickPurchase, OnPurchaseComplete);
    }

    protected override void FixedUpdate()
    {
        if (User is not { } user)
            return;
        WatchForAnswer();
        var seconds = (int)Math.Max(0, user.MagicPickTimeLeft);
        // The label is formatted again only when the whole second changes, not on each fixed step.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            nextCardTimeVal.Text = Reading.Current.Upper(KXTime.GetAutoFormattedTime(seconds));
        }
        if (!user.CanCollectBonus() || !Network.IsConnected())
            return;
        timerContainer.Hidden();
        // The free pick has come back while the paid set waits: deal the free one.
        if (!freeCards.Active && !dealing && !collectingBonus && !pick.Node.Active && !purchased)
        {
            // A visible prompt means that the player can use a paid card, and that choice is not
            // interrupted. The switch therefore happens only when the paid set lies there without
            // one.
            ShowFreeCards();
            if (newCardSetAssigned)
                Deal(freeSet);
            else
                RequestNewCardSet();
        }
    }

    static void RequestNewCardSet() => PayloadSender.Send(UserPayloadURI.CardBonus, new KXMessage());

    /// <summary>Takes the user's set, and deals it when it is whole. A set of the wrong shape draws no faces.</summary>
    void GetCardSet()
    {
        if (User?.CardBonus is not { } set)
            return;
        // An error set leaves the amounts held before it untouched and deals nothing.
        if (set.Error == 1)
        {
            ModalManager.Instance.OpenCommonModal(new CommonModalParams
            {
                Heading = "ERROR",
                Message = "ERROR",
                GreenBtnName = "OKAY",
                GreenBtnAction = () => ModalManager.Instance.CloseCommonModal(),
            });
            return;
        }
        if (User.CanCollectBonus())
            newCardSetAssigned = true;
        if (!IsValid(set))
        {
            (cardBonusQuantity, cardBonusType) = (null, null);
            return;
        }
        (cardBonusQuantity, cardBonusType) = (set.Quantity, set.Type);
        // Either set may be shown next, so both are filled: a base of 5 reads x5 on the free card
        // and, with no cards held, x50 and x500 on the paid one.
        SetCardsInfo(paidSet, paid: true);
        SetCardsInfo(freeSet, paid: false);
        // A set that arrives during a pick refreshes the faces but must not stack the cards being
        // turned.
        if (!collectingBonus)
            Deal(freeCards.Active ? freeSet : paidSet);
    }

    /// <summary>
    /// A null array fails the pattern too; entries beyond the third are accepted and ignored.
    /// </summary>
    static bool IsValid(CardBonus set) => set is { Quantity.Length: >= Cards, Type.Length: >= Cards };

    void SetCardsInfo(MagicPickCard[] cards, bool paid)
    {
        if (cardBonusQuantity is not { } amounts || cardBonusType is not { } kinds)
        {
            Array.ForEach(cards, card => card.Clear());
            return;
        }
        var multiplier = Users.GetMagicPickCardMultiplier();
        for (var i = 0; i < cards.Length; i++)
            cards[i].SetCardInfo(kinds[i], amounts[i], paid, multiplier);
    }

    void ShowFreeCards()
    {
        buyButtons.Hidden();
        freeCards.SetActive(true);
        paidCards.Hidden();
        timerContainer.Hidden();
        // A second pick leaves PICK_AGAIN on this label, and OnFreeShuffleComplete shows it
        // without setting the text.
        pick.Hidden().Localized("PICK_CARD");
        foreach (var card in freeSet)
            card.Stack();
    }

    void ShowPaidCards()
    {
        // Only a whole set replaces the amounts in hand.
        if (User?.CardBonus is { } set && IsValid(set))
            (cardBonusQuantity, cardBonusType) = (set.Quantity, set.Type);
        SetCardsInfo(paidSet, paid: true);
        buyButtons.Hidden();
        timerContainer.Hidden();
        freeCards.Hidden();
        paidCards.SetActive(true);
        foreach (var card in paidSet)
            card.Stack();
        pick.Hidden();
    }

    /// <summary>Deals a set face down; the deal's end runs once, when the last card has landed.</summary>
    void Deal(MagicPickCard[] cards)
    {
        // The callers have already stacked the cards, so without amounts they stay out of sight.
        if (cardBonusQuantity is null)
            return;
        var deal = ++dealt;
        dealing = true;
        // Stacking again stops the tweens of a deal still running, so every card starts from
        // nothing.
        foreach (var card in cards)
            card.Stack();
        for (var i = 0; i < cards.Length; i++)
            cards[i].Deal(0.12f * i);
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
        After(DealSeconds, () =>
        {
            if (deal != dealt)
                return;
            dealing = false;
            // The arrays are compared by reference, so callers must pass freeSet or paidSet
            // itself.
            if (cards == freeSet)
                OnFreeShuffleComplete();
            else
                OnPaidShuffleComplete();
        });
    }

    void OnFreeShuffleComplete()
    {
        timerContainer.Hidden();
        pick.SetActive(true).FadeIn(0.5f);
        dialog.CloseButton?.SetActive(true);
        // The backs are unlocked only now, so no card can be picked while it is still being dealt.
        Array.ForEach(freeSet, card => card.EnableBack(true));
    }

    void OnPaidShuffleComplete()
    {
        timerContainer.SetActive(true).FadeIn(0.5f);
        dialog.CloseButton?.SetActive(true);
        // A player with a card to use gets the prompt in place of the countdown; otherwise the
        // countdown stays above the packs on sale.
        if (User is { CardsCount: > 0 } or { CardsCount100: > 0 } || purchased)
        {
            pick.SetActive(true).Localized("PICK_CARD");
            timerContainer.Hidden();
        }
        else
        {
            ShowCardPacks();
        }
        // Unlocked even without a card to use: OnPaidCardSelect answers such a tap with a message,
        // and after a purchase the same cards work at once.
        Array.ForEach(paidSet, card => card.EnableBack(true));
    }

    void ShowCardPacks()
    {
        var packs = StoreConfig.GetStoreOptionsForUserCohort(StoreType.Card);
        for (var i = 0; i < CardPacks; i++)
        {
            // With one pack on offer the second column is hidden. Packs beyond the second are not
            // shown, and with none the whole panel stays hidden.
            cardPackColumns[i].Active = i < packs.Count;
            if (i < packs.Count)
                cardPackGrants[i].Text = NumberFormatter.ToSimpleK(packs[i].Grant);
        }
        buyButtons.SetActive(packs.Count > 0);
    }

    void CloseByButton() => CloseModal(playSound: false);
}
