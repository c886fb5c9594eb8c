/*
 * Runs the loop from packs on screen to reveal and back. Initialise resets the packs, Appear fades
 * them in, and a tap sends the request; the answer comes back as an event, after the manager has
 * already changed the album. The reveal sequence plays the cards, and each raises an event that
 * starts its own flight to a set or to the wild-card button. The last card starts the post-reveal
 * sequence, which celebrates and then either calls Initialise and Appear again or hides the
 * screen. Code that needs the album as it was before the pack must read the copy in the answer.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// The pack-opening screen of the album: one pack of each type with its count; a tapped pack is sent to the server, and its
/// answer is revealed card by card. New cards fly into their sets, duplicates turn into stars for the wild-card meter, and
/// then each set and the album that the pack completed is celebrated before the packs come back.
/// </summary>
public sealed class CardCollectionPackOpenHandler(CardCollectionAlbumModal ccAlbumModal) : View
{
    /// <summary>How long the packs take to come on screen; its end makes them tappable.</summary>
    public const float AppearSeconds = 0.4f;
    /// <summary>
    /// Array position i holds type i + 1. CardCollectionCardPack accepts as many types as it has
    /// tones, also five, so the two must grow together.
    /// </summary>
    const int PackTypes = 5;
    const int GridSlots = 6;
    const float TrayHeight = 320;

    readonly CardCollectionCardPack[] cardPacks = new CardCollectionCardPack[PackTypes];
    /// <summary>
    /// This box and the three bottomCard ones are never filled: they mark places in the layout, and
    /// the tweens read their world positions, so the routes follow the screen's size.
    /// </summary>
    readonly Node bottomPackOpenPosition = Layout.Box(10, 10);
    /// <summary>
    /// Owns what a reveal creates: the pack's copy, the cards and the flying stars.
    /// DestroyAllAnimationObjects empties it.
    /// </summary>
    readonly Node animationContainer = Layout.Layer().Named("RevealObjects");
    /// <summary>
    /// Fully faded in Build, it only gives the cards their landing places.
    /// </summary>
    readonly Grid cardGridReference = Layout.Grid(3, Enumerable.Range(0, GridSlots).Select(_ => CardSlot())).Gap(26).InReadingOrder();
    readonly Node bottomCardStartPosition = Layout.Box(10, 10);
    readonly Node bottomCardMidPosition = Layout.Box(10, 10);
    readonly Node bottomCardAnimationControlPoint = Layout.Box(10, 10);
    readonly Node overlay = new RoundedRect(Palette.Shade).Fill().Blocking().Node;
    ThemeButton closeButton = null!;
    readonly Stack packRow = Layout.Row().Gap(8);

    // The tray that the packs stand on, with its heading; it hides the album's own pack and wild-card buttons beneath, and
    // fades with the shade as the cards fly into their sets.
    readonly Node tray = Layout.Box(0, TrayHeight,
        Theme.Panel(Tone.Violet, 36).Fill(),
        Theme.Title("OPEN_PACKS", TextSize.Large).Within(560).Pin(Anchor.Top, 0, -18)).Named("PackTray");
    readonly List<CardCollectionCardItem> revealedCardItems = [];
    Sequence? packRevealSequence;
    Sequence? postRevealSequence;

    public IReadOnlyList<CardCollectionCardPack> Packs => cardPacks;

    public IReadOnlyList<CardCollectionCardItem> RevealedCardItems => revealedCardItems;

    public bool IsRevealing => packRevealSequence is { IsActive: true } || postRevealSequence is { IsActive: true };

    public ThemeButton CloseButton => closeButton;

    public Node Tray => tray;

    static CardCollectionManager Cards => CardCollectionManager.Instance;

    static CardCollectionAlbumData Album => Cards.CardCollectionAlbumData;

    public void Initialise()
    {
        // Clears what is left of the last reveal before the packs are reset.
        DestroyAllAnimationObjects();
        animationContainer.SetActive(true);
        closeButton.Hidden();
        for (var i = 0; i < cardPacks.Length; i++)
        {
            var pack = cardPacks[i];
            var count = Album.GetUnopenedCardPackCountForPackType(i + 1);
            // Comes first in the loop body, because it switches badge, glow and tapping off and
            // would undo the lines after it.
            pack.Initialise(i + 1);
            pack.SetActive(true);
            pack.ToggleHighlightedState(true);
            pack.SetNotifCount(count);
            pack.ToggleNotif(false);
            pack.ToggleGlow(count > 0);
            pack.ToggleClick(false);
        }
    }

    /// <summary>Shows the screen; the end of its entrance makes the packs tappable.</summary>
    public void Appear()
    {
        this.SetActive(true);
        // The last reveal has faded the shade and the tray within it to 0, so they are brought
        // back before the packs fade in.
        overlay.Alpha = 1;
        packRow.Node.Alpha = 0;
        packRow.FadeIn(AppearSeconds);
        this.After(AppearSeconds, OnOpenCardPackScreenAppearAnimationComplete, "appear");
    }

    public void OnOpenCardPackScreenAppearAnimationComplete()
    {
        closeButton.SetActive(true);
        overlay.Alpha = 1;
        for (var i = 0; i < cardPacks.Length; i++)
        {
            var pack = cardPacks[i];
            var count = Album.GetUnopenedCardPackCountForPackType(i + 1);
            pack.Initialise(i + 1);
            pack.SetNotifCount(count);
            pack.ToggleNotif(count > 0);
            pack.ToggleGlow(count > 0);
            // Types with no packs shrink and dim, the others stay bright. Tapping is enabled only
            // after this 0.2 s tween, about 0.6 s after Appear. Pack and count are declared inside
            // the loop, so each callback keeps its own.
            pack.AnimateToHighlightedState(count > 0, () =>
            {
                if (count <= 0)
                    return;
                pack.AnimateNotifJump();
                pack.ToggleClick(true);
            });
        }

        ccAlbumModal.OpenPackNode.EnablePackFtue();
    }

    public void OnClickCardPack(int packType)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.CCPackAfterTap);
        // The player must not leave while a request is under way. The button returns at once on a
        // network error, with a failed answer, or when the packs come back.
        closeButton.Hidden();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
        {
            // The player must still be able to leave this screen.
            closeButton.SetActive(true);
            return;
        }

        // All packs are blocked, not just the tapped one, so that only one pack is requested at a
        // time. A failed answer or the next Appear enables them again.
        foreach (var pack in cardPacks)
            pack.ToggleClick(false);
        PayloadSender.RequestOpenCardCollectionPack(packType);
        // Asked before the answer arrives, while the tapped pack still counts as unopened; with
        // the last pack gone, the tutorial would no longer qualify and would not be marked as
        // seen.
        if (Cards.CanShowPackOpenFtue())
        {
            EventManager.Instance.TriggerEvent(Events.HideCcFtue);
            Cards.UpdateShowPackFtue(true);
        }
    }

    public void DestroyAllAnimationObjects()
    {
        // Works on a copy of the list, since destroying a child changes the children being walked
        // through.
        foreach (var child in animationContainer.Children.ToList())
            child.Destroy();
        revealedCardItems.Clear();
    }

    public void KillAllSequences()
    {
        // The list of revealed cards is emptied too, which keeps a card still in flight from
        // starting the celebrations.
        DestroyAllAnimationObjects();
        packRevealSequence?.Kill();
        postRevealSequence?.Kill();
    }

    public void ResumePostRevealSequence() => postRevealSequence?.Play();

    public void PausePostRevealSequence() => postRevealSequence?.Pause();

    protected override Node Build()
    {
        // The packs exist only from here on, so Initialise and Appear need a built view.
        for (var i = 0; i < cardPacks.Length; i++)
            cardPacks[i] = new CardCollectionCardPack(OnClickCardPack);
        closeButton = Theme.CloseButton(() => ccAlbumModal.OnClickClosePackOpenHandler());
        return Layout.Layer(
            overlay.With(tray.Pin(Anchor.Bottom, 0, -36).FillWidth(8, 8)),
            cardGridReference.Pin(Anchor.Center, 0, 120).Faded(0),
            bottomCardAnimationControlPoint.Pin(Anchor.Center, 260, -60),
            bottomCardMidPosition.Pin(Anchor.Bottom, 0, 300),
            bottomCardStartPosition.Pin(Anchor.Bottom, 0, 150),
            bottomPackOpenPosition.Pin(Anchor.Bottom, 0, 150),
            packRow.With(cardPacks).Pin(Anchor.Bottom, 0, 48),
            animationContainer,
            closeButton.Pin(Anchor.TopRight, -24, -24));
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnOpenCardCollectionPackResponse, OnOpenCardPackResponse);
        this.Listen(Events.OnPackOpenCardRevealSequenceComplete, OnPackOpenCardRevealSequenceComplete);
        this.Listen(Events.OnResumeCCPackOpenPostRevealSequence, ResumePostRevealSequence);
    }

    void OnOpenCardPackResponse(OnOpenCardPackResponseEventData answer)
    {
        // An opened pack without cards is treated like an error, as there is nothing to reveal.
        // The packs become tappable again by the album's present counts.
        if (answer.Error != 0 || answer.OpenedCardPack is not { Cards.Count: > 0 } opened)
        {
            foreach (var pack in cardPacks)
                pack.ToggleClick(Album.GetUnopenedCardPackCountForPackType(pack.PackType) > 0);
            closeButton.SetActive(true);
            ModalManager.Instance.OpenFloatMessage("CC_PACK_ERROR");
            return;
        }

        closeButton.Hidden();
        var type = opened.PackType;
        packRevealSequence?.Kill();
        var sequence = packRevealSequence = this.NewSequence();
        // The opened pack loses only its badge, the others vanish; it must stay visible until its
        // copy takes over.
        foreach (var pack in cardPacks)
            sequence.Insert(0, pack.PackType == type ? pack.GetPackNotifFadeOutSequence(0.1f) : pack.GetPackFadeOutSequence(0.1f));

        // A type outside 1 to 5 starts from the nearest pack instead of failing: 7 gives position
        // 4, and 0 gives position 0.
        var tapped = cardPacks[Math.Clamp(type - 1, 0, cardPacks.Length - 1)];
        var clone = animationContainer.Add(tapped.Clone());
        clone.Node.WorldPosition = tapped.Node.WorldPosition;
        clone.Hidden();
        // Runs after the 0.1 s fades. Copy and pack swap in the same step, so the pack seems to
        // lift off; Initialise later gives the hidden one its opacity back.
        sequence.AppendCallback(() =>
        {
            clone.Initialise(type);
            clone.SetActive(true);
            clone.TogglePackOpenState(false);
            tapped.Node.Alpha = 0;
        });
        sequence.Append(clone.TweenWorldPosition(bottomPackOpenPosition.WorldPosition, 0.6f).Eased(Ease.OutQuad));
        sequence.Join(clone.TweenRotation(0, 0.6f).Eased(Ease.OutQuad));
        sequence.Join(clone.TweenScale(1.1f, 0.6f));
        sequence.AppendInterval(0.1f);
        AppendReveal(sequence, clone, answer);
    }

    void AppendReveal(Sequence sequence, CardCollectionCardPack clone, OnOpenCardPackResponseEventData answer)
    {
        var cards = answer.OpenedCardPack!.Cards!.OfType<CardCollectionCardData>().ToList();
        var shown = cards.Count;
        // A bigger pack than usual gets more rows of slots.
        while (cardGridReference.Node.Children.Count < shown)
            cardGridReference.Node.Add(CardSlot());
        // Slots beyond the number of cards are switched off, so a small pack after a big one is
        // not laid out around empty places.
        for (var i = 0; i < cardGridReference.Node.Children.Count; i++)
            cardGridReference.Node.Children[i].SetActive(i < shown);
        // The layout must be settled now, because CardReveal reads the slots' world positions
        // while the sequence is being built.
        cardGridReference.Node.UpdateLayout();
        revealedCardItems.Clear();

        // Fades 0.1 s, flight 0.6 s and pause 0.1 s put this at 0.8 s. Three cards then start at
        // 0.8, 1.0 and 1.2 s, the pack hops at 0.9, 1.1 and 1.3 s, and it fades at 1.5 s, as its
        // last hop ends.
        var start = sequence.Duration;
        for (var i = 0; i < shown; i++)
        {
            var item = animationContainer.Add(new CardCollectionCardItem());
            item.Node.SiblingIndex = 0;
            item.Initialize(cards[i]);
            item.ToggleBgYellowGlow(true);
            // Each card starts in its locked look, without ribbon, wild-card mark or tapping;
            // PlayFlipAnimation follows during the flight.
            item.GetCard().ToggleLockedState(true);
            item.GetCard().ToggleWildCardObject(false);
            item.GetCard().ToggleNewCardRibbon(false);
            item.GetCard().ToggleClick(false);
            item.Node.Scale = new Vector2(0.7f);
            item.Node.WorldPosition = bottomCardStartPosition.WorldPosition;
            item.Hidden();
            revealedCardItems.Add(item);

            sequence.Insert(start + i * 0.2f, CardReveal(i, item, answer));
            sequence.Insert(start + i * 0.2f + 0.1f, clone.GetPackJumpAndGlowSequence(bottomPackOpenPosition.WorldPosition, 0.2f));
            if (i == shown - 1)
                sequence.Insert(start + i * 0.2f + 0.3f, clone.GetPackFadeOutSequence(0.2f));
        }
    }

    static Node CardSlot() => Layout.Box(CardCollectionCard.Width, CardCollectionCard.Height);

    Sequence CardReveal(int index, CardCollectionCardItem item, OnOpenCardPackResponseEventData answer)
    {
        var sequence = item.NewSequence();
        sequence.AppendCallback(() => item.SetActive(true));
        sequence.Append(item.TweenWorldPosition(bottomCardMidPosition.WorldPosition, 0.1f).Eased(Ease.InQuad));
        sequence.AppendInterval(0.05f);
        // Stands at 0.15 s: 0.1 s to the middle mark and 0.05 s of rest. The scaling starts 0.1 s
        // after the flight and lasts as long, so it ends the sequence at 0.95 s and not 0.85 s.
        var flight = sequence.Duration;
        var slot = cardGridReference.Node.Children[index].WorldPosition;
        sequence.Append(item.TweenWorldPath([bottomCardMidPosition.WorldPosition, bottomCardAnimationControlPoint.WorldPosition, slot], 0.7f, PathType.CatmullRom)
            .Eased(Ease.OutQuad));
        sequence.Insert(flight + 0.1f, item.TweenScale(1, 0.7f).Eased(Ease.OutQuad));
        sequence.InsertCallback(flight + 0.1f, () =>
        {
            AudioManager.Instance.PlayEffect(AudioClipNames.CCCardReveal);
            item.PlayFlipAnimation();
        });
        if (IsDuplicate(item.CardData, answer))
        {
            // Placed at 0.7 s from the card's start, before it has landed; the 0.4 s added below
            // gives the duplicate effect time to play out.
            sequence.InsertCallback(0.7f, () =>
            {
                AudioManager.Instance.PlayEffect(AudioClipNames.CCDuplicateCard);
                item.PlayDuplicateCardAnimation();
            });
            sequence.AppendInterval(0.4f);
        }

        // The card rests in its slot before it moves on. A new card reports after 1.65 s, a
        // duplicate after 2.05 s.
        sequence.AppendInterval(0.7f);
        sequence.AppendCallback(() => EventManager.Instance.TriggerEvent(Events.OnPackOpenCardRevealSequenceComplete,
            new PackRevealSequenceData(index, item, answer)));
        return sequence;
    }

    /// <summary>Judged on the album as it was before the pack, so two copies of a new card both count as new.</summary>
    static bool IsDuplicate(CardCollectionCardData card, OnOpenCardPackResponseEventData answer) => answer.AlbumData?.IsCardOwned(card) == true;

    void OnPackOpenCardRevealSequenceComplete(PackRevealSequenceData reveal)
    {
        // The event carries its card and answer loosely typed; anything that does not fit is
        // ignored.
        if (reveal.CardItem is not CardCollectionCardItem item || reveal.EventData is not { } answer)
            return;
        var sequence = this.NewSequence();
        // The tray is a child of the shade, so both clear and uncover the album that the cards fly
        // to. Each card starts this fade, and Appear undoes it.
        sequence.Join(overlay.TweenAlpha(0, 1.25f));
        if (IsDuplicate(item.CardData, answer))
        {
            sequence.Join(StarsToWildCardButton(item));
            sequence.Join(item.TweenAlpha(0, 0.2f));
        }
        else if (ccAlbumModal.SetItemFor(item.CardData.SetNumber) is { } setItem)
        {
            sequence.Join(item.TweenWorldPosition(setItem.Node.WorldPosition, 0.5f).Eased(Ease.InQuad));
            sequence.Join(item.TweenAlpha(0, 0.5f).Eased(Ease.InQuad));
            sequence.Join(item.TweenScale(0, 0.5f).Eased(Ease.InQuad));
            // Appended steps wait for the longest joined tween, here the 1.25 s fade. The card has
            // arrived after 0.5 s, but the set reacts only once the album is fully in view.
            sequence.AppendCallback(() => item.Hidden());
            sequence.Append(setItem.GetScaleSequence(0.4f));
            sequence.AppendCallback(() =>
            {
                // The album already holds the card, so the set can simply read its new progress
                // and badge from it.
                setItem.UpdateCardsProgress();
                setItem.UpdateNotif();
            });
        }

        sequence.OnComplete(() =>
        {
            ccAlbumModal.UpdateProgressInfo();
            // With three cards, the one at position 2 ends the reveal. If the list has been
            // emptied meanwhile, its count of 0 matches no position and nothing follows.
            if (reveal.CardIndex + 1 == revealedCardItems.Count)
                OnAllCardAnimationsComplete(answer);
        });
    }

    /// <summary>Each of the card's stars flies to the wild-card button, one every 0.15 s.</summary>
    Sequence StarsToWildCardButton(CardCollectionCardItem item)
    {
        var sequence = this.NewSequence();
        // The card's type is its number of stars; a card missing from the configuration counts as
        // one.
        var stars = ConfigManager.Instance.GetCardCollectionConfig().GetCard(item.CardData.SetNumber, item.CardData.CardNumber)?.CardType ?? 1;
        var from = item.Node.WorldPosition;
        var target = ccAlbumModal.WildCardButton.IconPosition;
        for (var i = 0; i < stars; i++)
        {
            var star = animationContainer.Add(Theme.Icon("star", 36));
            star.Node.WorldPosition = from;
            // The 0.65 s flight is split in thirds: grow in the first, shrink over the other two,
            // fade in the last. With three stars the last starts at 0.30 s and lands at 0.95 s.
            var t = i * 0.15f;
            sequence.Insert(t, star.TweenScale(1.3f, 0.65f / 3).Eased(Ease.InQuart));
            sequence.Insert(t, star.TweenWorldPath([from, from + new Vector2(-120, 140), target], 0.65f, PathType.CatmullRom).Eased(Ease.InQuart));
            sequence.Insert(t + 0.65f / 3, star.TweenScale(0.7f, 2 * 0.65f / 3).Eased(Ease.InExpo));
            sequence.Insert(t + 2 * 0.65f / 3, star.TweenAlpha(0, 0.65f / 3).Eased(Ease.InExpo));
            sequence.InsertCallback(t + 0.65f, () =>
            {
                AudioManager.Instance.PlayEffect(AudioClipNames.StarIcon);
                KxHelper.GiveHapticFeedback(HapticConfig.CC_HAPTIC);
                EventManager.Instance.TriggerEvent(Events.ScaleCCWildCardButton);
                star.Hidden();
            });
        }

        return sequence;
    }

    void OnAllCardAnimationsComplete(OnOpenCardPackResponseEventData answer)
    {
        postRevealSequence?.Kill();
        var sequence = postRevealSequence = this.NewSequence();
        var wildCardButton = ccAlbumModal.WildCardButton;
        var before = answer.AlbumData?.WildCardData?.DuplicateStarPoints ?? 0;
        var needed = ConfigManager.Instance.GetCardCollectionConfig().StarsRequiredForWildCard;
        // The delta counts the stars gained, including those spent on wild cards. With 8 before,
        // 10 needed, one wild card won and 3 left over, it is 3 + 10 - 8 = 5, so the meter fills,
        // wraps and ends at 3.
        if (answer.DuplicateStarsDelta > 0)
        {
            // The duration grows with the stars but is capped: 5 stars take 1 s, and 50 or more
            // take 5.5 s.
            sequence.Append(wildCardButton.GetAddProgressSequence(before, answer.DuplicateStarsDelta, needed, 0.1f, 0.5f + 0.1f * Math.Min(answer.DuplicateStarsDelta, 50)));
            sequence.AppendCallback(wildCardButton.Initialise);
        }

        if (answer.WildCardDelta > 0)
        {
            sequence.AppendCallback(() =>
            {
                wildCardButton.ShowWildCardScreen();
                // Everything after this waits for ResumePostRevealSequence, which the resume event
                // calls. Without it, neither the celebrations nor the packs' return would come.
                sequence.Pause();
            });
        }

        sequence.AppendInterval(0.05f);
        CompletionChain.Append(sequence, answer.SetCompleteRewards, answer.AlbumCompleteRewards);
        sequence.AppendInterval(0.05f);
        sequence.AppendCallback(() =>
        {
            // Must precede Appear, which only fades the packs in and relies on their having been
            // reset; it also removes the revealed cards.
            Initialise();
            if (Album.GetTotalUnopenedPacksCount() > 0)
            {
                // False leaves out the entrance sound, as the player has not left the pack screen.
                ccAlbumModal.OpenPackNode.OpenCardCollectionPackOpenScreen(false);
                Appear();
            }
            else
            {
                ccAlbumModal.OpenPackNode.SetNotifCount(0);
                ccAlbumModal.OpenPackNode.SetIdleState(false);
                this.Hidden();
            }
        });
    }
}
