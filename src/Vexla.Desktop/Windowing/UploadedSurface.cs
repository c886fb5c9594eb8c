/*
 * Gives the caller a Skia canvas over a CPU bitmap, then copies the pixels to a Raylib texture
 * drawn over the window. Begin must come before End, which needs its bitmap. Bitmap, canvas and
 * texture are made together, and a non-null canvas stands for all three.
 */
using Raylib_cs;
using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>Draws on the CPU and uploads each frame: about four times slower, for drivers that give Skia no context.</summary>
sealed unsafe class UploadedSurface : IWindowSurface
{
    SKBitmap? bitmap;
    SKCanvas? canvas;
    Texture2D texture;

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is not null && (texture.Width, texture.Height) == (width, height))
            return canvas;

        Dispose();
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        return canvas = new SKCanvas(bitmap);
    }

    public void End()
    {
        Raylib.UpdateTexture(texture, (void*)bitmap!.GetPixels());
        Raylib.BeginDrawing();
        Raylib.DrawTextureEx(texture, Vector2.Zero, 0, (float)Raylib.GetScreenWidth() / texture.Width, Raylib_cs.Color.White);
        // Sends the queued quad to the GPU now; the frame is not ended here.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        // The texture is a struct and cannot be null, so the canvas tells whether there is one to
        // unload.
        if (canvas is not null)
            Raylib.UnloadTexture(texture);
        Abandon();
    }

    // The texture went with the GL context.
    public void Abandon()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        (canvas, bitmap) = (null, null);
    }
}
