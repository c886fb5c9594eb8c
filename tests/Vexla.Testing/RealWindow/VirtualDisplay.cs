using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vexla.Testing.RealWindow;

/// <summary>An X server of the test's own, so that the real window can be driven without touching anyone's desktop.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 640;
    public const int Height = 1200;

    readonly string folder = Directory.CreateTempSubdirectory("vexla-display-").FullName;
    readonly Process server;

    /// <param name="resets">Whether the server starts afresh whenever its last client leaves, as a bare X server does.</param>
    public VirtualDisplay(bool resets = false)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-nocursor", .. resets ? (string[])[] : ["-noreset"]];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The screen as it is now: 0xRRGGBB pixels, row by row.</summary>
    public uint[] Capture() =>
        [.. MemoryMarshal.Cast<byte, uint>(File.ReadAllBytes(Path.Join(folder, "Xvfb_screen0")).AsSpan()[^(Width * Height * 4)..])];

    public string Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        var output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return output;
    }

    /// <summary>Asks a window to close, as its close button would under a window manager.</summary>
    public void Close(long window)
    {
        const long clientMessage = 33;
        var display = XOpenDisplay(Name);
        var message = new long[24];
        (message[0], message[4], message[6]) = (clientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked to end rather than killed, so that it removes its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern void XSendEvent(nint display, long window, int propagate, long mask, long[] message);
}
