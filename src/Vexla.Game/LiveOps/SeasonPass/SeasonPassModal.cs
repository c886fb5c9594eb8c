/*
 * Shows the season pass as a header, a progress bar and a scrolling list with one row a tier, and
 * keeps them in step with the player's record. Initialize reads the record and lays everything
 * out; Update then adjusts the go-to-top button, the lock and the dice sheet to the scroll
 * position. Buying a tier returns as SeasonPassTierUnlocked, which animates from the points last
 * shown to the new ones, and other changes return as SeasonPassDataUpdate. The reached tier lives
 * in CurrentUnlockedTier, and most of the layout follows from it. Header, offer and list share one
 * fixed height, which FitList divides.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// The season: its theme and time left, the progress toward the next tier, and every tier's two lanes. The tiers beyond the
/// reached one lie under a lock that offers the next for gems; sheets offer to claim everything and point to the season's dice.
/// </summary>
[Modal(ModalNames.SeasonPassModal, IsRehearsed = true)]
public sealed class SeasonPassModal : BaseModal
{
    /// <summary>
    /// The claim-all sheet appears from this many unclaimed rewards on: 4 do not show it, 5 do. Two
    /// open lanes of one tier count as two.
    /// </summary>
    public const int UnclaimedCountThreshold = 5;
    const float CollapsedHeight = 52;
    const float ExpandedHeight = 212;
    const float TimeToCollapseOrExpand = 0.2f;
    /// <summary>
    /// The dice sheet waits until the last visible row's index is above this, so index 3 is the
    /// first that allows it.
    /// </summary>
    const int TriggerTierForSeasonDiceSlider = 2;
    const float ListHeight = 540;

    // The offer of the pass takes its room, and the column's gap above it, from the list, so that the panel keeps within the screen.
    const float OfferRoom = 80 + 22;
    const float ScrollSeconds = 0.2f;

    // The lock covers the locked row up to this near its neighbours.
    const float LockMargin = 8;

    readonly Label seasonTheme = Theme.Caption(null, TextSize.Large);
    readonly Image seasonThemeArt = new Image().Sized(300, 150);
    readonly CountDownTimer timer = CountDownTimer.Pill();
    readonly SeasonProgress progress = new(Dialog.ContentWidth - 40);
    readonly DynamicScrollView scrollView = new(() => new SeasonTierScrollItem()) { TriggerInterval = 0.3f };
    readonly Label unlockPrice = Theme.Number("", TextSize.Body);
    readonly Label lockTierText = Theme.Caption(null, TextSize.Body);
    readonly Node lockScrollItem;
    readonly ThemeButton lockButton;
    readonly Node claimAllSlider;
    readonly Node seasonDiceTierSlider;
    readonly Label seasonDiceTierText = Theme.Caption(null, TextSize.Body);
    readonly Image seasonDiceSliderImage = new Image().Sized(64);
    readonly ThemeButton goToTopButton;
    readonly ThemeButton activateButton = Theme.Button(Tone.Violet, "GET_SEASON_PASS").WithIcon("crown").Sized(360, 80);
    readonly Node topSectionLayoutElement;

    // The list takes the room that the header gives up as it collapses, so that the panel keeps its size and is not painted anew each frame.
    readonly Node listBox = Layout.Box(Dialog.ContentWidth, ListHeight);
    readonly Dialog dialog;
    /// <summary>
    /// The height that the header has or is moving to. FitList computes from this and not from the
    /// node, whose size is in between while a tween runs.
    /// </summary>
    float headerHeight = ExpandedHeight;
    /// <summary>
    /// The points that the progress bar last settled on or is filling to. They must stay old until
    /// the fill after an unlock has been built, since the fill starts from them.
    /// </summary>
    int currentSeasonPoints;
    int seasonDiceTier;
    /// <summary>
    /// Goes up with each Initialize. A picture that finishes loading compares it with the value at
    /// its request, so a late one cannot land on a newer opening.
    /// </summary>
    int opening;

    /// <summary>
    /// Nodes whose clicks call instance methods are built here, because field initializers cannot
    /// refer to the instance.
    /// </summary>
    public SeasonPassModal()
    {
        goToTopButton = Theme.IconButton(Tone.Blue, "up", OnClickGoToTop, 64);
        // The lock is shorter than a row by LockMargin at the top and bottom, which matches the
        // offset in LockY. The button inside it is assigned in the same expression.
        lockScrollItem = Layout.Box(Dialog.ContentWidth - 24, SeasonTierScrollItem.RowHeight - 2 * LockMargin,
            Layout.Row(Theme.Icon("lock", 48), lockTierText,
                lockButton = Theme.Button(Tone.Green, null, OpenSPTierUnlockModal).Then(Theme.Amount("gem", unlockPrice)).Sized(170, 70)).Gap(18))
            .Having(Theme.Rounded(Tone.Paper, 24)).Named("LockLayer").Pin(Anchor.Top).Floating();
        claimAllSlider = Sheet(Tone.Green,
            Layout.Row(Theme.Caption("CLAIM_ALL_PENDING", TextSize.Small).Within(SheetWidth - 2 * 20 - 16 - 190),
                Theme.Button(Tone.Green, "CLAIM_ALL", OnClickClaimAll).Sized(190, 70)).Gap(16));
        seasonDiceTierSlider = Sheet(Tone.Violet,
            Theme.Tappable(Layout.Row(seasonDiceSliderImage, Layout.Column(Theme.Caption("SEASON_DICE", TextSize.Small), seasonDiceTierText)).Gap(16),
                OnClickLegendaryTier));
        // Collapsed, the header keeps the theme's line and hides the art below it; a long theme name keeps to that one line.
        topSectionLayoutElement = Layout.Box(Dialog.ContentWidth, ExpandedHeight,
            Layout.Column(Layout.Row(seasonTheme.Within(280).Lines(1), timer).Gap(14), seasonThemeArt).Gap(8).Pin(Anchor.Top)).Clipped();
        activateButton.Clicked += OnClickSeasonPass;
        dialog = Theme.Dialog(null,
            topSectionLayoutElement,
            progress,
            Layout.Row(Theme.Caption("FREE", TextSize.Small).Within(176), Theme.Caption("SEASON_PASS", TextSize.Small).Within(176)).Gap(92),
            listBox.With(
                scrollView.Fill(),
                goToTopButton.Straddle(Anchor.TopRight, -12, -12).Hidden(),
                claimAllSlider.Straddle(Anchor.Bottom, 0, 10).Hidden(),
                seasonDiceTierSlider.Straddle(Anchor.Bottom, 0, 10).Hidden()),
            activateButton).Closable(() => CloseModal(playSound: false));
    }

    /// <summary>The tier that the user's points reach; the rows read it. It keeps its value after the modal closes.</summary>
    public static int CurrentUnlockedTier
    {
        // The value sits in the current host's state and not in a static field, so it belongs to
        // that host and outlives this modal.
        get => Host.Current.State<Shared>().Tier;
        set => Host.Current.State<Shared>().Tier = value;
    }

    public DynamicScrollView List => scrollView;
    public SeasonProgress Progress => progress;
    public Node LockLayer => lockScrollItem;
    public ThemeButton LockButton => lockButton;
    public bool ShowsClaimAll => claimAllSlider.Active;
    public Node ClaimAllSheet => claimAllSlider;
    public bool ShowsSeasonDiceSheet => seasonDiceTierSlider.Active;
    public bool ShowsGoToTop => goToTopButton.Node.Active;
    public bool ShowsActivateButton => activateButton.Node.Active;

    static UserManager Users => UserManager.Instance;
    static SeasonPassData? Season => Users.UserData?.SeasonPassData;

    /// <summary>
    /// The order matters: the tiers are computed before the texts, rows and lock that read them,
    /// and the list is filled before the lock is placed in its content. Scrolling comes last, once
    /// the list has its data and size.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        // Counted before the early return, so pictures still loading for an earlier opening are
        // dropped even when there is no record.
        opening++;
        if (Users.UserData is not { SeasonPassData: { } season })
            return;

        currentSeasonPoints = season.SeasonPoints;
        CurrentUnlockedTier = SeasonPassConfig.GetTierForSeasonPoints(currentSeasonPoints);
        seasonDiceTier = SeasonPassConfig.GetSeasonDiceTierID();
        // Both sheets start hidden, so that the later check sees the claim-all sheet as inactive
        // and pops it in anew.
        claimAllSlider.Hidden();
        seasonDiceTierSlider.Hidden();
        goToTopButton.Hidden().Node.Scale = Vector2.One;
        lockScrollItem.Hidden();

        UpdateSeasonInfo(season);
        progress.UpdateProgress(currentSeasonPoints);
        UpdateScrollView();
        UpdateLockLayer();
        CheckAndShowClaimAllSlider();
        CheckAndShowActivateButton(isOpening: true);
        GoToCurrentTier();
    }

    /// <summary>
    /// The tier id serves as the card's index, which holds while the ids run from 0 without a gap,
    /// as UpdateScrollView orders the rows by id.
    /// </summary>
    public void GoToTier(int tier) => scrollView.ScrollToCard(tier, ScrollSeconds);

    /// <summary>
    /// Brings the reached tier into view with the offer of the next one beneath it. While the claim-all sheet lies over the
    /// list's foot, the tier goes to the top, so that its row and the offer stay clear of the sheet.
    /// </summary>
    void GoToCurrentTier() => GoToTier(CurrentUnlockedTier + (ClaimAllDue ? 1 : 0));

    /// <summary>
    /// Without a user the count is 0, so the sheet is not due.
    /// </summary>
    bool ClaimAllDue => (Users.UserData?.GetUnclaimedSeasonTierRewardsCount(Season?.SeasonPoints ?? 0) ?? 0) >= UnclaimedCountThreshold;

    protected override Node Build()
    {
        scrollView.ThresholdTrigger += OnThreshold;
        return dialog;
    }

    /// <summary>
    /// Checks again once the modal is shown; a sheet that is already up stays as it is.
    /// </summary>
    protected override void ShowDone() => CheckAndShowClaimAllSlider();

    protected override void OnEnable()
    {
        this.Listen(Events.SeasonPassTierUnlocked, OnSeasonPassTierUnlocked);
        this.Listen(Events.SeasonPassDataUpdate, OnSeasonPassDataUpdate);
    }

    protected override void Update()
    {
        if (Season is null || scrollView.GetScrollItems().Count == 0)
            return;
        // Offered only when even the first visible row lies beyond the reached tier. With tier 5
        // reached, a first row of 6 shows it and 5 does not.
        goToTopButton.SetActive(scrollView.FirstDataIndex > CurrentUnlockedTier);
        // Rows are added to the content as it scrolls; the lock stays drawn over them.
        if (lockScrollItem.Active && lockScrollItem.Parent is { } content && lockScrollItem.SiblingIndex < content.Children.Count - 1)
            lockScrollItem.BringToFront();

        // The sheet points down to a dice tier that is neither reached nor scrolled to. With the
        // dice at tier 20 and tier 5 reached, a last row of 9 shows it and 20 hides it. The
        // claim-all sheet takes precedence, as both sit at the list's foot.
        var last = scrollView.LastDataIndex;
        var shouldShow = last < seasonDiceTier && last > TriggerTierForSeasonDiceSlider && CurrentUnlockedTier < seasonDiceTier
            && !claimAllSlider.Active;
        if (shouldShow != seasonDiceTierSlider.Active)
            seasonDiceTierSlider.SetActive(shouldShow);
    }

    void UpdateSeasonInfo(SeasonPassData season)
    {
        dialog.Title.Literal().Text = LocaleManager.Instance.GetLocaleString("SEASON_N", "NMBR", $"{season.SeasonNumber}");
        var info = SeasonPassConfig.GetSeasonInfo(season.SeasonNumber);
        seasonTheme.Literal().Text = LocaleManager.Instance.GetNameText(NameKind.Season, info.Theme);
        seasonThemeArt.Picture = null;
        // Both picture callbacks capture this number and compare it with the current opening when
        // they run.
        var shown = opening;
        AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetSeasonThemeAddress(season.SeasonNumber), picture =>
        {
            if (shown == opening && !Node.IsDestroyed)
                seasonThemeArt.Picture = picture;
        });

        timer.SetParameters(new TimerParameters { UnitCounts = 2 });
        timer.StartTimer(season.SeasonEndTime);
        // The modal closes itself when the season's time runs out while it is open.
        timer.TimeUp = () => CloseModal(playSound: false);

        seasonDiceTierText.Text = LocaleManager.Instance.GetLocaleReplace("TIER_N", "NMBR", $"{seasonDiceTier}");
        seasonDiceSliderImage.Picture = null;
        // The sheet pictures the first bonus dice; a season that lists none leaves the image
        // empty.
        if (info.BonusDice is [var dice, ..])
        {
            AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(dice), picture =>
            {
                if (shown == opening && !Node.IsDestroyed)
                    seasonDiceSliderImage.Picture = picture;
            });
        }
    }

    /// <summary>One row a tier, in the order of the ids; a tier whose id has no row of its own is left out.</summary>
    void UpdateScrollView()
    {
        var tiers = ConfigManager.Instance.GetSeasonPassConfig().Tiers ?? [];
        var rows = new SeasonTierScrollData?[tiers.Count];
        foreach (var tier in tiers.Values)
        {
            // Valid ids run from 0 to the tier count less 1, and the first tier to claim an id
            // keeps it. Ids 0, 1 and 5 among three tiers give two rows: 5 is out of range, and the
            // empty slot 2 is dropped below.
            if (tier.TierID < 0 || tier.TierID >= rows.Length || rows[tier.TierID] is not null)
            {
                Debug.LogWarning($"Season tier {tier.TierID} has no row of its own among {rows.Length} tiers; it is left out.");
                continue;
            }
            rows[tier.TierID] = new SeasonTierScrollData(tier);
        }
        scrollView.SetData([.. rows.OfType<SeasonTierScrollData>()]);
    }

    /// <summary>
    /// Places the lock over the row after the reached tier and fills in that tier's number and
    /// price. At the last tier nothing is left to unlock, so the lock goes away.
    /// </summary>
    void UpdateLockLayer()
    {
        if (CurrentUnlockedTier >= SeasonPassConfig.GetMaxTier())
        {
            lockScrollItem.Hidden();
            return;
        }
        // The lock is a child of the scrolled content, so it moves with the rows.
        if (lockScrollItem.Parent != scrollView.Scroll.Content)
            lockScrollItem.SetParent(scrollView.Scroll.Content);
        lockScrollItem.SetActive(true);
        lockScrollItem.Position = new Vector2(0, LockY(CurrentUnlockedTier));
        lockScrollItem.BringToFront();
        lockTierText.Text = LocaleManager.Instance.GetLocaleReplace("TIER_N", "NMBR", $"{CurrentUnlockedTier + 1}");
        // The price depends on how many tiers were bought with gems, not on the tier's number:
        // with none bought, the first price of the list applies.
        var bought = Season?.TiersUnlockedFromGems ?? 0;
        unlockPrice.Text = $"{SeasonPassConfig.GetGemsRequiredToUnlock(bought)}";
    }

    /// <summary>
    /// Rows run downward from 0, so row tier + 1 starts at RowHeight times (tier + 1) below the
    /// top. With tier 3 reached, the lock lies four row heights and 8 more down, over the row of
    /// tier 4.
    /// </summary>
    static float LockY(int tier) => -(SeasonTierScrollItem.RowHeight * (tier + 1)) - LockMargin;

    /// <summary>
    /// Brings the sheet in or takes it away only when its state has to change, so repeated calls do
    /// not replay the animation of a visible sheet. It enters after 0.2 seconds and replaces the
    /// dice sheet, which Update then keeps hidden.
    /// </summary>
    public void CheckAndShowClaimAllSlider()
    {
        var due = ClaimAllDue;
        if (due && !claimAllSlider.Active)
        {
            After(0.2f, () =>
            {
                seasonDiceTierSlider.Hidden();
                claimAllSlider.SetActive(true).PopIn(0.25f);
            });
        }
        else if (!due && claimAllSlider.Active)
        {
            claimAllSlider.Hidden();
        }
    }

    /// <summary>Shows the offer of the pass while it can be bought; at an opening the list takes its size at once, later it follows in a moment.</summary>
    void CheckAndShowActivateButton(bool isOpening = false)
    {
        // At an opening the list is fitted even if the button's state is unchanged, since its size
        // may stem from an earlier showing.
        var shows = Users.IsSeasonPassPurchasable();
        if (shows == activateButton.Node.Active && !isOpening)
            return;
        activateButton.SetActive(shows);
        FitList(isOpening ? 0 : TimeToCollapseOrExpand);
    }

    /// <summary>The list takes the room that the header and the offer leave, so that the panel keeps its size.</summary>
    void FitList(float seconds)
    {
        // Expanded without the offer the list is 540 high, and with it 540 - 102 = 438. Collapsed,
        // it gains the header's 160 and becomes 700 or 598.
        var size = new Vector2(Dialog.ContentWidth, ListHeight + ExpandedHeight - headerHeight - (activateButton.Node.Active ? OfferRoom : 0));
        // Stops a resize still under way, which would otherwise keep pulling the list toward its
        // old size.
        listBox.KillTweens();
        if (seconds > 0)
            listBox.TweenSize(size, seconds);
        else
            listBox.Size = size;
    }

    /// <summary>
    /// The offer can lapse between its showing and the tap, so the gate is asked again. A player
    /// who already owns the pass gets no message.
    /// </summary>
    void OnClickSeasonPass()
    {
        if (Users.IsSeasonPassPurchasable())
            ModalManager.Instance.Open<SeasonPassPurchaseModal>();
        else if (!Users.IsSeasonPassPurchased())
            ModalManager.Instance.OpenFloatMessage("CANNOT_PURCHASE_SP_SEASON_ENDING_SOON");
    }

    void OpenSPTierUnlockModal() => ModalManager.Instance.Open<SeasonPassTierUnlockModal, ModalData<int>>(new(CurrentUnlockedTier + 1));

    void OnClickClaimAll()
    {
        // Asked before the sheet is hidden, so that after a network error it stays for another
        // try.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        claimAllSlider.Hidden();
        // A missing user and a count of 0 both end here, so no empty claim is sent. The rewards
        // themselves are credited in SeasonPassHandlers when the answer arrives.
        if (Users.UserData?.GetUnclaimedSeasonTierRewardsCount(Season?.SeasonPoints ?? 0) is not > 0)
            return;
        Users.SendSeasonPassRewardsClaim(new SeasonPassRewardsClaim { ClaimAllPending = true });
    }

    void OnClickGoToTop()
    {
        // Ends a bounce that is still running, so quick taps do not stack their scaling.
        goToTopButton.KillTweens();
        goToTopButton.NewSequence()
            .Append(goToTopButton.TweenScale(0, 0.1f).Eased(Ease.InBack))
            .Append(goToTopButton.TweenScale(1, 0.1f).Eased(Ease.OutBack));
        GoToCurrentTier();
    }

    void OnClickLegendaryTier()
    {
        GoToTier(SeasonPassConfig.GetSeasonDiceTierID());
        seasonDiceTierSlider.Hidden();
    }

    /// <summary>
    /// A positive direction collapses the header, a negative one expands it, and 0 leaves it alone.
    /// Each path ends by clearing CollapsingOrExpanding; when the header moves, that waits until
    /// its tween is complete.
    /// </summary>
    void OnThreshold(int direction)
    {
        if (direction == 0)
        {
            scrollView.CollapsingOrExpanding = false;
            return;
        }
        // The target is stored before FitList reads it. Header and list then change over the same
        // 0.2 seconds, one giving up what the other takes.
        var height = headerHeight = direction > 0 ? CollapsedHeight : ExpandedHeight;
        // Collapsed, no edge of the art may peek out under the theme's line.
        seasonThemeArt.TweenAlpha(direction > 0 ? 0 : 1, TimeToCollapseOrExpand);
        FitList(TimeToCollapseOrExpand);
        topSectionLayoutElement.TweenSize(new Vector2(Dialog.ContentWidth, height), TimeToCollapseOrExpand)
            .OnComplete(() => scrollView.CollapsingOrExpanding = false);
    }

    /// <summary>
    /// Runs after the handler has written the new points, while currentSeasonPoints still holds the
    /// old ones. The lock and the progress bar animate in separate sequences.
    /// </summary>
    void OnSeasonPassTierUnlocked()
    {
        if (Users.UserData is not { SeasonPassData: { } season })
            return;

        CurrentUnlockedTier = SeasonPassConfig.GetTierForSeasonPoints(season.SeasonPoints);
        EventManager.Instance.TriggerEvent(Events.ShowTierUnlockAnimation, new EventDataShowSeasonTierUnlockAnim(CurrentUnlockedTier, IsOverlayAnim: true));
        var atEnd = CurrentUnlockedTier >= SeasonPassConfig.GetMaxTier();
        // A second unlock during the animation drops the first sequence, and the lock slides on
        // from where it is.
        lockScrollItem.KillTweens();
        lockScrollItem.NewSequence()
            .AppendInterval(0.5f)
            .Append(lockScrollItem.TweenY(LockY(CurrentUnlockedTier), 0.3f).Eased(Ease.OutBack))
            .AppendCallback(() =>
            {
                // Comes about 0.8 seconds after the overlay event, when the lock has reached its
                // new row. The lock's tier and price change only now, so it keeps the old text
                // while it slides.
                EventManager.Instance.TriggerEvent(Events.ShowTierUnlockAnimation, new EventDataShowSeasonTierUnlockAnim(CurrentUnlockedTier, IsOverlayAnim: false));
                if (atEnd)
                    lockScrollItem.Hidden();
                else
                    UpdateLockLayer();
            });

        var fill = progress.NewSequence();
        progress.ShowStart(currentSeasonPoints);
        progress.AppendFill(fill, currentSeasonPoints, season.SeasonPoints);
        fill.AppendCallback(() =>
        {
            // Reads the record again, so the bar settles on the points valid when the fill ends,
            // and the new tier's rewards can bring up the claim-all sheet.
            progress.UpdateProgress(Season?.SeasonPoints ?? 0);
            CheckAndShowClaimAllSlider();
        });
        GoToCurrentTier();
        // Moved forward only after the fill was built from the old value; the next unlock starts
        // here.
        currentSeasonPoints = season.SeasonPoints;
        KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, currentSeasonPoints);
        KXPrefStore.Flush();
    }

    /// <summary>
    /// Heard after a claim-all, among other changes. Without a live season the modal closes;
    /// otherwise the claim-all sheet and the offer are checked anew.
    /// </summary>
    void OnSeasonPassDataUpdate()
    {
        if (!Users.IsSeasonPassLive())
        {
            CloseModal(playSound: false);
            return;
        }
        CheckAndShowClaimAllSlider();
        CheckAndShowActivateButton();
    }

    const float SheetWidth = Dialog.ContentWidth - 20;

    static Node Sheet(Tone tone, INode content) =>
        Layout.Row(content).Padded(20, 12).Having(Theme.Panel(tone, 26)).Sized(SheetWidth, 96);

    /// <summary>
    /// A class, so that the setter of CurrentUnlockedTier changes the very object that the host's
    /// state hands out.
    /// </summary>
    sealed class Shared
    {
        public int Tier { get; set; }
    }
}
