using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vexla.Engine.Content;

/// <summary>An SVG drawing or a decoded bitmap. An SVG is parsed when first drawn and rasterised once for each size in use.</summary>
public sealed partial class Picture
{
    const long MaxDecodedPixels = 4096 * 4096;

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

    public override string ToString() => Name;

    internal static Picture FromSvg(string name, Func<string> read)
    {
        var box = ViewBox().Match(read());
        if (!box.Success)
            throw new FormatException($"The picture \"{name}\" has no viewBox.");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        return new Picture(name, size, new Lazy<SKPicture>(() => Parse(name, read())), null);
    }

    internal void Warm() => _ = vector?.Value;

    /// <summary>Whether it needs no parsing before it is rasterised: a decoded bitmap, or a drawing parsed already.</summary>
    internal bool IsParsed => vector is null or { IsValueCreated: true };

    /// <summary>About what the parsed drawing holds; nothing before it is first drawn.</summary>
    internal long ParsedBytes => vector is { IsValueCreated: true } parsed ? parsed.Value.ApproximateBytesUsed : 0;

    internal Bitmap Rasterised(SKSizeI pixels) => bitmap ?? library.Rasterised(this, pixels);

    static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parses on whichever worker asks, beside any other parsing: a picture that a screen's first frame waits for is then never held up
    /// behind another being parsed ahead, and no worker sits blocked while the others parse.
    /// </summary>
    static SKPicture Parse(string name, string text) =>
        new SKSvg().FromSvg(text) ?? throw new FormatException($"The picture \"{name}\" is not valid SVG.");

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[\s,]+[-\d.]+[\s,]+([\d.]+)[\s,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
