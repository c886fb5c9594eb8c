/*
 * Shows the XP boost event as a modal and offers the super boost in a strip that slides in once
 * the modal has opened. Initialize hides the offer and calls UpdateEventStatus, which redraws
 * badges, bar and countdown from XpBoostRules and runs again when the countdown ends. ShowDone
 * brings the offer in if the super boost is unlocked, and CloseModal sends it out. The offer's
 * resting position is captured once and serves as the base of both slides.
 */
using Vexla.Game.Account;
using Vexla.Game.DebugTools;
using Vexla.Game.Widgets.Development;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>The XP boost event: every step with its multiplier, the streak bar, the time left, and a super boost offer that slides in.</summary>
[Modal(ModalNames.XpBoostModal)]
public sealed class XpBoostModal : BaseModal
{
    /// <summary>
    /// The number of badges and marks built here, fixed whatever the event's own number of steps.
    /// </summary>
    const int Steps = 3;
    const float OfferDrop = 200;

    readonly ProgressBar progressSlider = new(Tone.Yellow);
    readonly List<Node> progressBars = [];
    readonly Node barParticles = Theme.Art("Effects/glow", 140).Pulsing(0.2f).Faded(0.7f).Floating().Hidden();
    readonly List<XpBoostItem> xpItems = [.. Enumerable.Range(0, Steps).Select(_ => new XpBoostItem(110))];
    readonly Image lockItem = Theme.Icon("lock", 34);
    readonly Image clockItem = Theme.Icon("clock", 34);
    readonly Label timeText = Theme.Number("", TextSize.Body);
    readonly CountDownTimer timer;
    readonly Node superBoostContainer;
    readonly Node testActions;
    /// <summary>
    /// Where the layout put the offer; meaningful only once hasRestingPosition is true.
    /// </summary>
    Vector2 offerRestingPosition;
    bool hasRestingPosition;

    public XpBoostModal()
    {
        timer = new CountDownTimer(timeText, Layout.Row(lockItem, clockItem, timeText).Gap(8));
        // Three boxes of about 133 units share the bar's 400, each with its mark at the right end,
        // so in an event of three steps a mark stands near the point the fill reaches at its step.
        var marks = Layout.Row();
        for (var i = 0; i < Steps; i++)
        {
            var mark = Theme.Rounded(Tone.Green, 14).Sized(22, 22).Node;
            progressBars.Add(mark);
            marks.With(Layout.Box(400f / Steps, 30, mark.Pin(Anchor.Right, -6, 0)));
        }
        superBoostContainer = Layout.Row(
            Theme.Icon("boost", 90),
            Layout.Column(Theme.Caption("SUPER_BOOST", TextSize.Large), Theme.Light("SUPER_BOOST_PITCH", TextSize.Small).Within(220)).Gap(4),
            Theme.Button(Tone.Green, "BUY", OnClickBuy).Sized(130, 76)).Gap(12).Padded(16, 12)
            .Having(Theme.Rounded(Tone.Violet, 26)).Sized(Dialog.ContentWidth, 130).Node;
        testActions = DebugLayout.Pairs(
            DebugButton.Action("+1 Streak", Tone.Blue, _ => XpBoostTestActions.TestIncSteak()),
            DebugButton.Action("Lose", Tone.Red, _ => XpBoostTestActions.TestDecreaseStreak()),
            DebugButton.Action("Expire", Tone.Yellow, _ => XpBoostTestActions.TestExpire()),
            DebugButton.Action("Start", Tone.Green, _ => XpBoostTestActions.TestStart())).Node;
        Dialog = Theme.Dialog("EVENT_XP_BOOST",
            Theme.Body("EVENT_XP_BOOST_PITCH").Within(Dialog.ContentWidth - 40),
            Layout.Row([.. xpItems]).Gap(24),
            Layout.Box(400, 36, progressSlider.Fill(), marks.Fill(), barParticles),
            timer,
            testActions,
            Layout.Box(Dialog.ContentWidth, 140, superBoostContainer)).Closable(() => CloseModal(playSound: false));
    }

    public Dialog Dialog { get; }
    public float BarValue => progressSlider.Value;
    public IReadOnlyList<XpBoostItem> Items => xpItems;
    public bool ShowsSuperBoost => superBoostContainer.Active;
    public bool ShowsTestActions => testActions.ActiveInHierarchy;

    public override void Initialize(ModalData? data)
    {
        // Hidden again at each opening, because the slide out on closing leaves the container
        // active.
        superBoostContainer.Hidden();
        testActions.Active = DeviceManager.IsDevBuild;
        UpdateEventStatus();
        timer.TimeUp = UpdateEventStatus;
    }

    public void UpdateEventStatus()
    {
        barParticles.Hidden();
        progressBars.ForEach(bar => bar.Hidden());
        // Badges count from step 1, so streak 0 lights none of them.
        for (var i = 0; i < xpItems.Count; i++)
            xpItems[i].Initialize(i + 1, inModal: true);

        var data = XpBoostRules.Data;
        var running = XpBoostRules.IsEventRunning;
        (lockItem.Node.Active, clockItem.Node.Active) = (!running, running);
        var format = LocaleManager.Instance.Join(running ? "ENDS_IN" : "STARTS_IN", TimerParameters.Placeholder);
        timer.SetParameters(new TimerParameters { Format = format, UnitCounts = 2 });
        // Both times are in seconds. A time of 0 stops the countdown instead of starting it.
        var seconds = running ? data.EventEndTime : data.NextEventStartTime;
        if (seconds > 0)
            timer.StartTimer(seconds);
        else
            timer.EndTimer();

        var streak = XpBoostRules.Streak;
        // Set before the early return, so the bar follows the streak even while no event runs; the
        // glow and the marks then stay hidden as above.
        progressSlider.Value = XpBoostRules.Fill(streak);
        if (!running || streak < 1)
            return;
        barParticles.SetActive(true);
        // Only the mark of the reached step shows. Streak 2 gives index 1, and streak 5 is cut to
        // the third mark, index 2.
        if (Math.Min(streak, progressBars.Count) - 1 is var bar and >= 0)
            progressBars[bar].SetActive(true);
    }

    public void ShowSuperBoost(bool show)
    {
        var offer = superBoostContainer;
        // Taken only on the first call, before any slide has moved the offer; a later reading
        // could catch it halfway or at its hiding place and make that the new resting position.
        if (!hasRestingPosition)
            (offerRestingPosition, hasRestingPosition) = (offer.Position, true);
        // A slide still running would fight the new one over the position.
        offer.KillTweens();
        if (show)
        {
            offer.SetActive(true);
            offer.Position = GetSuperBoostHidePos();
            offer.TweenPosition(offerRestingPosition, 0.5f).Eased(Ease.OutBack);
        }
        else
        {
            // Starts from wherever the offer is now, so closing during the slide in causes no
            // jump.
            offer.TweenPosition(GetSuperBoostHidePos(), 0.3f);
        }
    }

    /// <summary>
    /// Lies 200 units from the resting position on the y axis. Before the first ShowSuperBoost the
    /// resting position is still zero, so the result means nothing yet.
    /// </summary>
    public Vector2 GetSuperBoostHidePos() => offerRestingPosition - new Vector2(0, OfferDrop);

    public override void CloseModal(bool playSound)
    {
        base.CloseModal(playSound);
        ShowSuperBoost(false);
    }

    protected override Node Build() => Dialog;

    /// <summary>
    /// The offer waits for the opening to finish.
    /// </summary>
    protected override void ShowDone()
    {
        base.ShowDone();
        if (UserManager.Instance.IsSuperBoostUnlocked())
            ShowSuperBoost(true);
    }

    void OnClickBuy()
    {
        // The click has its own sound, so the modal closes without one, and it closes before the
        // store tab is asked for.
        AudioManager.Instance.PlayClickEffect();
        CloseModal(playSound: false);
        EventManager.Instance.TriggerEvent(Events.OpenStoreTab, new EventData<int>((int)StoreType.Boost));
        AppServicesManager.Instance.LogEvent("Xpboost_store_click");
    }
}
