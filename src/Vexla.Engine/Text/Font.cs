using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vexla.Engine.Text;

/// <summary>The glyphs of a piece of text, measured in ems.</summary>
sealed record ShapedText(Font Font, ushort[] Glyphs, SKPoint[] Positions, float Width);

/// <summary>One of the system's typefaces. Fonts never change, so all hosts share them.</summary>
sealed class Font
{
    const float ShapingSize = 512;
    const int MaxCachedTexts = 8192;

    static readonly string[] Families = ["Lato", "Segoe UI", "Avenir Next", "Noto Sans", "DejaVu Sans"];
    // Latin, Greek and Cyrillic come from the primary family; each other script of the game's languages has its own.
    static readonly string[] FallbackFamilies =
        ["Noto Sans", "Noto Sans Arabic", "Noto Sans Hebrew", "Noto Sans Bengali", "Noto Sans Devanagari", "M PLUS 1", "M+ 1p"];
    static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    static readonly ConcurrentDictionary<(string Family, int Weight), Font> Loaded = new();
    static readonly ConcurrentDictionary<FontWeight, Font> Primaries = new();
    // Room from the start for the letters of a few screens: growing it runs code that the lobby's first build would compile.
    static readonly ConcurrentDictionary<(int Character, FontWeight Weight, bool Emoji), Font> Choices = new(Environment.ProcessorCount, 1024);

    readonly Lock gate = new();
    readonly SKFont measure;
    readonly Lazy<SKShaper> shaper;
    readonly Lazy<(HarfBuzzSharp.Font Font, HarfBuzzSharp.Buffer Buffer)> inPlace;
    readonly Dictionary<(string Text, bool RightToLeft), ShapedText> shaped = [];

    Font(SKTypeface typeface)
    {
        Typeface = typeface;
        IsEmoji = EmojiFamilies.Contains(typeface.FamilyName);
        measure = new SKFont(typeface, ShapingSize);
        shaper = new Lazy<SKShaper>(() => new SKShaper(typeface));
        inPlace = new Lazy<(HarfBuzzSharp.Font, HarfBuzzSharp.Buffer)>(() => (OpenType(typeface), new HarfBuzzSharp.Buffer()));
    }

    public SKTypeface Typeface { get; }
    public bool IsEmoji { get; }

    /// <summary>The first font in order of preference that has the character.</summary>
    public static Font For(Rune character, FontWeight weight, bool asEmoji) =>
        Choices.GetOrAdd((character.Value, weight, asEmoji), static key =>
        {
            var primary = Primaries.GetOrAdd(key.Weight, weight => Installed(Families, weight).FirstOrDefault() ?? Of(SKTypeface.Default));
            var preferred = key.Emoji ? Installed(EmojiFamilies, key.Weight) : Installed(FallbackFamilies, key.Weight).Prepend(primary);
            return preferred.FirstOrDefault(font => font.Has(key.Character))
                ?? (SKFontManager.Default.MatchCharacter(null, Style(key.Weight), null, key.Character) is { } any ? Of(any) : primary);
        });

    public ShapedText Shape(string text, bool rightToLeft)
    {
        lock (gate)
        {
            if (shaped.TryGetValue((text, rightToLeft), out var known))
                return known;
            if (shaped.Count >= MaxCachedTexts)
                shaped.Clear();

            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            var result = shaper.Value.Shape(buffer, measure);
            return shaped[(text, rightToLeft)] = new ShapedText(
                this,
                Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph),
                Array.ConvertAll(result.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize)),
                result.Width / ShapingSize);
        }
    }

    /// <summary>
    /// Shapes a piece of text left to right as <see cref="Shape"/> does, into arrays that the caller keeps, caching nothing: for text that
    /// changes often, such as a clock's, so that a change makes no new objects. Gives the number of glyphs, or -1 where the arrays are
    /// too short, and the width in ems.
    /// </summary>
    public int ShapeInto(ReadOnlySpan<char> text, Span<ushort> glyphs, Span<SKPoint> positions, out float width)
    {
        lock (gate)
        {
            var (font, buffer) = inPlace.Value;
            buffer.ClearContents();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            buffer.Direction = Direction.LeftToRight;
            font.Shape(buffer);
            var infos = buffer.GetGlyphInfoSpan();
            var placements = buffer.GetGlyphPositionSpan();
            width = 0;
            if (infos.Length > glyphs.Length || infos.Length > positions.Length)
                return -1;
            // As the shaper of the cached path places them, at its size, then in ems.
            var (x, y) = (0f, 0f);
            for (var i = 0; i < infos.Length; i++)
            {
                glyphs[i] = (ushort)infos[i].Codepoint;
                positions[i] = new SKPoint((x + placements[i].XOffset) / ShapingSize, (y - placements[i].YOffset) / ShapingSize);
                (x, y) = (x + placements[i].XAdvance, y + placements[i].YAdvance);
            }
            width = x / ShapingSize;
            return infos.Length;
        }
    }

    static HarfBuzzSharp.Font OpenType(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index) { Index = index, UnitsPerEm = typeface.UnitsPerEm };
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale((int)ShapingSize, (int)ShapingSize);
        font.SetFunctionsOpenType();
        return font;
    }

    static SKFontStyle Style(FontWeight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    static IEnumerable<Font> Installed(string[] families, FontWeight weight) =>
        families.Select(family => SKFontManager.Default.MatchFamily(family, Style(weight))).OfType<SKTypeface>().Select(Of);

    static Font Of(SKTypeface typeface) => Loaded.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new Font(typeface));

    bool Has(int character)
    {
        lock (gate)
            return measure.ContainsGlyph(character);
    }
}
