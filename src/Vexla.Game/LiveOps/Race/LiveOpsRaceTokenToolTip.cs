using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Match.Pawns;

namespace Vexla.Game.LiveOps.Race;

/// <summary>
/// The race on the match screen: when a pawn of the user comes home during a race, a token flies from the pawn into this
/// tooltip, which slides in from the right edge, counts a race point and slides away after the last flight. A move taken back
/// takes its point back, and the race's end is told at once.
/// </summary>
public sealed class LiveOpsRaceTokenToolTip : View
{
    const float SlideSeconds = 0.3f;
    const float FlightSeconds = 0.7f;
    const float LingerSeconds = 0.3f;
    const float FlyingScale = 1.4f;

    // It waits beyond the right edge.
    readonly float displaceToHide = 220;
    readonly Node liveOpsImage = Theme.Icon("flag", 52).Node;
    readonly Label liveOpsRaceTokenCount = Theme.Number("0", TextSize.Large);
    Vector2 restingPosition;
    Vector2 liveOpsIconPosition;
    bool placed;

    /// <summary>The race points shown: the race's own at the start of the match, then one more for each pawn that came home.</summary>
    public int LiveOpsRaceScore { get; private set; }

    /// <summary>Flights still on their way.</summary>
    public int TokenAnimationPending { get; private set; }

    public bool IsShowing => placed && Node.Scale.X > 0 && MathF.Abs(Node.X - restingPosition.X) < displaceToHide - 1;

    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    public void SetLiveOpsRaceScore(int newLiveOpsRaceScore)
    {
        LiveOpsRaceScore = newLiveOpsRaceScore;
        liveOpsRaceTokenCount.Text = newLiveOpsRaceScore.ToString(CultureInfo.InvariantCulture);
    }

    // In the top bar's right corner, beside the match's name.
    protected override Node Build() => Layout.Box(150, 80,
            Layout.Row(liveOpsImage, liveOpsRaceTokenCount.Within(64)).Gap(6))
        .Having(Theme.Panel(Tone.Yellow, 24)).Named("RaceTokens").Pin(Anchor.TopRight, -14, -12);

    protected override void Start()
    {
        RepositionBasedOnScene();
        if (UserManager.Instance.UserData is not null)
            SetLiveOpsRaceScore(Races.GetLiveOpsRaceData().RaceScore);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.LiveOpsRaceTokenBearedOff, OnTokenBearedOff);
        this.Listen(Events.LiveOpsRaceTokenBearedOffRedo, () => SetLiveOpsRaceScore(LiveOpsRaceScore - 1));
        this.Listen(Events.OnLiveOpsRaceEnd, () => ModalManager.Instance.OpenFloatMessage("RACE_ENDED"));
    }

    void RepositionBasedOnScene()
    {
        if (placed)
            return;
        placed = true;
        Node.UpdateLayout();
        restingPosition = Node.Position;
        liveOpsIconPosition = liveOpsImage.WorldPosition;
        Node.X = restingPosition.X + displaceToHide;
        Node.Scale = Vector2.Zero;
    }

    void OnTokenBearedOff(LiveOpsRaceTokenData token)
    {
        if (UserManager.Instance.UserData is null || !Races.IsLiveOpsRaceActive())
            return;
        RepositionBasedOnScene();
        TokenAnimationPending++;
        FlyIn(token);
        AudioManager.Instance.PlayEffect(AudioClipNames.SwooshDailyTask, 1);
        Node.Scale = Vector2.One;
        this.TweenX(restingPosition.X, SlideSeconds).Eased(Ease.OutBack);
    }

    /// <summary>A token in the user's colour stands for the pawn on its flight; the pawn itself shrinks away.</summary>
    void FlyIn(LiveOpsRaceTokenData token)
    {
        var pawn = token.LiveOpsRaceToken;
        var scale = pawn.Scale * FlyingScale;
        var copy = Node.Add(Layout.Box(40, 40, Theme.Rounded(Tone.Red, 20).Fill(), Theme.Icon("flag", 26)).Floating());
        copy.WorldPosition = token.StartPosition;
        copy.Scale = scale;
        pawn.Scale = Vector2.Zero;
        copy.TweenWorldPosition(liveOpsIconPosition, FlightSeconds).OnComplete(() =>
        {
            copy.Scale = Vector2.Zero;
            copy.Destroy();
            TokenAnimationPending--;
            SetLiveOpsRaceScore(LiveOpsRaceScore + 1);
            After(LingerSeconds, SlideOutAfterTheLast);
        });
    }

    void SlideOutAfterTheLast()
    {
        if (TokenAnimationPending >= 1)
            return;
        this.TweenX(restingPosition.X + displaceToHide, SlideSeconds).Eased(Ease.InBack).OnComplete(() => Node.Scale = Vector2.Zero);
    }
}
