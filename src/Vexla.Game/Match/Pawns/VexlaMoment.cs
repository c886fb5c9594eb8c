/*
 * Plays out a knock-out in which everything that moves is computed from the time t that Act
 * receives, so no state passes from one call to the next. Strike ties the two pawns and the burst
 * together: moving it shifts the blow for all three.
 */
using Vexla.Game.Match.Board;
using static Vexla.Engine.Animation.Curve;

namespace Vexla.Game.Match.Pawns;

/// <summary>One pawn takes a run at the other and knocks it off the screen.</summary>
public sealed class VexlaMoment(BoardSkin skin) : BoardMoment(skin, "kill", 1.5f, AudioClipNames.Vexla)
{
    const float Strike = 0.46f;
    const float TargetX = 140;

    readonly Image impact = new Image("Art/Pawns/pow").Sized(250).At(TargetX - 30, Ground + PawnHeight / 2);

    protected override Tone Tone => Tone.Pink;

    protected override string Title => "VEXLA!";

    protected override Node BuildProp() => impact;

    protected override void Act(float t)
    {
        var flown = Between(t, Strike, 0.85f, Ease.OutSine);
        // The attacker backs off to -220 before its run and stops at 60, which is 80 short of the
        // target's 140, so the two meet without overlapping.
        Actor.Node.Position = new Vector2(Keys(t, (0.15f, -150), (0.36f, -220), (Strike + 0.02f, TargetX - 80), (0.75f, 0)), Ground);
        Actor.Pose(
            t < 0.6f ? Mood.Fierce : Mood.Joy,
            lift: 0.3f * Arc(Between(t, 0.62f, 0.86f)),
            stretch: Keys(t, (0.15f, 0), (0.36f, -0.25f), (Strike, 0.15f), (0.6f, 0)),
            lean: Keys(t, (0.15f, 0), (0.36f, 18), (Strike, -28), (0.62f, 0)));
        // As flown goes from 0 to 1 the target slides from 140 to 480, and its lift and spin grow
        // by the same factor.
        Target.Node.Position = new Vector2(TargetX + 340 * flown, Ground);
        Target.Pose(t < Strike ? Mood.Scared : Mood.Dizzy, 1.6f * flown, lean: t < Strike ? 3 * Wave(t, 14) : 0, spin: -600 * flown);
        impact.Node.Scale = new Vector2(Between(t, Strike - 0.02f, Strike + 0.08f, Ease.OutBack));
        impact.Node.Alpha = 1 - Between(t, Strike + 0.1f, Strike + 0.22f);
    }
}
