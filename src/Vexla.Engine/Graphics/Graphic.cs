using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>The direction in which a partly filled graphic grows. The radial ones start at the top.</summary>
public enum FillStyle
{
    None,
    HorizontalForward,
    HorizontalBackwards,
    VerticalForward,
    VerticalBackwards,
    Clockwise,
    Anticlockwise,
}

/// <summary>A component that draws in its node's rectangle, behind the node's children.</summary>
public abstract class Graphic : Component
{
    const int FramesToSettle = 8;

    /// <summary>How far its scale must move from the one it is rasterised at for it to be rasterised anew once that settles.</summary>
    const float RescaledBeyond = 0.002f;

    Matrix3x2 lastMatrix;
    float lastScale;
    float rasterScale;
    int steadyFrames;

    // Last drawn as its scene was built ahead, which its waking may lay out anew.
    bool standsAhead;

    // Drawn beneath a cover that readies what it hides, and not moved since: the still layer may hold it there undrawn.
    bool standsBeneath;

    // The ways in which a pass that draws ahead on the window has drawn its bitmaps (Painter.DrawsEachWayOnce), by size and way.
    ulong[] waysDrawn = [];
    int waysDrawnCount;

    /// <summary>Multiplies every colour that is drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    public FillStyle FillStyle { get; set; }

    /// <summary>How much shows, from 0 to 1, along <see cref="FillStyle"/>.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>How far the drawing may reach beyond the node's rectangle.</summary>
    public virtual float Overhang => 0;

    /// <summary>
    /// Where this frame's drawing may put pixels, in the node's space, given its rectangle; none where the size is zero. Whatever
    /// lies elsewhere is left alone, and need not be drawn again when this changes.
    /// </summary>
    public virtual Rect Reach(Rect rect) => rect.Grown(Overhang);

    /// <summary>
    /// The small parts of its <see cref="Reach"/> where this frame's drawing puts pixels, in the node's space, for a graphic that
    /// scatters small things over a large rectangle; null for one that does not tell them. What changes among them is painted
    /// again where it was and is, rather than over the whole reach.
    /// </summary>
    internal virtual ReadOnlySpan<Rect> Pieces(Rect rect) => null;

    internal virtual bool TellsPieces => false;

    /// <summary>
    /// The half-axes of an ellipse about its rectangle's centre outside which this frame's drawing puts no pixels, in the node's space;
    /// zero for one that may draw anywhere in its <see cref="Reach"/>. Turned, such a graphic reaches no further than that ellipse.
    /// </summary>
    internal virtual Vector2 RoundRadii(Rect rect) => Vector2.Zero;

    /// <summary>Whether it paints every pixel of its node's rectangle without letting anything beneath show through.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>
    /// Whether its drawing asks for bitmaps, made on workers, which a pass that only readies them (<see cref="Painter.IsReadying"/>)
    /// sets going: every other graphic is left out of that pass.
    /// </summary>
    internal virtual bool MakesBitmaps => false;

    /// <summary>Runs every frame that is drawn, so it must not allocate, and game logic must not depend on it.</summary>
    protected abstract void Draw(Painter painter);

    /// <summary>
    /// Adds to the hash all that decides how it draws, beyond what its node's place in the display list says.
    /// False while it may look different in the next frame: it is still settling, waiting for pixels or always moving.
    /// </summary>
    internal bool AddLooks(ref HashCode hash)
    {
        if (rasterScale == 0 || steadyFrames <= FramesToSettle && !(standsBeneath && IsAtRasterScale))
            return false;
        hash.Add(Tint);
        hash.Add(FillStyle);
        hash.Add(FillAmount);
        hash.Add(rasterScale);
        return AddOwnLooks(ref hash);
    }

    /// <summary>
    /// Whether it is drawn at the scale it is rasterised at: drawn beneath a cover and held still there, it is not made anew, however
    /// few frames it has been drawn since its scale last changed, as the still layer holds it there and so does not draw it.
    /// </summary>
    bool IsAtRasterScale => Math.Abs(lastScale - rasterScale) <= RescaledBeyond;

    /// <summary>What <see cref="AddLooks"/> adds for this kind of graphic. One that cannot tell stays false, and is drawn every frame.</summary>
    private protected virtual bool AddOwnLooks(ref HashCode hash) => false;

    internal static float ScaleOf(in Matrix3x2 m) => Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    internal void DrawFilled(Painter painter)
    {
        if (FillStyle == FillStyle.None || FillAmount >= 1)
        {
            Draw(painter);
            return;
        }

        painter.Canvas.Save();
        ClipToFill(painter.Canvas, painter.Size);
        Draw(painter);
        painter.Canvas.Restore();
    }

    /// <summary>
    /// The scale at which it will be rasterised anew once it has held still a few frames more, or 0: it is made ahead, so that the frame
    /// that turns to it finds it made.
    /// </summary>
    internal float SettlingScale { get; private set; }

    /// <summary>
    /// Follows the transform from frame to frame, to rasterise anew only once a change of scale has settled or grown large. First drawn
    /// where nobody sees it, as it will stand when it shows, it is rasterised at its own scale (<see cref="Standing"/>).
    /// </summary>
    internal (bool IsStill, float RasterScale) Track(in Matrix3x2 matrix, float screenScale, Standing standing = Standing.Seen)
    {
        var scale = ScaleOf(matrix);
        var isStill = rasterScale == 0 || matrix == lastMatrix;
        (steadyFrames, rasterScale) = Followed(scale, screenScale, standing);
        standsBeneath = standing == Standing.Beneath || standsBeneath && steadyFrames > 0 && matrix == lastMatrix;
        (lastMatrix, lastScale, standsAhead) = (matrix, scale, standing == Standing.Ahead);
        SettlingScale = steadyFrames >= FramesToSettle / 2 && Math.Abs(scale - rasterScale) > RescaledBeyond ? scale : 0;
        return (isStill, rasterScale);
    }

    /// <summary>The pixels per unit at which it is rasterised now; 0 before it is first drawn.</summary>
    internal float RasterScale => rasterScale;

    /// <summary>
    /// Whether what it has set going at its <see cref="SettlingScale"/> is made: until it is, it keeps the scale it has, rather than
    /// turning to art that is not there yet.
    /// </summary>
    private protected virtual bool IsMadeAhead => true;

    /// <summary>Notes a way in which the window has drawn one of its bitmaps; gives whether it had drawn it so already.</summary>
    internal bool NoteWayDrawn(ulong way)
    {
        for (var i = 0; i < waysDrawnCount; i++)
        {
            if (waysDrawn[i] == way)
                return true;
        }
        if (waysDrawnCount == waysDrawn.Length)
            Array.Resize(ref waysDrawn, Math.Max(2, waysDrawnCount * 2));
        waysDrawn[waysDrawnCount++] = way;
        return false;
    }

    /// <summary>What <see cref="Track"/> would give for this transform, without following it: a frame's drawing follows it once.</summary>
    internal (bool IsStill, float RasterScale) Peek(in Matrix3x2 matrix, float screenScale, Standing standing = Standing.Seen) =>
        (rasterScale == 0 || matrix == lastMatrix, Followed(ScaleOf(matrix), screenScale, standing).RasterScale);

    (int SteadyFrames, float RasterScale) Followed(float scale, float screenScale, Standing standing)
    {
        var steady = Math.Abs(scale - lastScale) < 1e-4f ? steadyFrames + 1 : 0;
        // What may be growing into view is first made at no less than the screen's scale. What stands as it will show is made at its
        // own, or what is drawn smaller would be made again at its size a few frames after it shows, all such art in one frame; and
        // so is what was drawn as its scene was built ahead, once, as the scene stands beneath the cover that it wakes under.
        if (standing != Standing.Seen && scale > 0 && (rasterScale == 0 || standsAhead && standing == Standing.Beneath))
            return (steady, scale);
        if (rasterScale == 0)
            return (steady, Math.Max(scale, screenScale));
        if (steady >= FramesToSettle && Math.Abs(scale - rasterScale) > RescaledBeyond && IsMadeAhead)
            return (steady, scale);
        if (scale > rasterScale * 1.5f)
            return (steady, Math.Max(scale * 1.25f, screenScale));
        return (steady, rasterScale);
    }

    void ClipToFill(SKCanvas canvas, Vector2 size)
    {
        var (part, rest) = (size * FillAmount, size * (1 - FillAmount));
        if (FillStyle < FillStyle.Clockwise)
        {
            canvas.ClipRect(FillStyle switch
            {
                FillStyle.HorizontalForward => new SKRect(0, 0, part.X, size.Y),
                FillStyle.HorizontalBackwards => new SKRect(rest.X, 0, size.X, size.Y),
                FillStyle.VerticalForward => new SKRect(0, rest.Y, size.X, size.Y),
                _ => new SKRect(0, 0, size.X, part.Y),
            });
            return;
        }

        var (centre, reach) = (size / 2, size.Length());
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(centre.X, centre.Y);
        var oval = new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
        wedge.ArcTo(oval, -90, FillAmount * (FillStyle == FillStyle.Clockwise ? 360 : -360), false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}

/// <summary>Where a graphic is drawn: where it is seen, or where nobody sees it, as it will stand when it shows.</summary>
enum Standing
{
    Seen,

    /// <summary>In a scene built ahead, drawn at rest as built.</summary>
    Ahead,

    /// <summary>Beneath a cover that readies what it hides.</summary>
    Beneath,
}
