using SkiaSharp;
using Vexla.Engine.Controls;
using Vexla.Engine.Graphics;
using Vexla.Engine.Text;
using Vexla.Game.Widgets;

namespace Vexla.Tests.Foundation;

/// <summary>Where a label's letters stand against the screen and against the nodes that clip them.</summary>
static class LabelPlacement
{
    /// <summary>
    /// Whether a label waits outside a list or a carousel around it: those show what is scrolled into their view, and the
    /// rest of their content waits outside. A page of a carousel may scroll on its own, so every scroller has its say.
    /// </summary>
    public static bool OutOfView(Label label) =>
        Ancestors(label.Node).Where(IsScroller).Any(scroller => !Inside(label.TextArea, scroller.WorldRect));

    /// <summary>What cuts off the letters of a label in view: the edge of the screen, or a node that clips them.</summary>
    public static IEnumerable<string> Cuts(Label label)
    {
        var area = label.TextArea;
        if (!Inside(area, Screen.Bounds))
            yield return "runs off the screen";
        foreach (var clip in Ancestors(label.Node).Where(node => node.ClipRadius is not null && !IsScroller(node)))
        {
            if (!Inside(area, clip.WorldRect))
                yield return $"is cut by {clip.Path}";
        }
    }

    /// <summary>
    /// What lies over the letters of the labels on the screen, as they are drawn back to front: another text, or an icon that
    /// is none of the label's own (its node's, or one its node holds). What lies near is told from what lies over by the
    /// pixels: a text lies under what, left out of the picture, gives back pixels of its letters. Only what a player sees
    /// counts: labels under a screen-wide shade or picture are left alone, and so are glows and shines, which are faded.
    /// </summary>
    public static IEnumerable<(Label Label, string Fault)> Overlaps(Host host, Func<Label, bool> looked)
    {
        var list = new DisplayList();
        list.Build(host.Root);
        var entries = list.Entries.ToArray();
        var seen = entries.Select(entry => Seen(list, entry)).ToArray();
        using var ink = new Ink(host);
        for (var under = 0; under < entries.Length; under++)
        {
            if (entries[under].Node.Get<Label>() is not { } label || seen[under] is not { } inView || !looked(label))
                continue;
            var words = label.WordAreas().Select(word => Within(word, inView)).OfType<Rect>().ToList();
            for (var over = under + 1; over < entries.Length && words.Count > 0; over++)
            {
                if (seen[over] is not { } area)
                    continue;
                var node = entries[over].Node;
                if (Covers(node, area))
                    break;
                if (IsOwn(node, label))
                    continue;
                IEnumerable<Rect> covering = node.Get<Label>() is { } other
                    ? (other.Text.Length > 0 && looked(other) ? other.WordAreas().Select(word => Within(word, area)).OfType<Rect>() : [])
                    : IsIcon(entries[over], area) ? [area]
                    : [];
                var meeting = covering.SelectMany(cover => words.Select(word => Within(word, cover))).OfType<Rect>().ToList();
                if (meeting.Count > 0 && ink.Shared(label.Node, node, meeting) is > InkShared and var shared)
                {
                    var what = node.Get<Label>() is { } text ? $"the text \"{text.Text}\"" : node.Get<Image>() is not null ? "an icon" : "a plate";
                    yield return (label, $"lies under {what} ({node.Path}) by {shared} pixels");
                }
            }
        }
    }

    /// <summary>The least room, in design pixels, between a label and the edge of its paper, and between a title and a control beside it.</summary>
    public const float Room = 6;

    /// <summary>
    /// What brings the letters of a label too near an edge: leaving the panel they stand on (the last plate or opaque ground
    /// drawn beneath their middle), coming nearer than <see cref="Room"/> to the edge of the paper they stand on (a plate's
    /// sheet, or a ground of the paper's tone), or, for a title, to a control level with it. Letters are measured across by
    /// their boxes and, against a ground, upright by their pixels, which a line's leading leaves out; a title stands as far
    /// from a control as the nearer of its boxes and its pixels, its outline included. Labels under a modal's shade are left alone.
    /// </summary>
    public static IEnumerable<(Label Label, string Fault)> Edges(Host host, Func<Label, bool> looked)
    {
        var list = new DisplayList();
        list.Build(host.Root);
        var entries = list.Entries.ToArray();
        var seen = entries.Select(entry => Seen(list, entry)).ToArray();
        var buttons = host.Root.FindAll<ThemeButton>().Where(button => button.Node.ActiveInHierarchy).ToList();
        using var ink = new Ink(host);
        for (var at = 0; at < entries.Length; at++)
        {
            if (entries[at].Node.Get<Label>() is not { } label || seen[at] is null || !looked(label) || label.Text.Length == 0)
                continue;
            var letters = label.TextArea;
            var cover = at - 1;
            while (cover >= 0 && !IsCover(cover))
                cover--;
            if (Enumerable.Range(at + 1, entries.Length - at - 1).Any(IsCover))
                continue;
            if (Ground(entries, seen, cover, at, letters.Center) is var (ground, margin, what)
                && !Inside(letters, ground, margin) && !Inside(Upright(letters, ink.Drawn(label.Node, letters)), ground, margin))
            {
                yield return (label, margin > 0 ? $"comes within {Room} px of the edge of the paper of {what}" : $"leaves the panel {what}");
            }
            if (label.Style.Outline <= 0 || label.MaxLines != 1 || label.IsLiteral)
                continue;
            foreach (var button in buttons)
            {
                var area = button.Node.WorldRect;
                if (label.Node.IsInside(button.Node) || area.Contains(letters.Center) || Gap(letters, area) >= 2 * Room
                    || !IsSeenAfter(button.Node, entries, seen, cover))
                {
                    continue;
                }
                var gap = Math.Min(Gap(letters, area), Gap(ink.Drawn(label.Node, letters) ?? letters, area));
                if (gap < Room)
                    yield return (label, $"stands {gap:0.#} px from the control {button.Node.Path}");
            }
        }

        bool IsCover(int index) => seen[index] is { } shown && Covers(entries[index].Node, shown);
    }

    /// <summary>
    /// The ground under a point of a label: the last plate, or opaque rounded ground, drawn before it and after the last cover
    /// (a modal's shade) that holds the point; its paper when the point lies on it, which wants <see cref="Room"/> to its edge.
    /// </summary>
    static (Rect Area, float Margin, string What)? Ground(DisplayList.Entry[] entries, Rect?[] seen, int cover, int label, Vector2 point)
    {
        for (var at = label - 1; at > cover; at--)
        {
            var entry = entries[at];
            if (seen[at] is null || entry.Node.Get<Label>() is not null)
                continue;
            var whole = entry.Rect.Transformed(entry.Matrix);
            if (!whole.Contains(point))
                continue;
            if (entry.Node.Get<Plate>() is { } plate)
            {
                if (plate.Paper is { } paper)
                {
                    var sheet = new Rect(entry.Rect.Min + new Vector2(paper.Left, plate.Lip + paper.Bottom),
                        entry.Rect.Size - new Vector2(paper.Left + paper.Right, plate.Lip + paper.Top + paper.Bottom)).Transformed(entry.Matrix);
                    if (sheet.Contains(point))
                        return (sheet, Room, entry.Node.Path);
                }
                return (whole, plate.Tone == Tone.Paper ? Room : 0, entry.Node.Path);
            }
            if (entry.Node.Get<RoundedRect>() is { FillColor.A: >= 0.75f } ground && entry.Alpha >= 0.75f)
                return (whole, ground.FillColor == Tone.Paper.Light ? Room : 0, entry.Node.Path);
        }
        return null;
    }

    // Whether a control shows above the last cover beneath a label: some drawing of its own lies there and is seen.
    static bool IsSeenAfter(Node control, DisplayList.Entry[] entries, Rect?[] seen, int cover)
    {
        for (var at = cover + 1; at < entries.Length; at++)
        {
            if (seen[at] is not null && entries[at].Node.IsInside(control))
                return true;
        }
        return false;
    }

    // The letters as wide as their boxes and as high as their pixels: a line's leading is no part of them.
    static Rect Upright(Rect boxes, Rect? pixels) => pixels is { } drawn
        ? new Rect(new Vector2(boxes.Min.X, drawn.Min.Y), new Vector2(boxes.Width, drawn.Height))
        : boxes;

    // How far apart a title's letters stand across from a control that is level with their middle; what is not stands apart.
    static float Gap(Rect letters, Rect control) =>
        letters.Center.Y < control.Min.Y || letters.Center.Y > control.Max.Y
            ? float.MaxValue
            : Math.Max(control.Min.X - letters.Max.X, letters.Min.X - control.Max.X);

    // Within a margin, by half a pixel's rounding; with none, as a label stands inside what clips it.
    static bool Inside(Rect inner, Rect outer, float margin) => margin > 0 ? Inside(inner, outer.Grown(-1.5f - margin)) : Inside(inner, outer);

    // The pixels that two drawings may share, at the edges of their antialiasing, without one hiding the other.
    const int InkShared = 12;

    /// <summary>The pixels that each node puts on the screen: those that change when it is left out of the picture.</summary>
    sealed class Ink(Host host) : IDisposable
    {
        readonly Renderer renderer = new(host);
        readonly Dictionary<Node, SKBitmap> without = [];
        SKBitmap? whole;

        /// <summary>
        /// How many pixels of the areas both nodes draw: where the one that lies over draws, and the one beneath would draw
        /// were the other not there.
        /// </summary>
        public int Shared(Node under, Node over, List<Rect> areas)
        {
            whole ??= Picture();
            var bare = Without(over);
            using var neither = Without(over, under);
            var fit = Renderer.Fit(whole.Width, whole.Height);
            var pixels = new HashSet<(int, int)>();
            foreach (var area in areas)
            {
                var (min, max) = (Vector2.Transform(area.Min, fit), Vector2.Transform(area.Max, fit));
                for (var y = (int)Math.Max(0, Math.Min(min.Y, max.Y)); y < Math.Min(whole.Height, Math.Max(min.Y, max.Y)); y++)
                {
                    for (var x = (int)Math.Max(0, min.X); x < Math.Min(whole.Width, max.X); x++)
                    {
                        if (Differs(whole.GetPixel(x, y), bare.GetPixel(x, y)) && Differs(bare.GetPixel(x, y), neither.GetPixel(x, y)))
                            pixels.Add((x, y));
                    }
                }
            }
            return pixels.Count;
        }

        /// <summary>Where a node's own pixels lie near an area: those that change when it is left out; null when none do.</summary>
        public Rect? Drawn(Node node, Rect near)
        {
            whole ??= Picture();
            var bare = Without(node);
            var fit = Renderer.Fit(whole.Width, whole.Height);
            Matrix3x2.Invert(fit, out var back);
            var around = near.Grown(24);
            var (min, max) = (Vector2.Transform(around.Min, fit), Vector2.Transform(around.Max, fit));
            var (left, right) = ((int)Math.Max(0, Math.Min(min.X, max.X)), (int)Math.Min(whole.Width, Math.Max(min.X, max.X)));
            var (top, bottom) = ((int)Math.Max(0, Math.Min(min.Y, max.Y)), (int)Math.Min(whole.Height, Math.Max(min.Y, max.Y)));
            var (low, high, any) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
            for (var y = top; y < bottom; y++)
            {
                for (var x = left; x < right; x++)
                {
                    if (!Differs(whole.GetPixel(x, y), bare.GetPixel(x, y)))
                        continue;
                    foreach (var corner in (Vector2[])[new(x, y), new(x + 1, y + 1)])
                    {
                        var point = Vector2.Transform(corner, back);
                        (low, high, any) = (Vector2.Min(low, point), Vector2.Max(high, point), true);
                    }
                }
            }
            return any ? new Rect(low, high - low) : null;
        }

        SKBitmap Without(Node node)
        {
            if (!without.TryGetValue(node, out var picture))
                without[node] = picture = Without([node]);
            return picture;
        }

        SKBitmap Without(params Node[] nodes)
        {
            var alphas = nodes.Select(node => node.Alpha).ToList();
            foreach (var node in nodes)
                node.Alpha = 0;
            try
            {
                return Picture();
            }
            finally
            {
                foreach (var (node, alpha) in nodes.Zip(alphas))
                    node.Alpha = alpha;
            }
        }

        SKBitmap Picture()
        {
            using var image = renderer.Capture();
            return SKBitmap.FromImage(image);
        }

        static bool Differs(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > 60;

        public void Dispose()
        {
            renderer.Dispose();
            whole?.Dispose();
            foreach (var picture in without.Values)
                picture.Dispose();
        }
    }

    // What of an entry shows: its rectangle, within every node that clips it; nothing when it is not drawn.
    static Rect? Seen(DisplayList list, in DisplayList.Entry entry)
    {
        if (!entry.IsDrawn || entry.Alpha < 0.05f || entry.Node.Get<Graphic>() is not { } graphic || !entry.Shows(graphic))
            return null;
        Rect? area = entry.Rect.Transformed(entry.Matrix);
        for (var index = entry.ClipIndex; index >= 0 && area is { } inside; index = list.ClipAt(index).Outer)
            area = Within(inside, list.ClipAt(index).Rect.Transformed(list.ClipAt(index).Matrix));
        return area is { } shown ? Within(shown, Screen.Bounds) : null;
    }

    // A modal's shade, or a page's picture, hides all that was drawn before it.
    static bool Covers(Node node, Rect area) =>
        node.Get<Label>() is null && area.Width >= Screen.Bounds.Width - 1 && area.Height >= Screen.Bounds.Height - 1;

    // An icon, or the plate of a badge: no larger than a badge, and drawn in full. What is larger is a ground that texts are
    // set on, and what is faded a glow or a shine.
    static bool IsIcon(in DisplayList.Entry entry, Rect area) =>
        area.Width <= 200 && area.Height <= 160 && entry.Alpha >= 0.75f && entry.Node.Get<RoundedRect>() is not { FillColor.A: < 0.75f };

    // A label's own drawings: what its node holds, and what stands beside it in its row, as a timer's clock does.
    static bool IsOwn(Node node, Label label) => node.IsInside(label.Node) || (node.Parent is { } parent && parent == label.Node.Parent);

    static Rect? Within(Rect inner, Rect outer)
    {
        var (min, max) = (Vector2.Max(inner.Min, outer.Min), Vector2.Min(inner.Max, outer.Max));
        return max.X > min.X && max.Y > min.Y ? new Rect(min, max - min) : null;
    }

    static bool IsScroller(Node node) => node.Get<ScrollFastRect>() is not null || node.Get<SnapScroll>() is not null;

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }

    static bool Inside(Rect inner, Rect outer) => outer.Grown(2) is var room
        && inner.Min.X >= room.Min.X && inner.Min.Y >= room.Min.Y && inner.Max.X <= room.Max.X && inner.Max.Y <= room.Max.Y;
}
