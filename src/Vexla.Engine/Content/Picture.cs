using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vexla.Engine.Content;

/// <summary>An SVG drawing or a decoded bitmap. An SVG is parsed when first drawn and rasterised once for each size in use.</summary>
public sealed partial class Picture
{
    const long MaxDecodedPixels = 4096 * 4096;

    static readonly Lock ParserGate = new();

    readonly Lazy<SKPicture>? vector;
    readonly Bitmap? bitmap;
    readonly PictureLibrary library = Host.Current.State<PictureLibrary>();

    Picture(string name, Vector2 size, Lazy<SKPicture>? vector, Bitmap? bitmap) =>
        (Name, Size, this.vector, this.bitmap) = (name, size, vector, bitmap);

    /// <summary>The path or key it was loaded by.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>Decodes PNG or JPEG bytes; null if they are no picture, or an unreasonably large one.</summary>
    public static Picture? Decode(byte[] bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
            return null;
        using var decoded = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
            return null;
        return new Picture(name, new Vector2(decoded.Width, decoded.Height), null, new Bitmap(SKImage.FromBitmap(decoded)));
    }

    public byte[] EncodePng()
    {
        using var data = Rasterised(new SKSizeI((int)Size.X, (int)Size.Y)).Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Paints the picture into a rectangle of a cached drawing.</summary>
    public void Paint(SKCanvas canvas, SKRect target)
    {
        if (vector is null)
        {
            canvas.DrawImage(bitmap!.Image, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
            return;
        }

        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / vector.Value.CullRect.Width, target.Height / vector.Value.CullRect.Height);
        canvas.DrawPicture(vector.Value);
        canvas.Restore();
    }

    /// <summary>
    /// Draws the parsed drawing into a rectangle of a canvas, under a paint if one is given, for a frame that cannot wait for its pixels:
    /// only one already parsed, and small enough to be drawn at once. Gives whether it drew.
    /// </summary>
    internal bool DrawAsItStands(SKCanvas canvas, SKRect target, SKPaint? paint)
    {
        if (HasFilters || vector is not { IsValueCreated: true } parsed || parsed.Value.ApproximateOperationCount > MostOperationsDrawnAsTheyStand)
            return false;
        var drawing = parsed.Value;
        var place = SKMatrix.CreateScaleTranslation(target.Width / drawing.CullRect.Width, target.Height / drawing.CullRect.Height, target.Left, target.Top);
        canvas.DrawPicture(drawing, in place, paint);
        return true;
    }

    /// <summary>The most drawing operations of a picture drawn as it stands rather than from its pixels: art with more would cost the frame.</summary>
    const int MostOperationsDrawnAsTheyStand = 128;

    public override string ToString() => Name;

    internal static Picture FromSvg(string name, Func<string> read)
    {
        var text = read();
        var box = ViewBox().Match(text);
        if (!box.Success)
            throw new FormatException($"The picture \"{name}\" has no viewBox.");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        // A filter, such as a blur, costs far more to draw than its few operations say.
        return new Picture(name, size, new Lazy<SKPicture>(() => Parse(name, read())), null) { HasFilters = text.Contains("<filter", StringComparison.Ordinal) };
    }

    bool HasFilters { get; init; }

    internal void Warm() => _ = vector?.Value;

    /// <summary>About what the parsed drawing holds; nothing before it is first drawn.</summary>
    internal long ParsedBytes => vector is { IsValueCreated: true } parsed ? parsed.Value.ApproximateBytesUsed : 0;

    internal Bitmap Rasterised(SKSizeI pixels) => bitmap ?? library.Rasterised(this, pixels);

    static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);

    static SKPicture Parse(string name, string text)
    {
        lock (ParserGate)
            return new SKSvg().FromSvg(text) ?? throw new FormatException($"The picture \"{name}\" is not valid SVG.");
    }

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[\s,]+[-\d.]+[\s,]+([\d.]+)[\s,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
