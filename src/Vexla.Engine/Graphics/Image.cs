using SkiaSharp;

namespace Vexla.Engine.Graphics;

public enum ImageFit
{
    /// <summary>Whole, in proportion and centred.</summary>
    Contain,

    /// <summary>In proportion and covering the rectangle; clip the parent to cut off the rest.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a picture. Until it is given a size it takes the picture's own.</summary>
public sealed class Image(Picture? picture = null) : Graphic, IArranger
{
    Bitmap? onScreen;
    Bitmap? lastWanted;

    // Made at the scale that it is coming to rest at, for the frame that turns to it.
    Bitmap? settling;
    Picture? lastShown;
    bool fillsRect;

    /// <summary>Shows the bundled picture at a path such as "Art/Icons/coin".</summary>
    public Image(string path) : this(Assets.Picture(path))
    {
    }

    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            if (HasNode && Node.AutoSize != Axes.None)
                Node.InvalidateLayout();
        }
    } = picture;

    /// <summary>Shown in place of <see cref="Picture"/> while it is set.</summary>
    public Picture? Override { get; set; }

    /// <summary>
    /// The pictures that it may show in place of its own by <see cref="Override"/>, such as a face's other moods: each is made at its
    /// size as it is drawn, and kept as long as it is, so that a change shows whole in the frame that makes it.
    /// </summary>
    public IReadOnlyList<Picture?> Alternates
    {
        get;
        set => (field, alternates) = (value, new Bitmap?[value.Count]);
    } = [];

    Bitmap?[] alternates = [];

    public ImageFit Fit { get; set; }

    public void Show(string path) => Picture = Assets.Picture(path);

    /// <summary>Opaque once what it shows has been drawn: a picture with no transparency that fills the whole rectangle.</summary>
    public override bool IsOpaque =>
        fillsRect && FillAmount >= 1 && lastShown == (Override ?? Picture) && onScreen is { IsDisposed: false, IsWhollySolid: true } shown && shown == lastWanted;

    /// <summary>Round art, drawn whole and unstretched beyond its rectangle, keeps within the ellipse that fits its picture.</summary>
    internal override Vector2 RoundRadii(Rect rect)
    {
        if (Fit == ImageFit.Cover || lastShown != (Override ?? Picture) || lastShown is not { } shown
            || onScreen is not { IsDisposed: false, IsRound: true } || onScreen != lastWanted)
            return Vector2.Zero;
        var size = Fit == ImageFit.Contain ? shown.Size * Math.Min(rect.Width / shown.Size.X, rect.Height / shown.Size.Y) : rect.Size;
        return size / 2;
    }

    public void Arrange()
    {
        if (Picture is null)
            return;
        var natural = Picture.Size;
        var scale = !Node.SizesItself(0) ? Node.Width / natural.X : !Node.SizesItself(1) ? Node.Height / natural.Y : 1;
        Node.FitContent(natural * scale);
    }

    private protected override bool IsMadeAhead => settling is not { Ready.IsCompleted: false, IsDisposed: false };

    protected override Node CreateNode() => new() { AutoSize = Axes.Both };

    protected override void OnDisable() => (onScreen, settling) = (null, null);

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        var shown = Override ?? Picture;
        if (shown != lastShown)
            return false;
        if (shown is null)
            return true;
        if (onScreen is not { IsDisposed: false } || onScreen != lastWanted)
            return false;

        // Not drawn while it is kept in a still layer, so it tells the library that it is still in use.
        onScreen.WasDrawn = true;
        foreach (var alternate in alternates)
            alternate?.WasDrawn = true;
        hash.Add(onScreen);
        hash.Add(Fit);
        return true;
    }

    internal override bool MakesBitmaps => true;

    protected override void Draw(Painter painter)
    {
        (lastShown, lastWanted) = (Override ?? Picture, null);
        if (lastShown is not { } shown || painter.Size.X <= 0 || painter.Size.Y <= 0 || (painter.LeavesOutArt && !painter.StartsArt))
            return;
        var target = TargetOf(shown, painter.Size);
        fillsRect = target.Width >= painter.Size.X - 0.01f && target.Height >= painter.Size.Y - 0.01f;
        var wanted = lastWanted = shown.Rasterised(Bitmap.PixelSize(target, painter.RasterScale));
        settling = painter.SettlingScale > 0 ? shown.Rasterised(Bitmap.PixelSize(target, painter.SettlingScale)) : null;
        for (var i = 0; i < alternates.Length; i++)
        {
            if (Alternates[i] is { } alternate)
                alternates[i] = alternate.Rasterised(Bitmap.PixelSize(TargetOf(alternate, painter.Size), painter.RasterScale));
        }
        if (painter.IsReadying)
        {
            painter.Want(wanted);
            return;
        }
        wanted.IsAhead = painter.LeavesOutArt;
        if (painter.StartsArt)
            painter.NoteStartedAhead(wanted);
        if (painter.LeavesOutArt && !painter.DrawsArtAhead)
            return;
        if (painter.IsReady(wanted))
            onScreen = wanted;
        if (onScreen is { IsDisposed: false })
            painter.DrawBitmap(onScreen, target);
    }

    /// <summary>Where a picture is drawn in a rectangle of this size, from its top-left corner.</summary>
    SKRect TargetOf(Picture picture, Vector2 rect)
    {
        var ratio = rect / picture.Size;
        var size = Fit switch
        {
            ImageFit.Contain => picture.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => picture.Size * Math.Max(ratio.X, ratio.Y),
            _ => rect,
        };
        var corner = (rect - size) / 2;
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }
}
