using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A shade with a hole in it. When its node catches the pointer, the hole lets it through.</summary>
public sealed class Spotlight(Color shade) : Graphic, IHitShape
{
    /// <summary>The hole, in world coordinates.</summary>
    public Rect Hole { get; set; }

    public float HoleRadius { get; set; } = float.MaxValue;

    public bool Covers(Vector2 localPoint) => !Hole.Contains(Node.ToWorld(localPoint));

    protected override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        var (min, max) = (Node.ToLocal(Hole.Min), Node.ToLocal(Hole.Max));
        var hole = new SKRect(min.X - rect.Min.X, rect.Max.Y - max.Y, max.X - rect.Min.X, rect.Max.Y - min.Y);
        painter.Canvas.Save();
        painter.ClipRounded(hole, Brush.Fitted(HoleRadius, hole), SKClipOperation.Difference);
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(shade));
        painter.Canvas.Restore();
    }
}
