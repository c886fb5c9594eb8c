namespace Vexla.Game.Match.Board;

/// <summary>Where the parts of a match lie, from the centre of the screen. The HUD has the strip at the top.</summary>
public static class MatchLayout
{
    public static Vector2 Board => Vector2.Zero;
    public static Vector2 Prompt => new(0, -364);
    public static Vector2 Redraw => new(184, -450);
    public static Vector2 Skip => new(184, -533);

    /// <summary>The middle of the seat's portrait, in the corner next to its start.</summary>
    public static Vector2 Seat(int seat) => new(IsOnLeft(seat) ? -246 : 246, IsOnTop(seat) ? 392 : -466);

    public static Vector2 Discard(int seat) => Seat(seat) with { X = IsOnLeft(seat) ? 4 : -4 };

    public static bool IsOnLeft(int seat) => seat is 0 or 1;

    static bool IsOnTop(int seat) => seat is 1 or 2;
}
