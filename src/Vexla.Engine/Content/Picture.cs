using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vexla.Engine.Content;

/// <summary>An SVG drawing or a decoded bitmap. An SVG is parsed when first drawn and rasterised once for each size in use.</summary>
public sealed partial class Picture
{
    const long MaxDecodedPixels = 4096 * 4096;

    /// <summary>The fewest pixels on its longer side that a soft picture is rasterised with, however small it is drawn.</summary>
    const int SmallestSoftSide = 64;

    readonly Lazy<SKPicture>? vector;
    readonly Bitmap? bitmap;
    readonly PictureLibrary library = Host.Current.State<PictureLibrary>();

    Picture(string name, Vector2 size, Lazy<SKPicture>? vector, Bitmap? bitmap, float rasterScale = 1) =>
        (Name, Size, this.vector, this.bitmap, RasterScale) = (name, size, vector, bitmap, rasterScale);

    /// <summary>The path or key it was loaded by.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>
    /// How much smaller than it is drawn it is rasterised: 1 for most. A soft picture, one with no edge that a player could see sharpen
    /// (a glow, a gradient), says so in its file, as a <c>data-raster-scale</c> of its <c>svg</c> element below 1, and is drawn up from
    /// that many fewer pixels a side, which look the same, and are made in a fraction of the time and held in a fraction of the memory.
    /// </summary>
    internal float RasterScale { get; }

    /// <summary>Whether it is rasterised with fewer pixels than it is drawn with (<see cref="RasterScale"/>).</summary>
    internal bool IsSoft => RasterScale < 1;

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
        using var data = (bitmap ?? library.Rasterised(this, new SKSizeI((int)Size.X, (int)Size.Y))).Image.Encode(SKEncodedImageFormat.Png, 100);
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

    public override string ToString() => Name;

    internal static Picture FromSvg(string name, Func<string> read)
    {
        var text = read();
        var box = ViewBox().Match(text);
        if (!box.Success)
            throw new FormatException($"The picture \"{name}\" has no viewBox.");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        var scale = RasterScaleMark().Match(text) is { Success: true } mark ? Math.Clamp(Number(mark.Groups[1]), 0.05f, 1) : 1;
        return new Picture(name, size, new Lazy<SKPicture>(() => Parse(name, read())), null, scale);
    }

    internal void Warm() => _ = vector?.Value;

    /// <summary>Whether it needs no parsing before it is rasterised: a decoded bitmap, or a drawing parsed already.</summary>
    internal bool IsParsed => vector is null or { IsValueCreated: true };

    /// <summary>About what the parsed drawing holds; nothing before it is first drawn.</summary>
    internal long ParsedBytes => vector is { IsValueCreated: true } parsed ? parsed.Value.ApproximateBytesUsed : 0;

    /// <summary>Its bitmap for drawing it with so many pixels: a soft picture's has fewer (<see cref="RasterScale"/>).</summary>
    internal Bitmap Rasterised(SKSizeI pixels) => bitmap ?? library.Rasterised(this, IsSoft ? Softened(pixels) : pixels);

    SKSizeI Softened(SKSizeI pixels)
    {
        var scale = Math.Max(RasterScale, Math.Min(1, SmallestSoftSide / (float)Math.Max(pixels.Width, pixels.Height)));
        return scale >= 1 ? pixels : new SKSizeI(Math.Max(1, (int)MathF.Round(pixels.Width * scale)), Math.Max(1, (int)MathF.Round(pixels.Height * scale)));
    }

    static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses on whichever worker asks, beside any other parsing: a picture that a screen's first frame waits for is then never held up
    /// behind another being parsed ahead, and no worker sits blocked while the others parse.
    /// </summary>
    static SKPicture Parse(string name, string text) =>
        SvgRecording.Record(text) ?? throw new FormatException($"The picture \"{name}\" is not valid SVG.");

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[\s,]+[-\d.]+[\s,]+([\d.]+)[\s,]+([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""<svg\b[^>]*\sdata-raster-scale=["']\s*([\d.]+)""")]
    private static partial Regex RasterScaleMark();
}
