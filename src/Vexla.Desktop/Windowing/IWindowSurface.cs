using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>A way of getting Skia's drawing into the window's back buffer.</summary>
interface IWindowSurface : IDisposable
{
    SKCanvas Begin(int width, int height);

    void End();
}
