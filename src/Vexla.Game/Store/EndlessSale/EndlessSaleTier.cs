/*
 * Draws one tier and carries its claim from the tap to the finished tick. A fill stores the tier,
 * shows either the buy or the free button with its lock, and undoes what earlier animations left
 * behind. A tap on the active tier starts a purchase or sends a free claim; the acknowledgement
 * event then hands out the rewards, plays the tick and raises MoveEverLastSlots, on which the
 * modal slides the trail. CanClaim is shared with the modal, which opens it for the first card,
 * while the card closes it as soon as a claim starts.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.EndlessSale;

/// <summary>One tier of the endless sale: its rewards and, free or for a price, the way to claim it once the tier before is claimed.</summary>
public sealed class EndlessSaleTier : View
{
    public const float Width = 300;
    public const float Height = 216;

    /// <summary>
    /// A tier may hold more rewards than this: the rest are not drawn, but are still handed out on
    /// a claim.
    /// </summary>
    const int RewardSlots = 3;
    const float RewardGap = 10;
    const float RewardMargin = 14;

    readonly RewardItem[] rewardItems = [.. Enumerable.Range(0, RewardSlots).Select(_ => new RewardItem(70))];
    readonly Node tickIcon = Layout.Box(110, 110, Theme.Rounded(Tone.Green).Fill(), Theme.Icon("tick", 70)).Hidden();
    const float LockSide = 44;

    // The least that a card far down the trail draws its texts and its lock at, on the screen.
    const float LeastTextSize = TextSize.Small;
    const float LeastLockSide = 34;

    readonly Node freeLockIcon = Theme.Icon("lock", LockSide).Hidden();
    readonly Node buyLockIcon = Theme.Icon("lock", LockSide).Hidden();

    // The locks sit in holders of their own, which grow on a small card while the locks' own scales stay the animations'.
    readonly Node freeLockHolder = new("FreeLock");
    readonly Node buyLockHolder = new("BuyLock");
    readonly ThemeButton freeBtn;
    readonly Node spinner = Theme.Icon("spinner", 46).Spinning(1.2f).Hidden();
    /// <summary>
    /// Parked one card width to the left, outside the clipped frame. At 1.6 times the card's height
    /// it still spans the card from top to bottom when tilted.
    /// </summary>
    readonly Node sheen = new RoundedRect(Color.White.WithAlpha(0.45f), 0).Sized(46, Height * 1.6f).Rotated(18).At(-Width, 0);
    /// <summary>
    /// Each label's size and least scale as first seen, so that repeated calls of KeepTextsReadable
    /// start from these and not from a size already enlarged.
    /// </summary>
    readonly Dictionary<Label, (float Size, float MinScale)> ownTexts = [];
    /// <summary>
    /// The rest places and scales below are read once in Awake, and fills and refused taps return
    /// to them.
    /// </summary>
    Vector2 freeBtnLocalPosCache;
    Vector2 buyBtnLocalPosCache;
    Vector2 freeLockLocalPosCache;
    Vector2 buyLockLocalPosCache;
    Vector2 freeLockIconsScaleCache;
    Vector2 buyLockIconsScaleCache;

    public EndlessSaleTier()
    {
        freeBtn = Theme.Button(Tone.Green, "FREE", HandleTierClick).Sized(190, 70);
        BuyBtn.Tapped = HandleTierClick;
        AnimHandler = new EndlessSaleTierAnimHandler(this);
    }

    public BuyButton BuyBtn { get; } = new(190, 70);

    public ThemeButton FreeBtn => freeBtn;

    public EverLastSaleTier EverLastSaleTier { get; private set; }

    /// <summary>
    /// Closed from the tap on, so that a second tap cannot claim again; a failed purchase or the
    /// modal's next fill opens it.
    /// </summary>
    public bool CanClaim { get; set; }

    public bool ShowsTick => tickIcon.Active;

    public bool IsLocked => freeLockIcon.Active || buyLockIcon.Active;

    public bool IsSpinning => spinner.Active;

    public IReadOnlyList<RewardItem> RewardItems => rewardItems;

    internal EndlessSaleTierAnimHandler AnimHandler { get; }

    internal Node Sheen => sheen;

    static UserData User => UserManager.Instance.User;

    /// <summary>
    /// Decided by the config for the tier's ID, not by its cost or package.
    /// </summary>
    bool IsPaid => EverLastSaleConfig.IsTierPaid(EverLastSaleTier.TierID);

    public void Initialize(EverLastSaleTier tier)
    {
        RefreshDataAndUIForTier(tier);
        SetActiveTierUIForClaim();
    }

    public void RefreshTier(EverLastSaleTier tier)
    {
        // Activation comes before the refill, so that a lock taken off by OnEnable is put back on
        // for the unlock animation to remove.
        Node.Active = true;
        RefreshDataAndUIForTier(tier);
    }

    /// <summary>
    /// Compares with the user's current data at each call, so the answer can change without a
    /// refill.
    /// </summary>
    public bool IsActiveTier() => EverLastSaleTier.TierID == User.GetActiveEverLastTierID();

    public void RefreshDataAndUIForTier(EverLastSaleTier tier)
    {
        EverLastSaleTier = tier;
        foreach (var item in rewardItems)
            item.Hidden();
        // The count sets each value's width: one reward gets 300 - 28 = 272, two get 131 each and
        // three get 84 each. Missing rewards count as none.
        var shown = Math.Min(tier.Rewards?.Count ?? 0, RewardSlots);
        foreach (var (reward, item) in (tier.Rewards ?? []).Zip(rewardItems))
        {
            item.Initialize(reward, Shell.Modals.GameRewardFeature.EverLastSale);
            // A value may take its share of the card's width, which its texts need when the card is drawn small.
            item.ValueWidth = (Width - RewardMargin * 2 - RewardGap * (shown - 1)) / Math.Max(shown, 1);
            item.SetActive(true);
        }

        freeBtn.Hidden();
        BuyBtn.Hidden();
        tickIcon.Active = false;
        if (IsPaid)
        {
            BuyBtn.SetActive(true);
            BuyBtn.SetPackageId(tier.PackageId ?? "");
            // A price stored for the package wins; without one, the catalogue price for the tier's
            // cost is shown.
            var price = KXPrefStore.GetString(Prefs.StorePrice + tier.PackageId);
            BuyBtn.SetCost(price.Length > 0 ? price : BuyOption.CataloguePrice(tier.Cost), "");
            BuyBtn.Toggle(true, true);
            buyLockIcon.Active = true;
        }
        else
        {
            freeBtn.SetActive(true);
            freeLockIcon.Active = true;
        }

        // The sheen is stopped before the places are restored. The unlock animation shrinks a lock
        // to nothing, so without RestoreCaches the card's next locked tier would show no lock.
        AnimHandler.RebindAllAnims();
        RestoreCaches();
        spinner.Active = false;
    }

    public void SetActiveTierUIForClaim()
    {
        // A tier further up the ladder keeps its lock.
        if (!IsActiveTier())
            return;
        freeLockIcon.Active = buyLockIcon.Active = false;
        AnimHandler.TriggerSheenAnim();
    }

    public void ToggleFreeClaimSpinner(bool shown) => spinner.Active = shown;

    /// <summary>The card's tap: claims the active tier, or says why it cannot be claimed.</summary>
    public void HandleTierClick()
    {
        // The prompts run first, since they explain the very taps that the next check turns away.
        HandlePromptsForClick();
        if (!IsActiveTier() || !CanClaim || ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        CanClaim = false;
        if (IsPaid)
        {
            BuyBtn.BuyClicked();
            // No purchase starts for a package that is not sold, so no purchase event would open
            // claiming again.
            if (!PurchaseManager.Instance.Sells(EverLastSaleTier.PackageId))
                CanClaim = true;
            return;
        }

        // Turns until a free claim is acknowledged or the card is refilled.
        spinner.Active = true;
        PayloadSender.RequestEndlessActiveFreeTierClaim();
    }

    public void HandlePromptsForClick()
    {
        var tierId = EverLastSaleTier.TierID;
        var active = User.GetActiveEverLastTierID();
        // With tier 3 active, a tap on tier 5 gives the message and the shake, a tap on tier 3
        // while its claim is under way gives the shake alone, and a tap on tier 2 gives neither.
        if (CanClaim || tierId < active)
            return;
        if (tierId > active)
            ModalManager.Instance.OpenFloatMessage("ES_CLM_PRV_OFR_ULK");
        HandleImproperClaimFeedback();
    }

    public void HandleImproperClaimFeedback()
    {
        // Stops a shake still running, so that quick taps do not start the next one from a
        // displaced button.
        RestoreButtonPositions();
        AnimHandler.ShakePos(freeBtn.Node, () => SettleAt(freeBtn.Node, freeBtnLocalPosCache));
        AnimHandler.ShakePos(BuyBtn.Node, () => SettleAt(BuyBtn.Node, buyBtnLocalPosCache));
    }

    /// <summary>Hands out the tier's rewards: coins and gems fly to the top bar, the rest waits for the claim screen in the lobby.</summary>
    public void ShowRewardsClaimAnimation(Action completion)
    {
        var rewards = EverLastSaleTier.Rewards ?? [];
        List<EventDataCurrency> flights = [];
        List<GameRewardsInfo> others = [];
        foreach (var (position, reward) in rewards.Index())
        {
            // Rewards beyond the drawn slots fly from the card itself.
            var origin = rewardItems.ElementAtOrDefault(position)?.Node.WorldPosition ?? Node.WorldPosition;
            if (reward.Type == GameRewardType.Coin)
                flights.Add(new() { Type = GameCurrencyType.Coin, Grant = reward.Coin, OriginPos = origin, TimeFactor = 0.5f });
            else if (reward.Type == GameRewardType.Gem)
                flights.Add(new() { Type = GameCurrencyType.Gem, Grant = reward.Gem, OriginPos = origin, TimeFactor = 0.5f });
            else
                others.Add(reward);
        }

        if (flights.Count > 0)
            ModalManager.Instance.OpenHudAnimModal(flights, completion);
        // These wait in the list without holding up completion, so the tick does not depend on the
        // claim screen.
        if (others.Count > 0)
        {
            WaitlistManager.Instance.AddNewWaitlist(
                () => ModalManager.Instance.OpenRewardsClaimModal(
                    new() { Rewards = others, GameRewardFeature = Shell.Modals.GameRewardFeature.EverLastSale }),
                WaitlistType.None,
                Scenes.Home,
                checkModalName: ModalNames.RewardsClaimModal,
                info: "From Reward Item");
        }
        // Completion goes to the flights when there are any and is called here otherwise, so that
        // it is not run twice.
        if (flights.Count == 0)
            completion();
    }

    /// <summary>
    /// A card far down the trail is drawn small; its texts and its lock grow against that so that none reads below a
    /// comfortable size at the card's place on the trail.
    /// </summary>
    public void KeepTextsReadable(float scale)
    {
        // Keeps the divisions below away from zero.
        scale = Math.Max(scale, 0.01f);
        // At scale 0.56 the lock would show at about 25, so its holder grows by 1.38 to bring it
        // to 34. At 0.92 it shows at about 40 and the holder stays at 1.
        var lockScale = new Vector2(Math.Max(1, LeastLockSide / (LockSide * scale)));
        (freeLockHolder.Scale, buyLockHolder.Scale) = (lockScale, lockScale);
        var least = LeastTextSize / scale;
        // Hidden labels are included, because a later fill may show them without another call.
        foreach (var label in Node.FindAll<Label>(includeInactive: true))
        {
            var own = ownTexts.TryGetValue(label, out var kept) ? kept : ownTexts[label] = (label.Style.Size, label.MinScale);
            var shown = Math.Max(own.Size, least);
            label.Style = label.Style with { Size = shown, MinSize = Math.Max(label.Style.MinSize, least) };
            // Lets a text shrink to fit only as far as the least size: with a least of 40, a text
            // of 60 may go down to two thirds, and one of 40 not at all.
            label.MinScale = Math.Clamp(least / shown, own.MinScale, 1);
        }
        foreach (var button in Node.FindAll<ThemeButton>(includeInactive: true))
        {
            button.LeastCaptionSize = least;
            button.Arrange();
        }
    }

    protected override Node Build()
    {
        // Both buttons share one place, and a fill shows one of them. Each lock hangs from its own
        // button, so it shakes and hides with it.
        var card = Layout.Box(Width, Height,
            Theme.Panel(Tone.Paper, 28).Fill(),
            new Node("Sheen", sheen).Fill(new Insets(4, 4, 4, 11)).Clipped(24),
            Layout.Row(rewardItems).Gap(RewardGap).InReadingOrder().At(0, 34),
            Layout.Layer(
                    freeBtn.With(freeLockHolder.With(freeLockIcon).Straddle(Anchor.TopRight, -6, -4)),
                    BuyBtn.With(buyLockHolder.With(buyLockIcon).Straddle(Anchor.TopRight, -6, -4)))
                .Sized(190, 70).Pin(Anchor.Bottom, 0, 18),
            spinner.Pin(Anchor.Bottom, 0, 30),
            tickIcon.At(0, -30));
        return card.Named("EndlessSaleTier");
    }

    protected override void Awake()
    {
        // Has the card built before its places are read; the caches would otherwise miss the
        // positions that Build sets.
        _ = Node;
        (freeBtnLocalPosCache, buyBtnLocalPosCache) = (freeBtn.Node.Position, BuyBtn.Node.Position);
        (freeLockLocalPosCache, buyLockLocalPosCache) = (freeLockIcon.Position, buyLockIcon.Position);
        (freeLockIconsScaleCache, buyLockIconsScaleCache) = (freeLockIcon.Scale, buyLockIcon.Scale);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnEverlastSaleTierPurchaseAck, tier => OnAcknowledged(tier, bought: true));
        this.Listen(Events.OnEverlastSaleTierClaimAck, tier => OnAcknowledged(tier, bought: false));
        this.Listen(Events.EndlessSaleActiveTierUnlock, OnActiveTierUnlockEvent);
        // Kept in a local, so that the handlers are removed from the same manager they were added
        // to.
        var purchases = PurchaseManager.Instance;
        purchases.PurchaseFailed += OnPurchaseFailed;
        purchases.PurchaseCompleted += OnPurchaseFailed;
        WhileEnabled(() =>
        {
            purchases.PurchaseFailed -= OnPurchaseFailed;
            purchases.PurchaseCompleted -= OnPurchaseFailed;
        });
        // A card enabled while it already holds the active tier drops its lock and starts its
        // sheen.
        SetActiveTierUIForClaim();
    }

    /// <summary>Also hears a purchase that the server has answered: if the tier is still the active one, the server refused it.</summary>
    void OnPurchaseFailed(string packageId)
    {
        // Every enabled card hears these events, so the package ID picks out the one concerned.
        if (IsPaid && IsActiveTier() && packageId == EverLastSaleTier.PackageId)
            CanClaim = true;
    }

    void OnAcknowledged(EndlessSaleTierID tier, bool bought)
    {
        // Done before the tier is compared, so any free claim's answer stops the spinner.
        if (!bought)
            spinner.Active = false;
        if (tier.TierID != EverLastSaleTier.TierID)
            return;

        var button = bought ? BuyBtn.Node : freeBtn.Node;
        ShowRewardsClaimAnimation(() =>
        {
            // The flights take time, and the card may have been given another tier meanwhile; then
            // neither the tick nor the slide follows.
            if (EverLastSaleTier.TierID != tier.TierID)
                return;
            AnimHandler.GetTickAnimTweenSequence(tier.TierID, button, tickIcon)
                ?.OnComplete(() => EventManager.Instance.TriggerEvent(Events.MoveEverLastSlots, new EndlessSaleTierID(tier.TierID)));
        });
    }

    void OnActiveTierUnlockEvent()
    {
        // All the enabled cards hear the event, but only the one with the active tier plays its
        // lock away.
        if (IsActiveTier())
            AnimHandler.HandleActiveTierUnlockAnim(IsPaid ? buyLockIcon : freeLockIcon, IsPaid);
    }

    void RestoreCaches()
    {
        // A zero scale means that Awake has not filled the caches yet; restoring it would make the
        // locks vanish.
        if (!IsZero(freeLockIconsScaleCache) && !IsZero(buyLockIconsScaleCache))
            (freeLockIcon.Scale, buyLockIcon.Scale) = (freeLockIconsScaleCache, buyLockIconsScaleCache);
        RestoreButtonPositions();
        if (!IsZero(freeLockLocalPosCache) || !IsZero(buyLockLocalPosCache))
            (freeLockIcon.Position, buyLockIcon.Position) = (freeLockLocalPosCache, buyLockLocalPosCache);
    }

    void RestoreButtonPositions()
    {
        // Tweens are stopped first, as a running shake would move the buttons off again.
        freeBtn.Node.KillTweens();
        BuyBtn.Node.KillTweens();
        (freeBtn.Node.Position, BuyBtn.Node.Position) = (freeBtnLocalPosCache, buyBtnLocalPosCache);
    }

    static void SettleAt(Node button, Vector2 cached)
    {
        button.Position = cached;
        button.TweenPosition(cached, 0.3f);
    }

    /// <summary>
    /// Compares the squared length, so anything shorter than 0.00001 counts as zero.
    /// </summary>
    static bool IsZero(Vector2 vector) => vector.LengthSquared() < 1e-10f;
}
