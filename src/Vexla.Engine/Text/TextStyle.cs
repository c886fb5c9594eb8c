namespace Vexla.Engine.Text;

public enum FontWeight
{
    Bold = 700,
    Black = 900,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a label's text looks. The outline and the drop below it are fractions of the size.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    public Color OutlineColor { get; init; }
    public float Outline { get; init; }
    public float Drop { get; init; }
    public float LineHeight { get; init; } = 1.25f;
    public Color? LinkColor { get; init; }
}
