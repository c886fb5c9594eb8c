using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>A flat or top-to-bottom shaded rectangle with optional round corners, border and soft shadow. Cheap to resize.</summary>
public sealed class RoundedRect(Color color, float radius = 0) : Graphic, IHitShape
{
    SKShader? gradient;
    (Color, Color, float) gradientKey;
    SKMaskFilter? blur;

    public Color FillColor { get; set; } = color;

    /// <summary>When set, the body shades from <see cref="FillColor"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>The corner radius; anything too large gives a pill or a circle.</summary>
    public float RoundedValue { get; set; } = radius;

    public Color BorderColor { get; set; } = Color.Black;
    public float BorderThickness { get; set; }
    public bool EnableShadow { get; set; }
    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);
    public Vector2 ShadowOffset { get; set; } = new(5, -5);
    public float ShadowBlur { get; init; } = 10;

    /// <summary>How far the shadow reaches beyond the rectangle; half the blur if not set.</summary>
    public float? ShadowScale { get; set; }

    public override float Overhang => EnableShadow ? ShadowOffset.Length() + ShadowBlur + (ShadowScale ?? 0) : 0;

    public override bool IsOpaque =>
        FillColor.A >= 1 && (BottomColor?.A ?? 1) >= 1 && RoundedValue <= 0 && BorderThickness <= 0 && FillAmount >= 1;

    public bool Covers(Vector2 localPoint)
    {
        var rect = Node.Rect;
        var corner = Math.Min(RoundedValue, Math.Min(rect.Width, rect.Height) / 2);
        var beyond = Vector2.Abs(localPoint - rect.Center) - (rect.Size / 2 - new Vector2(corner));
        return beyond.X <= 0 || beyond.Y <= 0 || beyond.Length() < corner;
    }

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        hash.Add(FillColor);
        hash.Add(BottomColor);
        hash.Add(RoundedValue);
        hash.Add(BorderColor);
        hash.Add(BorderThickness);
        hash.Add(EnableShadow);
        hash.Add(ShadowColor);
        hash.Add(ShadowOffset);
        hash.Add(ShadowScale);
        hash.Add(Node.Rotation);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        var corner = Brush.Fitted(RoundedValue, bounds);
        if (EnableShadow)
            DrawShadow(painter, corner);
        if (FillColor.A > 0 || BottomColor is not null)
        {
            var paint = BottomColor is { } bottom ? painter.Fill(Gradient(bottom, bounds.Height)) : painter.Fill(FillColor);
            paint.IsAntialias = corner > 0 || Node.Rotation != 0;
            var under = BorderThickness / 2;
            painter.Canvas.DrawRoundRect(SKRect.Inflate(bounds, -under, -under), corner - under, corner - under, paint);
        }
        if (BorderThickness <= 0)
            return;
        var half = BorderThickness / 2;
        var border = painter.Stroke(BorderColor, BorderThickness);
        // Round corners meet their sides without a bend, so the join changes no pixel there; but a round join would take the GPU off
        // its quick way for rounded rectangles, to draw the outline as a path through a multisampled mask. A rectangle's corners are
        // square: rounding them would send a wide outline down that way too, which costs a software driver tens of milliseconds.
        if (corner - half > 0 || corner <= 0)
            border.StrokeJoin = SKStrokeJoin.Miter;
        painter.Canvas.DrawRoundRect(SKRect.Inflate(bounds, -half, -half), corner - half, corner - half, border);
    }

    protected override void OnDestroy()
    {
        gradient?.Dispose();
        blur?.Dispose();
    }

    void DrawShadow(Painter painter, float corner)
    {
        var spread = (ShadowScale ?? ShadowBlur / 2) - ShadowBlur / 2;
        var rect = SKRect.Inflate(painter.Bounds, spread, spread);
        rect.Offset(ShadowOffset.X, -ShadowOffset.Y);
        var paint = painter.Fill(ShadowColor);
        if (ShadowBlur > 0)
            paint.MaskFilter = blur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 3);
        painter.Canvas.DrawRoundRect(rect, corner, corner, paint);
    }

    SKShader Gradient(Color bottom, float height)
    {
        if (gradient is not null && gradientKey == (FillColor, bottom, height))
            return gradient;
        gradient?.Dispose();
        gradientKey = (FillColor, bottom, height);
        return gradient = Brush.Gradient(0, height, FillColor, bottom);
    }
}
