/*
 * Shows the player's standing in the race as a carousel card with two states, running and ended.
 * Initialize reads the race data and rank from LiveOpsRaceManager and picks the state; it runs
 * when the carousel initializes the item and again on OnLiveOpsRaceEnd. A tap opens the events
 * modal for the race.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>The race on the events carousel: the player's place, points and the time left, or its end; a tap opens the race.</summary>
public sealed class LiveOpsRaceWidget : View, ICarouselItemHandler
{
    readonly Label rankText = Theme.Number("", TextSize.Huge);
    readonly Label scoreText = Theme.Number("", TextSize.Large);
    readonly CountDownTimer timer = CountDownTimer.Pill();
    readonly Node raceEndedParent = Theme.Caption("RACE_ENDED", TextSize.Large).Node;
    readonly Node glowAnimation = Theme.Art("Effects/glow", 260).Pulsing(0.1f).Faded(0.6f).Floating().Node;

    public string Rank => rankText.Text;
    public bool ShowsEnded => raceEndedParent.Active;

    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    public void InitializeCarouselItem() => Initialize();

    public void Initialize()
    {
        var race = Races.GetLiveOpsRaceData();
        rankText.Text = $"#{Races.GetLiveOpsRaceRank()}";
        scoreText.Text = $"{Balances.Within(race.RaceScore, "The race's score")}";
        // The end time alone decides the state, and it is handed to the timer as it stands: 90
        // starts the countdown, while 0 or less ends it and shows the caption.
        var running = race.RaceEndTime > 0;
        if (running)
            timer.StartTimer(race.RaceEndTime);
        else
            timer.EndTimer();
        // The timer and the ended caption share one box in Build, so these flags must stay
        // opposite or the two would overlap. The glow goes with the ended state.
        timer.SetActive(running);
        raceEndedParent.Active = !running;
        glowAnimation.Active = !running;
    }

    protected override Node Build() =>
        Theme.Tappable(Layout.Box(440, 250,
            Theme.Rounded(Tone.Paper, 28).Fill(),
            glowAnimation,
            Layout.Column(
                Layout.Row(Theme.Art("Catalog/race_track", 170, 73), Theme.Caption("EVENT_RACE", TextSize.Large).Within(220)).Gap(12),
                Layout.Row(rankText, Theme.Amount("flag", scoreText)).Gap(30),
                Layout.Box(300, 44, timer, raceEndedParent)).Gap(10)), OnClickWidget).Node;

    /// <summary>
    /// The event only triggers a fresh read, so the card turns to ended only if RaceEndTime is no
    /// longer positive by then.
    /// </summary>
    protected override void OnEnable() => this.Listen(Events.OnLiveOpsRaceEnd, Initialize);

    void OnClickWidget()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace);
    }
}
