/*
 * Shows the endless sale as a dialog and keeps its trail in step with the user's active tier.
 * Opening the modal or refreshing the sale runs Fill for the header, timer and cards, and the
 * animation handler then moves them. A claim comes back from a card as MoveEverLastSlots once its
 * tick has grown; the handler slides the trail, and at the end the cards are refilled and the
 * unlock event is raised. Cards keep their array index throughout: after a slide each returns to
 * its own slot and takes the tier that belongs there.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Store.EndlessSale;

/// <summary>
/// The endless sale: a trail of up to six tiers from the one to claim next. A claimed tier leaves the trail, the others move up
/// and the next tier of the ladder comes in at the far end.
/// </summary>
[Modal(ModalNames.EverlastSaleModal)]
public sealed class EndlessSaleModal : BaseModal
{
    const float TrailWidth = Dialog.ContentWidth;
    const float TrailHeight = 640;
    const int Cards = EndlessSaleModalAnimHandler.VISIBLE_TIER_COUNT;

    // The trail climbs from the tier to claim at the foot, turn by turn to either side, so that the far cards stay large
    // enough to read: a card on one side fits between the two beside it on the other.
    static readonly (Vector2 Position, float Scale)[] SlotPositions =
    [
        (new(0, -214), 0.92f), (new(-118, -36), 0.74f), (new(118, 50), 0.68f),
        (new(-118, 128), 0.63f), (new(118, 212), 0.6f), (new(-118, 280), 0.56f),
    ];

    /// <summary>
    /// Lies 120 above the last slot's height of 280, so that a new card comes in from past the
    /// trail's end.
    /// </summary>
    static readonly Vector2 OriginForNewSlot = new(150, 400);

    readonly Label[] headerTexts = [Theme.Title(), Theme.Title()];
    readonly Node congratsText;
    readonly Particles confetti = Celebration.Confetti();
    readonly EndlessSaleTier[] visibleTiers = [.. Enumerable.Range(0, Cards).Select(_ => new EndlessSaleTier())];
    /// <summary>
    /// The dots belong to positions, not to cards: the pieces at index i lead up to slot i and stay
    /// put while the cards slide.
    /// </summary>
    readonly List<Node>[] pathForTiers = [.. Enumerable.Range(0, Cards).Select(PathPieces)];
    readonly CountDownTimer timer = CountDownTimer.Pill(TextSize.Body);
    readonly EndlessSaleModalAnimHandler animHandler;
    /// <summary>
    /// Empty until the first FillRow, which reads the ladder anew at each fill.
    /// </summary>
    List<EverLastSaleTier> tiers = [];

    public EndlessSaleModal()
    {
        // Created here because it needs the modal itself, which a field initializer cannot pass.
        animHandler = new(this, SlotPositions, OriginForNewSlot);
        congratsText = Layout.Column(Theme.Icon("trophy", 150), Theme.Title("CONGRATS", TextSize.Huge).Within(TrailWidth - 20)).Gap(8).Hidden();
    }

    public IReadOnlyList<EndlessSaleTier> VisibleTiers => visibleTiers;

    public IReadOnlyList<IReadOnlyList<Node>> PathForTiers => pathForTiers;

    public bool ShowsCongrats => congratsText.Active;

    /// <summary>
    /// True during the slide after a claim; the entry runs in a sequence of its own and does not
    /// count.
    /// </summary>
    public bool IsMoving => animHandler.IsMoving;

    public int LadderCount => tiers.Count;

    static UserData User => UserManager.Instance.User;

    public override void Initialize(ModalData? data)
    {
        Fill();
        animHandler.OnEnable();
    }

    public EverLastSaleData? GetEverLastSaleData() => User.GetEverLastSaleData();

    public int GetActiveTierID() => User.GetActiveEverLastTierID();

    /// <summary>
    /// Turns an ID counted from 1 into an index into the ladder: ID 4 gives 3, while IDs 0 and 1
    /// both give 0.
    /// </summary>
    public int GetActiveTierIndex() => Math.Max(0, GetActiveTierID() - 1);

    public int AvailableTierCount() => User.GetAvailableEverLastTierCount();

    public bool IsEverLastSaleClaimComplete() => User.IsEverlastSaleComplete();

    public void ToggleClaiming(bool canClaim)
    {
        foreach (var card in visibleTiers)
            card.CanClaim = canClaim;
    }

    public void ToggleClaimingForTier(int position, bool canClaim)
    {
        // A position outside the trail is ignored.
        if (position >= 0 && position < visibleTiers.Length)
            visibleTiers[position].CanClaim = canClaim;
    }

    public void UpdateHeader()
    {
        // One word goes to each of the two labels: a third word is dropped, and a single word
        // leaves the second label empty.
        var words = LocaleManager.Instance.GetNameText(NameKind.Sale, EverLastSaleConfig.GetEventData().EventThemeTitle).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (k, label) in headerTexts.Index())
            label.Text = words.ElementAtOrDefault(k) ?? "";
        congratsText.Active = IsEverLastSaleClaimComplete();
    }

    public void UpdateTimer()
    {
        timer.SetParameters(new TimerParameters { UnitCounts = 2 });
        timer.StartTimer(User.GetTimeLeftForEverLastSale());
        timer.TimeUp = OnTimeUp;
    }

    public void DisableRootUI()
    {
        foreach (var piece in pathForTiers.SelectMany(pieces => pieces))
            piece.Active = false;
        foreach (var card in visibleTiers)
            card.Hidden();
    }

    public void InitializeDataAndUI() => FillRow(refresh: false);

    public void RefreshDataAndUI() => FillRow(refresh: true);

    public void HandleMoveAnimAfterClaim()
    {
        // Closed for the whole slide, so that no card can be claimed while tiers and places
        // disagree. The refill opens the first card again; after the last tier nothing does.
        ToggleClaiming(false);
        animHandler.AnimateSlotMovement(MaskFirstTierWithNewTier, () =>
        {
            if (IsEverLastSaleClaimComplete())
            {
                animHandler.HandleCongratsAnim();
                // The lobby's sale button listens for this and hides itself.
                EventManager.Instance.TriggerEvent(Events.OnEverLastComplete);
                return;
            }
            // The refill must come before the unlock event: it puts the new active tier on the
            // first card with its lock still on, and the event then makes that card play the lock
            // away.
            RefreshDataAndUI();
            EventManager.Instance.TriggerEvent(Events.EndlessSaleActiveTierUnlock);
        });
    }

    /// <summary>The card that has just left the trail comes back at its far end, with the next tier of the ladder.</summary>
    public void MaskFirstTierWithNewTier()
    {
        if (AvailableTierCount() < visibleTiers.Length || visibleTiers.Length == 0)
            return;
        // The index before the active tier, so that adding six gives the new last place. With ID 2
        // active, before is 0 and the card takes tiers[6], the seventh tier; IDs 0 and 1 give -1
        // and tiers[5]. Past the ladder's end the card is left as it is.
        var before = GetActiveTierID() == 0 ? -1 : GetActiveTierID() - 2;
        if (before + visibleTiers.Length < tiers.Count)
        {
            visibleTiers[0].RefreshDataAndUIForTier(tiers[before + visibleTiers.Length]);
            visibleTiers[0].SetActiveTierUIForClaim();
        }
    }

    /// <summary>The entry's sound for the card at a position counted from 1, when the trail holds that many cards.</summary>
    public void HandleSoundForCard(int position)
    {
        // The entry schedules a sound for all the positions, so this check keeps the empty ones
        // silent.
        if (Math.Min(AvailableTierCount(), visibleTiers.Length) >= position)
            AudioManager.Instance.PlayEffect(AudioClipNames.EndlessCardMove, 1);
    }

    public void ShowCongrats()
    {
        congratsText.Active = true;
        // UpdateHeader may already show the text at full size, so it starts again from nothing.
        congratsText.Scale = Vector2.Zero;
        congratsText.TweenScale(1, 0.5f).Eased(Ease.OutBack);
        confetti.Burst(60);
    }

    protected override Node Build()
    {
        var trail = Layout.Box(TrailWidth, TrailHeight, [.. pathForTiers.SelectMany(pieces => pieces), .. visibleTiers]);
        return new Dialog(Theme.Title("ENDLESS_SALE")).With(
                Layout.Row(headerTexts).Gap(12),
                timer,
                trail.With(congratsText.At(0, 60), confetti.Fill().Floating()))
            .Toned(Tone.Orange)
            .Closable(() => CloseModal());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.OnEverlastSaleRefresh, OnEverLastSaleRefresh);
        this.Listen(Events.MoveEverLastSlots, OnEverlastSaleActiveTierClaim);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        animHandler.OnDisable();
    }

    static List<Node> PathPieces(int position)
    {
        // The first slot has none before it, so it gets a single larger dot 116 below its centre.
        if (position == 0)
            return [Theme.Rounded(Tone.Yellow).Sized(30).At(SlotPositions[0].Position + new Vector2(0, -116))];
        var (from, to) = (SlotPositions[position - 1].Position, SlotPositions[position].Position);
        // Three dots at a quarter, half and three quarters of the way from the slot before. They
        // shrink with distance: 22 at position 1, 14 at position 5.
        return [.. Enumerable.Range(1, 3).Select(step => (Node)Theme.Rounded(Tone.Yellow).Sized(24 - 2 * position).At(Vector2.Lerp(from, to, step / 4f)))];
    }

    void Fill()
    {
        ToggleClaiming(false);
        UpdateHeader();
        UpdateTimer();
        InitializeDataAndUI();
    }

    void FillRow(bool refresh)
    {
        tiers = EverLastSaleConfig.GetTiers();
        DisableRootUI();
        // With ten tiers, active ID 4 and seven available, the six cards take tiers[3] to
        // tiers[8]. With ID 8 and three available they take tiers[7] to tiers[9], and the other
        // cards stay hidden by DisableRootUI.
        var active = GetActiveTierIndex();
        var count = Math.Min(AvailableTierCount(), visibleTiers.Length);
        for (var i = 0; i < count; i++)
        {
            foreach (var piece in pathForTiers[i])
                piece.Active = true;
            if (i + active >= tiers.Count)
                break;
            var card = visibleTiers[i];
            // A refresh leaves the active tier's lock on for the unlock animation, whereas a first
            // fill takes it off at once.
            if (refresh)
            {
                card.RefreshTier(tiers[i + active]);
            }
            else
            {
                card.Initialize(tiers[i + active]);
                card.SetActive(true);
            }
        }
        ToggleClaimingForTier(0, true);
    }

    void OnTimeUp()
    {
        // The sale's time may have been extended since the timer started; then the refill starts
        // the timer again with what is left.
        if (User.GetTimeLeftForEverLastSale() <= 0)
            CloseModal(playSound: false);
        else
            Fill();
    }

    void OnEverLastSaleRefresh()
    {
        Fill();
        // Plays even when the entry has been shown before; the EntryShown flag is checked at
        // opening only.
        animHandler.HandleEntryAnim();
    }

    void OnEverlastSaleActiveTierClaim(EndlessSaleTierID tier)
    {
        // Only the first card's tier moves the trail.
        if (tier.TierID == visibleTiers[0].EverLastSaleTier.TierID)
            HandleMoveAnimAfterClaim();
    }
}
