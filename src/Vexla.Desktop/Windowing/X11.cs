using System.Runtime.InteropServices;

namespace Vexla.Desktop.Windowing;

/// <summary>The two things that Raylib cannot tell us on Linux.</summary>
static unsafe partial class X11
{
    const string Library = "libX11.so.6";
    const int ButtonPress = 4;
    const int LeftButton = 1;
    const int EventSize = 192;
    const int ButtonOffset = 84;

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
    private static partial void XCheckIfEvent(nint display, byte* taken, delegate* unmanaged<nint, byte*, int*, int> predicate, int* argument);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();
}
