using SkiaSharp;

namespace Vexla.Engine.Text;

/// <summary>
/// Text, centred in its node's height. It takes the text's size on any axis that was not given one;
/// inside a given size it wraps, then shrinks, and as a last resort ends in an ellipsis.
/// </summary>
public sealed class Label(TextStyle style, string text = "") : CachedGraphic, IArranger
{
    TextLayout? layout;
    PlainLine? plain;
    bool isPlain;
    bool isLaidOut;
    TextBox laidOutIn;

    // The text is kept as a string, or, after SetText, in letters of its own until someone asks for the string.
    string? shown = text ?? "";
    char[] letters = [];
    int letterCount;

    /// <summary>The text. It may hold color, link, s, u, b and br tags unless <see cref="IsLiteral"/> is set.</summary>
    public string Text
    {
        get => shown ??= new string(letters, 0, letterCount);
        set
        {
            value ??= "";
            if (Letters.SequenceEqual(value))
                return;
            shown = value;
            Changed();
        }
    }

    /// <summary>Sets the text from letters written somewhere else, copying them only if they differ from what it shows: a clock that writes its time every second makes no new string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Letters.SequenceEqual(value))
            return;
        if (letters.Length < value.Length)
            letters = new char[Math.Max(value.Length, 2 * letters.Length)];
        value.CopyTo(letters);
        (letterCount, shown) = (value.Length, null);
        Changed();
    }

    public TextStyle Style { get; set => Change(ref field, value); } = style;
    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;
    public TextDirection Direction { get; set => Change(ref field, value); }

    /// <summary>Parses no tags: for names, chat and anything else that players write.</summary>
    public bool IsLiteral { get; set => Change(ref field, value); }

    /// <summary>Draws the text in capitals, in the scripts that have them, and parses no tags.</summary>
    public bool AllCaps { get; set => Change(ref field, value); }

    public bool StrikeThrough { get; set => Change(ref field, value); }
    public int MaxLines { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>The widest that a label without a width of its own gets.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = Screen.Width - 40;

    /// <summary>The smallest fraction of the style's size that the text shrinks to.</summary>
    public float MinScale { get; set => Change(ref field, value); } = 0.5f;

    public Color Color { get => Style.Color; set => Style = Style with { Color = value }; }

    /// <summary>The size of the text as it is laid out now.</summary>
    public Vector2 TextSize => LaidOut() ? plain!.Size : Layout.Size;

    public bool IsTruncated => !LaidOut() && Layout.IsTruncated;

    /// <summary>How wide the text runs on one line at its style's size, whatever room the label has.</summary>
    public float NaturalWidth =>
        new TextLayout(AllCaps ? Reading.Current.Upper(Text) : Text, IsLiteral || AllCaps, Style, new TextBox(new Vector2(float.MaxValue), 1, 1), Direction).Size.X;

    /// <summary>Whether the text stands whole in the label's box, wrapped between words and shrunk no further than allowed.</summary>
    public bool Fits => LaidOut() || Layout.Fits;

    /// <summary>Whether a character is drawn by no glyph, as when no installed font has it.</summary>
    public bool HasMissingGlyphs => LaidOut() ? plain!.HasMissingGlyphs : Layout.HasMissingGlyphs;

    /// <summary>Whether the text runs from the right, by its <see cref="Direction"/> or its first letter.</summary>
    public bool RunsRightToLeft => !LaidOut() && Layout.IsRightToLeft;

    /// <summary>Where the letters lie on the design canvas.</summary>
    public Rect TextArea
    {
        get
        {
            var boxes = Layout.Place(Node.ActualSize, Align).Select(item => item.Box).Where(box => box.Width > 0).ToList();
            if (boxes.Count == 0)
                return new Rect(Node.Rect.Center, Vector2.Zero).Transformed(Node.WorldMatrix);
            var (left, top, right, bottom) = (boxes.Min(box => box.Left), boxes.Min(box => box.Top), boxes.Max(box => box.Right), boxes.Max(box => box.Bottom));
            return new Rect(new Vector2(Node.Rect.Min.X + left, Node.Rect.Max.Y - bottom), new Vector2(right - left, bottom - top)).Transformed(Node.WorldMatrix);
        }
    }

    /// <summary>The text without tags, line by line, each line's words in the order they are drawn from the left.</summary>
    public IEnumerable<string> Lines => Layout.Lines;

    public override float Overhang => MathF.Ceiling(Style.Size * 0.3f);

    protected override bool RepaintsInPlace => true;

    ReadOnlySpan<char> Letters => shown is null ? letters.AsSpan(0, letterCount) : shown.AsSpan();

    /// <summary>The whole layout, made on demand when the text is a plain line: for what only it tells, such as where each word lies.</summary>
    TextLayout Layout
    {
        get
        {
            LaidOut();
            return layout ??= new TextLayout(AllCaps ? Reading.Current.Upper(Text) : Text, IsLiteral || AllCaps, Style, laidOutIn, Direction);
        }
    }

    /// <summary>Lays the text out for the box it has now, if it changed; true if it stands as a plain line, which makes no new objects.</summary>
    bool LaidOut()
    {
        var room = new Vector2(Node.SizesItself(0) ? MaxWidth : Node.Width, Node.SizesItself(1) ? float.MaxValue : Node.Height);
        var box = new TextBox(room, MaxLines, MinScale);
        if (isLaidOut && box == laidOutIn)
            return isPlain;
        (isLaidOut, laidOutIn, layout) = (true, box, null);
        Repaint();
        isPlain = PlainLine.Takes(Letters, IsLiteral || AllCaps, Direction, AllCaps) && (plain ??= new PlainLine()).TryLayOut(Letters, Style, box);
        return isPlain;
    }

    /// <summary>The id of the link under a point of the design canvas, if any.</summary>
    public string? LinkAt(Vector2 worldPoint) => Links().FirstOrDefault(link => link.Area.Contains(worldPoint)).Id;

    /// <summary>Every word of every link, with where it lies on the design canvas.</summary>
    public IEnumerable<(string Id, Rect Area)> Links() =>
        from item in Layout.Place(Node.ActualSize, Align)
        where item.Run.Decoration.Link is not null
        select (item.Run.Decoration.Link, AreaOf(item.Box));

    /// <summary>Where the letters of each stretch of the text lie on the design canvas, blanks left out.</summary>
    public IEnumerable<Rect> WordAreas() =>
        from item in Layout.Place(Node.ActualSize, Align)
        where item.Box.Width > 0 && !item.Run.IsSpace
        select AreaOf(item.Box);

    Rect AreaOf(SKRect box) =>
        new Rect(new Vector2(Node.Rect.Min.X + box.Left, Node.Rect.Max.Y - box.Bottom), new Vector2(box.Width, box.Height)).Transformed(Node.WorldMatrix);

    public void Arrange()
    {
        if (Node.AutoSize != Axes.None)
            Node.FitContent(new Vector2(MathF.Ceiling(TextSize.X), MathF.Ceiling(TextSize.Y)));
    }

    protected override Node CreateNode() => new() { AutoSize = Axes.Both };

    protected override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (LaidOut())
            plain!.Paint(canvas, size, Align, StrikeThrough, keepsGlyphs: IsPaintingInPlace);
        else
            Layout.Paint(canvas, size, Align, StrikeThrough);
    }

    protected override void OnDestroy()
    {
        plain?.Dispose();
        plain = null;
        isLaidOut = false;
    }

    void Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        Changed();
    }

    void Changed()
    {
        (isLaidOut, layout) = (false, null);
        Repaint();
        if (HasNode)
            Node.InvalidateLayout();
    }
}
