using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>Draws straight into the window's framebuffer.</summary>
sealed class GlSurface(GRContext context) : IWindowSurface
{
    /// <summary>
    /// What Skia may keep of textures it is not drawing with. A software GL driver keeps them in the process's memory; after every
    /// screen had been opened, 24 MB held the working set some 20 MB lower than 48 MB did, at no cost that a frame or an opening
    /// showed, and 16 MB saved nothing more.
    /// </summary>
    const long TextureBudget = 24 << 20;
    public const int StencilBits = 8;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    public static GlSurface? TryCreate()
    {
        if (GRGlInterface.Create() is not { } gl || GRContext.CreateGl(gl) is not { } context)
            return null;
        context.SetResourceCacheLimit(TextureBudget);
        return new GlSurface(context);
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            // Raylib sets the viewport when the window is resized, behind Skia's back.
            context.ResetContext();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface.Canvas;
    }

    public void End() => context.Flush();

    public void Dispose()
    {
        DropSurface();
        context.Dispose();
    }

    public void Abandon()
    {
        context.AbandonContext();
        Dispose();
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
