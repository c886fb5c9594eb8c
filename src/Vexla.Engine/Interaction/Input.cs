namespace Vexla.Engine.Interaction;

/// <summary>This frame's raw input, for code that polls. It takes no notice of what lies under the pointer.</summary>
public static class Input
{
    /// <summary>The back key (Escape) went down in this frame.</summary>
    public static bool BackPressed => Router.BackPressed;

    public static bool PointerPressed => Router.PointerPressed;
    public static bool PointerReleased => Router.PointerReleased;
    public static bool PointerHeld => Router.PointerHeld;
    public static Vector2 PointerPosition => Router.PointerPosition;

    /// <summary>The topmost node that catches the pointer at a point of the design canvas.</summary>
    public static Node? HitTest(Vector2 point) => Router.HitTest(point);

    static InputRouter Router => Host.Current.Input;
}
