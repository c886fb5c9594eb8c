using System.Text;
using static System.FormattableString;

namespace Vexla.Game.City.Art;

/// <summary>Composes SVG text from inked, shaded shapes. As in SVG, y grows downwards.</summary>
abstract class Sketch
{
    const string Outline = """stroke="#1B1547" stroke-width="2.6" """;

    readonly StringBuilder shapes = new();
    readonly OrderedDictionary<string, string> gradients = [];

    /// <summary>Runs <paramref name="draw"/> on an empty sheet and returns the picture.</summary>
    protected string Compose(float left, float top, float width, float height, Action draw)
    {
        shapes.Clear();
        gradients.Clear();
        draw();
        return Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{left} {top} {width} {height}">
            <defs>{string.Concat(gradients.Values)}</defs><g stroke-linejoin="round" stroke-linecap="round">{shapes}</g></svg>
            """);
    }

    /// <summary>Draws with the origin moved to a point, scaled and turned clockwise about it.</summary>
    protected void At(float x, float y, Action draw, float scale = 1, float degrees = 0)
    {
        shapes.Append(Invariant($"""<g transform="translate({x} {y}) rotate({degrees}) scale({scale})">"""));
        draw();
        shapes.Append("</g>");
    }

    /// <summary>Draws one figure at each of the places.</summary>
    protected void Scatter(Action draw, params ReadOnlySpan<(float X, float Y, float Scale)> places)
    {
        foreach (var (x, y, scale) in places)
            At(x, y, draw, scale);
    }

    /// <summary>Calls <paramref name="draw"/> with evenly spaced positions from one end to the other.</summary>
    protected static void Spread(float from, float to, int count, Action<float> draw)
    {
        for (var i = 0; i < count; i++)
            draw(count == 1 ? (from + to) / 2 : float.Lerp(from, to, i / (count - 1f)));
    }

    /// <summary>An outlined shape, lit from above.</summary>
    protected void Shape(string path, Paint paint) => Add(path, $"""fill="{Linear(true, paint.Light, paint)}" {Outline}""");

    /// <summary>An outlined shape, shaded like a standing cylinder.</summary>
    protected void Round(string path, Paint paint) =>
        Add(path, $"""fill="{Linear(false, paint, paint.Light, paint, paint.Dark)}" {Outline}""");

    /// <summary>An outlined shape of one colour.</summary>
    protected void Face(string path, Paint paint) => Add(path, $"""fill="{paint}" {Outline}""");

    /// <summary>A patch of colour with no outline.</summary>
    protected void Patch(string path, Paint paint, float opacity = 1) => Add(path, Invariant($"""fill="{paint}" opacity="{opacity}" """));

    /// <summary>A patch that runs through its colours from top to bottom.</summary>
    protected void Wash(string path, params Paint[] paints) => Add(path, $"""fill="{Linear(true, paints)}" """);

    protected void Line(string path, Paint paint, float width = 2, float opacity = 1) =>
        Add(path, Invariant($"""fill="none" stroke="{paint}" stroke-width="{width}" opacity="{opacity}" """));

    /// <summary>A thick line with an outline: a post, a rail, a rope.</summary>
    protected void Rod(string path, Paint paint, float width = 4)
    {
        Line(path, Paint.Ink, width + 4.4f);
        Line(path, paint, width);
    }

    /// <summary>A light that fades towards its rim.</summary>
    protected void Glow(float x, float y, float radius, Paint paint, float opacity = 0.7f)
    {
        var id = $"glow{paint.Rgb}";
        gradients[id] = $"""
            <radialGradient id="{id}"><stop stop-color="{paint}"/><stop offset="1" stop-color="{paint}" stop-opacity="0"/></radialGradient>
            """;
        Add(Disc(x, y, radius), Invariant($"""fill="url(#{id})" opacity="{opacity}" """));
    }

    protected static string Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    protected static string Oval(float x, float y, float rx, float ry) =>
        Invariant($"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0Z");

    /// <summary>A rectangle that stands on the point.</summary>
    protected static string Box(float x, float y, float width, float height, float corner = 2)
    {
        var (across, up, c) = (width - 2 * corner, height - 2 * corner, corner);
        return Invariant($"M{x - across / 2} {y}h{across}q{c} 0 {c} {-c}v{-up}q0 {-c} {-c} {-c}")
            + Invariant($"h{-across}q{-c} 0 {-c} {c}v{up}q0 {c} {c} {c}Z");
    }

    /// <summary>A round-topped rectangle that stands on the point.</summary>
    protected static string Arch(float x, float y, float width, float height) =>
        Invariant($"M{x - width / 2} {y}v{width / 2 - height}a{width / 2} {width / 2} 0 0 1 {width} 0V{y}Z");

    protected static string Polygon(params (float X, float Y)[] points) => Through(points) + "Z";

    protected static string Through(params (float X, float Y)[] points) =>
        "M" + string.Join('L', points.Select(point => Invariant($"{point.X} {point.Y}")));

    protected static string Star(float x, float y, float radius, int points = 5, float waist = 0.5f) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            var reach = i % 2 == 0 ? radius : radius * waist;
            return (MathF.Round(x + sin * reach, 2), MathF.Round(y - cos * reach, 2));
        })]);

    /// <summary>Continues a path to the right (or left, for a negative width) in hanging half-rounds.</summary>
    protected static string Scallops(float width, int count, float drop) =>
        string.Concat(Enumerable.Repeat(Invariant($"q{width / count / 2} {drop * 2} {width / count} 0"), count));

    void Add(string path, string style) => shapes.Append($"""<path d="{path}" {style}/>""");

    string Linear(bool downwards, params Paint[] paints)
    {
        var id = (downwards ? "v" : "h") + string.Join('-', paints.Select(paint => paint.Rgb));
        var stops = paints.Select((paint, i) => Invariant($"""<stop offset="{i / (paints.Length - 1f)}" stop-color="{paint}"/>"""));
        gradients[id] = $"""<linearGradient id="{id}" {(downwards ? """x2="0" y2="1" """ : "")}>{string.Concat(stops)}</linearGradient>""";
        return $"url(#{id})";
    }
}
