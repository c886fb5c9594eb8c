using System.Runtime.InteropServices;

namespace Vexla.Desktop.Windowing;

/// <summary>The three things that Raylib cannot tell us on Linux.</summary>
static unsafe partial class X11
{
    const string Library = "libX11.so.6";
    const int ButtonPress = 4;
    const int LeftButton = 1;
    const int EventSize = 192;
    const int ButtonOffset = 84;
    const int GlxWidth = 0x801D;

    /// <summary>
    /// A connection to the display, or null when there is none: asked first, because Raylib carries on past a display that
    /// it cannot open and crashes. Hold it until Raylib has opened its own. A display whose last client leaves resets, and
    /// refuses connections while it does, so closing this one first would now and then make Raylib's attempt fail after all.
    /// </summary>
    public static Connection? Connect() =>
        NativeLibrary.TryLoad(Library, out _) && XOpenDisplay(0) is var display and not 0 ? new Connection(display) : null;

    public sealed class Connection(nint display) : IDisposable
    {
        public void Dispose() => XCloseDisplay(display);
    }

    // Xlib reports errors to handlers of the whole process, so what they learn is kept for the whole process too.
    static volatile bool lost;
    static nint window;

    /// <summary>Whether the display or the window went away under the game, as when its connection was killed.</summary>
    public static bool IsLost => lost;

    /// <summary>
    /// Lets the game outlive the loss of its window or display, which Xlib answers by ending the process at once: a lost
    /// connection (a killed client, a display that ended) and any request error (as about a window that another client
    /// destroyed), each of which Xlib's own handlers end the process on. They are noted instead, the requests that follow on
    /// a dead connection do nothing, and the game saves and quits as a close does. Call it once the window's GL context is
    /// current. A libX11 older than 1.7 has no exit handler to take the place of its exit, so a lost connection still ends
    /// the process there, leaving what was last saved.
    /// </summary>
    public static void OutliveLoss()
    {
        if (glXGetCurrentDisplay() is not (var display and not 0))
            return;
        window = display;
        XSetErrorHandler(&NoteError);
        OutliveLossOf(display);
    }

    /// <summary>
    /// Lets the game outlive the loss of another connection of its own to the display: Xlib's exit on a lost connection is set for
    /// each. A request error on it does not count as the window's loss.
    /// </summary>
    public static void OutliveLossOf(nint display)
    {
        if (NativeLibrary.TryLoad(Library, out var library) && NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExit))
        {
            XSetIOErrorHandler(&NoteLostConnection);
            ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExit)(display, &StayAfterLostConnection, 0);
        }
    }

    [UnmanagedCallersOnly]
    static int NoteError(nint display, nint error)
    {
        if (display == window)
            lost = true;
        return 0;
    }

    // In place of Xlib's own line, since the game tells what became of it.
    [UnmanagedCallersOnly]
    static int NoteLostConnection(nint display)
    {
        lost = true;
        return 0;
    }

    [UnmanagedCallersOnly]
    static void StayAfterLostConnection(nint display, nint userData) => lost = true;

    /// <summary>
    /// Asks the display about the window, so that a loss since the last frame is noted before the GL context is told to draw.
    /// The context asks the same first thing in a frame, and takes a refused answer's unset size for the window's, which
    /// sizes its buffers from whatever the stack held and can crash it.
    /// </summary>
    public static void CheckWindow()
    {
        if (glXGetCurrentDisplay() is var display and not 0 && glXGetCurrentDrawable() is var drawable and not 0)
        {
            uint width;
            glXQueryDrawable(display, drawable, GlxWidth, &width);
        }
    }

    /// <summary>
    /// Looks through the window's waiting events without taking any. Raylib keeps only a button's last state,
    /// so it loses a click that begins and ends between two frames, as a touchpad's tap can.
    /// </summary>
    public static bool IsLeftPressQueued()
    {
        var found = 0;
        var unused = stackalloc byte[EventSize];
        if (glXGetCurrentDisplay() is var display and not 0)
            XCheckIfEvent(display, unused, &NoteLeftPress, &found);
        return found != 0;
    }

    [UnmanagedCallersOnly]
    static int NoteLeftPress(nint display, byte* waiting, int* found)
    {
        if (*(int*)waiting == ButtonPress && *(int*)(waiting + ButtonOffset) == LeftButton)
            *found = 1;
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    private static partial void XCheckIfEvent(nint display, byte* taken, delegate* unmanaged<nint, byte*, int*, int> predicate, int* argument);


    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);
}
