/*
 * Shows one set at a time and presents a card opened with a wild card on top of it. OnChange
 * redraws the page from SetNo, so Initialize and both paging buttons set SetNo first and then call
 * it. CardOpenedWithWildCard shows the large card and builds postUseWildCardSeq paused; the
 * WildcardOpenAnimationDone event starts it, and the event raised by a closing celebration plays
 * it on after each pause.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// All the cards of one set, paging round the sets. A card opened with a wild card is shown large, shrinks into its place, and
/// then what it completed is celebrated.
/// </summary>
[Modal(ModalNames.CardCollectionSetPopup)]
public sealed class CardCollectionSetPopup : BaseModal<ModalData<int>>
{
    /// <summary>The length of the wild card's opening, after which its presentation goes on.</summary>
    const float OpeningSeconds = 0.8f;

    readonly CardCollectionCardItem[] cards = [.. Enumerable.Range(0, Album.CardsPerSet).Select(_ => new CardCollectionCardItem())];
    readonly Label setCount = Theme.Number("", TextSize.Body);
    readonly RewardItem rewardItem = new(52);
    readonly Node wildCardContainer;
    readonly CardCollectionCardItem wildCardItem = new();
    readonly Dialog dialog;
    /// <summary>
    /// Null until the first wild card is opened, then the latest sequence; a new opening kills the
    /// one before it, and the back key asks whether it is still active.
    /// </summary>
    Sequence? postUseWildCardSeq;

    public CardCollectionSetPopup()
    {
        wildCardContainer = Layout.Layer(
                new RoundedRect(Palette.Shade).Fill().Blocking(),
                Theme.Art("Effects/rays", 520).Spinning(20).Faded(0.6f),
                wildCardItem.Scaled(1.8f))
            .Floating();
        dialog = Theme.Dialog(null,
            Layout.Row(Theme.IconButton(Tone.Blue, "back", OnClikPrev, 52).Named("PreviousSet"), setCount,
                Theme.IconButton(Tone.Blue, "next", OnClikNext, 52).Named("NextSet")).Gap(24),
            Layout.Grid(3, cards).Gap(10).InReadingOrder(),
            Layout.Row(Theme.Body("SET_REWARD", TextSize.Small), rewardItem).Gap(12).InReadingOrder());
    }

    public int SetNo { get; private set; } = 1;

    public IReadOnlyList<CardCollectionCardItem> Cards => cards;

    public override bool IsStubborn => true;

    static CardCollectionConfig Rules => ConfigManager.Instance.GetCardCollectionConfig();

    /// <summary>The back key closes the page as its X does, but not while a card opened with a wild card is being shown.</summary>
    public override void OnBackBtn()
    {
        // The container check covers the time the large card is on show; the sequence check covers
        // the celebrations that follow once the container is hidden.
        if (!wildCardContainer.Active && postUseWildCardSeq is not { IsActive: true })
            CloseModal();
    }

    protected override Node Build() => Layout.Layer(dialog.Closable(() => CloseModal()), wildCardContainer.Hidden());

    protected override void Initialize(ModalData<int> data)
    {
        SetNo = data.Value;
        wildCardContainer.Hidden();
        OnChange();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.CardOpenedWithWildCard, CardOpenedWithWildCard);
        this.Listen(Events.WildcardOpenAnimationDone, () => postUseWildCardSeq?.Play());
        this.Listen(Events.OnResumeCCPackOpenPostRevealSequence, () => postUseWildCardSeq?.Play());
    }

    public void OnChange()
    {
        var set = Rules.GetCollectionSetByNo(SetNo);
        var listed = set?.GetCardsCount() ?? 0;
        // Cards beyond the fixed slots are only logged and not shown; slots beyond the set's list
        // are switched off below.
        if (listed > cards.Length)
            Debug.LogError($"CardCollectionSetPopup: set {SetNo} lists {listed} cards, {cards.Length} fit");
        for (var k = 0; k < cards.Length; k++)
        {
            cards[k].SetActive(k < listed);
            if (k < listed)
                cards[k].Initialize(new CardCollectionCardData { SetNumber = SetNo, CardNumber = k + 1 });
        }

        dialog.Title.Literal().Text = LocaleManager.Instance.GetNameText(NameKind.Set, set?.Name);
        SetCollectionSetCount();
        rewardItem.SetActive(set?.Reward is [_, ..]);
        if (set?.Reward is [var first, ..])
            rewardItem.Initialize(first, GameRewardFeature.CardCollection);
        // Called on every page change, so paging to a set counts as viewing it, and last, after
        // the cards have been initialised.
        CardCollectionManager.Instance.MarkSetViewed(SetNo);
    }

    public void SetCollectionSetCount() =>
        setCount.Text = $"{SetNo.ToString(CultureInfo.InvariantCulture)}/{Rules.GetTotalCollectionSetCount().ToString(CultureInfo.InvariantCulture)}";

    public void OnClikNext()
    {
        // Paging goes round: with 12 sets, next from 12 gives 1 and previous from 1 gives 12.
        SetNo = SetNo >= Rules.GetTotalCollectionSetCount() ? 1 : SetNo + 1;
        OnChange();
    }

    public void OnClikPrev()
    {
        // Math.Max keeps SetNo at 1 when the configuration has no sets.
        SetNo = SetNo <= 1 ? Math.Max(1, Rules.GetTotalCollectionSetCount()) : SetNo - 1;
        OnChange();
    }

    void CardOpenedWithWildCard(CardOpenedWithWildcardEventData opened)
    {
        // A failed opening only shows the message; no card appears and an earlier sequence is left
        // as it was.
        if (opened.Error != 0 || opened.OpenedCard is null)
        {
            ModalManager.Instance.OpenFloatMessage("ERROR_GENERIC");
            return;
        }

        wildCardItem.Initialize(opened.OpenedCard);
        // Starts locked so that the flip, which unlocks the card at its narrowest, reveals it.
        wildCardItem.GetCard().ToggleLockedState(true);
        wildCardContainer.SetActive(true);
        wildCardItem.Node.Scale = new Vector2(1.8f);
        AudioManager.Instance.PlayEffect(AudioClipNames.CCWildCardReveal);
        // The flip starts at 0.2 seconds and takes 0.15 twice, so it ends at about 0.5, inside the
        // 0.8 of OpeningSeconds.
        wildCardItem.After(0.2f, wildCardItem.PlayFlipAnimation);

        postUseWildCardSeq?.Kill();
        var sequence = postUseWildCardSeq = this.NewSequence();
        // Paused while it is being built, so the shrink and the celebrations wait for
        // WildcardOpenAnimationDone.
        sequence.Pause();
        sequence.AppendInterval(0.05f);
        sequence.Append(wildCardItem.TweenScale(0, 0.3f).Eased(Ease.InBack));
        sequence.AppendCallback(() =>
        {
            // Raised when the card has shrunk away and before any celebration opens.
            EventManager.Instance.TriggerEvent(Events.CardOpenedWithWildCardAnimationOver, opened);
            wildCardItem.Node.Scale = new Vector2(1.8f);
            wildCardContainer.Hidden();
        });
        CompletionChain.Append(sequence, opened.SetCompleteRewards, opened.AlbumCompleteRewards);
        // The opening's own length stands in for the end of its animation.
        this.After(OpeningSeconds, () => EventManager.Instance.TriggerEvent(Events.WildcardOpenAnimationDone));
    }
}
