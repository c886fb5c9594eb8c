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

    protected override Node CreateNode() => new() { AutoSize = Axes.Both };

    protected override void OnDisable() => onScreen = null;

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
        var ratio = painter.Size / shown.Size;
        var size = Fit switch
        {
            ImageFit.Contain => shown.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => shown.Size * Math.Max(ratio.X, ratio.Y),
            _ => painter.Size,
        };
        fillsRect = size.X >= painter.Size.X - 0.01f && size.Y >= painter.Size.Y - 0.01f;
        var corner = (painter.Size - size) / 2;
        var target = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        var wanted = lastWanted = shown.Rasterised(Bitmap.PixelSize(target, painter.RasterScale));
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
}
