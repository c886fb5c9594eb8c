namespace Vexla.Game.Shell;

/// <summary>Shrinks its node, while enabled, on a screen that is shorter for its width than the design.</summary>
/// <param name="additionalFactor">When given, the node shrinks a second time, by the same ratio times this.</param>
public sealed class ScaleAdjuster(float factor = 1, float? additionalFactor = null) : Component
{
    const float ReferenceWidth = 1080;
    const float ReferenceHeight = 2400;

    Vector2? defaultScale;

    /// <summary>The screen to fit. The window keeps the whole canvas in view, so by default that is the canvas itself.</summary>
    public Vector2 ScreenSize { get; init; } = Screen.Size;

    /// <summary>The screen's height, were it as wide as the design.</summary>
    public static float GetActualHeight(Vector2 screen) => screen.Y * Screen.Width / screen.X;

    public static float GetScaleFactor(Vector2 screen) => Math.Min(1, GetActualHeight(screen) / Screen.Height);

    public static float GetCanvasScale(Vector2 screen) => screen.X * ReferenceHeight / (screen.Y * ReferenceWidth);

    public static float GetScaledWidth(Vector2 screen) => GetCanvasScale(screen) * Screen.Width;

    public static float GetScaledHeight(Vector2 screen) => GetCanvasScale(screen) * GetActualHeight(screen);

    protected override void OnEnable()
    {
        var fit = GetScaleFactor(ScreenSize);
        var further = fit < 1 && additionalFactor is { } extra ? fit * extra : 1;
        Node.Scale = (defaultScale ??= Node.Scale) * factor * fit * further;
    }

    protected override void OnDisable() => Node.Scale = defaultScale ?? Node.Scale;
}
