/*
 * Shows the standings that LiveOpsRaceManager holds and plays the race's ending. The constructor
 * builds the tree once, and Initialize fills it at each opening. When the race is over,
 * CheckForOverAndWin has the manager send the claim; the answer returns as an event to OnClaimAck,
 * which plays the ending, closes the dialog and leads on to the next race's screen. The level read
 * at opening is kept in actualRaceLevel, which decides the gifts, the bar and which later updates
 * still belong to this dialog.
 */
using Vexla.Game.Config;
using Vexla.Game.DebugTools;
using Vexla.Game.LiveOps;
using Vexla.Game.Widgets.Development;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>
/// The race's standings: the racers by points (a tie keeps its order), the time left and the three gifts of the levels.
/// At the end it asks for the result once, then shows a won ending with the prize or a lost one, and offers the next race.
/// </summary>
[Modal(ModalNames.LiveOpsRaceLeaderboardModal)]
public sealed class LiveOpsRaceLeaderboardModal : BaseModal<ModalData<int>>
{
    const int Rows = 5;
    const int Gifts = 3;
    const float LostSeconds = 3.5f;

    readonly List<LiveOpsRaceScrollItem> scrollItems = [.. Enumerable.Range(0, Rows).Select(_ => new LiveOpsRaceScrollItem())];
    readonly CountDownTimer timer = CountDownTimer.Pill(TextSize.Body);
    readonly ProgressBar progressBar = new(Tone.Green);
    readonly List<Node> giftCollectedTicks = [];
    readonly List<Label> giftRaceNumbers = [];
    readonly RewardInfoTooltip rewardsTooltip = new();
    readonly List<Node> rewardsTooltipPositions = [];
    readonly Label raceLostText = Theme.Title(null, TextSize.Huge).Within(Dialog.ContentWidth);
    /// <summary>
    /// Despite the name, this panel and its text serve a won ending as well as a lost one.
    /// </summary>
    readonly Node raceLostContainer;
    readonly Node timerContainer;
    readonly Label levelText = Theme.Caption(null, TextSize.Body);
    /// <summary>
    /// The level that the opener passed, used only for the check in Initialize. What is shown comes
    /// from actualRaceLevel, the manager's own level.
    /// </summary>
    int raceLevel;
    int actualRaceLevel;
    Sequence? raceLostAnimSequence;

    public LiveOpsRaceLeaderboardModal()
    {
        // The gifts stand the way the bar beneath them fills, from the right in a language read from the right.
        var gifts = Layout.Row().Gap(96).InReadingOrder();
        for (var i = 0; i < Gifts; i++)
        {
            var tick = Theme.Icon("tick", 40).Straddle(Anchor.TopRight, -6, -6).Node;
            var number = Theme.Number($"{i + 1}", TextSize.Small).Straddle(Anchor.Bottom, 0, 4);
            giftCollectedTicks.Add(tick);
            giftRaceNumbers.Add(number);
            var anchor = new Node("TooltipAnchor").Pin(Anchor.Bottom, 0, -6);
            rewardsTooltipPositions.Add(anchor);
            // A copy for each turn of the loop. The handler would otherwise capture i itself,
            // which stands at 3 by the time of a tap, whichever gift was tapped.
            var level = i + 1;
            gifts.With(Theme.Tappable(Layout.Box(76, 76, Theme.Icon("gift", 72), tick, number, anchor), () => OnClickGiftIcon(level)));
        }
        timerContainer = Layout.Row(levelText, timer).Gap(16).Node;
        raceLostContainer = Layout.Box(Dialog.ContentWidth, 140, Theme.Rounded(Tone.Violet, 30).Fill(), raceLostText);
        Dialog = Theme.Dialog("EVENT_RACE",
            timerContainer,
            Layout.Box(Dialog.ContentWidth - 40, 90, progressBar.Sized(Dialog.ContentWidth - 80, 28), gifts),
            Layout.Box(Dialog.ContentWidth, Rows * 84, Layout.Column([.. scrollItems]).Gap(8), raceLostContainer.Hidden()),
            DebugButton.Action("Test lost ending", Tone.Red, _ => TestRaceLostAnimation())).Closable(() => CloseModal(playSound: false));
        // Over the rows, beneath the gift that was tapped.
        Dialog.Node.Add(rewardsTooltip);
    }

    public Dialog Dialog { get; }
    public IReadOnlyList<LiveOpsRaceScrollItem> ScrollItems => scrollItems;
    public string Result => raceLostContainer.Active ? raceLostText.Text : "";
    public int ShownLevel => actualRaceLevel;
    public RewardInfoTooltip RewardsTooltip => rewardsTooltip;

    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    protected override Node Build() => Dialog;

    protected override void Initialize(ModalData<int> data)
    {
        raceLevel = data.Value;
        // An ending still playing from an earlier opening would otherwise run its callback and
        // close the dialog that has just opened.
        raceLostAnimSequence?.Kill();
        rewardsTooltip.Hidden();
        // An invalid level is logged and reported, and the dialog keeps its former content: no
        // music starts and no claim is made.
        if (raceLevel < 1)
        {
            var message = $"LiveOpsLeaderboardModal: Cannot update content for race level {raceLevel}. Out of bounds.";
            Debug.LogError(message);
            Services.Crashes.Report(new InvalidDataException(message));
            return;
        }
        timerContainer.SetActive(true);
        actualRaceLevel = Races.GetLiveOpsRaceData().RaceLevel;
        levelText.Text = LocaleManager.Instance.GetLocaleReplace("RACE_LEVEL_N", "NMBR", $"{actualRaceLevel}");
        raceLostContainer.Hidden();
        UpdateLeaderboard(Races.GetSortedLiveOpsRacePlayersInfo());
        UpdateRewardsProgress();
        // Seconds left, not a time of day: the manager counts this value down, and the race is
        // active while it is above zero.
        var left = Races.GetLiveOpsRaceData().RaceEndTime;
        if (left > 0)
            timer.StartTimer(left);
        else
            timer.EndTimer();
        AudioManager.Instance.PlayLiveopsRaceBGM();
        // The manager clears this mark when a new race starts. It is flushed at once so that the
        // entry isn't repeated after a restart.
        if (!KXPrefStore.GetBool(Prefs.IsLiveOpsRaceLeaderBoardEntryAnimSeen))
        {
            // The rows arrive one after another, once a race.
            for (var i = 0; i < scrollItems.Count; i++)
                scrollItems[i].FadeIn(0.3f, 0.08f * i);
            KXPrefStore.SetBool(Prefs.IsLiveOpsRaceLeaderBoardEntryAnimSeen, true);
            KXPrefStore.Flush();
        }
        // A race that ended before the dialog opened raises no further end event, so its result
        // has to be asked for here. For a race that still runs, the call does nothing.
        CheckForOverAndWin();
    }

    /// <summary>Made-up racers at the first level, the player among them, for the throwaway drawn ahead of a login's reply.</summary>
    protected internal override void FillSample()
    {
        actualRaceLevel = 1;
        levelText.Text = LocaleManager.Instance.GetLocaleReplace("RACE_LEVEL_N", "NMBR", "1");
        UpdateLeaderboard([.. Enumerable.Range(1, Rows).Select(rank => new LiveOpsRaceUserInfo
        {
            Name = $"Racer {rank}",
            CountryCode = "DE",
            RaceScore = Rows - rank,
            IsUser = rank == 2,
        })]);
        UpdateRewardsProgress();
    }

    public override void CloseModal(bool playSound)
    {
        // Ends the race music that Initialize started.
        AudioManager.Instance.StopMusic(fadeOut: true);
        base.CloseModal(playSound);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnLiveOpsRaceDataUpdate, OnRaceDataUpdate);
        this.Listen(Events.LiveOpsRaceGameRewardClaimAck, OnClaimAck);
        this.Listen(Events.OnLiveOpsRaceEnd, CheckForOverAndWin);
    }

    /// <summary>
    /// Expects the racers already sorted, since a row's index plus one becomes its rank. Hiding the
    /// rows first keeps a shorter list from leaving old racers at the bottom; racers beyond the
    /// fifth are reported and left out.
    /// </summary>
    void UpdateLeaderboard(List<LiveOpsRaceUserInfo> usersInfo)
    {
        scrollItems.ForEach(row => row.Hidden());
        for (var i = 0; i < usersInfo.Count; i++)
        {
            if (i >= scrollItems.Count)
            {
                var message = $"not enough scroll Items for live ops race leaderboard content, raceLevel: {actualRaceLevel}";
                Debug.LogError(message);
                Services.Crashes.Report(new InvalidDataException(message));
                break;
            }
            scrollItems[i].Initialize(usersInfo[i], i + 1);
        }
    }

    void UpdateRewardsProgress()
    {
        // Level 1 gives an empty bar and no ticks, level 2 gives 1/2 and a tick on the first gift,
        // and levels 3 and 4 both give 2/2 and ticks on the first two. The last gift is never
        // ticked, as it stands for the later levels too. Level 0 is held at an empty bar.
        var reached = Math.Min(actualRaceLevel, Gifts);
        progressBar.Value = Math.Max(0, reached - 1) / (float)(Gifts - 1);
        for (var k = 0; k < Gifts; k++)
        {
            var collected = reached >= 2 && k < reached - 1;
            giftCollectedTicks[k].Active = collected;
            giftRaceNumbers[k].SetActive(!collected);
        }
    }

    /// <summary>
    /// May be called at any time: the manager sends nothing while the race runs, is already
    /// claimed, awaits an answer or has no connection.
    /// </summary>
    static void CheckForOverAndWin() => Races.ClaimRaceIfOver();

    void OnRaceDataUpdate()
    {
        // Data for another level belongs to another race, and drawing it would replace the
        // standings this dialog was opened for.
        if (actualRaceLevel != Races.GetLiveOpsRaceData().RaceLevel)
            return;
        if (Races.IsLiveOpsRaceActive())
            UpdateLeaderboard(Races.GetSortedLiveOpsRacePlayersInfo());
        else
            CheckForOverAndWin();
    }

    /// <summary>Plays the lost ending of a race that the router has settled as lost, without asking it anything.</summary>
    public void TestRaceLostAnimation()
    {
        // An answer without rewards takes the lost path below; outside development builds nothing
        // happens.
        if (DeviceManager.IsDevBuild)
            OnClaimAck(new ClaimLiveOpsRaceRewardAck(null));
    }

    void OnClaimAck(ClaimLiveOpsRaceRewardAck ack)
    {
        UpdateLeaderboard(Races.GetSortedLiveOpsRacePlayersInfo());
        // A second answer would otherwise leave two endings playing, each with its own closing
        // callback.
        raceLostAnimSequence?.Kill();
        timerContainer.Hidden();
        raceLostContainer.SetActive(true).Faded(0);
        raceLostText.Node.Scale = new Vector2(1.5f);
        // The rewards alone decide the ending; the player's place in the standings isn't
        // consulted.
        var won = ack.GameRewardsInfos is { Count: > 0 };
        raceLostText.Localized(won ? "RACE_WON" : "RACE_LOST");
        var sequence = raceLostAnimSequence = raceLostContainer.NewSequence()
            .Append(raceLostContainer.TweenAlpha(1, 0.5f))
            .Append(raceLostText.TweenScale(1, 0.5f));
        if (won)
        {
            var reached = Math.Min(actualRaceLevel, Gifts);
            // Fills the bar on to the next gift while the text shrinks into place: from 0 to 1/2
            // after a win at level 1, from 1/2 to 1 at level 2.
            sequence.Join(progressBar.TweenValue(progressBar.Value, reached / (float)(Gifts - 1), 1.5f, value => progressBar.Value = value));
            sequence.AppendCallback(() =>
            {
                // The dialog closes before the rewards open, and the race's next screen is handed
                // on as the rewards modal's callback.
                CloseModal(playSound: false);
                ModalManager.Instance.OpenGiftRewardsModal(ack.GameRewardsInfos!, "gift",
                    () => ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace));
            });
            return;
        }
        // The result stays readable for this long before the dialog closes by itself.
        sequence.AppendInterval(LostSeconds).AppendCallback(OnClickCloseRaceLostScreen);
    }

    void OnClickCloseRaceLostScreen()
    {
        raceLostAnimSequence?.Kill();
        CloseModal(playSound: false);
        ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace);
    }

    /// <summary>
    /// Shows what a gift holds beneath it, or hides the tooltip when it shows. A gift below the race's level holds nothing
    /// more, but the last one, which stands for every level from the third on, holds the present level's prize.
    /// </summary>
    void OnClickGiftIcon(int clickRaceLevel)
    {
        // While the tooltip shows, a tap on any gift only hides it; seeing another gift takes a
        // second tap.
        if (rewardsTooltip.IsShown)
        {
            rewardsTooltip.Hide();
            return;
        }
        // At level 2 the first gift gives 0 and shows nothing, while the second and third give
        // their own levels. At level 4 the third gift gives 4 and the first two give 0.
        var level = clickRaceLevel >= actualRaceLevel ? clickRaceLevel : clickRaceLevel == Gifts ? actualRaceLevel : 0;
        if (level == 0)
            return;
        // The place comes from the tapped gift, not from the level: level 4 shows under the third
        // gift, and there is no fourth anchor.
        rewardsTooltip.Initialize(ConfigManager.Instance.GetLiveOpsRaceConfig().GetRewardsInfoForRaceLevel(level),
            rewardsTooltipPositions[clickRaceLevel - 1]);
        rewardsTooltip.Show();
    }
}
