/*
 * Shows the heist's ladder and keeps three things in step: the points shown, the bar's position
 * and the tier treated as reached. Initialize loads them from the user's data and builds the rows;
 * a roll then raises ShowDiceHeistProgress with a number of points, and the bar, the bubble's
 * count and the tiers follow by tween. The reached tier lives in the host's state, where the rows
 * and lanes read it, so it must be set before they are refreshed. Data events either reload the
 * modal or close it once the heist is no longer live.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The dice heist: the ladder of tiers from the bottom up beside the bar of points, the two lanes of each tier, the time left,
/// the royal pass and the roller. During a roll the bar climbs in step with the dice, and the tiers open one by one as it passes
/// their marks.
/// </summary>
[Modal(ModalNames.DiceHeistModal, IsRehearsed = true)]
public sealed class DiceHeistModal : BaseModal
{
    /// <summary>
    /// The height of the scroll's window, and the least height of the ladder inside it, so that a
    /// short ladder still fills the window.
    /// </summary>
    const float LadderHeight = 560;
    /// <summary>
    /// The middle of an ordinary knob in its row: an inset of 18 plus half of its width of 58 is
    /// 47. It has to change together with the row's layout.
    /// </summary>
    const float KnobX = 47;
    const float BarWidth = 16;

    /// <summary>The title's room between the vault and the info button, its outline 6 px clear of the button.</summary>
    const float TitleWidth = 322;

    /// <summary>
    /// The bubble counts a step's points in less time than the roller gives the step, so that its total stands while the
    /// step's own word is up and not only in the frame that the next word replaces it.
    /// </summary>
    const float CountSeconds = 0.6f;

    readonly CountDownTimer timer = CountDownTimer.Pill();
    readonly Node ladder = new("Ladder");
    readonly Node barSlot = new("Bar");
    readonly RoundedRect barFill = Theme.Rounded(Tone.Green);
    readonly Node progressTooltip = new("ProgressBubble");
    readonly Label progressText = Theme.Number("", TextSize.Small);
    readonly ScrollFastRect scrollView;
    readonly List<DiceHeistTierScrollItem> rows = [];
    readonly ThemeButton activateButton = Theme.Button(Tone.Yellow, "GET_ROYAL_PASS").Named("RoyalPass").Sized(228, 52).WithIcon("crown", 30);
    readonly ThemeButton infoButton = Theme.IconButton(Tone.Blue, "info", size: 56).Named("HeistInfo");
    readonly TumblerDiceRollContainer diceHeistRollContainer;
    readonly Node royalHeading = Heading("ROYAL_PASS", "crown");
    DiceHeistData? diceHeistData;
    /// <summary>
    /// The points on show, not always the stored ones: during a roll they trail behind and are
    /// moved up step by step.
    /// </summary>
    int currentDiceHeistPoints;
    int maxTier;
    float sliderValue;
    /// <summary>
    /// Kept so that a new step or a refresh can stop the bar where it is; two tweens would
    /// otherwise both write the slider.
    /// </summary>
    Tween? barTween;

    public DiceHeistModal()
    {
        scrollView = Theme.Scroll(ladder);
        // The roller is handed the modal's own bubble node, the same one that SetSlider moves
        // along the bar.
        diceHeistRollContainer = new(progressTooltip);
        activateButton.Clicked += OnClickRoyalPass;
        infoButton.Clicked += OnClickInfo;
    }

    /// <summary>The tier that the heist's screens treat as reached: during a roll it follows the bar, not the stored points.</summary>
    public static int CurrentHeistTier
    {
        get => Host.Current.State<Shown>().Tier;
        private set => Host.Current.State<Shown>().Tier = value;
    }

    public int ShownPoints => currentDiceHeistPoints;
    public float SliderValue => sliderValue;
    public string ProgressText => progressText.Text;
    public bool IsTooltipFlipped => progressTooltip.Scale.Y < 0;
    public float ScrollPosition => scrollView.VerticalNormalizedPosition;
    public IReadOnlyList<DiceHeistTierScrollItem> Rows => rows;
    public TumblerDiceRollContainer Roller => diceHeistRollContainer;
    public ThemeButton RoyalPassButton => activateButton;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    /// <summary>
    /// The order matters: the lanes read CurrentHeistTier while UpdateUI fills the rows, and the
    /// rows and the slider both need maxTier. It runs again on each data update, so it must bear
    /// repeating.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        diceHeistData = user.GetDiceHeistData();
        currentDiceHeistPoints = diceHeistData.DiceHeistPoints;
        CurrentHeistTier = DiceHeistConfig.GetTierForDiceHeistPoints(currentDiceHeistPoints);
        maxTier = DiceHeistConfig.GetMaxTier();
        UpdateUI();
        TierClaims.CheckFinalTierAutoClaims();
    }

    public override void Show()
    {
        diceHeistRollContainer.ShowTumblerDice(false);
        base.Show();
    }

    /// <summary>
    /// Only a close with sound announces the data update. OnDiceHeistDataUpdate closes without
    /// sound, so that its close does not raise the very event that it is answering.
    /// </summary>
    public override void CloseModal(bool playSound)
    {
        base.CloseModal(playSound);
        if (playSound)
            EventManager.Instance.TriggerEvent(Events.DiceHeistDataUpdate);
    }

    /// <summary>
    /// The scroll is set to the middle first, so that the glide to the reached tier starts from the
    /// same place at each opening.
    /// </summary>
    protected override void ShowDone()
    {
        CheckForFreeTumblerDiceClaim();
        scrollView.VerticalNormalizedPosition = 0.5f;
        GoToUnlockedTier();
    }

    /// <summary>
    /// The scroll view comes before the progress, because SetSlider works out the bubble's place
    /// from the bar's height, which UpdateScrollView sets.
    /// </summary>
    void UpdateUI()
    {
        diceHeistRollContainer.Initialize();
        UpdateDiceHeistInfo();
        UpdateScrollView();
        UpdateProgressInfo(currentDiceHeistPoints);
        CheckAndShowActivateButton();
    }

    void UpdateDiceHeistInfo()
    {
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        diceHeistData = heist;
        timer.SetParameters(new TimerParameters { Format = "TIME", AutoFormat = true, UnitCounts = 2 });
        timer.StartTimer(heist.SecondsToEventEnd);
        timer.TimeUp = CloseModal;
    }

    void UpdateProgressInfo(int points)
    {
        var info = HeistProgress.GetDiceHeistProgressInfo(points);
        SetSlider(info.SliderValue);
        progressText.Text = info.Text;
    }

    /// <summary>One row a tier, the top tier standing above the rest; the bar runs from the first knob to the top one.</summary>
    void UpdateScrollView()
    {
        // The ids between 0 and the top tier, in rising order, since the table's own order is not
        // relied on. The top tier is left out because its rewards come from GetLastTierInfo.
        var tiers = ConfigManager.Instance.GetDiceHeistConfig().Tiers?.Values.Select(tier => tier.TierID).Where(id => id > 0 && id < maxTier)
            .Order().ToList() ?? [];
        var eventID = diceHeistData?.EventID ?? 0;
        // With tiers 1 to 5 the list holds four ids and the top adds one, so five rows; an empty
        // table gives none.
        var count = tiers.Count + (maxTier > 0 ? 1 : 0);
        while (rows.Count < count)
            rows.Add(ladder.Add(new DiceHeistTierScrollItem(isTop: rows.Count == count - 1)));
        // Rows are kept between refreshes and never removed, so those beyond the count are hidden.
        for (var i = 0; i < rows.Count; i++)
            rows[i].SetActive(i < count);

        ladder.Sized(600, Math.Max(count * DiceHeistTierScrollItem.Height, LadderHeight));
        // New rows are added behind the bubble in the ladder's list of children; this moves the
        // bubble to the end again, after all of them.
        progressTooltip.SiblingIndex = ladder.Children.Count - 1;
        for (var i = 0; i < tiers.Count; i++)
            rows[i].Pin(Anchor.Bottom, 0, i * DiceHeistTierScrollItem.Height).SetInfo(ConfigManager.Instance.GetDiceHeistConfig().GetTier(tiers[i], eventID));
        if (maxTier > 0)
            rows[count - 1].Pin(Anchor.Bottom, 0, tiers.Count * DiceHeistTierScrollItem.Height).SetInfo(DiceHeistConfig.GetLastTierInfo());

        // From knob to knob there is one row less than there are rows: five rows give 4 * 128 =
        // 512. The bar starts half a row up, at 64, which is the middle of the first knob.
        var length = Math.Max(count - 1, 0) * DiceHeistTierScrollItem.Height;
        barSlot.Sized(BarWidth, Math.Max(length, 1)).Pin(Anchor.BottomLeft, KnobX - BarWidth / 2, DiceHeistTierScrollItem.Height / 2);
        barSlot.Active = count > 1;
    }

    /// <summary>
    /// The button and the heading take the same place over the royal lane, so exactly one of them
    /// is shown.
    /// </summary>
    void CheckAndShowActivateButton()
    {
        activateButton.SetActive(UserManager.Instance.IsDiceHeistRoyalPassPurchasable());
        royalHeading.Active = !activateButton.Node.Active;
    }

    void CheckForFreeTumblerDiceClaim()
    {
        if (diceHeistData is { IsFreeTumblerDiceClaimed: false })
            ModalManager.Instance.Open<FreeTumblerDiceModal>();
    }

    /// <summary>
    /// Pushes the target away from the middle, in proportion to its distance from it. With a half
    /// step of 0.1, a value of 0.25 gives 0.25 - 0.1 * 0.5 = 0.2, and 0.5 stays as it is. At the
    /// ends the result would leave the range, -0.1 for 0 and 1.1 for 1, hence the clamp.
    /// </summary>
    void GoToUnlockedTier()
    {
        var value = HeistProgress.GetDiceHeistProgressInfo(currentDiceHeistPoints).SliderValue;
        var half = HeistProgress.CalculateHalfStepInProgress(maxTier);
        var target = Math.Clamp(value - half * (1 - 2 * value), 0, 1);
        scrollView.StopMovement();
        scrollView.KillTweens();
        this.TweenValue(scrollView.VerticalNormalizedPosition, target, 1, position => scrollView.VerticalNormalizedPosition = position)
            .Eased(Ease.OutQuad);
    }

    /// <summary>Moves the bar and its bubble, which turns upside down near the top so that it stays in the ladder.</summary>
    void SetSlider(float value)
    {
        sliderValue = value;
        barFill.FillAmount = value;
        var length = barSlot.Height;
        // With a half step of 0.1 the bubble turns over above 0.95.
        var flipped = value > 1 - HeistProgress.CalculateHalfStepInProgress(maxTier) / 2;
        // The height in the ladder, not in the bar: half a row up to the bar's start, then the
        // filled part. With a bar of 512, a value of 0.5 gives 64 + 256 = 320.
        var tip = DiceHeistTierScrollItem.Height / 2 + value * length;
        progressTooltip.Pin(Anchor.BottomLeft, KnobX, tip).Pivoted(Anchor.Center);
        progressTooltip.Scale = new Vector2(1, flipped ? -1 : 1);
        // The text sits inside the bubble and is mirrored with it; mirroring it a second time
        // makes it read upright.
        progressText.Node.Scale = new Vector2(1, flipped ? -1 : 1);
    }

    /// <summary>
    /// Takes one step of a roll. With 100 points shown, 120 stored and a step of 30, the count goes
    /// to 120 and not to 130. The shown points move on at once, before the tweens end, so that the
    /// next step adds to the full sum.
    /// </summary>
    void ShowDiceHeistProgres(int delta)
    {
        // A roll's steps after a refresh would otherwise count the points twice and open tiers not reached.
        var to = Math.Min(currentDiceHeistPoints + delta, diceHeistData?.DiceHeistPoints ?? currentDiceHeistPoints);
        ShowProgressBarAnimation(currentDiceHeistPoints, to);
        // Keeps the shown points from falling when the stored points are lower than those already
        // shown.
        currentDiceHeistPoints = Math.Max(currentDiceHeistPoints, to);
    }

    /// <summary>
    /// Runs two tweens side by side: the bar glides for 0.8 seconds, while the bubble counts in
    /// CountSeconds and opens the tiers.
    /// </summary>
    void ShowProgressBarAnimation(int from, int to)
    {
        barTween?.Kill();
        // Starts from where the bar stands now, not from the place of the old points, so that a
        // step which cuts another short does not make it jump.
        var start = sliderValue;
        var end = HeistProgress.GetDiceHeistProgressInfo(to).SliderValue;
        // OutBack runs a little past its end before it settles, so SetSlider may briefly get a
        // value beyond the target.
        barTween = this.TweenValue(0, 1, 0.8f, t => SetSlider(start + (end - start) * t)).Eased(Ease.OutBack);
        // The closure below carries this variable from frame to frame, so OnReachTier runs when
        // the counted tier changes and not on every frame.
        var prevTier = DiceHeistConfig.GetTierForDiceHeistPoints(from);
        this.TweenValue(0, 1, CountSeconds, x =>
        {
            // The cast drops the fraction: from 10 to 20, a progress of 0.55 shows 15. The clamp
            // keeps the count between the two ends.
            var points = (int)(from + Math.Clamp(x, 0, 1) * (to - from));
            progressText.Text = HeistProgress.GetDiceHeistProgressInfo(points).Text;
            var tier = DiceHeistConfig.GetTierForDiceHeistPoints(points);
            if (tier == prevTier)
                return;
            prevTier = tier;
            OnReachTier(tier);
        });
    }

    /// <summary>
    /// The tier is stored before the event goes out, because the rows that answer it set up their
    /// lanes again, and those read CurrentHeistTier.
    /// </summary>
    void OnReachTier(int tier)
    {
        CurrentHeistTier = tier;
        EventManager.Instance.TriggerEvent(Events.OnReachDiceHeistTier, new EventData<int>(tier));
        TierClaims.CheckFinalTierAutoClaims();
        AudioManager.Instance.PlayEffect(AudioClipNames.DiceHeistTierUnlock);
        EventManager.Instance.TriggerEvent(Events.SyncDiceHeistTierClaimBtn);
    }

    /// <summary>
    /// Also answers the purchase of the royal pass, since the reload renews the lanes, the button
    /// and the heading alike.
    /// </summary>
    void OnDiceHeistDataUpdate()
    {
        if (UserManager.Instance.IsDiceHeistLive())
            Initialize(null);
        else
            CloseModal(playSound: false);
    }

    /// <summary>
    /// Lighter than Initialize: the rows and the roller are left alone, and only the points, the
    /// tier, the bar and the scroll are brought to the stored data. The bar's tween is killed
    /// first, or its next frame would overwrite the slider set here. The lanes listen to the same
    /// event and renew themselves.
    /// </summary>
    void RefreshModal()
    {
        if (!UserManager.Instance.IsDiceHeistLive())
        {
            CloseModal(playSound: false);
            return;
        }
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        diceHeistData = heist;
        barTween?.Kill();
        currentDiceHeistPoints = heist.DiceHeistPoints;
        CurrentHeistTier = DiceHeistConfig.GetTierForDiceHeistPoints(currentDiceHeistPoints);
        UpdateProgressInfo(currentDiceHeistPoints);
        GoToUnlockedTier();
        TierClaims.CheckFinalTierAutoClaims();
    }

    /// <summary>
    /// A pass that can be bought opens its offer. One that can be neither bought nor found among
    /// the player's purchases gives a message, and one already owned does nothing.
    /// </summary>
    void OnClickRoyalPass()
    {
        var modals = ModalManager.Instance;
        if (modals.CanShowNetworkError(checkRouter: true))
            return;
        if (UserManager.Instance.IsDiceHeistRoyalPassPurchasable())
        {
            AudioManager.Instance.PlayClickEffect();
            modals.Open<DiceHeistRoyalPassModal>();
        }
        else if (!UserManager.Instance.IsDiceHeistRoyalPassPurchased())
        {
            modals.OpenFloatMessage("SOMETHING_WENT_WRONG");
        }
    }

    void OnClickInfo()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.Open<DiceHeistInfoModal>();
    }

    protected override Node Build()
    {
        barFill.FillStyle = FillStyle.VerticalForward;
        // The slot goes in before the fill, and the bar before the bubble. The rows come later, in
        // UpdateScrollView, once the tiers are known.
        barSlot.With(new Node("Slot").Fill(-3).Having(Theme.Slot()), barFill.Fill(2));
        ladder.Add(barSlot);
        progressTooltip.Sized(88, 38).With(new Node("Back").Fill().Having(new Plate(Tone.Yellow) { Radius = 19, Lip = 3 }), progressText.Within(80));
        ladder.Add(progressTooltip);

        // The headings stand over the middles of their lanes. The ladder of 600 leaves 15 on each
        // side of the box of 630; the free lane starts 96 in and is 228 wide, so its middle is 15
        // + 96 + 114 = 225. The royal lane ends 14 from the ladder's right edge, so its middle is
        // 630 - 15 - 14 - 114 = 487.
        return Layout.Box(630, 1080,
            new Node("Panel").Fill().Having(new Plate(Tone.Violet) { Radius = 40, Lip = 12, Outline = 4, Paper = new Insets(14, 150, 14, 300) }),
            Theme.Art("Heist/vault", 120).Pin(Anchor.TopLeft, 12, 18).Rotated(-6),
            Theme.Title("DICE_HEIST", TextSize.Title).Within(TitleWidth).Pin(Anchor.Top, 0, -24),
            timer.Pin(Anchor.Top, 0, -84),
            infoButton.Pin(Anchor.TopRight, -86, -20),
            Theme.CloseButton(CloseModal).Named("Close").Pin(Anchor.TopRight, -16, -20),
            LaneHeading("FREE", "dice", 15 + 96 + 114),
            royalHeading.Pin(Anchor.TopLeft, 630 - 15 - 14 - 114, -156).Pivoted(Anchor.Top),
            activateButton.Pin(Anchor.TopLeft, 630 - 15 - 14 - 114, -150).Pivoted(Anchor.Top),
            scrollView.Node.Sized(600, LadderHeight).Pin(Anchor.Top, 0, -206),
            diceHeistRollContainer.Pin(Anchor.Bottom, 0, 16));
    }

    static Node LaneHeading(string tag, string icon, float x) => Heading(tag, icon).Pin(Anchor.TopLeft, x, -156).Pivoted(Anchor.Top);

    // A lane's heading keeps to its lane, clear of the paper's edge.
    static Node Heading(string tag, string icon) => Layout.Row(Theme.Icon(icon, 30), Theme.Title(tag, TextSize.Small).Within(210)).Gap(6).Node;

    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, OnDiceHeistDataUpdate);
        this.Listen(Events.OnPurchaseDiceHeistRoyalPass, OnDiceHeistDataUpdate);
        this.Listen(Events.DiceHeistModalRefresh, RefreshModal);
        this.ListenValue(Events.ShowDiceHeistProgress, ShowDiceHeistProgres);
        this.Listen(Events.RecenterDiceHeistScrollView, GoToUnlockedTier);
    }

    /// <summary>
    /// Holds the reached tier in the host's state rather than in a static field, so it belongs to
    /// the current host; it starts at 0.
    /// </summary>
    sealed class Shown
    {
        public int Tier { get; set; }
    }
}
