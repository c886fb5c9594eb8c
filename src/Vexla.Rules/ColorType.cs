namespace Vexla.Rules;

/// <summary>The colours of the board; colour number n belongs to seat n.</summary>
public enum ColorType
{
    Red,
    Blue,
    Yellow,
    Green,
}
