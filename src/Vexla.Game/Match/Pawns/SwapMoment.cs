/*
 * Drives both pawns and the arrows from a single crossing value, so they stay in step while
 * BoardMoment runs the clip and calls Act each frame.
 */
using Vexla.Game.Match.Board;
using static Vexla.Engine.Animation.Curve;

namespace Vexla.Game.Match.Pawns;

/// <summary>One pawn vaults over the other, and they trade places.</summary>
public sealed class SwapMoment(BoardSkin skin) : BoardMoment(skin, "swap", 1.2f, AudioClipNames.Swoosh)
{
    const float Apart = 175;

    readonly Image arrows = new Image("Art/Cards/swap").Sized(140).At(0, -35);

    protected override Tone Tone => Tone.Violet;

    protected override string Title => "CARD_SWAP";

    protected override Node BuildProp() => arrows;

    protected override void Act(float t)
    {
        // Stays 0 until t = 0.28 and 1 from 0.68, so in 1.2 seconds the crossing takes 0.48.
        var crossed = Between(t, 0.28f, 0.68f, Ease.InOutSine);
        // The deepest crouch falls at 0.28, just as the vault begins, and the landing squash at
        // 0.73, just after it ends.
        var spring = Keys(t, (0.12f, 0), (0.28f, -0.25f), (0.4f, 0.15f), (0.66f, 0.1f), (0.73f, -0.22f), (0.85f, 0));
        Actor.Node.Position = new Vector2(float.Lerp(-Apart, Apart, crossed), Ground);
        Actor.Pose(crossed > 0 ? Mood.Joy : Mood.Eager, 0.85f * Arc(crossed), spring, spin: -360 * crossed);
        Target.Node.Position = new Vector2(float.Lerp(Apart, -Apart, crossed), Ground);
        Target.Pose(crossed < 1 ? Mood.Scared : Mood.Dizzy, stretch: -0.35f * Arc(crossed), lean: -16 * Arc(crossed));
        arrows.Node.Rotation = -180 * crossed;
        arrows.Node.Scale = new Vector2(1 - Arc(crossed));
    }
}
