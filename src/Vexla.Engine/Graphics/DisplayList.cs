/*
 * Flattens a node tree into entries sorted by rank and then tree order, each carrying the matrix,
 * opacity, saturation and clip gathered on the way down. Both builds clear the lists, refill them
 * through the recursive Visit and sort; HitTest then reads the result from the end. Clips stay
 * unsorted in their own list, so the indices that entries hold survive the sort. Matrices and
 * rectangles are those of the last build.
 */
using System.Runtime.InteropServices;

namespace Vexla.Engine.Graphics;

/// <summary>The active nodes that show or catch something, back to front. Drawing and hit testing both read it, so they always agree.</summary>
sealed class DisplayList
{
    /// <summary>The least opacity at which an entry is drawn: below it, nothing of it would show.</summary>
    public const float LeastDrawnAlpha = 0.004f;

    readonly List<Entry> entries = [];
    readonly List<Clip> clips = [];

    /// <summary>
    /// A view of the list's own storage: don't hold it across a build, which refills that storage.
    /// </summary>
    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    public Clip ClipAt(int index) => clips[index];

    public void Build(Node root)
    {
        entries.Clear();
        clips.Clear();
        Visit(root, new Entry { Matrix = Matrix3x2.Identity, Alpha = 1, Saturation = 1, ClipIndex = -1 });
        CollectionsMarshal.AsSpan(entries).Sort();
    }

    /// <summary>Lists a node and all it holds, where it stands in its parent, even while it is hidden.</summary>
    public void BuildAlone(Node node)
    {
        entries.Clear();
        clips.Clear();
        var parent = node.Parent;
        // Only the parent's matrix and rectangle are taken over: opacity starts at 1 and no outer
        // clip applies, so a node under a faded or clipping ancestor is still listed in full.
        Visit(node, new Entry { Matrix = parent?.WorldMatrix ?? Matrix3x2.Identity, Rect = parent?.Rect ?? default, Alpha = 1, Saturation = 1, ClipIndex = -1 });
        CollectionsMarshal.AsSpan(entries).Sort();
    }

    public Node? HitTest(Vector2 point)
    {
        // The last entry is drawn frontmost, so the first match from the end is the one on top.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Node.CatchesPointer && !entry.IgnoresPointer && Covers(entry, point))
                return entry.Node;
        }
        return null;
    }

    bool Covers(in Entry entry, Vector2 point)
    {
        // Without a hit shape the comparison is null == false, which is false, so the rectangle
        // alone decides.
        if (!Inside(entry.Matrix, entry.Rect, point, out var local) || entry.Node.Get<IHitShape>()?.Covers(local) == false)
            return false;
        // Each clip leads to the one around it until -1; the point must lie in the rectangles of
        // them all.
        for (var index = entry.ClipIndex; index >= 0; index = clips[index].Outer)
        {
            if (!Inside(clips[index].Matrix, clips[index].Rect, point, out _))
                return false;
        }
        return true;
    }

    static bool Inside(Matrix3x2 matrix, Rect rect, Vector2 point, out Vector2 local)
    {
        // A matrix flattened to no area, such as a scale of 0, has no inverse and so contains no
        // point.
        var hasArea = Matrix3x2.Invert(matrix, out var inverse);
        local = Vector2.Transform(point, inverse);
        return hasArea && rect.Contains(local);
    }

    void Visit(Node node, in Entry parent)
    {
        // Opacity multiplies downwards: 0.5 within 0.5 gives 0.25. A node with its own sorting
        // leaves its ancestors' clips, and its rank passes to descendants without one.
        var entry = new Entry
        {
            Node = node,
            Matrix = node.MatrixIn(parent.Rect) * parent.Matrix,
            Rect = node.RectIn(parent.Rect),
            Alpha = parent.Alpha * node.Alpha,
            Saturation = parent.Saturation * node.Saturation,
            IgnoresPointer = parent.IgnoresPointer || node.IgnoresPointer,
            ClipIndex = node.Sorting is null ? parent.ClipIndex : -1,
            Rank = node.Sorting?.Rank ?? parent.Rank,
            TreeOrder = entries.Count,
        };
        if (node.CatchesPointer || node.HasGraphics)
            entries.Add(entry);
        if (node.ClipRadius is { } radius)
        {
            // The entry was copied into the list above, so this clip binds the node's descendants
            // but not the node itself.
            clips.Add(new Clip(entry.Matrix, entry.Rect, radius, entry.ClipIndex));
            entry.ClipIndex = clips.Count - 1;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                Visit(children[i], entry);
        }
    }

    public readonly record struct Clip(Matrix3x2 Matrix, Rect Rect, float Radius, int Outer);

    public struct Entry : IComparable<Entry>
    {
        public Node Node;
        public Matrix3x2 Matrix;
        public Rect Rect;
        public float Alpha;
        public float Saturation;
        public bool IgnoresPointer;
        public int ClipIndex;
        public long Rank;
        public int TreeOrder;

        /// <summary>Whether any of its graphics can show at all.</summary>
        public readonly bool IsDrawn => Alpha >= LeastDrawnAlpha && Node.HasGraphics && Matrix.GetDeterminant() != 0;

        /// <summary>Whether this graphic of the entry's node puts anything on the screen.</summary>
        public readonly bool Shows(Graphic graphic) =>
            graphic is { Enabled: true, Tint.A: > 0 } && graphic.Reach(Rect).Transformed(Matrix).Overlaps(Screen.Bounds);

        /// <summary>
        /// The span sort is not stable, so tree order must settle equal ranks; listed entries never
        /// share one, as it is their index before sorting.
        /// </summary>
        public readonly int CompareTo(Entry other) => Rank != other.Rank ? Rank.CompareTo(other.Rank) : TreeOrder - other.TreeOrder;
    }
}
