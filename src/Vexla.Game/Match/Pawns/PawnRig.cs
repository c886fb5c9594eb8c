/*
 * Registers a pose function for each of the pawn's clips with one animator, all in the
 * constructor. While a clip runs, its function turns the progress t into a pose of the shared
 * figure and, for strikes, of the shared impact image. The settling clips and the slide's end lead
 * back to idle by themselves; after a jump or bump the caller plays what comes next. Idle reads
 * RestingMood and Phase afresh on each frame, so they can change while it runs.
 */
using Vexla.Game.Match.Board;
using static Vexla.Engine.Animation.Curve;

namespace Vexla.Game.Match.Pawns;

/// <summary>A pawn's figure with every clip of <see cref="PawnClips"/>. The clips pose it on the spot; its owner moves it.</summary>
public sealed class PawnRig : View
{
    const float BlinkEvery = 3.7f;
    const float BlinkSeconds = 0.13f;

    readonly PawnFigure figure;
    readonly Image impact = new Image("Art/Pawns/pow").Sized(64).Hidden();

    public PawnRig(BoardSkin skin)
    {
        figure = new PawnFigure(skin);
        Animator = new CharacterAnimator(figure.ApplySkin) { DefaultClip = PawnClips.Idle };
        AddResting();
        AddJumps();
        // Left has no clips of its own: PawnClips gives it the same names as right, and
        // TokenHandler mirrors the animator for it.
        foreach (var facing in (Vector2[])[Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            AddBump(facing);
            AddSlide(facing, Mood.Joy, PawnClips.Slide(facing, haveTokensToKill: false));
            AddSlide(facing, Mood.Fierce, PawnClips.Slide(facing, haveTokensToKill: true));
        }
    }

    public CharacterAnimator Animator { get; }

    /// <summary>The face while it rests. An eager pawn also hops on the spot.</summary>
    public Mood RestingMood { get; set; }

    /// <summary>Seconds by which its breathing and blinking are out of step with the others'.</summary>
    public float Phase { get; set; }

    /// <summary>Plays a clip in its own time, or stretched to fill <paramref name="seconds"/>.</summary>
    public void Play(string clip, Action? onComplete = null, float? seconds = null)
    {
        // A clip of 0.4 seconds asked to fill 0.2 runs at speed 2. Setting the speed on every call
        // keeps one clip's pace from carrying over to the next one played.
        Animator.Speed = seconds > 0 ? Animator.LengthOf(clip) / seconds.Value : 1;
        // A clip cut off in mid-flash never reaches the frame that hides the image.
        impact.Node.Active = false;
        Animator.Play(clip, onComplete);
    }

    protected override Node Build() => new Node("", figure, impact).Having(Animator);

    void AddResting()
    {
        // The pose follows the running clock instead of t, so the loop's restart each second
        // doesn't show.
        Animator.Add(PawnClips.Idle, 1, _ => Rest(Time.Elapsed + Phase)).Looping();
        Animator.Add(PawnClips.Cower, 0.2f, t => figure.Pose(Mood.Scared, stretch: -0.12f, lean: 5 * Wave(t))).Looping();
        Animator.Add(PawnClips.TokenSettle, 0.4f, t => figure.Pose(Mood.Calm, stretch: -0.32f * Wobble(t))).Then(PawnClips.Idle);
        Animator.Add(PawnClips.StartSettle, 0.7f, t => figure.Pose(
            Mood.Dizzy, lift: 1.2f * (1 - Between(t, 0, 0.6f, Ease.OutBounce)), lean: 14 * Wave(t, 3) * (1 - t))).Then(PawnClips.Idle);
        Animator.Add(PawnClips.TokenRotateRight, 0.533f, t => figure.Pose(Mood.Dizzy, spin: -360 * t));
        Animator.Add(PawnClips.TokenRotateLeft, 0.533f, t => figure.Pose(Mood.Dizzy, spin: 360 * t));
    }

    void AddJumps()
    {
        Animator.Add(PawnClips.Run, 0.24f, t => figure.Pose(Mood.Eager, 0.16f * Math.Abs(Wave(t)), 0.06f, lean: 9 * Wave(t))).Looping();
        Animator.Add(PawnClips.TileJump, 0.4f, t => Jump(t, Mood.Eager, height: 0.5f, turns: 0));
        // TokenHandler takes the length of these homeward jumps as the time of the move itself, so
        // changing one here also changes how long the pawn travels.
        Animator.Add(PawnClips.FirstJump, 0.7f, t => Jump(t, Mood.Eager, height: 0.95f, turns: 0));
        Animator.Add(PawnClips.SecondJump, 0.733f, t => Jump(t, Mood.Joy, height: 1.25f, turns: 1));
        Animator.Add(PawnClips.FinalJump, 1.1f, t => Jump(t, Mood.Joy, height: 2, turns: 2));
        Animator.Add(PawnClips.LastTokenFinalJump, 1.567f, t => Jump(t, Mood.Joy, height: 3.6f, turns: 3));
    }

    /// <summary>
    /// Reach runs from 0 back to -0.35, forward to 0.55 and home to 0; each clip must begin at the
    /// reach where the one before ended, or the pawn jerks. At 0.55 facing right it tilts 30
    /// degrees clockwise.
    /// </summary>
    void AddBump(Vector2 facing)
    {
        var (clips, tilt) = (PawnClips.Kill(facing), facing.X == 0 ? 0.4f : 1);
        Animator.Add(clips.Start, 0.35f, t => Lunge(-0.35f * Between(t, 0, 1, Ease.OutCubic)));
        Animator.Add(clips.Action, 0.12f, t => Lunge(float.Lerp(-0.35f, 0.55f, t * t)));
        Animator.Add(clips.End, 0.35f, t =>
        {
            Lunge(0.55f * (1 - Between(t, 0.2f, 1, Ease.OutBack)));
            Flash(facing, t);
        });

        void Lunge(float reach) => figure.Pose(Mood.Fierce, stretch: 0.45f * reach, lean: -55 * reach * tilt, shift: facing * reach * 0.7f);
    }

    void AddSlide(Vector2 facing, Mood mood, ClipSet clips)
    {
        // Positive angles turn anticlockwise, so a pawn sliding right leans back by 32 degrees.
        var lean = facing.X == 0 ? 14 * facing.Y : 32;
        Animator.Add(clips.Start, 0.25f, t => figure.Pose(mood, 0.3f * Arc(t), -0.2f * t, lean * t, shift: facing * -0.12f * Arc(t)));
        Animator.Add(clips.Action, 0.15f, t => figure.Pose(mood, stretch: -0.2f, lean: lean + 4 * Wave(t))).Looping();
        Animator.Add(clips.End, 0.45f, t =>
        {
            figure.Pose(Mood.Joy, stretch: 0.2f * Wobble(t), lean: -lean * Wobble(t));
            if (mood == Mood.Fierce)
                Flash(Vector2.Zero, t);
        }).Then(PawnClips.Idle);
    }

    void Rest(float clock)
    {
        var mood = RestingMood == Mood.Calm && clock % BlinkEvery < BlinkSeconds ? Mood.Blink : RestingMood;
        // The hop takes 1/1.6 = 0.625 seconds and leaves Phase out, so eager pawns hop in step.
        if (mood == Mood.Eager)
            Jump(Time.Elapsed * 1.6f % 1, mood, height: 0.13f, turns: 0, spring: 0.4f);
        else
            figure.Pose(mood, stretch: 0.025f * Wave(clock, 0.5f), lean: mood == Mood.Scared ? 3 * Wave(clock, 7) : 0);
    }

    /// <summary>
    /// Turns are whole, so the figure lands upright, and the spin falls within the time off the
    /// ground.
    /// </summary>
    void Jump(float t, Mood mood, float height, int turns, float spring = 1) => figure.Pose(
        mood,
        lift: height * Arc(Between(t, 0.08f, 0.96f)),
        stretch: spring * Keys(t, (0, -0.2f), (0.25f, 0.2f), (0.55f, 0), (0.85f, 0.12f), (1, -0.2f)),
        spin: -360 * turns * Between(t, 0.15f, 0.85f, Ease.InOutSine));

    /// <summary>
    /// With a zero facing it bursts on the pawn itself, otherwise one tile ahead. The last frame,
    /// at t = 1, hides it.
    /// </summary>
    void Flash(Vector2 facing, float t)
    {
        impact.Node.Active = t < 1;
        impact.Node.Position = facing * BoardLayout.TileSize + new Vector2(0, PawnFigure.BoardHeight / 2);
        impact.Node.Scale = new Vector2(0.4f + Between(t, 0, 0.4f, Ease.OutBack));
        impact.Node.Alpha = 1 - Between(t, 0.5f, 1);
    }

    /// <summary>
    /// Swings from 1 through 0 at a sixth of the way, to about -0.44 at a third, and dies out at 1.
    /// </summary>
    static float Wobble(float t) => MathF.Cos(t * 1.5f * MathF.Tau) * (1 - t) * (1 - t);
}
