using Vexla.Game.Shell.Transitions;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Starts;

/// <summary>Shows the search for an opponent while the match scene loads, then introduces the opponent and lets the match begin.</summary>
[Transition(TransitionType.GameMatching)]
public sealed class GameMatchingTransition : TransitionLayer
{
    /// <summary>The length of the closing clip, which the match waits for.</summary>
    public const float EndSeconds = 1.6f;

    const string Entry = "matchmakingEntry";
    const string Idle = "matchmakingIdle";
    const string End = "end";
    const float SlideDistance = 760;

    // The match is made beneath it, and its art readied there, so that the board shows whole as the overlay goes.
    readonly Node content = Layout.Layer().Blocking().Hidden().ReadyingWhatItHides();
    readonly Image sky = NightSky.Make();
    readonly MatchingBanner self = new(isOpponent: false);
    readonly MatchingBanner opponent = new(isOpponent: true);
    readonly Node versus = Layout.Box(220, 220);
    readonly Animator animator = new();
    GameTransitionData? players;

    public override TransitionType LayerID => TransitionType.GameMatching;

    public override string SceneToLoad => Scenes.Game;

    public override bool ExitManually => true;

    public override void StartTransition(TransitionData? data)
    {
        players = data as GameTransitionData ?? throw new ArgumentException("Matching needs the two players.", nameof(data));
        content.SetActive(true).Sorting = null;
        if (players.SelfInfo is { } user)
            self.Show(user);
        opponent.ShowSearch();
        animator.Play(Entry);
        AudioManager.Instance.PlayEffect(AudioClipNames.MatchSearching);
        StopRoutine(nameof(TriggerGameStart));
        StartRoutine(TriggerGameStart(players), nameof(TriggerGameStart));
    }

    /// <summary>
    /// Poses the overlay, still hidden, as it opens, with the user's side filled in, and has its art readied, so that the start a moment
    /// later shows it whole in its first frame.
    /// </summary>
    public override void ReadyAhead(TransitionData? data)
    {
        if (content.Active)
            return;
        Pose(1, 1, 1);
        if (data is GameTransitionData { SelfInfo: { } user })
            self.Fill(user);
        opponent.ShowSearch();
        Rehearsal.ReadyAhead(content);
    }

    public override void StopTransition(TransitionData? data)
    {
        if (players is null)
            return;
        opponent.Show(players.OpponentInfo);
        animator.Play(End);
    }

    public override void AbortTransition(TransitionData? data)
    {
        content.Hidden();
        StopRoutine(nameof(TriggerGameStart));
    }

    protected override Node Build()
    {
        animator.Add(Entry, 0.5f, t => Pose(Ease.OutCubic.At(t), Curve.Between(t, 0.4f, 1, Ease.OutBack), 1)).Then(Idle);
        animator.Add(Idle, 1, t => Pose(1, 1 + 0.04f * Curve.Wave(t), 1)).Looping();
        animator.Add(End, EndSeconds, PoseEnd).OnEnd(() => content.Hidden());
        return Layout.Layer(
            content.Having(animator).With(
                sky,
                opponent.At(0, 235),
                self.At(0, -235),
                versus.With(Theme.Art("Effects/rays", 520).Faded(0.35f).Spinning(), Theme.Art("Shell/versus", 220))));
    }

    protected override void OnEnable()
    {
        this.ListenValue(Events.MatchFound, opponent.Show);
        Host.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        WhileEnabled(() => Host.Scenes.ActiveSceneChanged -= OnActiveSceneChanged);
    }

    // The match may have to ask or refuse something while the overlay still plays.
    void OnActiveSceneChanged(Node? previous, Node current)
    {
        if (current.Name == Scenes.Game)
            content.Sorting = ShellSorting.BelowModals;
    }

    IEnumerable<Wait> TriggerGameStart(GameTransitionData match)
    {
        yield return Wait.Until(() => animator.State != Entry);
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => Host.Scenes.ActiveName == Scenes.Game);

        // The game manager hears this and ends the transition before the call returns.
        var seats = (match.SelfInfo ?? new PlayerInfo(), match.OpponentInfo);
        EventManager.Instance.TriggerEvent(Events.TriggerMatchFound, new EventData<(PlayerInfo, PlayerInfo)>(seats));
        if (GameManager.Instance.GameConfig is { IsRemoteGame: false })
            GameManager.Instance.OfflineGameStart(EndSeconds);
    }

    void PoseEnd(float t)
    {
        var staying = 1 - Curve.Between(t, 0.78f, 1, Ease.InCubic);
        Pose(staying, Curve.Keys(t, (0, 1), (0.08f, 1.3f), (0.22f, 1)) * staying, 1 - Curve.Between(t, 0.8f, 1));
    }

    void Pose(float slidIn, float versusScale, float skyAlpha)
    {
        opponent.Node.X = SlideDistance * (1 - slidIn);
        self.Node.X = -opponent.Node.X;
        versus.Scaled(versusScale);
        sky.Faded(skyAlpha);
    }
}
