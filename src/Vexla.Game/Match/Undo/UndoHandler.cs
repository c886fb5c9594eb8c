/*
 * Runs a timed re-roll offer around the IsActive flag. EnableForTime swaps the idle button for the
 * offer and fills the ring, Update drains the ring, and UndoTimeOver brings the idle look back; a
 * press ends the countdown and the nudge. The stored UndoActive preference drives the on or off
 * look through UpdateUndoText. Whether the nudge has shown lives in host state rather than in the
 * view, so it outlasts one handler and has to be cleared from outside between turns.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Undo;

/// <summary>
/// A panel that offers a re-roll for a few seconds, with its price, a nudge, and a tooltip that switches the offers on and off.
/// </summary>
public sealed class UndoHandler : View
{
    const float UndoTime = 5;
    const float UndoScaleUp = 1.25f;
    const float UndoAnimationDuration = 0.15f;
    const float NudgeScaleSeconds = 0.3f;
    const float RaisedY = 24;

    readonly Label undoOnText = Theme.Title(size: TextSize.Small).Within(170);
    readonly Label undoCost = Theme.Number(size: TextSize.Small);
    readonly Label undoLeft = Theme.Number(size: TextSize.Small);
    readonly Label onARollMaxRolls = Theme.Number(size: TextSize.Large);
    readonly Ring timerImage = new(Tone.Yellow.Light, 8, 34);
    readonly Node undoContainer = new("Offer");
    readonly Node rerollNudgeTooltip = Tip(Theme.Body("REROLL_NUDGE", TextSize.Small).Within(240));
    readonly Node freeCostContainer = Pill(Theme.Title("FREE", TextSize.Small).Within(80));
    readonly Node costContainer;
    readonly Node undoLeftBadge;
    readonly Node onARoll;
    readonly Node tooltipWrapper;
    readonly Toggle undoCheckMark;
    readonly ThemeButton undoBtn;
    readonly ThemeButton disabledUndoButton;
    float timerDuration;

    /// <summary>
    /// These nodes are built here and not in field initializers because their callbacks use
    /// instance methods, which an initializer cannot reach.
    /// </summary>
    public UndoHandler()
    {
        undoBtn = Theme.IconButton(Tone.Green, "refresh", OnUndoPressed, 84).Named("Undo");
        disabledUndoButton = Theme.IconButton(Tone.Night, "refresh", () => SetTooltipView("info"), 84).Named("UndoInfo");
        undoCheckMark = Theme.Checkbox(OnUndoActiveToggle).Named("UndoActive");
        costContainer = Pill(Theme.Amount("gem", undoCost));
        undoLeftBadge = Theme.Badge(undoLeft).Hidden();
        onARoll = new Node("OnARoll", Theme.Art("Effects/rays", 240).Spinning(4), Theme.Icon("dice", 96), onARollMaxRolls.At(52, 40))
            .Hidden();
        tooltipWrapper = Tip(
            Theme.Body("REROLL_INFO", TextSize.Small).Within(280),
            Layout.Row(undoCheckMark, Theme.Body("REROLL_OFFERS")),
            Theme.IconButton(Tone.Red, "close", () => SetTooltipView("hide"), 44).Straddle(Anchor.TopRight, 6, 8));
    }

    /// <summary>The nudge has shown in this turn; the board clears it when the turn passes.</summary>
    public static bool RerollNudgeShown
    {
        get => Host.Current.State<Shared>().NudgeShown;
        set => Host.Current.State<Shared>().NudgeShown = value;
    }

    /// <summary>An offer's countdown is running.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// The offers count as switched on until the player has stored a choice.
    /// </summary>
    static bool IsSwitchedOn => KXPrefStore.GetBool(Prefs.UndoActive, true);

    public void Initialize()
    {
        tooltipWrapper.Active = rerollNudgeTooltip.Active = undoContainer.Active = false;
        disabledUndoButton.SetActive(true);
        StopCountdown();
        UpdateUndoText();
        UpdateMaxFreeRerolls();
    }

    /// <summary>
    /// Sets the look only; the stored preference stays as it is. Switching off also drops a showing
    /// offer at once, without the lowering animation, and resets its scale. Switching on does not
    /// bring an offer back.
    /// </summary>
    public void ToggleUndoState(bool active)
    {
        if (!active)
            undoContainer.Scaled(1).Hidden();
        // Setting the checkbox with a notification would run OnUndoActiveToggle, which flips the
        // stored preference and comes back here.
        undoCheckMark.SetWithoutNotify(active);
        undoOnText.Localized(active ? "REROLL_ON" : "REROLL_OFF").TweenAlpha(active ? 1 : 0.5f, 0.1f);
    }

    public void UpdateMaxFreeRerolls()
    {
        // Without user data or a streak the label keeps its earlier text.
        if (UserManager.Instance.UserData?.OnARollData is { } streak)
            onARollMaxRolls.Text = $"{OnARollConfig.GetFreeRerollCountForEvent(streak.CurrentEventID)}";
    }

    public void SetUndoLeft(int count)
    {
        (undoLeft.Text, undoLeftBadge.Active) = ($"{count}", true);
        // With no re-rolls left the panel looks switched off, whatever the player has stored.
        ToggleUndoState(count > 0 && IsSwitchedOn);
    }

    /// <summary>Makes an offer at <paramref name="cost"/> gems, which ends by itself when its time is up.</summary>
    public void EnableForTime(int cost, float timeLeft, float totalTime)
    {
        SetTooltipView("hide");
        (costContainer.Active, freeCostContainer.Active, undoCost.Text) = (cost != 0, cost == 0, $"{cost}");
        disabledUndoButton.Hidden();
        // The label makes room for the raised offer; StopCountdown shows it again.
        undoOnText.Hidden();
        undoContainer.Active = true;
        MoveOffer(UndoScaleUp, RaisedY);
        undoBtn.Scaled(0.8f).TweenScale(1, 0.3f).Eased(Ease.OutBack);
        (IsActive, timerDuration) = (true, totalTime);
        // The ring starts at the share of time left: 2 of 5 seconds gives 0.4. A total of zero or
        // less gives a full ring, which also avoids dividing by zero.
        timerImage.SetActive(true).FillAmount = totalTime > 0 ? timeLeft / totalTime : 1;
    }

    /// <summary>
    /// Ends the offer by timeout or through Stop. The countdown is stopped first, so that Update
    /// does not end the same offer again on the next frame.
    /// </summary>
    public void UndoTimeOver()
    {
        StopCountdown();
        HideRerollNudge();
        // The container is hidden only once it has shrunk back, so that the move can be seen.
        MoveOffer(1, 0).OnComplete(() => undoContainer.Hidden());
        disabledUndoButton.SetActive(true);
        UpdateUndoText();
    }

    /// <summary>Withdraws the offer, unless the match is already being left.</summary>
    public void Stop()
    {
        if (GameManager.Instance.GameState != GameState.InActive)
            UndoTimeOver();
    }

    /// <summary>"info" and "confirm" show the tooltip; any other view hides it.</summary>
    public void SetTooltipView(string view)
    {
        tooltipWrapper.Active = view is "info" or "confirm";
        if (tooltipWrapper.Active)
            tooltipWrapper.PopIn();
        if (view == "info")
            UpdateUndoText();
    }

    /// <summary>Points the offer out, at most once a turn.</summary>
    public void ShowRerollNudge()
    {
        if (RerollNudgeShown)
            return;

        // Marked before the animation starts, so a second call in the same turn returns early even
        // while the nudge is still showing.
        RerollNudgeShown = true;
        rerollNudgeTooltip.KillTweens();
        // Popping in takes 0.3 s, the pause 5 - 2 * 0.3 = 4.4 s and popping out 0.3 s, so the
        // nudge fills the 5 s of UndoTime. That constant is separate from the total passed to
        // EnableForTime.
        rerollNudgeTooltip.SetActive(true).NewSequence()
            .Append(rerollNudgeTooltip.PopIn(NudgeScaleSeconds))
            .AppendInterval(UndoTime - 2 * NudgeScaleSeconds)
            .OnComplete(HideRerollNudge);
    }

    public void HideRerollNudge()
    {
        rerollNudgeTooltip.KillTweens();
        rerollNudgeTooltip.PopOut(NudgeScaleSeconds).OnComplete(() => rerollNudgeTooltip.Hidden());
    }

    /// <summary>
    /// Either way the streak celebration is hidden, so showing the panel never brings back an old
    /// one.
    /// </summary>
    public void ShowUndoHandler(bool show) => (Node.Active, onARoll.Active) = (show, false);

    /// <summary>Celebrates the free re-rolls of a winning streak.</summary>
    public void ShowOnARollAnimation()
    {
        Node.Active = disabledUndoButton.Node.Active = onARoll.Active = true;
        undoContainer.Hidden();
        AudioManager.Instance.PlayEffect(AudioClipNames.OnARollSFX);
        onARoll.KillTweens();
        // The sequence ends by raising the event; the listener set in OnEnable then hides the
        // node.
        onARoll.NewSequence().Append(onARoll.PopIn()).AppendInterval(1.2f).Append(onARoll.PopOut())
            .OnComplete(EventTriggerer.OnARollAnimationIsOver);
    }

    protected override Node Build() => Layout.Box(
        180,
        150,
        disabledUndoButton.With(undoLeftBadge),
        undoOnText.At(0, -62),
        undoContainer.With(timerImage.Sized(104), undoBtn, costContainer, freeCostContainer),
        onARoll,
        rerollNudgeTooltip,
        tooltipWrapper);

    protected override void OnEnable()
    {
        this.Listen(Events.UpdateUndoCount, UpdateUndoText);
        this.Listen(Events.OnARollAnimationIsOver, () => onARoll.Hidden());
    }

    protected override void Awake() => Initialize();

    protected override void Update()
    {
        // An offer whose total time is not positive has no timeout: it lasts until it is pressed
        // or ended by a call.
        if (!IsActive || timerDuration <= 0)
            return;

        // Each frame takes off its share of the total, so a 0.02 s frame of a 5 s offer removes
        // 0.004. A ring that started at 0.4 is therefore empty after 2 s.
        timerImage.FillAmount -= Time.Delta / timerDuration;
        if (timerImage.FillAmount <= 0)
            UndoTimeOver();
    }

    static Node Pill(INode content) => Layout.Row(content).Padded(12, 0).Tall(34).Having(Theme.Slot()).At(0, -54);

    static Node Tip(params ReadOnlySpan<INode?> content) => Theme.Bubble(content).Pivoted(Anchor.Top).At(0, -96).Hidden();

    void UpdateUndoText() => ToggleUndoState(IsSwitchedOn);

    /// <summary>
    /// Stops the clock and restores the label, but leaves the offer's container alone; UndoTimeOver
    /// is what lowers and hides it.
    /// </summary>
    void StopCountdown()
    {
        IsActive = false;
        timerImage.Hidden();
        undoOnText.SetActive(true);
    }

    /// <summary>
    /// Stops earlier moves first, so that raising and lowering do not pull against each other. Both
    /// tweens last equally long, so a completion set on the returned one also marks the end of the
    /// vertical move.
    /// </summary>
    Tweener MoveOffer(float scale, float y)
    {
        undoContainer.KillTweens();
        undoContainer.TweenY(y, UndoAnimationDuration);
        return undoContainer.TweenScale(scale, UndoAnimationDuration);
    }

    void OnUndoPressed()
    {
        // A remote game needs the network, so an offline press only shows a message and the
        // countdown runs on.
        if (GameManager.Instance.GameConfig is { IsRemoteGame: true } && !Services.Device.IsOnline)
        {
            ModalManager.Instance.OpenFloatMessage("NO_INTERNET");
        }
        else if (IsActive)
        {
            // This clears IsActive, so a second press on the same offer does nothing.
            StopCountdown();
            HideRerollNudge();
        }
    }

    /// <summary>
    /// Ignores the checkbox's value and inverts the stored preference, then redraws from it, so the
    /// preference stays the source of the look.
    /// </summary>
    void OnUndoActiveToggle(bool _)
    {
        KXPrefStore.SetBool(Prefs.UndoActive, !IsSwitchedOn);
        KXPrefStore.Flush();
        UpdateUndoText();
    }

    sealed class Shared
    {
        public bool NudgeShown { get; set; }
    }
}
