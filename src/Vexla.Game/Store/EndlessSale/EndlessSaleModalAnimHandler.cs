using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;

namespace Vexla.Game.Store.EndlessSale;

/// <summary>The sale's row in motion: the cards' entry, the slide after a claim with the new card coming in, and the closing cheer.</summary>
/// <param name="slotPositions">Each card position's rest place and scale, in row order.</param>
/// <param name="originForNewSlot">Where a new card comes from, beyond the end of the row.</param>
sealed class EndlessSaleModalAnimHandler(
    EndlessSaleModal modal, IReadOnlyList<(Vector2 Position, float Scale)> slotPositions, Vector2 originForNewSlot)
{
    public const int VISIBLE_TIER_COUNT = 6;

    const float MOVEMENT_DURATION = 0.4f;
    const float MOVEMENT_DELTA_DURATION = 0.25f;
    const float SCALE_DURATION = 0.3f;
    const float EntryStagger = 0.12f;
    static readonly Ease easeForMovement = Ease.OutQuint;
    static readonly Ease easeForScale = Ease.InBack;

    Sequence? sequence;
    Sequence? entry;

    public bool EntryShown { get; private set; }

    public bool IsMoving => sequence is { IsPlaying: true };

    IReadOnlyList<EndlessSaleTier> Slots => modal.VisibleTiers;

    IReadOnlyList<Node> PathItems(int position) => modal.PathForTiers[position];

    public void SetEntryShow() => EntryShown = true;

    /// <summary>Runs at every opening.</summary>
    public void OnEnable()
    {
        if (!EntryShown && !IsComplete())
            HandleEntryAnim();
        else if (IsComplete())
            HandleCongratsAnim();
        ResetPositionsAndScale();
    }

    public void OnDisable()
    {
        AudioManager.Existing?.StopEffect();
        sequence?.Kill();
        entry?.Kill();
    }

    /// <summary>The cards pop in one after another, each with its sound.</summary>
    public void HandleEntryAnim()
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.EndlessEntry, 1);
        entry?.Kill();
        entry = modal.NewSequence();
        for (var i = 0; i < Slots.Count; i++)
        {
            var (card, rest, position) = (Slots[i].Node, slotPositions[i].Scale, i + 1);
            card.Scale = Vector2.Zero;
            entry.Insert(i * EntryStagger, card.TweenScale(rest, 0.3f).Eased(Ease.OutBack));
            entry.InsertCallback(i * EntryStagger, () => modal.HandleSoundForCard(position));
        }
        entry.OnComplete(SetEntryShow);
    }

    public void HandleCongratsAnim() => modal.ShowCongrats();

    public int AvailableTierCount() => modal.AvailableTierCount();

    public List<int> GetMovingIndices() =>
        [.. Enumerable.Range(0, Math.Min(Math.Min(AvailableTierCount() + 1, modal.LadderCount), VISIBLE_TIER_COUNT))];

    public Vector2 GetTargetPos(int position) => slotPositions[Math.Max(0, position - 1)].Position;

    /// <summary>The claimed first card shrinks away, the others move up one place, and, while tiers are left, a card enters at the end.</summary>
    public void AnimateSlotMovement(Action beforeNewCard, Action completion)
    {
        entry?.Complete();
        sequence?.Kill();
        var moving = GetMovingIndices();
        if (moving.Count == 0)
            return;

        sequence = modal.NewSequence();
        var time = 0f;
        foreach (var i in moving)
        {
            var card = Slots[i].Node;
            if (i == 0)
            {
                sequence.AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.EndlessCardDisappear, 1));
                sequence.Append(card.TweenScale(0, SCALE_DURATION).Eased(easeForScale));
                time += SCALE_DURATION;
            }
            else if (card.ActiveInHierarchy)
            {
                sequence.Insert(time, card.TweenPosition(GetTargetPos(i), MOVEMENT_DURATION).Eased(easeForMovement));
                sequence.Insert(time, card.TweenScale(slotPositions[i - 1].Scale, MOVEMENT_DURATION).Eased(easeForMovement));
                sequence.InsertCallback(time, () => AudioManager.Instance.PlayEffect(AudioClipNames.EndlessCardMove, 1));
                time += MOVEMENT_DURATION * MOVEMENT_DELTA_DURATION;
            }
        }

        var first = Slots[0].Node;
        if (AvailableTierCount() >= VISIBLE_TIER_COUNT)
        {
            sequence.InsertCallback(SCALE_DURATION, () =>
            {
                first.Position = originForNewSlot;
                first.Scale = Vector2.Zero;
                beforeNewCard();
                AudioManager.Instance.PlayEffect(AudioClipNames.EndlessCardMove, 1);
            });
            sequence.Insert(time, first.TweenPosition(slotPositions[^1].Position, MOVEMENT_DURATION).Eased(easeForMovement));
            sequence.Insert(time, first.TweenScale(slotPositions[^1].Scale, SCALE_DURATION).Eased(Ease.OutBack));
        }
        else
        {
            foreach (var piece in PathItems(moving.Count - 1))
                sequence.Insert(time, piece.TweenAlpha(0, MOVEMENT_DURATION * 0.25f).Eased(easeForMovement));
        }

        sequence.OnComplete(() =>
        {
            completion();
            ResetPositionsAndScale();
        });
    }

    /// <summary>Every card back on its own place; the picture stays the same, since the refill gives each card its position's tier.</summary>
    public void ResetPositionsAndScale()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].Node.Position = slotPositions[i].Position;
            Slots[i].KeepTextsReadable(slotPositions[i].Scale);
            if (entry is not { IsPlaying: true })
                Slots[i].Node.Scale = new Vector2(slotPositions[i].Scale);
        }
        for (var i = 0; i < Slots.Count; i++)
        {
            foreach (var piece in PathItems(i))
                piece.Alpha = 1;
        }
    }

    bool IsComplete() => UserManager.Instance.User.IsEverlastSaleComplete();
}
