/*
 * Turns Raylib's polled state into calls on the host's input router, and serves as the host's
 * clipboard. Poll pumps the events, passes on the mouse, then the keyboard, and sets the cursor
 * last, from what is hovered after both. The pointer, button and cursor of the poll before are
 * kept to tell what has changed.
 */
using Raylib_cs;

namespace Vexla.Desktop.Windowing;

/// <summary>Hands the window's mouse, keyboard and clipboard to a host.</summary>
public sealed class WindowInput : IClipboard
{
    static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    static readonly KeyboardKey[] CommandKeys = [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    readonly InputRouter input;
    Vector2 pointer;
    bool isHeld;
    MouseCursor cursor;

    public WindowInput(Host host)
    {
        input = host.Input;
        host.Clipboard = this;
    }

    public string Text { get => Raylib.GetClipboardText_(); set => Raylib.SetClipboardText(value); }

    public void Poll()
    {
        // Has to come before PollInputEvents, which empties the queue that this looks through.
        var wasClicked = OperatingSystem.IsLinux() && X11.IsLeftPressQueued();
        Raylib.PollInputEvents();
        PollMouse(wasClicked);
        PollKeyboard();
        ShowCursor(input.Hovered?.Get<Control>() switch
        {
            TextField => MouseCursor.IBeam,
            { Interactable: true } => MouseCursor.PointingHand,
            _ => MouseCursor.Default,
        });
    }

    void PollMouse(bool wasClicked)
    {
        // Fit takes world to window, so its inverse brings the mouse into world units.
        Matrix3x2.Invert(Renderer.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), out var toWorld);
        var point = Vector2.Transform(Raylib.GetMousePosition(), toWorld);
        if (point != pointer)
            input.Move(pointer = point);

        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A tap that began and ended between polls has isDown and isHeld false but wasClicked
        // true, so Press and Release both go out in this poll.
        if (!isHeld && (isDown || wasClicked))
            input.Press();
        if (!isDown && (isHeld || wasClicked))
            input.Release();
        isHeld = isDown;

        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            input.Wheel(wheel);
    }

    void PollKeyboard()
    {
        var withCommand = Array.Exists(CommandKeys, static key => Raylib.IsKeyDown(key));
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
            input.Type(char.ConvertFromUtf32(character));
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // A modifier tapped along with V may be up again by now, but its own press is still in
            // the queue ahead of V.
            withCommand |= CommandKeys.Contains((KeyboardKey)code);
            if (withCommand && (KeyboardKey)code == KeyboardKey.V)
                input.PressKey(Key.Paste);
            foreach (var (native, key) in Keys)
            {
                if (native == (KeyboardKey)code)
                    input.PressKey(key);
            }
        }
        foreach (var (native, key) in Keys)
        {
            // Escape and Enter do not repeat, so holding one sends a single press.
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(native))
                input.PressKey(key);
        }
    }

    void ShowCursor(MouseCursor wanted)
    {
        if (wanted != cursor)
            Raylib.SetMouseCursor(cursor = wanted);
    }
}
