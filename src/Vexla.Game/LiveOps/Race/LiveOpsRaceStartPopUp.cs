using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Race;

/// <summary>
/// Offers the next race: its level, its prizes and the time the event has left. Once the router starts the race, the plane
/// takes off and the standings take over. Closed by the player away from the events page, it flies down to the events
/// button, which then pulses.
/// </summary>
[Modal(ModalNames.LiveOpsRace1StartPopup)]
[Modal(ModalNames.LiveOpsRace2StartPopup)]
[Modal(ModalNames.LiveOpsRace3StartPopup)]
public sealed class LiveOpsRaceStartPopUp : BaseModal<ModalData<int>>
{
    const float OutroSeconds = 0.8f;
    const float FlyAwaySeconds = 0.5f;

    readonly CountDownTimer countDownTimer = CountDownTimer.Pill();
    readonly Stack rewards = Layout.Row().Gap(18);
    readonly Label levelText = Theme.Caption(null, TextSize.Large);
    readonly Node plane = Theme.Art("Catalog/race_track", 420, 180).Node;
    readonly Dialog dialog;
    int raceLevel;
    Vector2 initPopUpDelta;
    Vector2 restScale = Vector2.One;
    Sequence? flyAway;

    public LiveOpsRaceStartPopUp() => dialog = Theme.Dialog("EVENT_RACE",
        plane,
        levelText,
        Theme.Body("EVENT_RACE_PITCH").Within(Dialog.ContentWidth - 40),
        rewards,
        countDownTimer,
        Layout.Row(
            Theme.IconButton(Tone.Blue, "info", OnClickInfo),
            Theme.Button(Tone.Green, "START", OnStratClick).Sized(260, 90)).Gap(20)).Closable(() => CloseModal(playSound: false));

    /// <summary>Set while a close would be the player's own: the music then stops with the popup.</summary>
    public bool IsClosingByCloseButton { get; private set; } = true;

    public int RaceLevel => raceLevel;
    public int RewardCount => rewards.Node.Children.Count(child => child.Active);

    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    protected override Node Build() => dialog;

    protected override void Initialize(ModalData<int> data)
    {
        // The popup is reused: each showing is the player's to close until the race starts.
        IsClosingByCloseButton = true;
        LandPanel();
        raceLevel = data.Value;
        plane.KillTweens();
        plane.Position = Vector2.Zero;
        levelText.Text = LocaleManager.Instance.GetLocaleReplace("RACE_LEVEL_N", "NMBR", $"{raceLevel}");
        var left = Races.GetLiveOpsRaceData().FeatureEventTimeData?.TimeLeftToNextEndInSeconds ?? 0;
        if (left > 0)
            countDownTimer.StartTimer(left);
        else
            countDownTimer.EndTimer();
        FillRewards();
        AudioManager.Instance.PlayLiveopsRaceBGM();
        AudioManager.Instance.PlayEffectInLoop(AudioClipNames.LiveopsRaceLoop);
    }

    /// <summary>
    /// The player's close runs the ordinary hide on the events page and flies the panel to the events button elsewhere; a
    /// popup that hands over to the standings goes at once.
    /// </summary>
    public override void Hide()
    {
        AudioManager.Instance.StopEffectInLoop();
        if (!IsClosingByCloseButton)
        {
            Node.IgnoresPointer = true;
            HideDone();
            return;
        }

        AudioManager.Instance.StopMusic(fadeOut: true);
        if (TableManager.ActivePage == PageType.EventsPage)
            base.Hide();
        else if (flyAway is not { IsPlaying: true })
            FlyAway();
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnLiveOpsRaceStarted, TransitionToLeaderBoard);
        this.Listen(Events.LiveOpsRaceStartAnimationOver, ClosePopUp);
        this.Listen(Events.OnLiveOpsRaceEventEnd, ClosePopUp);
    }

    protected override void OnDisable()
    {
        if (IsClosingByCloseButton)
            AudioManager.Instance.StopMusic(fadeOut: true);
    }

    /// <summary>Toward the bottom right, shrinking, while the shade fades.</summary>
    void FlyAway()
    {
        Node.IgnoresPointer = true;
        initPopUpDelta = Container.Position;
        restScale = Container.Scale;
        var target = new Vector2((Node.Width - Container.Width) / 2, (Container.Height - Node.Height) / 2);
        flyAway = this.NewSequence()
            .Append(Container.TweenScale(0, FlyAwaySeconds).Eased(Ease.InBack))
            .Join(Container.TweenPosition(target, FlyAwaySeconds).Eased(Ease.InBack))
            .Join(DarkBackground.TweenAlpha(0, FlyAwaySeconds))
            .OnComplete(PostHide);
    }

    void PostHide()
    {
        HideDone();
        EventManager.Instance.TriggerEvent(Events.LiveOpsRaceStartPopUpClose);
    }

    /// <summary>Back where the last fly-away took the panel from, at its own size.</summary>
    void LandPanel()
    {
        if (flyAway is null)
            return;
        flyAway.Kill();
        flyAway = null;
        Container.Position = initPopUpDelta;
        Container.Scale = restScale;
    }

    void FillRewards()
    {
        rewards.Node.Children.ToList().ForEach(child => child.Destroy());
        foreach (var reward in ConfigManager.Instance.GetLiveOpsRaceConfig().GetRewardsInfoForRaceLevel(raceLevel))
        {
            if (reward.Type is GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Boost or GameRewardType.BetTicket or GameRewardType.CardPack)
            {
                var item = new RewardItem(90);
                rewards.With(item);
                item.Initialize(reward);
            }
        }
    }

    void OnStratClick()
    {
        AudioManager.Instance.PlayClickEffect();
        if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            PayloadSender.Send(UserPayloadURI.StartLiveOpsRace, new KXMessage());
    }

    void TransitionToLeaderBoard()
    {
        IsClosingByCloseButton = false;
        AudioManager.Instance.StopEffectInLoop();
        AudioManager.Instance.PlayEffect(AudioClipNames.LiveopsRaceOutro);
        // The plane takes off; its landing hands over to the standings, once.
        plane.KillTweens();
        plane.TweenPosition(new Vector2(700, 260), OutroSeconds).Eased(Ease.InBack)
            .OnComplete(() => EventManager.Instance.TriggerEvent(Events.LiveOpsRaceStartAnimationOver));
    }

    void ClosePopUp()
    {
        ModalManager.Instance.OpenLiveOpsRaceLeaderboardModal();
        CloseModal(playSound: false);
    }

    void OnClickInfo()
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenEventsModal(FeatureEventType.LiveOpsRace, openInfo: true);
    }
}
