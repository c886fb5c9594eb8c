using SkiaSharp;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Vexla.Engine.Content;

/// <summary>
/// Records an SVG text as a drawing, disposing each paint, path and shader as soon as the drawing has taken it. The SVG library's
/// own conversion caches those it makes by the parsed elements, in tables of its own made for each picture, and leaves them all to
/// their finalisers: every picture parsed left some forty native objects and twenty tables for a collection to keep alive and
/// copy once more before they could go, thousands in the start's first seconds.
/// </summary>
static class SvgRecording
{
    // One converter a worker: the tables that each one makes as it is made are then made once, and what it converts for a drawing
    // here is never cached in them.
    [ThreadStatic]
    static SkiaModel? model;

    [ThreadStatic]
    static SkiaSvgAssetLoader? loader;

    public static SKPicture? Record(string text)
    {
        if (SvgService.FromSvg(text) is not { } document)
            return null;
        model ??= new SkiaModel(new SKSvgSettings());
        loader ??= new SkiaSvgAssetLoader(model);
        if (SvgSceneRuntime.CreateModel(document, loader, DrawAttributes.None) is not { Commands: { } commands } drawing)
            return null;
        // The game's art is shapes and gradients; anything else is left to the library's conversion.
        if (!commands.All(IsRecordable))
            return model.ToSKPicture(drawing);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(model.ToSKRect(drawing.CullRect));
        foreach (var command in commands)
            Record(canvas, command, model);
        return recorder.EndRecording();
    }

    static bool IsRecordable(Shim.CanvasCommand command) => command is Shim.SaveCanvasCommand or Shim.RestoreCanvasCommand
        or Shim.SetMatrixCanvasCommand or Shim.SaveLayerCanvasCommand or Shim.ClipPathCanvasCommand or Shim.DrawPathCanvasCommand;

    static void Record(SKCanvas canvas, Shim.CanvasCommand command, SkiaModel model)
    {
        switch (command)
        {
            case Shim.SaveCanvasCommand:
                canvas.Save();
                break;
            case Shim.RestoreCanvasCommand:
                canvas.Restore();
                break;
            case Shim.SetMatrixCanvasCommand matrix:
                // The change from the matrix before, so that the drawing keeps whatever matrix it is played under.
                canvas.Concat(model.ToSKMatrix(matrix.DeltaMatrix));
                break;
            case Shim.SaveLayerCanvasCommand layer:
                using (var paint = new OwnedPaint(layer.Paint is null ? null : model.ToSKPaint(layer.Paint)))
                {
                    if (layer.Bounds is { } bounds)
                        canvas.SaveLayer(model.ToSKRect(bounds), paint.Paint);
                    else
                        canvas.SaveLayer(paint.Paint);
                }
                break;
            case Shim.ClipPathCanvasCommand clip:
                using (var path = model.ToSKPath(clip.ClipPath))
                    canvas.ClipPath(path, model.ToSKClipOperation(clip.Operation), clip.Antialias);
                break;
            case Shim.DrawPathCanvasCommand { Path: { } shape, Paint: { } shimPaint }:
                using (var path = model.ToSKPath(shape))
                using (var paint = new OwnedPaint(model.ToSKPaint(shimPaint)))
                    canvas.DrawPath(path, paint.Paint);
                break;
        }
    }

    /// <summary>A converted paint with what it was converted with: its shader, path effect and filters are objects of their own.</summary>
    readonly struct OwnedPaint(SKPaint? paint) : IDisposable
    {
        public SKPaint? Paint => paint;

        public void Dispose()
        {
            if (paint is null)
                return;
            paint.Shader?.Dispose();
            paint.PathEffect?.Dispose();
            paint.ColorFilter?.Dispose();
            paint.ImageFilter?.Dispose();
            paint.Dispose();
        }
    }
}
