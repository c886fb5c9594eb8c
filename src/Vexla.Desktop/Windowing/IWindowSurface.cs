using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>A way of getting Skia's drawing into the window's back buffer.</summary>
interface IWindowSurface : IDisposable
{
    SKCanvas Begin(int width, int height);

    void End();

    /// <summary>Lets go of the surface after its window was lost, touching neither the window nor the GL context.</summary>
    void Abandon();
}
