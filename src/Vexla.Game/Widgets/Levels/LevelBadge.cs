/*
 * Builds the medal from layered art and moves it with two clips, each posed by a function of the
 * clip's progress. Nothing here leads from "enter" to "idle", so the caller plays each in turn.
 * Idle leaves the halo and ribbon as they were.
 */
using Vexla.Game.Widgets.Rewards;

namespace Vexla.Game.Widgets.Levels;

/// <summary>The winged medal of a new level, with the clips "enter" and "idle".</summary>
public sealed class LevelBadge(Label level) : View
{
    readonly Node halo = Celebration.Halo(600);
    readonly Node wings = Theme.Art("Rewards/level-wings", 460, 253).At(0, 10);
    readonly Node medal = Theme.Art("Rewards/level-star", 230);
    readonly Node ribbon = Celebration.Ribbon("LEVEL_UP").At(0, -136);
    readonly Animator animator = new();

    public void Play(string clip) => this.SetActive(true).animator.Play(clip);

    protected override Node Build()
    {
        animator.Add("enter", 0.9f, PoseEnter);
        animator.Add("idle", 2.4f, PoseIdle).Looping();
        return new Node("", halo, wings, medal.With(level.At(0, 8)), ribbon).Having(animator);
    }

    void PoseEnter(float t)
    {
        // The parts overlap in time: over 0.9 seconds the medal lands by 0.405, the wings open
        // from 0.27, the halo from 0.315, and the ribbon unrolls sideways from 0.45.
        medal.Scaled(Curve.Between(t, 0, 0.45f, Ease.OutBack)).Rotated(180 * (1 - Curve.Between(t, 0, 0.45f, Ease.OutCubic)));
        wings.Scaled(Curve.Between(t, 0.3f, 0.75f, Ease.OutBack));
        halo.Scaled(Curve.Between(t, 0.35f, 1, Ease.OutCubic));
        ribbon.Scale = new Vector2(Curve.Between(t, 0.5f, 1, Ease.OutBack), 1);
    }

    void PoseIdle(float t)
    {
        medal.Scaled(1 + 0.025f * Curve.Wave(t));
        // The wings get wider as they get lower, which reads as a flap.
        wings.Scale = new Vector2(1 + 0.04f * Curve.Wave(t, 2), 1 - 0.03f * Curve.Wave(t, 2));
    }
}
