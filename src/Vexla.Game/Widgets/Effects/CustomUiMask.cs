namespace Vexla.Game.Widgets.Effects;

/// <summary>
/// A shade over its node's rectangle with a hole where its mask lies, so that what is under the mask shows and takes taps.
/// The hole follows the mask as it moves, and is as round as the mask's corners.
/// </summary>
public sealed class CustomUiMask(Node mask, Color shade) : Component
{
    Spotlight spotlight = null!;

    protected override void Awake()
    {
        spotlight = Node.Get<Spotlight>() ?? Node.Attach(new Spotlight(shade));
        Node.CatchesPointer = true;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        spotlight.Hole = mask.Active ? mask.WorldRect : default;
        spotlight.HoleRadius = mask.ClipRadius ?? mask.Get<RoundedRect>()?.RoundedValue ?? 0;
    }
}
