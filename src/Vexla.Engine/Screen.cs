namespace Vexla.Engine;

/// <summary>The design canvas. World coordinates are its pixels, with the origin at the centre and y up.</summary>
public static class Screen
{
    public const float Width = 640;
    public const float Height = 1136;

    /// <summary>Design pixels in one world unit.</summary>
    public const float Unit = 100;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(-Size / 2, Size);
}
