using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>
/// The pixels of a small graphic that changes now and then, such as a clock's text, painted again in place on the main thread rather
/// than anew on a worker, so that a change makes no new objects. They are painted as a worker paints a <see cref="Bitmap"/>, so they
/// look the same; on a GPU canvas they are drawn from a copy on the GPU, made again once a change.
/// </summary>
sealed class KeptPixels : IDisposable
{
    /// <summary>Room to spare, so that a text that grows by a letter or two still fits the pixels it has.</summary>
    const int Step = 32;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    SKSurface? pixels;
    SKSurface? onGpu;
    GRContext? gpu;
    SKImage? scaled;
    SKSizeI room;
    SKSizeI gpuRoom;
    bool gpuIsBehind;

    /// <summary>The size of the painting, in pixels, from the top-left corner of what is kept.</summary>
    public SKSizeI Size { get; private set; }

    /// <summary>Changes with each painting.</summary>
    public int Version { get; private set; }

    /// <summary>Makes the canvas ready to paint an area into so many pixels, with nothing on it; <see cref="End"/> ends the painting.</summary>
    public SKCanvas Begin(SKRect area, SKSizeI size)
    {
        if (pixels is null || size.Width > room.Width || size.Height > room.Height)
        {
            pixels?.Dispose();
            room = new SKSizeI(RoundUp(size.Width), RoundUp(size.Height));
            pixels = SKSurface.Create(new SKImageInfo(room.Width, room.Height));
        }
        Size = size;
        var canvas = pixels.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Scale(size.Width / area.Width, size.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        return canvas;
    }

    public void End()
    {
        pixels!.Canvas.Restore();
        Version++;
        gpuIsBehind = true;
        scaled?.Dispose();
        scaled = null;
    }

    /// <summary>Puts the painting at the canvas's origin, pixel for pixel.</summary>
    public void DrawOn(SKCanvas canvas, SKPaint paint)
    {
        var source = (canvas.Context is GRContext context ? OnGpu(context) : null) ?? pixels!;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Size.Width, Size.Height));
        canvas.DrawSurface(source, 0, 0, paint);
        canvas.Restore();
    }

    /// <summary>The painting as an image of its own size, for drawing it scaled or while it moves. Made once a painting.</summary>
    public SKImage Image => scaled ??= pixels!.Snapshot(SKRectI.Create(Size));

    public void Dispose()
    {
        scaled?.Dispose();
        onGpu?.Dispose();
        pixels?.Dispose();
        (scaled, onGpu, pixels) = (null, null, null);
    }

    static int RoundUp(int length) => (length + Step - 1) / Step * Step;

    SKSurface? OnGpu(GRContext context)
    {
        if (onGpu is null || gpu != context || gpuRoom != room)
        {
            onGpu?.Dispose();
            onGpu = SKSurface.Create(context, false, new SKImageInfo(room.Width, room.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            (gpu, gpuRoom, gpuIsBehind) = (context, room, true);
        }
        if (onGpu is null)
            return null;
        if (gpuIsBehind)
        {
            onGpu.Canvas.DrawSurface(pixels, 0, 0, Copy);
            gpuIsBehind = false;
        }
        return onGpu;
    }
}
