using SkiaSharp;

namespace Vexla.Game.Widgets.Effects;

/// <summary>A line of dashes in two colours, creeping along its node's width.</summary>
public sealed class UIDottedScript(Color color1, Color color2) : Graphic
{
    /// <summary>How many dashes the width holds.</summary>
    public float Tile { get; init; } = 10;

    /// <summary>Widths a second; negative runs to the right.</summary>
    public float Speed { get; init; } = -0.25f;

    /// <summary>The share of each step that the first colour takes.</summary>
    public float Thickness { get; init; } = 0.5f;

    protected override void Draw(Painter painter)
    {
        var (width, step) = (painter.Size.X, painter.Size.X / Tile);
        if (step <= 0)
            return;
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(color2));
        for (var x = -Speed * width * Time.Elapsed % step - step; x < width; x += step)
        {
            var dash = new SKRect(Math.Max(0, x), 0, Math.Clamp(x + step * Thickness, 0, width), painter.Size.Y);
            painter.Canvas.DrawRect(dash, painter.Fill(color1));
        }
    }
}
