using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>
/// Keeps the bottom of the display list, as far up as it has stopped changing, painted in a surface of its own, so that a
/// screen at rest costs one copy a frame and a busy one only what moves and what lies above it. A few small things that
/// keep moving low down, such as a bird crossing the sky, are lifted out and drawn over the layer each frame, together with
/// whatever lies over them, so that nothing kept is drawn out of turn.
/// </summary>
sealed class StillLayer : IDisposable
{
    /// <summary>Fewer entries are cheaper to draw than to keep.</summary>
    const int FewestWorthKeeping = 4;

    /// <summary>How many frames an entry must look the same before it is kept.</summary>
    const int FramesToTrust = 2;

    /// <summary>
    /// Room for the lobby's moving icons and particles with what lies over them (about a hundred entries), so that the layer
    /// reaches past them to the top of the list rather than stopping at the first that does not fit.
    /// </summary>
    const int MostLifted = 128;

    /// <summary>How far beyond its rectangle an entry's pixels may fall, with rounding to whole pixels, in canvas units.</summary>
    const float Margin = 2;

    const long Moving = long.MinValue;

    /// <summary>The look of every entry that is held as it was drawn.</summary>
    const long Held = 1;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>How many more entries a fresh start must keep to be worth drawing the whole layer again.</summary>
    const int WorthStartingAfresh = 8;

    readonly int[] lifted = new int[MostLifted];
    readonly int[] planned = new int[MostLifted];
    long[] looks = new long[256];
    long[] kept = new long[256];
    int[] unchangedFrames = new int[256];
    Rect[] bounds = new Rect[256];
    int count;
    SKSurface? surface;
    SKSizeI size;

    /// <summary>How far up the list the layer reaches. Below that, only the <see cref="Lifted"/> entries need drawing.</summary>
    public int End { get; private set; }

    public ReadOnlySpan<int> Lifted => lifted.AsSpan(0, LiftedCount);

    int LiftedCount { get; set; }

    /// <summary>
    /// Notes how each entry above the cover looks now and brings the layer up to date. The entries below <paramref name="held"/> count
    /// as still, however they move: they are drawn once and kept as they were. <paramref name="draw"/> paints entries into the layer,
    /// or tells that one was not ready.
    /// </summary>
    public void Update(DisplayList list, int cover, int held, SKCanvas target, int width, int height, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        var entries = list.Entries;
        Grow(entries.Length);
        for (var i = 0; i < entries.Length; i++)
        {
            // What a cover of the whole canvas hides counts as nothing, and never moves.
            (var look, bounds[i]) = (0L, default(Rect));
            if (i >= cover)
                look = LookOf(list, entries[i], out bounds[i]);
            if (i < held && look != 0)
                look = Held;
            unchangedFrames[i] = look == Held ? FramesToTrust : i < count && look == looks[i] && look != Moving ? unchangedFrames[i] + 1 : 0;
            looks[i] = look;
        }
        count = entries.Length;

        if (End > 0 && !IsValid(width, height))
            (End, LiftedCount) = (0, 0);
        if (End > 0 && !KeepHeld(held, draw))
            return;

        // Growing the layer is cheap, but a fresh start may keep much more, once what was moving when it began has settled.
        var (grownEnd, grownLifted) = End > 0 ? Plan(End, lifted, LiftedCount) : (0, 0);
        var (freshEnd, freshLifted) = Plan(0, planned, 0);
        if (freshEnd - freshLifted > grownEnd - grownLifted + WorthStartingAfresh || End == 0)
        {
            if (freshEnd - freshLifted < FewestWorthKeeping)
                return;
            (End, LiftedCount) = (0, 0);
            planned.AsSpan(0, freshLifted).CopyTo(lifted);
            (grownEnd, grownLifted) = (freshEnd, freshLifted);
            Start(target, width, height, backdrop);
        }
        if (grownEnd <= End)
            return;

        for (var i = End; i < grownEnd; i++)
        {
            if (lifted.AsSpan(LiftedCount, grownLifted - LiftedCount).Contains(i))
                continue;
            if (!draw(surface!.Canvas, i))
            {
                (End, LiftedCount) = (0, 0);
                return;
            }
            kept[i] = looks[i];
        }
        (End, LiftedCount) = (grownEnd, grownLifted);
    }

    /// <summary>Puts the kept entries on a canvas with nothing else drawn yet.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        canvas.DrawSurface(surface, 0, 0, Copy);
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>A canvas of the layer's own kind, to draw on where nobody sees it. What the layer kept is lost, and it starts afresh.</summary>
    public SKCanvas Scratch(SKCanvas target, int width, int height)
    {
        (End, LiftedCount) = (0, 0);
        Start(target, width, height, Color.Black);
        return surface!.Canvas;
    }

    /// <summary>
    /// How far the layer could reach from an end, with the entries lifted so far: they are in <paramref name="lift"/>, where more
    /// are added. Gives the new end and the number lifted below it.
    /// </summary>
    (int End, int Lifted) Plan(int from, int[] lift, int liftedCount)
    {
        var (end, liftedBelowEnd) = (from, liftedCount);
        for (var i = from; i < count; i++)
        {
            if (unchangedFrames[i] >= FramesToTrust && !Overlaps(i, lift, liftedCount))
                (end, liftedBelowEnd) = (i + 1, liftedCount);
            else if (liftedCount < MostLifted)
                lift[liftedCount++] = i;
            else
                break;
        }
        return (end, liftedBelowEnd);
    }

    /// <summary>
    /// Adds to the layer, as they are now, the lifted entries that have come to be held: no kept entry above one touches it, so the
    /// layer looks as if drawn afresh, without the cost of that. False if one was not ready, and the layer starts afresh.
    /// </summary>
    bool KeepHeld(int held, Func<SKCanvas, int, bool> draw)
    {
        var stillLifted = 0;
        for (var k = 0; k < LiftedCount; k++)
        {
            var index = lifted[k];
            if (index >= held || looks[index] != Held)
            {
                lifted[stillLifted++] = index;
                continue;
            }
            if (!draw(surface!.Canvas, index))
            {
                (End, LiftedCount) = (0, 0);
                return false;
            }
            kept[index] = Held;
        }
        LiftedCount = stillLifted;
        return true;
    }

    bool IsValid(int width, int height)
    {
        if (size != new SKSizeI(width, height) || End > count)
            return false;
        var next = 0;
        for (var i = 0; i < End; i++)
        {
            if (next < LiftedCount && lifted[next] == i)
                next++;
            else if ((looks[i] != kept[i] && looks[i] != Held) || Overlaps(i, lifted, next))
                return false;
        }
        return true;
    }

    /// <summary>Whether the entry's pixels may touch those of the first so many lifted entries.</summary>
    bool Overlaps(int index, int[] lift, int liftedCount)
    {
        if (bounds[index].Size == Vector2.Zero)
            return false;
        for (var i = 0; i < liftedCount; i++)
        {
            if (bounds[index].Overlaps(bounds[lift[i]]) && bounds[lift[i]].Size != Vector2.Zero)
                return true;
        }
        return false;
    }

    void Start(SKCanvas target, int width, int height, Color backdrop)
    {
        if (surface is null || size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            // Of the same kind as the window's, so that blending rounds alike in both.
            surface = target.Context is { } gpu
                ? SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : SKSurface.Create(new SKImageInfo(width, height));
            size = new SKSizeI(width, height);
        }
        surface.Canvas.ResetMatrix();
        surface.Canvas.Clear(backdrop);
    }

    void Grow(int length)
    {
        if (length <= looks.Length)
            return;
        var room = Math.Max(length, looks.Length * 2);
        Array.Resize(ref looks, room);
        Array.Resize(ref kept, room);
        Array.Resize(ref unchangedFrames, room);
        Array.Resize(ref bounds, room);
    }

    static Rect Union(Rect a, Rect b)
    {
        if (a.Size == Vector2.Zero || b.Size == Vector2.Zero)
            return a.Size == Vector2.Zero ? b : a;
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }

    /// <summary>A hash of all that decides the entry's pixels, or <see cref="Moving"/> for one that may change without notice.</summary>
    static long LookOf(DisplayList list, in DisplayList.Entry entry, out Rect reach)
    {
        reach = default;
        if (!entry.IsDrawn)
            return 0;
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(entry.Node));
        hash.Add(entry.Matrix);
        hash.Add(entry.Rect);
        hash.Add(entry.Alpha);
        hash.Add(entry.Saturation);
        for (var index = entry.ClipIndex; index >= 0; index = list.ClipAt(index).Outer)
            hash.Add(list.ClipAt(index));

        var isMoving = false;
        var components = entry.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !entry.Shows(graphic))
                continue;
            hash.Add(i);
            isMoving |= !graphic.AddLooks(ref hash);
            reach = Union(reach, graphic.Reach(entry.Rect));
        }
        if (reach.Size != Vector2.Zero)
            reach = reach.Grown(Margin).Transformed(entry.Matrix);
        return isMoving ? Moving : hash.ToHashCode();
    }
}
