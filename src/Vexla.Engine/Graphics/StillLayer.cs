using System.Buffers;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>
/// Keeps the bottom of the display list, as far up as it has stopped changing, painted in a surface of its own, so that a
/// screen at rest costs one copy a frame and a busy one only what moves and what lies above it. A few small things that
/// keep moving low down, such as a bird crossing the sky, are lifted out and drawn over the layer each frame, together with
/// whatever lies over them, so that nothing kept is drawn out of turn. A small thing that changes in plain view, such as a balloon
/// drifting beneath the lobby's buttons, stays in the layer instead: each frame only the pixels it left and took are painted
/// again, with whatever else touches them, so that what lies over it is not drawn whole every frame; a spray of sparks scattered
/// over the screen is painted again so around each spark.
/// </summary>
sealed class StillLayer : IDisposable
{
    /// <summary>Fewer entries are cheaper to draw than to keep.</summary>
    internal const int FewestWorthKeeping = 4;

    /// <summary>How many frames an entry must look the same before it is kept.</summary>
    const int FramesToTrust = 2;

    /// <summary>
    /// How many frames a lifted entry must look the same before it is put back in the layer: longer than to be kept at first, since
    /// one that changes again soon after costs a layer drawn afresh.
    /// </summary>
    const int FramesToReadmit = 8;

    /// <summary>
    /// Room for the lobby's moving icons and particles with what lies over them (about a hundred entries), so that the layer
    /// reaches past them to the top of the list rather than stopping at the first that does not fit.
    /// </summary>
    const int MostLifted = 128;

    /// <summary>How far beyond its rectangle an entry's pixels may fall, with rounding to whole pixels, in canvas units.</summary>
    const float Margin = 2;

    const long Moving = long.MinValue;

    /// <summary>
    /// The largest area, in square canvas units, of an entry that is painted again where it moves rather than lifted out: a drifting
    /// balloon or an icon, not a panel.
    /// </summary>
    const float MostPatchedArea = 160 * 160;

    /// <summary>
    /// How many entries may lie beneath one, where it is, for it to be painted again there rather than lifted out: a patch paints
    /// them all, while lifting paints only what lies over it.
    /// </summary>
    const int MostBeneathPatched = 12;

    /// <summary>
    /// How many pieces an entry may tell, and how much they may cover together, for it to be painted again piece by piece: the
    /// sparks of a spray scattered over a screen, not a shower of confetti.
    /// </summary>
    const int MostPieces = 64;

    const float MostPiecesArea = 4 * MostPatchedArea;

    /// <summary>How many rectangles a spray must be painted again in for what lies beneath it to be kept aside.</summary>
    const int FewestPiecesCopiedFromBeneath = 4;

    /// <summary>How many kept entries may change in one frame before it is cheaper to paint the layer afresh.</summary>
    const int MostPatched = 8;

    /// <summary>
    /// How many entries may have to be lifted out with one that changes frame after frame, such as a turn timer's ring beneath a
    /// player's picture, for it to be lifted out rather than painted again in the layer each frame: painting in the layer costs the
    /// GPU a pass of its own, which a software driver pays dearly, while lifting draws only the ring and the few over it.
    /// </summary>
    const int MostLiftedWithChanger = 12;

    /// <summary>The look of every entry that is held as it was drawn.</summary>
    const long Held = 1;

    /// <summary>
    /// How many entries that keep changing within an area of their own may be drawn over the layer there, with what lies over them
    /// in it, rather than lifted out with everything that lies over them anywhere.
    /// </summary>
    const int MostApart = 24;

    /// <summary>The largest area, in square canvas units, that an entry drawn apart may keep to.</summary>
    const float MostApartArea = 320 * 320;

    /// <summary>How many frames of where an entry went make its span, once it has kept within one.</summary>
    const int FramesToNarrow = 32;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>How many more entries a fresh start must keep to be worth drawing the whole layer again.</summary>
    const int WorthStartingAfresh = 8;

    /// <summary>
    /// How much of the layer, at most, is taken in again where what it holds has changed, rather than all of it: beyond that, drawing
    /// only there saves little over drawing it whole.
    /// </summary>
    const float MostRetakenShare = 0.5f;

    /// <summary>How many rectangles the layer is taken in again in, at most, each under a clip of its own.</summary>
    const int MostRetaken = 32;

    /// <summary>
    /// How many of the window's pixels the layer takes in again in a frame beneath a cover that hides it, about a third of the window:
    /// a login's reply changes most of the screen beneath, and all of it taken in again at once cost a software driver a frame of 150 ms.
    /// </summary>
    const long MostRetakenBeneath = 256 * 1024;

    /// <summary>
    /// How many rectangles of the window, at most, the layer copies what it takes in from: entries far apart, such as a column's buttons
    /// and a bar across the top, are copied each in its own rather than with all that lies between them, which a software driver copies
    /// at some 6 ns a pixel.
    /// </summary>
    const int MostCopied = 4;

    /// <summary>
    /// How many pixels more than its two parts a rectangle copied may hold, at most, for them to be copied as one: each copy costs a
    /// software driver about as much again as a hundred thousand pixels.
    /// </summary>
    const long MostCopiedBetween = 64 * 1024;

    /// <summary>The look kept for an entry that the layer does not hold as it is, such as one that has just come, or changed places.</summary>
    const long NotKept = long.MaxValue;

    readonly int[] lifted = new int[MostLifted];
    readonly int[] planned = new int[MostLifted];
    long[] looks = new long[256];
    long[] kept = new long[256];
    int[] unchangedFrames = new int[256];
    int[] changingFrames = new int[256];

    // Which node each entry drew, by identity, so that an entry that merely took another's place does not count as changing. Beside
    // them the nodes themselves, so that when nodes come, go or change places, what the layer holds of each follows it.
    int[] nodeIds = new int[256];
    Node?[] nodes = new Node?[256];
    int[] oldIndices = new int[256];
    readonly Dictionary<Node, int> indexOf = new(ReferenceEqualityComparer.Instance);

    // How each entry looks now and looked as it was kept, even while it is held as it was once drawn: one held that has changed is
    // drawn whole as it is now where the layer is taken in again over it, rather than as it is there and as it was beside.
    long[] realLooks = new long[256];
    long[] keptReal = new long[256];

    // What the layer held of the entries that have gone; where it is taken in again this frame, and whether it is only added to
    // there; and which entries it held, holds now, and holds as they were.
    SKRectI[] lost = new SKRectI[16];
    int lostCount;
    readonly SKRectI[] retaken = new SKRectI[MostRetaken];
    readonly bool[] isAddedTo = new bool[MostRetaken];
    bool[] wasShown = new bool[256];
    bool[] isShown = new bool[256];
    bool[] isSame = new bool[256];
    int retakenCount;

    // Beneath a cover, the rectangles still to be taken in again in the frames to come: the layer holds the rest as it is to hold it.
    readonly SKRectI[] toRetake = new SKRectI[MostRetaken];
    int toRetakeCount;
    int following;
    bool[] isInLayer = new bool[256];
    bool[] wasInLayer = new bool[256];
    bool[] redrawn = new bool[256];
    Rect[] bounds = new Rect[256];
    Rect[] keptBounds = new Rect[256];
    SKRectI[] pixels = new SKRectI[256];
    readonly int[] patched = new int[MostPatched];

    // The entries drawn apart, in order, each in its own whole pixels; the layer holds, there, only what lies beneath each. Beside
    // them, where each entry has kept to over the frames since it last went beyond it, and for how many frames.
    readonly int[] apart = new int[MostApart];
    readonly int[] plannedApart = new int[MostApart];
    readonly SKRectI[] apartArea = new SKRectI[MostApart];
    readonly SKRectI[] plannedApartArea = new SKRectI[MostApart];
    int apartCount;
    Rect[] spans = new Rect[256];
    Rect[] recentSpans = new Rect[256];

    // The widest that each entry has reached since it came, while that stays within twice its size: a breathing icon's whole breath,
    // which its span may have narrowed from.
    Rect[] widest = new Rect[256];
    int[] spanFrames = new int[256];
    int[] spanOwners = new int[256];

    // What is drawn in each area apart every frame: the entry itself, then the kept ones over it that touch it, in order.
    int[] drawnApart = new int[256];
    readonly int[] drawnApartStart = new int[MostApart + 1];
    Matrix3x2 fit;

    // The pieces that entries tell this frame, one entry's after another's: an entry's begin at its start and number its count, and a
    // count below zero means that it tells none. Beside them, the pieces of each kept entry as it was drawn.
    Rect[] pieces = new Rect[256];
    int piecesUsed;
    int[] pieceStart = new int[256];
    int[] pieceCount = new int[256];
    Rect[]?[] keptPieces = new Rect[256][];
    int[] keptPieceCount = new int[256];

    // What a patch paints again: whole pixels, in rectangles that do not overlap.
    SKRectI[] damage = new SKRectI[64];
    int damageCount;
    int count;
    int heldEnd;
    int cover;

    // How far up the list the layer may reach this frame: beneath a cover, only what the window has drawn there, a part a frame.
    int reach = int.MaxValue;

    // Whether the layer lies beneath a cover that hides it, and waits there for the window to have drawn what came below its end rather
    // than start afresh; and whether what it held of the nodes that went is still to be taken in again without them.
    bool waitsBeneath;
    bool holdsLost;
    SKSurface? surface;

    // What lies beneath the entries from underEnd up, as the layer holds it; none while underEnd is below zero.
    SKSurface? under;
    int underEnd = -1;
    SKSizeI size;

    // The entries that this frame takes in from the window, in order, and whether the layer then starts afresh: the window draws them
    // as the layer would, over the layer or the bare backdrop, and the layer copies what it shows.
    int[] intake = new int[256];
    int intakeCount;
    bool intakeIsFresh;
    readonly SKRectI[] copied = new SKRectI[MostCopied];
    int copiedCount;
    bool copiesWindow;

    // The lowest of the entries on the move that this frame paints again on the window, over the layer as it keeps them; none while
    // below zero. The damage is theirs.
    int repaintedFrom = -1;

    /// <summary>How far up the list the layer reaches. Below that, only the <see cref="Lifted"/> entries need drawing.</summary>
    public int End { get; private set; }

    public ReadOnlySpan<int> Lifted => lifted.AsSpan(0, LiftedCount);

    /// <summary>
    /// How many areas are drawn apart: each frame, each is painted over the layer, which holds there only what lies beneath, with the
    /// entries of <see cref="DrawnIn"/>.
    /// </summary>
    public int AreasApart => apartCount;

    public SKRectI AreaApart(int area) => apartArea[area];

    /// <summary>What is drawn in an area apart, in order: the entry that changes there, then the kept ones over it that touch it.</summary>
    public ReadOnlySpan<int> DrawnIn(int area) => drawnApart.AsSpan(drawnApartStart[area], drawnApartStart[area + 1] - drawnApartStart[area]);

    int LiftedCount { get; set; }

    /// <summary>
    /// How many entries the last frame left to take in at later frames: when one of those that it took in was not ready, all that the
    /// layer was to hold.
    /// </summary>
    public int PutOff { get; private set; }

    /// <summary>How many pixels of the window the last frame copied into the layer as it took entries in.</summary>
    public long TakenPixels { get; private set; }

    /// <summary>
    /// Whether this frame takes entries in from the window: <see cref="TakeIn"/> draws them on it, where the layer would hold them, and
    /// copies them into the layer. Until then the layer does not hold them.
    /// </summary>
    public bool IsTakingIn => intakeCount > 0 || intakeIsFresh || retakenCount > 0;

    /// <summary>Whether, beneath a cover, the layer has rectangles still to take in again, a part a frame, before it holds what it is to.</summary>
    public bool IsRetakingBeneath => toRetakeCount > 0;

    /// <summary>
    /// Notes how each entry above the cover looks now and brings the layer up to date. The entries below <paramref name="held"/> count
    /// as still, however they move: they are drawn once and kept as they were. The layer holds none from <paramref name="reach"/> up,
    /// and starts afresh if it did, unless it <paramref name="waitsBeneath"/> a cover that hides it all: there it keeps what it holds
    /// while entries have come below its end that it may not reach yet, and then takes in again only where the list changed, however
    /// much that is. <paramref name="draw"/> paints entries into the layer, or tells that one was not ready.
    /// </summary>
    public void Update(
        DisplayList list, int cover, int held, SKCanvas target, int width, int height, Color backdrop, Func<SKCanvas, int, bool> draw, int reach = int.MaxValue,
        bool waitsBeneath = false)
    {
        var entries = list.Entries;
        Grow(entries.Length);
        (piecesUsed, heldEnd, this.cover, this.reach, this.waitsBeneath, fit) = (0, held, cover, reach, waitsBeneath, Renderer.Fit(width, height));
        Follow(entries);
        for (var i = 0; i < entries.Length; i++)
        {
            // What a cover of the whole canvas hides counts as nothing, and never moves.
            (var look, bounds[i], pieceCount[i]) = (0L, default(Rect), -1);
            if (i >= cover)
                look = LookOf(list, entries[i], i);
            var lastReal = realLooks[i];
            realLooks[i] = look;
            if (i < held && look != 0)
                look = Held;
            var nodeId = RuntimeHelpers.GetHashCode(entries[i].Node);
            // One that is no longer held, as a cover or a shade fades out over it, looks as it did if it stood still beneath: it stays
            // trusted, rather than have everything over it lifted out for the frames that trust takes.
            var isSame = look == looks[i] || looks[i] == Held && look == lastReal;
            var hasChanged = i < count && nodeId == nodeIds[i] && !isSame && look != Moving && look != Held;
            changingFrames[i] = hasChanged ? changingFrames[i] + 1 : 0;
            (nodeIds[i], nodes[i]) = (nodeId, entries[i].Node);
            unchangedFrames[i] = look == Held ? FramesToTrust : i < count && isSame && look != Moving ? unchangedFrames[i] + 1 : 0;
            looks[i] = look;
            pixels[i] = PixelsOf(bounds[i], fit);
            FollowSpan(i, entries[i].Node);
        }
        count = entries.Length;
        for (var i = count; i < nodes.Length && nodes[i] is not null; i++)
            nodes[i] = null;
        BringUpToDate(held, target, width, height, backdrop, draw);
        NoteDrawnApart();
    }

    void BringUpToDate(int held, SKCanvas target, int width, int height, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        (PutOff, repaintedFrom, TakenPixels) = (0, -1, 0);
        (intakeCount, intakeIsFresh) = (0, false);
        // A window whose pixels can be copied draws what the layer takes in, so that the layer costs one copy however much that is.
        copiesWindow = target.Surface is not null;
        (var patchedCount, var isStale) = (0, false);
        // Beneath a cover, what came below the end waits for the window to draw it first; what the layer held of the nodes that went
        // is kept aside until then.
        if (End > reach && waitsBeneath)
        {
            holdsLost = true;
            return;
        }
        if (End > 0 && (End > reach || !IsValid(width, height, out patchedCount) || toRetakeCount > 0 && (patchedCount > 0 || !waitsBeneath)))
            isStale = true;
        else if (toRetakeCount > 0)
        {
            RetakeNext();
            return;
        }
        else if (patchedCount > 0 && KeepsMoving(patchedCount))
            repaintedFrom = NoteDamage(patchedCount, backdrop, draw);
        else if (patchedCount > 0 && copiesWindow && RetakeWhatChanged(width, height))
            return;
        else if (patchedCount > 0 && !Patch(patchedCount, backdrop, draw))
            return;
        if (!isStale && End > 0 && !KeepSettled(held, draw))
            return;

        // Growing the layer is cheap, but a fresh start may keep much more, once what was moving when it began has settled. A layer
        // that no longer holds as it stands, or that would start afresh, is rather taken in again only where it changes, if that is
        // a small part of it.
        var (grownEnd, grownLifted, grownApart) = End > 0 && !isStale ? Plan(End, lifted, LiftedCount, apart, apartArea, apartCount) : (0, 0, 0);
        // Beneath a cover, the layer is taken in again no further than it held, and grows in the frames after, a part a frame.
        if (isStale && waitsBeneath && End > 0)
            reach = Math.Min(reach, End);
        var (freshEnd, freshLifted, freshApart) = Plan(0, planned, 0, plannedApart, plannedApartArea, 0);
        if (isStale || freshEnd - freshLifted - freshApart > grownEnd - grownLifted - grownApart + WorthStartingAfresh || End == 0)
        {
            if (freshEnd - freshLifted - freshApart < FewestWorthKeeping)
            {
                if (isStale)
                    Forget();
                return;
            }
            if (End > 0 && copiesWindow && Retake(freshEnd, freshLifted, freshApart, width, height))
                return;
            Forget();
            planned.AsSpan(0, freshLifted).CopyTo(lifted);
            plannedApart.AsSpan(0, freshApart).CopyTo(apart);
            plannedApartArea.AsSpan(0, freshApart).CopyTo(apartArea);
            (grownEnd, grownLifted, grownApart) = (freshEnd, freshLifted, freshApart);
            // The window draws the layer's new start over its bare backdrop, unless what the layer keeps is all beneath the cover.
            (intakeCount, intakeIsFresh) = (0, copiesWindow && grownEnd > cover);
            Start(target, width, height, backdrop, isCleared: !intakeIsFresh);
        }
        if (grownEnd <= End)
            return;

        // What lies over the new areas apart is kept with a hole there.
        var wasApart = apartCount;
        apartCount = grownApart;
        for (var i = End; i < grownEnd; i++)
        {
            if (lifted.AsSpan(LiftedCount, grownLifted - LiftedCount).Contains(i) || apart.AsSpan(wasApart, grownApart - wasApart).Contains(i))
                continue;
            if (copiesWindow)
                AddToIntake(i);
            else if (!DrawKept(surface!.Canvas, i, draw))
            {
                GiveUp(grownEnd);
                return;
            }
            Keep(i);
        }
        (End, LiftedCount) = (grownEnd, grownLifted);
    }

    void AddToIntake(int index)
    {
        if (index < cover || looks[index] == 0)
            return;
        if (intakeCount == intake.Length)
            Array.Resize(ref intake, intakeCount * 2);
        intake[intakeCount++] = index;
    }

    /// <summary>
    /// Takes in what this frame keeps, from the window: draws it there as the layer would hold it, over what the layer held, and copies
    /// that into the layer. What the layer leaves out, the entries lifted out and drawn apart, is drawn after, over it. Nothing is
    /// copied, and the layer still does not hold it, if one of them was not ready: <paramref name="draw"/> tells so; the window shows it
    /// all the same. Where the window is <paramref name="isHidden"/>, as beneath a cover that hides it all, what the layer held is drawn
    /// there only where it is copied from.
    /// </summary>
    public void TakeIn(SKCanvas window, Color backdrop, Func<SKCanvas, int, bool> draw, bool isHidden = false)
    {
        if (retakenCount > 0)
        {
            TakeInAgain(window, backdrop, draw);
            return;
        }
        PlanCopies();
        if (intakeIsFresh)
            window.Clear(backdrop);
        else if (!isHidden)
            DrawOn(window);
        else
        {
            foreach (var rectangle in copied.AsSpan(0, copiedCount))
            {
                var outside = window.Save();
                window.ResetMatrix();
                window.ClipRect(rectangle);
                DrawOn(window);
                window.RestoreToCount(outside);
            }
        }
        var isReady = true;
        for (var k = 0; k < intakeCount; k++)
            isReady &= draw(window, intake[k]);
        // What lies over an area apart is kept with a hole there, where what lies beneath is drawn again, in the area's clip. Clipping
        // every entry around the hole would cost a GPU a mask for each, and copying the window's pixels aside a wait for the GPU.
        for (var area = 0; area < apartCount; area++)
        {
            if (!IsOverApart(area))
                continue;
            var outside = window.Save();
            window.ResetMatrix();
            window.ClipRect(apartArea[area]);
            if (intakeIsFresh)
                window.Clear(backdrop);
            else
                DrawOn(window);
            for (var k = 0; k < intakeCount && intake[k] < apart[area]; k++)
            {
                if (Touch(apartArea[area], pixels[intake[k]]))
                    isReady &= draw(window, intake[k]);
            }
            window.RestoreToCount(outside);
        }
        if (!isReady)
            return;
        var canvas = surface!.Canvas;
        canvas.ResetMatrix();
        foreach (var rectangle in copied.AsSpan(0, copiedCount))
        {
            using var taken = window.Surface!.Snapshot(rectangle);
            canvas.DrawImage(taken, rectangle.Left, rectangle.Top, SKSamplingOptions.Default, Copy);
            TakenPixels += (long)rectangle.Width * rectangle.Height;
        }
        (intakeCount, intakeIsFresh) = (0, false);
    }

    /// <summary>
    /// The rectangles of the window that the intake is copied from: a fresh start's whole window, or else each entry's pixels, those
    /// that lie close together copied as one.
    /// </summary>
    void PlanCopies()
    {
        var window = new SKRectI(0, 0, size.Width, size.Height);
        copiedCount = 0;
        if (intakeIsFresh)
        {
            copied[copiedCount++] = window;
            return;
        }
        for (var k = 0; k < intakeCount; k++)
        {
            var rectangle = pixels[intake[k]];
            rectangle.Intersect(window);
            if (!rectangle.IsEmpty)
                AddCopied(rectangle);
        }
    }

    void AddCopied(SKRectI rectangle)
    {
        for (var i = 0; i < copiedCount;)
        {
            var both = SKRectI.Union(copied[i], rectangle);
            if (Area(both) > Area(copied[i]) + Area(rectangle) + MostCopiedBetween)
            {
                i++;
                continue;
            }
            // Grown, it may now lie close to another.
            (rectangle, copied[i]) = (both, copied[--copiedCount]);
            i = 0;
        }
        if (copiedCount < MostCopied)
        {
            copied[copiedCount++] = rectangle;
            return;
        }
        // With no room for another, it joins the one that grows the least.
        var (least, growth) = (0, long.MaxValue);
        for (var i = 0; i < copiedCount; i++)
        {
            var grown = Area(SKRectI.Union(copied[i], rectangle)) - Area(copied[i]);
            if (grown < growth)
                (least, growth) = (i, grown);
        }
        copied[least] = SKRectI.Union(copied[least], rectangle);

        static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
    }

    /// <summary>
    /// Follows each entry by its node when the list has changed order since the last frame, as when a badge shows or a row goes: what
    /// the layer holds of each, and how it has looked, moves with it, so that the layer still holds beyond where the list changed. What
    /// the layer held of a node that has gone is noted, to be taken in again without it; one that now lies out of its order among
    /// those held counts as not held as it is.
    /// </summary>
    void Follow(ReadOnlySpan<DisplayList.Entry> entries)
    {
        if (!holdsLost)
            lostCount = 0;
        holdsLost = false;
        if (entries.Length == count && IsInSameOrder(entries))
            return;
        indexOf.Clear();
        for (var j = 0; j < count; j++)
            indexOf.TryAdd(nodes[j]!, j);
        MarkHeld(wasInLayer, count, End, lifted.AsSpan(0, LiftedCount), apart.AsSpan(0, apartCount), []);
        var newIndices = ArrayPool<int>.Shared.Rent(Math.Max(1, count));
        newIndices.AsSpan(0, count).Fill(-1);
        var end = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            var j = indexOf.GetValueOrDefault(entries[i].Node, -1);
            oldIndices[i] = j;
            if (j < 0)
                continue;
            newIndices[j] = i;
            if (j < End)
                end = i + 1;
        }
        indexOf.Clear();
        for (var j = 0; j < End; j++)
        {
            if (wasInLayer[j] && newIndices[j] < 0 && kept[j] != 0)
                NoteLost(j);
        }

        following = entries.Length;
        Carry(looks, NotKept);
        Carry(kept, NotKept);
        Carry(keptReal, NotKept);
        Carry(realLooks, NotKept);
        Carry(unchangedFrames, 0);
        Carry(changingFrames, 0);
        Carry(nodeIds, 0);
        Carry(keptBounds, default);
        Carry(keptPieces, null);
        Carry(keptPieceCount, -1);
        Carry(spans, default);
        Carry(recentSpans, default);
        Carry(widest, default);
        Carry(spanFrames, 0);
        Carry(spanOwners, 0);
        Carry(wasInLayer, false);
        var latest = -1;
        for (var i = 0; i < entries.Length; i++)
        {
            if (!wasInLayer[i])
                (kept[i], keptBounds[i], keptPieceCount[i]) = (NotKept, default, -1);
            else if (oldIndices[i] < latest)
                kept[i] = NotKept;
            else
                latest = oldIndices[i];
        }

        // What is lifted out or drawn apart stays so, in the list's new order.
        LiftedCount = Renumber(lifted, LiftedCount, newIndices, areas: null);
        apartCount = Renumber(apart, apartCount, newIndices, apartArea);
        ArrayPool<int>.Shared.Return(newIndices);
        (End, count, underEnd, repaintedFrom) = (end, entries.Length, -1, -1);
    }

    bool IsInSameOrder(ReadOnlySpan<DisplayList.Entry> entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (!ReferenceEquals(nodes[i], entries[i].Node))
                return false;
        }
        return true;
    }

    /// <summary>Moves what was noted of each entry to where its node now stands; an entry that has just come gets what is given.</summary>
    void Carry<T>(T[] values, T absent)
    {
        var old = ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        values.AsSpan(0, count).CopyTo(old);
        for (var i = 0; i < following; i++)
            values[i] = oldIndices[i] >= 0 ? old[oldIndices[i]] : absent;
        ArrayPool<T>.Shared.Return(old, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
    }

    /// <summary>Gives each of so many indices its new one, dropping those whose node has gone, in order; their areas go with them.</summary>
    static int Renumber(int[] indices, int length, int[] newIndices, SKRectI[]? areas)
    {
        var kept = 0;
        for (var k = 0; k < length; k++)
        {
            var index = newIndices[indices[k]];
            if (index < 0)
                continue;
            var area = areas?[k] ?? default;
            var at = kept++;
            for (; at > 0 && indices[at - 1] > index; at--)
            {
                indices[at] = indices[at - 1];
                if (areas is not null)
                    areas[at] = areas[at - 1];
            }
            indices[at] = index;
            if (areas is not null)
                areas[at] = area;
        }
        return kept;
    }

    /// <summary>Notes, of the entries below an end, which the layer holds: all but those lifted out, drawn apart or still to be taken in.</summary>
    static void MarkHeld(bool[] into, int length, int end, ReadOnlySpan<int> liftedOut, ReadOnlySpan<int> drawnApart, ReadOnlySpan<int> toCome)
    {
        for (var i = 0; i < length; i++)
            into[i] = i < end;
        foreach (var index in liftedOut)
            into[index] = false;
        foreach (var index in drawnApart)
            into[index] = false;
        foreach (var index in toCome)
            into[index] = false;
    }

    /// <summary>Notes the pixels that an entry which has gone covered in the layer, to be taken in again without it.</summary>
    void NoteLost(int index)
    {
        if (keptPieceCount[index] < 0)
            Note(PixelsOf(keptBounds[index], fit));
        else
        {
            foreach (var piece in KeptPiecesOf(index))
                Note(PixelsOf(piece, fit));
        }

        void Note(SKRectI pixels)
        {
            if (pixels.IsEmpty)
                return;
            if (lostCount == lost.Length)
                Array.Resize(ref lost, lost.Length * 2);
            lost[lostCount++] = pixels;
        }
    }

    /// <summary>
    /// Brings the layer to what a fresh start would hold, the entries below a new end with those planned to be lifted out and drawn
    /// apart left out, by taking it in again only where that differs from what it holds: where each entry that changed, came, went or
    /// moved in or out of it was kept and is now, and the areas apart that changed. False, and the layer is as it was, if that is
    /// too large a part of it, or reaches over an entry held as it was once drawn that has changed since.
    /// </summary>
    bool Retake(int newEnd, int newLifted, int newApart, int width, int height)
    {
        if (size != new SKSizeI(width, height))
            return false;
        MarkHeld(wasInLayer, count, End, lifted.AsSpan(0, LiftedCount), apart.AsSpan(0, apartCount), intake.AsSpan(0, intakeCount));
        MarkHeld(isInLayer, count, newEnd, planned.AsSpan(0, newLifted), plannedApart.AsSpan(0, newApart), []);
        damageCount = 0;
        foreach (var pixels in lost.AsSpan(0, lostCount))
            AddDamage(pixels);
        foreach (var pixels in toRetake.AsSpan(0, toRetakeCount))
            AddDamage(pixels);
        for (var i = 0; i < count; i++)
        {
            (wasShown[i], isShown[i]) = (wasInLayer[i] && kept[i] != 0, isInLayer[i] && i >= cover && looks[i] != 0);
            // One that merely comes to be held, or to be no longer held, looks as it did.
            isSame[i] = wasShown[i] && isShown[i] && (kept[i] == looks[i]
                || (kept[i] == Held) != (looks[i] == Held) && realLooks[i] == keptReal[i] && realLooks[i] != Moving);
            if (isSame[i])
                continue;
            if (wasShown[i])
                AddDamage(keptBounds[i], keptPieceCount[i] >= 0, KeptPiecesOf(i), fit);
            if (isShown[i])
                AddDamage(bounds[i], pieceCount[i] >= 0, PiecesOf(i), fit);
        }
        for (var k = 0; k < apartCount; k++)
        {
            if (!IsAmong(apart[k], apartArea[k], plannedApart, plannedApartArea, newApart))
                AddDamage(apartArea[k]);
        }
        for (var k = 0; k < newApart; k++)
        {
            if (!IsAmong(plannedApart[k], plannedApartArea[k], apart, apartArea, apartCount))
                AddDamage(plannedApartArea[k]);
        }
        // One held as it was once drawn that has changed since, or may have, is drawn as it is now wherever it was and is, if that is
        // taken in again anywhere: it would otherwise show as it is in some rectangles and as it was beside them.
        redrawn.AsSpan(0, count).Clear();
        for (var isGrowing = true; isGrowing && (damageCount <= MostRetaken || waitsBeneath);)
        {
            isGrowing = false;
            for (var i = 0; i < count; i++)
            {
                if (redrawn[i] || !isInLayer[i] || !wasInLayer[i] || looks[i] != Held || kept[i] != Held
                    || realLooks[i] == keptReal[i] && realLooks[i] != Moving
                    || !TouchesDamage(pixels[i]) && !TouchesDamage(PixelsOf(keptBounds[i], fit)))
                    continue;
                AddDamage(keptBounds[i], keptPieceCount[i] >= 0, KeptPiecesOf(i), fit);
                AddDamage(bounds[i], pieceCount[i] >= 0, PiecesOf(i), fit);
                (redrawn[i], isSame[i], isGrowing) = (true, false, true);
            }
        }
        // Beneath a cover nobody sees the rectangles drawn again, and however many there are, their entries cost less drawn there than
        // all of them taken in afresh.
        if (waitsBeneath)
            JoinDamage(MostRetaken);
        if (damageCount > MostRetaken)
            return false;
        var area = 0L;
        for (var d = 0; d < damageCount; d++)
        {
            isAddedTo[d] = IsAddedOnly(damage[d], newApart);
            if (!isAddedTo[d])
                area += (long)damage[d].Width * damage[d].Height;
        }
        if (area > MostRetakenShare * size.Width * size.Height && !waitsBeneath)
            return false;
        damage.AsSpan(0, damageCount).CopyTo(retaken);
        (retakenCount, intakeCount, intakeIsFresh, underEnd, repaintedFrom, toRetakeCount) = (damageCount, 0, false, -1, -1, 0);
        // Beneath a cover, what is taken in again is taken a part a frame, by the pixels of its rectangles.
        if (waitsBeneath)
        {
            damage.AsSpan(0, damageCount).CopyTo(toRetake);
            (toRetakeCount, retakenCount) = (damageCount, 0);
        }
        planned.AsSpan(0, newLifted).CopyTo(lifted);
        plannedApart.AsSpan(0, newApart).CopyTo(apart);
        plannedApartArea.AsSpan(0, newApart).CopyTo(apartArea);
        (End, LiftedCount, apartCount) = (newEnd, newLifted, newApart);
        // What the layer holds as it was stays noted as it was drawn; what it takes in, or now holds under a shade or no longer, as it is.
        for (var i = 0; i < newEnd; i++)
        {
            if (isInLayer[i] && (!isSame[i] || kept[i] != looks[i]))
                Keep(i);
        }
        if (toRetakeCount > 0)
            RetakeNext();
        return true;
    }

    /// <summary>
    /// Takes in again, beneath a cover, the next of the rectangles still to come, as many as a frame takes and one at least, each drawn
    /// whole with every entry that the layer holds there.
    /// </summary>
    void RetakeNext()
    {
        MarkHeld(isInLayer, count, End, lifted.AsSpan(0, LiftedCount), apart.AsSpan(0, apartCount), []);
        var pixels = 0L;
        retakenCount = 0;
        while (toRetakeCount > 0)
        {
            var rectangle = toRetake[toRetakeCount - 1];
            var area = (long)rectangle.Width * rectangle.Height;
            if (retakenCount > 0 && pixels + area > MostRetakenBeneath)
                break;
            (retaken[retakenCount], isAddedTo[retakenCount]) = (rectangle, false);
            (retakenCount, toRetakeCount, pixels) = (retakenCount + 1, toRetakeCount - 1, pixels + area);
        }
    }

    /// <summary>
    /// Whether, in a rectangle taken in again, what the layer holds is only added to, as by a shade and the panel over it once they
    /// settle over what the layer keeps: nothing there changed or went, and nothing that the layer keeps lies over what comes. What
    /// comes is then drawn there over the layer, rather than all of it afresh.
    /// </summary>
    bool IsAddedOnly(SKRectI rectangle, int newApart)
    {
        foreach (var pixels in lost.AsSpan(0, lostCount))
        {
            if (Touch(pixels, rectangle))
                return false;
        }
        for (var k = 0; k < apartCount; k++)
        {
            if (Touch(apartArea[k], rectangle) && !IsAmong(apart[k], apartArea[k], plannedApart, plannedApartArea, newApart))
                return false;
        }
        for (var k = 0; k < newApart; k++)
        {
            if (Touch(plannedApartArea[k], rectangle) && !IsAmong(plannedApart[k], plannedApartArea[k], apart, apartArea, apartCount))
                return false;
        }
        for (var i = 0; i < count; i++)
        {
            if (!isSame[i] && wasShown[i] && Touch(PixelsOf(keptBounds[i], fit), rectangle))
                return false;
        }
        for (var i = 0; i < count; i++)
        {
            if (isSame[i] || !isShown[i] || !Touch(pixels[i], rectangle))
                continue;
            for (var j = i + 1; j < count; j++)
            {
                if (isSame[j] && bounds[j].Overlaps(bounds[i]))
                    return false;
            }
        }
        return true;
    }

    static bool IsAmong(int index, SKRectI area, int[] indices, SKRectI[] areas, int length)
    {
        for (var k = 0; k < length; k++)
        {
            if (indices[k] == index && areas[k] == area)
                return true;
        }
        return false;
    }

    bool TouchesDamage(SKRectI pixels)
    {
        for (var d = 0; d < damageCount; d++)
        {
            if (Touch(damage[d], pixels))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the layer in again where it changed: on the window, over the layer as it was, each rectangle is cleared and drawn as the
    /// layer is to hold it, with every entry that it holds there, in order (what lies over an area apart with a hole there, where only
    /// what lies beneath is drawn again), and copied into the layer. Nothing is copied if an entry was not ready.
    /// </summary>
    void TakeInAgain(SKCanvas window, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        DrawOn(window);
        var isReady = true;
        for (var r = 0; r < retakenCount; r++)
        {
            var (rectangle, isOnlyAdded) = (retaken[r], isAddedTo[r]);
            var outside = window.Save();
            window.ResetMatrix();
            window.ClipRect(rectangle);
            if (!isOnlyAdded)
                window.Clear(backdrop);
            for (var i = 0; i < End; i++)
            {
                if (isInLayer[i] && (!isOnlyAdded || !isSame[i]) && Touch(pixels[i], rectangle))
                    isReady &= draw(window, i);
            }
            for (var area = 0; area < apartCount; area++)
            {
                if (!Touch(apartArea[area], rectangle))
                    continue;
                var hole = rectangle;
                hole.Intersect(apartArea[area]);
                var inArea = window.Save();
                window.ClipRect(hole);
                window.Clear(backdrop);
                for (var i = 0; i < apart[area]; i++)
                {
                    if (isInLayer[i] && Touch(pixels[i], hole))
                        isReady &= draw(window, i);
                }
                window.RestoreToCount(inArea);
            }
            window.RestoreToCount(outside);
        }
        if (!isReady)
            return;
        CopyRetaken(window.Surface!);
        retakenCount = 0;
    }

    /// <summary>
    /// Copies into the layer, from the window, the rectangles taken in again, each under a clip of its own: beyond them the window shows
    /// the layer as it is, and a copy of the whole window, as when a cover fading below half its opacity has the layer taken in again
    /// where what it held moved beneath, wrote that back onto itself at some 6 ns a pixel on a software driver. Drawn from the window's
    /// surface rather than from an image of each rectangle, it makes no object for a countdown's tick.
    /// </summary>
    void CopyRetaken(SKSurface window)
    {
        var canvas = surface!.Canvas;
        canvas.ResetMatrix();
        for (var r = 0; r < retakenCount; r++)
        {
            var rectangle = SKRectI.Intersect(retaken[r], new SKRectI(0, 0, size.Width, size.Height));
            if (rectangle.IsEmpty)
                continue;
            var outside = canvas.Save();
            canvas.ClipRect(rectangle);
            canvas.DrawSurface(window, 0, 0, Copy);
            canvas.RestoreToCount(outside);
            TakenPixels += (long)rectangle.Width * rectangle.Height;
        }
    }

    /// <summary>Whether an entry taken in lies over an area apart, where the layer then keeps a hole.</summary>
    bool IsOverApart(int area)
    {
        for (var k = intakeCount - 1; k >= 0 && intake[k] > apart[area]; k--)
        {
            if (Touch(apartArea[area], pixels[intake[k]]))
                return true;
        }
        return false;
    }

    /// <summary>Ends a frame: what it was to take in and did not, for want of a picture, is still to come, and the layer starts afresh.</summary>
    public void EndFrame()
    {
        if (!IsTakingIn)
            return;
        (intakeCount, intakeIsFresh, retakenCount) = (0, false, 0);
        GiveUp(End);
    }

    /// <summary>
    /// Notes where an entry has kept to in the frames since it last went beyond, unless that grows too large to draw apart. Every so
    /// often it narrows to where the entry went lately, so that one wide first step, as when its art was not ready, is forgotten.
    /// </summary>
    void FollowSpan(int index, Node node)
    {
        var (owner, reach) = (RuntimeHelpers.GetHashCode(node), bounds[index]);
        ref var span = ref spans[index];
        ref var recent = ref recentSpans[index];
        ref var frames = ref spanFrames[index];
        if (spanOwners[index] != owner || reach.Size == Vector2.Zero)
        {
            (spanOwners[index], span, recent, frames, widest[index]) = (owner, reach, reach, 0, reach);
            return;
        }
        // One that goes far beyond where it stands travels rather than breathes: what it passed is of no more use.
        var wider = Union(widest[index], reach);
        widest[index] = wider.Width * wider.Height <= 2 * reach.Width * reach.Height ? wider : reach;
        recent = Union(recent, reach);
        if (Holds(span, reach))
            frames++;
        else
        {
            var grown = Union(span, reach);
            (span, recent, frames) = (grown.Width * grown.Height <= MostApartArea ? grown : reach, reach, 0);
        }
        if (frames > 0 && frames % FramesToNarrow == 0)
            (span, recent) = (Holds(span, recent) ? recent : span, reach);
    }

    /// <summary>Forgets all that the layer kept, for an entry that was not ready: all that it was to hold is still to be taken in.</summary>
    void GiveUp(int wasToHold)
    {
        PutOff = Math.Max(1, wasToHold);
        Forget();
    }

    /// <summary>Forgets all that the layer kept; it starts afresh.</summary>
    void Forget() => (End, LiftedCount, apartCount, underEnd, repaintedFrom, toRetakeCount) = (0, 0, 0, -1, -1, 0);

    /// <summary>
    /// Paints an entry into the layer, leaving out the areas drawn apart beneath it: each frame paints it there again, over the entry
    /// that changes. False if it was not ready.
    /// </summary>
    bool DrawKept(SKCanvas canvas, int index, Func<SKCanvas, int, bool> draw)
    {
        var outside = -1;
        for (var k = 0; k < apartCount && apart[k] < index; k++)
        {
            if (!Touch(apartArea[k], pixels[index]))
                continue;
            if (outside < 0)
            {
                outside = canvas.Save();
                canvas.ResetMatrix();
            }
            canvas.ClipRect(apartArea[k], SKClipOperation.Difference);
        }
        var isReady = draw(canvas, index);
        if (outside >= 0)
            canvas.RestoreToCount(outside);
        return isReady;
    }

    /// <summary>Lists what each area apart draws this frame: its entry, then every kept entry over it that touches it, in order.</summary>
    void NoteDrawnApart()
    {
        if (End == 0)
            apartCount = 0;
        var used = 0;
        for (var k = 0; k < apartCount; k++)
        {
            drawnApartStart[k] = used;
            Note(apart[k]);
            var (nextLifted, nextApart) = (0, k + 1);
            while (nextLifted < LiftedCount && lifted[nextLifted] <= apart[k])
                nextLifted++;
            for (var i = apart[k] + 1; i < End; i++)
            {
                if (nextLifted < LiftedCount && lifted[nextLifted] == i)
                    nextLifted++;
                else if (nextApart < apartCount && apart[nextApart] == i)
                    nextApart++;
                else if (looks[i] != 0 && Touch(pixels[i], apartArea[k]))
                    Note(i);
            }
        }
        drawnApartStart[apartCount] = used;

        void Note(int index)
        {
            if (used == drawnApart.Length)
                Array.Resize(ref drawnApart, used * 2);
            drawnApart[used++] = index;
        }
    }

    /// <summary>Copies all the window shows into the layer, as an intake of the whole screen does.</summary>
    public void TakeInWhole(SKCanvas window)
    {
        using var taken = window.Surface!.Snapshot(new SKRectI(0, 0, size.Width, size.Height));
        var canvas = surface!.Canvas;
        canvas.ResetMatrix();
        canvas.DrawImage(taken, 0, 0, SKSamplingOptions.Default, Copy);
    }

    /// <summary>Puts the kept entries on a canvas with nothing else drawn yet.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        canvas.DrawSurface(surface, 0, 0, Copy);
    }

    public void Dispose()
    {
        surface?.Dispose();
        under?.Dispose();
    }

    /// <summary>A canvas of the layer's own kind, to draw on where nobody sees it. What the layer kept is lost, and it starts afresh.</summary>
    public SKCanvas Scratch(SKCanvas target, int width, int height)
    {
        Forget();
        Start(target, width, height, Color.Black);
        return surface!.Canvas;
    }

    /// <summary>
    /// How far the layer could reach from an end, with the entries lifted so far: they are in <paramref name="lift"/>, where more
    /// are added. Gives the new end and the number lifted below it.
    /// </summary>
    (int End, int Lifted, int Apart) Plan(int from, int[] lift, int liftedCount, int[] drawApart, SKRectI[] areas, int apartUsed)
    {
        var (end, liftedBelowEnd) = (from, liftedCount);
        for (var i = from; i < Math.Min(count, reach); i++)
        {
            if ((unchangedFrames[i] >= FramesToTrust || IsPatchableNow(i) && FewBeneath(i) && !OverHeld(i) && !IsCheaperLifted(i))
                && !Overlaps(i, lift, liftedCount, byWidest: true))
                (end, liftedBelowEnd) = (i + 1, liftedCount);
            else if (apartUsed < MostApart && CanDrawApart(i, lift, liftedCount, areas, apartUsed, out var area))
            {
                (drawApart[apartUsed], areas[apartUsed]) = (i, area);
                (end, liftedBelowEnd, apartUsed) = (i + 1, liftedCount, apartUsed + 1);
            }
            else if (liftedCount < MostLifted)
                lift[liftedCount++] = i;
            else
                break;
        }
        return (end, liftedBelowEnd, apartUsed);
    }

    /// <summary>
    /// Whether an entry that changes has kept to an area small enough to be drawn apart, clear of the other areas and of every entry
    /// lifted beneath it: those are drawn after it.
    /// </summary>
    bool CanDrawApart(int index, int[] lift, int liftedCount, SKRectI[] areas, int apartUsed, out SKRectI area)
    {
        area = default;
        var span = spans[index];
        if (looks[index] == Held || spanFrames[index] < FramesToTrust || span.Size == Vector2.Zero || span.Width * span.Height > MostApartArea)
            return false;
        // A pixel more on every side, so that what sways within its span does not step out of it by rounding.
        area = PixelsOf(span, fit);
        area.Inflate(1, 1);
        if (LiftedTouch(area, lift, liftedCount))
            return false;
        for (var k = 0; k < apartUsed; k++)
        {
            if (Touch(areas[k], area))
                return false;
        }
        return true;
    }

    /// <summary>Whether an entry's pixels touch any area drawn apart.</summary>
    bool TouchesApart(int index)
    {
        for (var k = 0; k < apartCount; k++)
        {
            if (Touch(apartArea[k], pixels[index]))
                return true;
        }
        return false;
    }

    /// <summary>Whether the pixels of any of the first so many lifted entries touch an area.</summary>
    bool LiftedTouch(SKRectI area, int[] lift, int liftedCount)
    {
        for (var k = 0; k < liftedCount; k++)
        {
            if (Touch(pixels[lift[k]], area))
                return true;
        }
        return false;
    }

    static bool Touch(SKRectI a, SKRectI b) => !a.IsEmpty && !b.IsEmpty && a.IntersectsWith(b);

    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Adds to the layer, as they are now, the lifted entries that have come to be held or have settled, such as a popup's panel once
    /// it has sprung in: no kept entry above one touches it, so the layer looks as if drawn afresh, without the cost of that. One that
    /// settles over another still lifted stays lifted, since it must be drawn after that, and so does one over an area drawn apart.
    /// False if one was not ready, and the layer starts afresh.
    /// </summary>
    bool KeepSettled(int held, Func<SKCanvas, int, bool> draw)
    {
        var stillLifted = 0;
        for (var k = 0; k < LiftedCount; k++)
        {
            var index = lifted[k];
            var isHeld = index < held && looks[index] == Held;
            var hasSettled = looks[index] != Held && unchangedFrames[index] >= FramesToReadmit && !Overlaps(index, lifted, stillLifted, byWidest: true)
                && !TouchesApart(index);
            if (!isHeld && !hasSettled)
            {
                lifted[stillLifted++] = index;
                continue;
            }
            if (copiesWindow)
                AddToIntake(index);
            else if (!DrawKept(surface!.Canvas, index, draw))
            {
                GiveUp(End);
                return false;
            }
            Keep(index);
            if (index < underEnd)
                underEnd = -1;
        }
        LiftedCount = stillLifted;
        return true;
    }

    /// <summary>Whether the kept entries still hold, the few small ones that changed aside: those are named in <see cref="patched"/>.</summary>
    bool IsValid(int width, int height, out int patchedCount)
    {
        patchedCount = 0;
        if (size != new SKSizeI(width, height) || End > count || lostCount > 0)
            return false;
        var (next, nextApart) = (0, 0);
        for (var i = 0; i < End; i++)
        {
            if (next < LiftedCount && lifted[next] == i)
            {
                next++;
                continue;
            }
            // One drawn apart must keep to its area, clear of what is lifted beneath it, and is held as it is once a shade holds it.
            if (nextApart < apartCount && apart[nextApart] == i)
            {
                var area = apartArea[nextApart++];
                if (looks[i] == Held || looks[i] != 0 && !area.Contains(pixels[i]) || LiftedTouch(area, lifted, next))
                    return false;
                continue;
            }
            if (Overlaps(i, lifted, next))
                return false;
            if (looks[i] == kept[i])
                continue;
            // One that has come where nothing of it shows changes nothing.
            if (kept[i] == NotKept && looks[i] == 0 && keptBounds[i].Size == Vector2.Zero)
            {
                Keep(i);
                continue;
            }
            // One that is no longer held, and has not changed since the layer took it in, is held as it is.
            if (kept[i] == Held && realLooks[i] == keptReal[i] && realLooks[i] != Moving)
            {
                Keep(i);
                continue;
            }
            // One that comes to be held is painted once more as it is now, if there is room, so that it is held where it went. One
            // that the layer does not hold as it is now, such as what a cover hid as it begins to fade, must be taken in first.
            if (looks[i] == Held)
            {
                if (patchedCount < MostPatched && WasPatchable(i))
                    patched[patchedCount++] = i;
                else if (kept[i] != Held && (realLooks[i] != keptReal[i] || realLooks[i] == Moving))
                    return false;
                continue;
            }
            // One that has just changed a second frame running is lifted out afresh if that is cheaper; once it is painted again
            // in the layer, it stays so as long as it keeps changing, however the few over it come and go.
            if (patchedCount == MostPatched || !IsPatchableNow(i) || !WasPatchable(i) || !FewBeneath(i) || OverHeld(i)
                || changingFrames[i] == 2 && IsCheaperLifted(i))
                return false;
            patched[patchedCount++] = i;
        }
        return true;
    }

    /// <summary>Whether an entry, as it looks now, can be painted again where it changed.</summary>
    bool IsPatchableNow(int index) => IsPatchable(looks[index], bounds[index], pieceCount[index] >= 0, PiecesOf(index));

    /// <summary>Whether an entry, as it was kept, can be painted again where it changed.</summary>
    bool WasPatchable(int index) =>
        IsPatchable(kept[index] == Held ? keptReal[index] : kept[index], keptBounds[index], keptPieceCount[index] >= 0, KeptPiecesOf(index));

    static bool IsPatchable(long look, Rect reach, bool isPieced, ReadOnlySpan<Rect> parts)
    {
        if (look == Moving || look == Held)
            return false;
        if (!isPieced)
            return reach.Size != Vector2.Zero && reach.Width * reach.Height <= MostPatchedArea;
        var area = 0f;
        foreach (var part in parts)
            area += part.Width * part.Height;
        return area <= MostPiecesArea;
    }

    ReadOnlySpan<Rect> PiecesOf(int index) => pieceCount[index] > 0 ? pieces.AsSpan(pieceStart[index], pieceCount[index]) : [];

    ReadOnlySpan<Rect> KeptPiecesOf(int index) => keptPieceCount[index] > 0 ? keptPieces[index].AsSpan(0, keptPieceCount[index]) : [];

    /// <summary>Notes that an entry is in the layer as it looks now.</summary>
    void Keep(int index)
    {
        (kept[index], keptReal[index], keptBounds[index], keptPieceCount[index]) = (looks[index], realLooks[index], bounds[index], pieceCount[index]);
        if (pieceCount[index] <= 0)
            return;
        ref var into = ref keptPieces[index];
        if (into is null || into.Length < pieceCount[index])
            into = new Rect[MostPieces];
        PiecesOf(index).CopyTo(into);
    }

    /// <summary>
    /// Whether an entry keeps changing, frame after frame, and lifting it out would lift few others: those over it, and those over them.
    /// </summary>
    bool IsCheaperLifted(int index)
    {
        if (changingFrames[index] < 2)
            return false;
        Span<int> liftedWith = stackalloc int[MostLiftedWithChanger + 1];
        (liftedWith[0], var liftedCount) = (index, 1);
        for (var i = index + 1; i < count; i++)
        {
            if (bounds[i].Size == Vector2.Zero)
                continue;
            foreach (var under in liftedWith[..liftedCount])
            {
                if (!bounds[i].Overlaps(bounds[under]))
                    continue;
                if (liftedCount == liftedWith.Length)
                    return false;
                liftedWith[liftedCount++] = i;
                break;
            }
        }
        return true;
    }

    /// <summary>Whether few enough entries lie beneath one, where it is, that painting it again there is cheap.</summary>
    bool FewBeneath(int index)
    {
        var beneath = 0;
        for (var i = 0; i < index && beneath <= MostBeneathPatched; i++)
        {
            if (bounds[i].Size != Vector2.Zero && Touches(index, bounds[i]))
                beneath++;
        }
        return beneath <= MostBeneathPatched;
    }

    /// <summary>
    /// Whether an entry lies, where it is or was kept, over one that is held as it was once drawn: painting it again would paint that
    /// one as it is now.
    /// </summary>
    bool OverHeld(int index)
    {
        for (var i = 0; i < heldEnd && i < index; i++)
        {
            if (bounds[i].Size != Vector2.Zero && (Touches(index, bounds[i]) || keptBounds[index].Overlaps(bounds[i])))
                return true;
        }
        return false;
    }

    /// <summary>Whether an entry's pixels, piece by piece where it tells them, may touch a rectangle.</summary>
    bool Touches(int index, Rect other)
    {
        if (pieceCount[index] < 0)
            return bounds[index].Overlaps(other);
        foreach (var piece in PiecesOf(index))
        {
            if (piece.Overlaps(other))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Paints again, in the layer, the pixels that the changed entries covered before and cover now, with every kept entry that
    /// touches them, in order: the layer then looks as if drawn afresh. False if one was not ready, and the layer starts afresh.
    /// </summary>
    bool Patch(int patchedCount, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        var lowest = NoteDamage(patchedCount, backdrop, draw);
        if (!Repaint(surface!.Canvas, lowest, backdrop, draw))
        {
            GiveUp(End);
            return false;
        }
        for (var k = 0; k < patchedCount; k++)
            Keep(patched[k]);
        return true;
    }

    /// <summary>
    /// Has what changed and came to rest taken in again from the window, where it was, where it is and with what lies there, rather than
    /// painted again in the layer: the window's context has drawn each kind of drawing for its own framebuffer ahead, while a software
    /// driver compiles each again, tens of milliseconds apiece, for the layer's texture, as when the server's data changes the lobby's
    /// backdrop and labels at once. False, and the layer is as it was, if that would reach too far.
    /// </summary>
    bool RetakeWhatChanged(int width, int height)
    {
        var (newEnd, newLifted, newApart) = Plan(0, planned, 0, plannedApart, plannedApartArea, 0);
        return newEnd - newLifted - newApart >= FewestWorthKeeping && Retake(newEnd, newLifted, newApart, width, height);
    }

    /// <summary>
    /// Whether every entry that changed is still on the move, as a drifting balloon or a spray of sparks is: each frame then paints it
    /// again on the window, over the layer as it was kept, rather than in the layer, which would cost the GPU a pass of its own every
    /// frame. The layer takes it in again once it has held still for a frame, or comes to be held.
    /// </summary>
    bool KeepsMoving(int patchedCount)
    {
        for (var k = 0; k < patchedCount; k++)
        {
            if (looks[patched[k]] == Held || unchangedFrames[patched[k]] > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Paints again, on the window over the layer, the pixels that the entries on the move covered as the layer keeps them and cover
    /// now, with every entry that the layer keeps and touches them, in order: the window then looks as if drawn afresh. An entry not
    /// ready shows without its picture, as anywhere else on the window.
    /// </summary>
    public void RepaintOn(SKCanvas window, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        if (repaintedFrom >= 0)
            Repaint(window, repaintedFrom, backdrop, draw);
    }

    /// <summary>
    /// Notes, as whole pixels, where the changed entries were kept and are now, and keeps aside what lies beneath a spray. Gives the
    /// lowest of them, from which the damage is painted again over what was kept aside, if it was.
    /// </summary>
    int NoteDamage(int patchedCount, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        damageCount = 0;
        var (lowest, lowestPieced) = (int.MaxValue, int.MaxValue);
        for (var k = 0; k < patchedCount; k++)
        {
            var index = patched[k];
            AddDamage(keptBounds[index], keptPieceCount[index] >= 0, KeptPiecesOf(index), fit);
            AddDamage(bounds[index], pieceCount[index] >= 0, PiecesOf(index), fit);
            lowest = Math.Min(lowest, index);
            if (pieceCount[index] >= 0 || keptPieceCount[index] >= 0)
                lowestPieced = Math.Min(lowestPieced, index);
        }
        // A spray painted again around many sparks copies what lies beneath it from where that is kept aside, rather than drawing it
        // all again around each spark.
        if (underEnd > lowest)
            underEnd = -1;
        if (lowestPieced == lowest && damageCount >= FewestPiecesCopiedFromBeneath && underEnd != lowest)
            KeepBeneath(lowest, backdrop, draw);
        return lowest;
    }

    /// <summary>
    /// Paints the damage again on a canvas, from the backdrop up or, while it is kept aside, from what lies beneath the lowest changed
    /// entry. False if an entry was not ready.
    /// </summary>
    bool Repaint(SKCanvas canvas, int lowest, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        var from = underEnd == lowest ? lowest : 0;
        var isReady = true;
        for (var d = 0; d < damageCount && isReady; d++)
        {
            var outside = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(damage[d]);
            if (from > 0)
                canvas.DrawSurface(under, 0, 0, Copy);
            else
                canvas.Clear(backdrop);
            var (next, nextApart) = (0, 0);
            for (var i = 0; i < End && isReady; i++)
            {
                if (i < from)
                {
                    if (next < LiftedCount && lifted[next] == i)
                        next++;
                    else if (nextApart < apartCount && apart[nextApart] == i)
                        nextApart++;
                }
                else if (next < LiftedCount && lifted[next] == i)
                    next++;
                else if (nextApart < apartCount && apart[nextApart] == i)
                    nextApart++;
                else if (Touch(pixels[i], damage[d]))
                    isReady = DrawKept(canvas, i, draw);
            }
            canvas.RestoreToCount(outside);
        }
        return isReady;
    }

    /// <summary>
    /// Paints aside, as the layer holds them, the entries beneath one: while none of them changes, painting the layer again above
    /// them starts from a copy of that. Nothing is kept aside if one was not ready.
    /// </summary>
    void KeepBeneath(int end, Color backdrop, Func<SKCanvas, int, bool> draw)
    {
        if (under is null)
        {
            under = surface!.Context is { } gpu
                ? SKSurface.Create(gpu, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        }
        var canvas = under.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(backdrop);
        var (next, nextApart) = (0, 0);
        for (var i = 0; i < end; i++)
        {
            if (next < LiftedCount && lifted[next] == i)
                next++;
            else if (nextApart < apartCount && apart[nextApart] == i)
                nextApart++;
            else if (looks[i] != 0 && !DrawKept(canvas, i, draw))
            {
                underEnd = -1;
                return;
            }
        }
        underEnd = end;
    }

    /// <summary>Adds to the damage the whole pixels of an entry's reach, or of its pieces where it tells them.</summary>
    void AddDamage(Rect reach, bool isPieced, ReadOnlySpan<Rect> parts, in Matrix3x2 fit)
    {
        if (!isPieced)
        {
            AddDamage(PixelsOf(reach, fit));
            return;
        }
        foreach (var part in parts)
            AddDamage(PixelsOf(part, fit));
    }

    /// <summary>Joins the rectangles of damage that grow the least for it, two at a time, until there are no more than so many.</summary>
    void JoinDamage(int most)
    {
        while (damageCount > most)
        {
            var (first, second, growth) = (0, 1, long.MaxValue);
            for (var a = 0; a < damageCount; a++)
            {
                for (var b = a + 1; b < damageCount; b++)
                {
                    var grown = Area(SKRectI.Union(damage[a], damage[b])) - Area(damage[a]) - Area(damage[b]);
                    if (grown < growth)
                        (first, second, growth) = (a, b, grown);
                }
            }
            var both = SKRectI.Union(damage[first], damage[second]);
            damage[second] = damage[--damageCount];
            damage[first] = damage[--damageCount];
            AddDamage(both);
        }

        static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
    }

    void AddDamage(SKRectI pixels)
    {
        if (pixels.IsEmpty)
            return;
        // Overlapping rectangles become one, so that no pixel is painted twice. Each is painted under a clip of its own: one clip
        // of many rectangles would have the GPU go over all their bounds for every entry.
        for (var d = 0; d < damageCount; d++)
        {
            if (!damage[d].IntersectsWith(pixels))
                continue;
            pixels = SKRectI.Union(pixels, damage[d]);
            damage[d] = damage[--damageCount];
            d = -1;
        }
        if (damageCount == damage.Length)
            Array.Resize(ref damage, damage.Length * 2);
        damage[damageCount++] = pixels;
    }

    /// <summary>The whole pixels that a rectangle of the canvas touches.</summary>
    static SKRectI PixelsOf(Rect reach, in Matrix3x2 fit)
    {
        if (reach.Size == Vector2.Zero)
            return SKRectI.Empty;
        var pixels = reach.Transformed(fit);
        return SKRectI.Ceiling(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y), outwards: true);
    }

    /// <summary>
    /// Whether the entry's pixels may touch those of the first so many lifted entries: where they are, or, <paramref name="byWidest"/>,
    /// anywhere that they have reached, so that what a lifted one reaches over at each breath is lifted with it once, rather than
    /// making the layer start afresh at each breath.
    /// </summary>
    bool Overlaps(int index, int[] lift, int liftedCount, bool byWidest = false)
    {
        if (bounds[index].Size == Vector2.Zero)
            return false;
        for (var i = 0; i < liftedCount; i++)
        {
            var reach = byWidest ? Union(bounds[lift[i]], widest[lift[i]]) : bounds[lift[i]];
            if (bounds[lift[i]].Size != Vector2.Zero && bounds[index].Overlaps(reach))
                return true;
        }
        return false;
    }

    /// <summary>Notes where an entry's pieces are on the canvas, unless there are too many to paint again one by one.</summary>
    void NotePieces(int index, ReadOnlySpan<Rect> parts, in Matrix3x2 matrix)
    {
        if (parts.Length > MostPieces)
            return;
        if (pieces.Length < piecesUsed + parts.Length)
            Array.Resize(ref pieces, Math.Max(piecesUsed + parts.Length, pieces.Length * 2));
        (pieceStart[index], pieceCount[index]) = (piecesUsed, parts.Length);
        foreach (var part in parts)
            pieces[piecesUsed++] = part.Grown(Margin).Transformed(matrix);
    }

    void Start(SKCanvas target, int width, int height, Color backdrop, bool isCleared = true)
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
        if (isCleared)
            surface.Canvas.Clear(backdrop);
        // What a spray of the last screen had beneath it is of no more use.
        under?.Dispose();
        under = null;
    }

    void Grow(int length)
    {
        if (length <= looks.Length)
            return;
        var room = Math.Max(length, looks.Length * 2);
        Array.Resize(ref looks, room);
        Array.Resize(ref kept, room);
        Array.Resize(ref unchangedFrames, room);
        Array.Resize(ref changingFrames, room);
        Array.Resize(ref nodeIds, room);
        Array.Resize(ref nodes, room);
        Array.Resize(ref oldIndices, room);
        Array.Resize(ref realLooks, room);
        Array.Resize(ref keptReal, room);
        Array.Resize(ref isInLayer, room);
        Array.Resize(ref wasInLayer, room);
        Array.Resize(ref redrawn, room);
        Array.Resize(ref wasShown, room);
        Array.Resize(ref isShown, room);
        Array.Resize(ref isSame, room);
        Array.Resize(ref bounds, room);
        Array.Resize(ref keptBounds, room);
        Array.Resize(ref pieceStart, room);
        Array.Resize(ref pieceCount, room);
        Array.Resize(ref keptPieces, room);
        Array.Resize(ref keptPieceCount, room);
        Array.Resize(ref pixels, room);
        Array.Resize(ref spans, room);
        Array.Resize(ref recentSpans, room);
        Array.Resize(ref widest, room);
        Array.Resize(ref spanFrames, room);
        Array.Resize(ref spanOwners, room);
    }

    static Rect Union(Rect a, Rect b)
    {
        if (a.Size == Vector2.Zero || b.Size == Vector2.Zero)
            return a.Size == Vector2.Zero ? b : a;
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }

    /// <summary>
    /// A hash of all that decides the entry's pixels, or <see cref="Moving"/> for one that may change without notice. Notes where
    /// its pixels may fall, and its pieces where it tells them.
    /// </summary>
    long LookOf(DisplayList list, in DisplayList.Entry entry, int index)
    {
        ref var reach = ref bounds[index];
        if (!entry.IsDrawn)
            return 0;
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(entry.Node));
        hash.Add(entry.Matrix);
        hash.Add(entry.Rect);
        hash.Add(entry.Alpha);
        hash.Add(entry.Saturation);
        for (var clip = entry.ClipIndex; clip >= 0; clip = list.ClipAt(clip).Outer)
            hash.Add(list.ClipAt(clip));

        var isMoving = false;
        var (shown, pieced) = (0, (Graphic?)null);
        var components = entry.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !entry.Shows(graphic))
                continue;
            hash.Add(i);
            isMoving |= !graphic.AddLooks(ref hash);
            reach = Union(reach, ReachOf(graphic, entry));
            (shown, pieced) = (shown + 1, graphic.TellsPieces ? graphic : pieced);
        }

        // Nothing shows outside the clips, nor off the canvas.
        for (var clip = entry.ClipIndex; clip >= 0 && reach.Size != Vector2.Zero; clip = list.ClipAt(clip).Outer)
            reach = Intersection(reach, list.ClipAt(clip).Rect.Transformed(list.ClipAt(clip).Matrix));
        reach = Intersection(reach, Screen.Bounds);
        if (reach.Size == Vector2.Zero)
            return 0;
        if (shown == 1 && pieced is not null && !isMoving)
            NotePieces(index, pieced.Pieces(entry.Rect), entry.Matrix);
        return isMoving ? Moving : hash.ToHashCode();
    }

    /// <summary>Where a graphic's pixels may fall on the canvas: for a round one, the box of its ellipse however it is turned.</summary>
    static Rect ReachOf(Graphic graphic, in DisplayList.Entry entry)
    {
        var radii = graphic.RoundRadii(entry.Rect);
        if (radii == Vector2.Zero)
        {
            var reach = graphic.Reach(entry.Rect);
            return reach.Size == Vector2.Zero ? default : reach.Grown(Margin).Transformed(entry.Matrix);
        }
        radii += new Vector2(Margin);
        var m = entry.Matrix;
        var extent = new Vector2(
            MathF.Sqrt(radii.X * m.M11 * radii.X * m.M11 + radii.Y * m.M21 * radii.Y * m.M21),
            MathF.Sqrt(radii.X * m.M12 * radii.X * m.M12 + radii.Y * m.M22 * radii.Y * m.M22));
        return new Rect(Vector2.Transform(entry.Rect.Center, m) - extent, 2 * extent);
    }

    /// <summary>What two rectangles share; none if they do not overlap.</summary>
    static Rect Intersection(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max - min) : default;
    }
}
