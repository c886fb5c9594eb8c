namespace Vexla.Engine.Text;

public enum FontWeight
{
    Bold = 700,
    Black = 900,
}

/// <summary>
/// Where lines sit in a label. A label set to run right to left swaps the sides, so that its lines start at the right; a text
/// that only begins with a right-to-left letter keeps them, and sits in line with its neighbours.
/// </summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Which way a label's paragraph runs. Words of the other direction inside it, names and numbers, keep their own.</summary>
public enum TextDirection
{
    /// <summary>The way of the text's first letter.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}

/// <summary>How a label's text looks. The outline and the drop below it are fractions of the size.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    public Color OutlineColor { get; init; }
    public float Outline { get; init; }
    public float Drop { get; init; }
    public float LineHeight { get; init; } = 1.25f;
    public Color? LinkColor { get; init; }

    /// <summary>The smallest size that a label shrinks this text to; below it the text wraps or is cut.</summary>
    public float MinSize { get; init; }
}
