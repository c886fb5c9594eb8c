/*
 * Draws the XP boost panel in one of its states: super boost, running event, wait for the next
 * event, or empty. UpdateEventStatus clears everything through DisableAll and then builds the
 * state that XpBoostRules reports; it runs on Initialize, on an XpBoostUpdate event and when
 * either countdown ends. For a running event it hands over to UpdateForStreak, which sets bar,
 * mark and badge together. The two animation methods move the same bar and badges, and barMove
 * keeps their tweens from overlapping.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// The XP boost's panel: the streak bar with its three steps and their multipliers, the time to the event's end or the next
/// event, or, while a super boost runs, the super boost alone. It is the lobby button's tooltip and a page of the carousel.
/// </summary>
public sealed class XpBoostToolTip : View, ICarouselItemHandler
{
    public const float Width = 420;
    const int Steps = 3;
    const float BarSeconds = 0.9f;

    readonly ProgressBar progressSlider = new(Tone.Yellow);
    readonly List<Node> progressBars = [];
    /// <summary>
    /// One more badge than steps, for streak 0. They lie on top of each other at the panel's left,
    /// and each shows only when its index is the streak.
    /// </summary>
    readonly List<XpBoostItem> xpItems = [.. Enumerable.Range(0, Steps + 1).Select(_ => new XpBoostItem(64))];
    readonly Node progressParticles = Theme.Art("Effects/glow", 120).Pulsing(0.2f).Faded(0.7f).Floating().Hidden();
    readonly Image lockItem = Theme.Icon("lock", 30);
    readonly Image clockItem = Theme.Icon("clock", 30);
    readonly Label timeText = Theme.Number("", TextSize.Small);
    readonly CountDownTimer timer;
    readonly Label lockedState = Theme.Body("XP_BOOST_NEXT", TextSize.Small).Within(Width - 40);
    readonly Label unlockedState = Theme.Body("XP_BOOST_WIN_TO_BOOST", TextSize.Small).Within(Width - 40);
    readonly List<Label> multiplierTexts = [.. Enumerable.Range(0, Steps).Select(_ => Theme.Number("", TextSize.Small))];
    readonly Node boostEventContainer;
    readonly Node superBoostContainer;
    readonly Label superBoostTime = Theme.Number("", TextSize.Body);
    readonly CountDownTimer superBoostTimer;
    /// <summary>
    /// Tells UpdateForStreak that the panel has been set up, so that it can be called before
    /// Initialize.
    /// </summary>
    bool initialized;
    /// <summary>
    /// The bar's latest tween, killed before another one starts.
    /// </summary>
    Tween? barMove;

    public XpBoostToolTip()
    {
        timer = new CountDownTimer(timeText, Layout.Row(lockItem, clockItem, timeText).Gap(6));
        superBoostTimer = new CountDownTimer(superBoostTime);
        var marks = Layout.Row().Gap(0);
        for (var i = 0; i < Steps; i++)
        {
            var mark = Theme.Rounded(Tone.Green, 12).Sized(16, 16).Node;
            progressBars.Add(mark);
            marks.With(Layout.Box((Width - 60) / Steps, 20, mark.Pin(Anchor.Right, -4, 0)));
        }
        // Each label's box is as wide as a mark's, (420 - 60) / 3 = 120, so a multiplier stands
        // under the end of its step.
        var labels = Layout.Row([.. multiplierTexts.Select(label => Layout.Box((Width - 60) / Steps, 30, label.Pin(Anchor.Right)))]);
        boostEventContainer = Layout.Column(
            Layout.Row(Theme.Caption("EVENT_XP_BOOST", TextSize.Body), timer).Gap(14),
            Layout.Box(Width - 40, 64, Layout.Layer([.. xpItems.Select(item => item.Pin(Anchor.Left, 8, 0))])),
            Layout.Box(Width - 60, 34, progressSlider.Fill(), marks.Fill(), progressParticles),
            labels,
            lockedState,
            unlockedState,
            Theme.Button(Tone.Blue, "MORE_INFO", OnClickEventBoost).Sized(220, 64)).Gap(10);
        superBoostContainer = Layout.Column(
            Layout.Row(Theme.Icon("boost", 64), Theme.Caption("SUPER_BOOST", TextSize.Large)).Gap(10),
            Layout.Row(Theme.Icon("clock", 30), superBoostTime).Gap(6),
            Theme.Button(Tone.Green, "GET_MORE", OnClickSuperBoost).Sized(220, 64)).Gap(10);
    }

    public bool ShowsSuperBoost => superBoostContainer.Active;
    public bool ShowsEvent => boostEventContainer.Active;
    public bool ShowsLockedState => lockedState.Node.Active;
    public float BarValue => progressSlider.Value;
    public IReadOnlyList<string> Multipliers => [.. multiplierTexts.Select(label => label.Text)];
    public IReadOnlyList<XpBoostItem> Items => xpItems;
    /// <summary>
    /// Looks at the event's countdown only; it is false while a super boost is showing.
    /// </summary>
    public bool IsTimerRunning => timer.GetTimeLeft() > 0;

    public void InitializeCarouselItem() => Initialize();

    public void Initialize()
    {
        // Must be set before UpdateEventStatus: that can reach UpdateForStreak, which calls
        // Initialize while the flag is false, and the two would call each other without end.
        initialized = true;
        UpdateEventStatus();
        timer.TimeUp = UpdateEventStatus;
        superBoostTimer.TimeUp = UpdateEventStatus;
    }

    public void OnXpBoostUpdate()
    {
        initialized = false;
        Initialize();
    }

    public void SetTimer(float seconds)
    {
        // Goes by the panel that is visible, so UpdateEventStatus has to have run for the current
        // state.
        if (superBoostContainer.Active)
            StartCountdown(superBoostTimer, seconds);
        else
            StartCountdown(timer, seconds);
    }

    public void DisableAll()
    {
        // Leaves the bar's value and its glow alone; the branches that show the event panel set
        // both.
        progressBars.ForEach(bar => bar.Hidden());
        foreach (var part in new INode[] { lockItem, clockItem, lockedState, unlockedState, boostEventContainer, superBoostContainer })
            part.Hidden();
        xpItems.ForEach(item => item.Hidden());
        superBoostTimer.EndTimer();
        timer.EndTimer();
    }

    public void UpdateEventStatus()
    {
        DisableAll();
        // Without user data, or below while the boost is locked, the panel stays empty.
        if (UserManager.Instance.UserData is not { } user)
            return;
        if (XpBoostRules.IsSuperBoostRunning)
        {
            superBoostContainer.SetActive(true);
            StartCountdown(superBoostTimer, user.SuperBoostTime);
            return;
        }
        if (!XpBoostRules.IsUnlocked)
            return;

        boostEventContainer.SetActive(true);
        var data = XpBoostRules.Data;
        if (data.CurrentEventID > 0)
        {
            // The index counts from 0, so label 0 is step 1. A list of 1.5 and 2 gives "1.5x",
            // "2x" and, past its end, "1x".
            for (var i = 0; i < multiplierTexts.Count; i++)
                multiplierTexts[i].Text = XpBoostRules.Format(XpBoostRules.GetXpMultiplier(i)) + "x";
        }
        if (XpBoostRules.IsEventRunning)
        {
            clockItem.SetActive(true);
            StartCountdown(timer, data.EventEndTime);
            // The hint to win shows only in the lobby and only before the first step.
            unlockedState.SetActive(XpBoostRules.Streak == 0 && KxHelper.IsActiveScene(Scenes.Home));
            // Initialize compares each badge with the uncut streak, so UpdateForStreak must follow
            // to choose the badge again by the streak cut to the event's last step.
            for (var i = 0; i < xpItems.Count; i++)
                xpItems[i].Initialize(i, inModal: false);
            UpdateForStreak(XpBoostRules.Streak);
            return;
        }
        clockItem.Hidden();
        lockItem.SetActive(true);
        lockedState.SetActive(true);
        StartCountdown(timer, data.NextEventStartTime);
        // The bar is emptied here whatever the streak, since the event is not running.
        progressSlider.Value = 0;
        progressParticles.Hidden();
    }

    public void UpdateForStreak(int streak)
    {
        // The super boost has the panel to itself; showing the event part here would put both on
        // screen.
        if (XpBoostRules.IsSuperBoostRunning)
            return;
        if (!initialized)
            Initialize();
        progressBars.ForEach(bar => bar.Hidden());
        lockedState.Hidden();
        superBoostContainer.Hidden();
        boostEventContainer.SetActive(true);
        // In an event of three steps, streak 5 counts as 3: full bar, badge 3 and the mark at
        // index 2.
        var shown = Math.Min(streak, XpBoostRules.MaxStreak);
        progressSlider.Value = XpBoostRules.Fill(shown);
        UpdateXpItemsVisuals(shown);
        if (shown < 1)
        {
            progressParticles.Hidden();
            return;
        }
        ShowBar(shown - 1);
        progressParticles.SetActive(true);
    }

    public void UpdateXpItemsVisuals(int streak) => xpItems.ForEach(item => item.UpdateVisuals(streak));

    /// <summary>Fills the bar from one step to the next; the step's badge changes halfway.</summary>
    public void ShowIncreaseBoostAnimation(int from, int to)
    {
        // Both ends are cut to the event's last step, so going from 3 to 4 in an event of three
        // steps is no move at all and only sets the full bar.
        var max = XpBoostRules.MaxStreak;
        (from, to) = (Math.Min(from, max), Math.Min(to, max));
        if (from == to)
        {
            progressSlider.Value = XpBoostRules.Fill(to);
            return;
        }
        barMove?.Kill();
        // Starts from the bar's present value rather than from the old step's fill, so a move that
        // interrupts another goes on without a jump. From 1 to 2 of 3 steps it ends at about 0.67.
        barMove = progressSlider.TweenValue(progressSlider.Value, XpBoostRules.Fill(to), BarSeconds, value => progressSlider.Value = value).Eased(Ease.InSine);
        // Streak 0 has no mark, so a first win only fades one in. Otherwise the old mark fades out
        // over the same 0.9 seconds and is hidden at the end.
        if (from >= 1 && ShowBar(from - 1) is { } old)
        {
            UpdateXpItemsVisuals(from);
            old.Faded(1).TweenAlpha(0, BarSeconds).OnComplete(() => old.Hidden());
        }
        if (to >= 1 && ShowBar(to - 1) is { } next)
        {
            next.Faded(0).TweenAlpha(1, BarSeconds);
            progressParticles.SetActive(true);
        }
        // Runs after 0.45 seconds; until then the badge of the old step stays.
        After(BarSeconds / 2, () => UpdateXpItemsVisuals(to));
    }

    public void ShowStreakLoseAnimation()
    {
        progressParticles.Hidden();
        barMove?.Kill();
        // The bar drains over one second from where it stands, and the badge drops to step 0 only
        // when it is empty.
        barMove = progressSlider.TweenValue(progressSlider.Value, 0, 1, value => progressSlider.Value = value).Eased(Ease.InSine)
            .OnComplete(() => UpdateXpItemsVisuals(0));
    }

    /// <summary>
    /// The badges share one place, so the first one's position serves for whichever is showing.
    /// </summary>
    public Vector2 GetXpIconPosition() => xpItems[0].Node.WorldPosition;

    protected override Node Build() =>
        Layout.Box(Width, 330, boostEventContainer, superBoostContainer)
            .Having(Theme.Rounded(Tone.Paper, 28)).Named("XpBoostToolTip");

    protected override void OnEnable() => this.Listen(Events.XpBoostUpdate, OnXpBoostUpdate);

    /// <summary>
    /// Returns null for a step without a mark, such as the fourth of a longer event, which lets
    /// callers skip its fade.
    /// </summary>
    Node? ShowBar(int index) => index >= 0 && index < progressBars.Count ? progressBars[index].SetActive(true) : null;

    /// <summary>A countdown with no time shows its zero and is left stopped, so that its end does not run at every step.</summary>
    static void StartCountdown(CountDownTimer countdown, float seconds)
    {
        if (seconds > 0)
        {
            countdown.StartTimer(seconds);
            return;
        }
        countdown.EndTimer();
    }

    void OnClickEventBoost()
    {
        // In a match the button does nothing, so the modal does not open over the game.
        if (KxHelper.IsActiveScene(Scenes.Game))
            return;
        ModalManager.Instance.Open<XpBoostModal>();
        AppServicesManager.Instance.LogEvent("Xpboost_click");
    }

    void OnClickSuperBoost()
    {
        // In a match the store opens as a modal; elsewhere an event asks for its boost tab. Either
        // way the tutorial pointing at the super boost is ended.
        if (KxHelper.IsActiveScene(Scenes.Game))
            ModalManager.Instance.OpenModal(ModalNames.StoreModal, new StoreModalData(StoreType.Boost, StoreSource.GameEndScreenSuperBoost));
        else
            EventManager.Instance.TriggerEvent(Events.OpenStoreTab, new EventData<int>((int)StoreType.Boost));
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, new EventData<string>(Prefs.SuperBoostFTUE));
    }
}
