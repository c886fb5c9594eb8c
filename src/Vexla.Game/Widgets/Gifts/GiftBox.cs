/*
 * Draws a box from separate lid and body pictures and opens it with a single clip. Build registers
 * that clip, and PoseOpen computes the whole pose from the clip's progress. The lid is a child of
 * the body, so it shares the rattle and the squash until it flies off.
 */
namespace Vexla.Game.Widgets.Gifts;

/// <summary>A wrapped box that rattles and throws off its lid.</summary>
/// <param name="colour">One of the sets of Art/GiftBoxes.</param>
public sealed class GiftBox(string colour, float size = 280) : View
{
    public const float OpenSeconds = 1.3f;
    const float PopAt = 0.7f;

    readonly Node lid = Theme.Art($"GiftBoxes/{colour}-lid", size);
    readonly Node box = Theme.Art($"GiftBoxes/{colour}-body", size).Pin(Anchor.Bottom);
    readonly Particles sparks = new("Art/Effects/sparkle") { Direction = (30, 150), Speed = (200, 520), Size = (20, 44) };
    readonly Animator animator = new();

    public static bool Exists(string colour) => Assets.TryPicture($"Art/GiftBoxes/{colour}-lid") is not null;

    public void Open(Action opened) => animator.Play("open", opened);

    protected override Node Build()
    {
        // The sparks go off at 0.7 of 1.3 seconds, 0.91 seconds in, just as the lid starts to fly.
        animator.Add("open", OpenSeconds, PoseOpen).Event(OpenSeconds * PopAt, () => sparks.Burst(24));
        return Layout.Box(size, size, box.With(lid), sparks.Sized(size / 2, 10).At(0, size * 0.1f)).Having(animator);
    }

    void PoseOpen(float t)
    {
        var rattle = Curve.Between(t, 0, 0.5f);
        // The body is squashed before the pop and stretched after it: at 0.66 it is 1.18 wide and
        // 0.82 high, at 0.76 it is 0.86 wide and 1.14 high.
        var stretch = Curve.Keys(t, (0.45f, 0), (PopAt - 0.04f, -0.18f), (PopAt + 0.06f, 0.14f), (1, 0));
        box.Rotated(9 * rattle * Curve.Wave(rattle, 4)).Scale = new Vector2(1 - stretch, 1 + stretch);

        var flight = Curve.Between(t, PopAt, 1, Ease.OutQuad);
        lid.At(size * 0.5f * flight, size * flight).Rotated(-50 * flight).Faded(1 - flight * flight);
    }
}
