using Raylib_cs;
using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>The native window. Raylib opens it and reports its input; Skia does all the drawing.</summary>
public sealed class GameWindow : IDisposable
{
    const float LargestShareOfMonitor = 0.9f;

    readonly IWindowSurface surface;
    RehearsalStage? stage;
    bool abandoned;

    public GameWindow(string title)
    {
        using (var display = OperatingSystem.IsLinux() ? X11.Connect() : null)
        {
            if (OperatingSystem.IsLinux() && display is null)
                throw new StartupException("there is no display to open a window on. Run it from a desktop, or set DISPLAY.");
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow((int)Screen.Width, (int)Screen.Height, title);
        }
        if (!Raylib.IsWindowReady())
            throw new StartupException("the display could not open a window with OpenGL 3.3.");

        if (OperatingSystem.IsLinux())
            X11.OutliveLoss();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)Screen.Width / 4, (int)Screen.Height / 4);
        FitMonitor();
        surface = (IWindowSurface?)GlSurface.TryCreate() ?? new UploadedSurface();
    }

    public bool CloseRequested => IsLost || Raylib.WindowShouldClose();

    /// <summary>Whether the window or its display went away under the game; it then draws nothing more.</summary>
    public bool IsLost => OperatingSystem.IsLinux() && X11.IsLost;

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>
    /// Whether the window has been shown. It stays hidden until its first frame has been drawn, and shows with that frame: until then
    /// it would show nothing but black, and a frame drawn unseen may draw ahead what the frames after it need.
    /// </summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// Opens, once, a GL context like the window's on a thread of its own, where rehearsals are played while the frames go on (see
    /// <see cref="RehearsalStage"/>); none where the window is not drawn by GL.
    /// </summary>
    public IRehearsalStage? OpenRehearsalStage() =>
        stage ??= surface is GlSurface ? RehearsalStage.TryOpen(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight())) : null;

    /// <summary>Has a frame drawn, given the canvas and its size in pixels, and shows it.</summary>
    public void Present(Action<SKCanvas, int, int> draw)
    {
        if (IsLost)
            return;
        var (width, height) = (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        draw(surface.Begin(width, height), width, height);
        if (OperatingSystem.IsLinux())
            X11.CheckWindow();
        if (IsLost)
            return;
        surface.End();
        if (!IsShown)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            IsShown = true;
        }
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Lets go of what was drawn with after the window was lost, without a call into its GL context: the native libraries
    /// answer for a dead connection or a destroyed window with unset values, and crash on them. Call it before anything
    /// else that drew into the window lets go of its own.
    /// </summary>
    public void Abandon()
    {
        if (!abandoned)
        {
            stage?.Dispose();
            surface.Abandon();
        }
        abandoned = true;
    }

    /// <summary>Closes the window, or, once it was lost, leaves the native window and its GL context as they are.</summary>
    public void Dispose()
    {
        if (IsLost)
        {
            Abandon();
            return;
        }
        stage?.Dispose();
        surface.Dispose();
        Raylib.CloseWindow();
    }

    static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y <= 0 || room.Y >= Screen.Height + 64)
            return;
        var size = Screen.Size * (room.Y * LargestShareOfMonitor / Screen.Height);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
