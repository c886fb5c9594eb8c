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

    /// <summary>Asked first because Raylib crashes when there is no display.</summary>
    public static bool CanConnect()
    {
        if (!NativeLibrary.TryLoad(Library, out _) || XOpenDisplay(0) is not (var display and not 0))
            return false;
        XCloseDisplay(display);
        return true;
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
