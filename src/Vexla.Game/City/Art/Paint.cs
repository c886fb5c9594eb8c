/*
 * Holds a colour as 0xRRGGBB and derives others from it by mixing channel by channel; Sketch
 * writes the result into SVG attributes through ToString.
 */
namespace Vexla.Game.City.Art;

/// <summary>A colour of the city art, from which its highlights and shadows are mixed.</summary>
readonly record struct Paint(uint Rgb)
{
    public static Paint Ink => new(0x1B1547);
    public static Paint White => new(0xFFFFFF);
    public static Paint Cream => new(0xFFE9C2);
    public static Paint Snow => new(0xEEF7FF);
    public static Paint Red => new(0xE8374A);
    public static Paint Orange => new(0xFF8A3D);
    public static Paint Gold => new(0xFFB21E);
    public static Paint Lamp => new(0xFFD94F);
    public static Paint Green => new(0x35B84A);
    public static Paint Teal => new(0x17B8B0);
    public static Paint Aqua => new(0x5FC8FF);
    public static Paint Blue => new(0x2483F0);
    public static Paint Violet => new(0x7048E8);
    public static Paint Pink => new(0xF062B8);
    public static Paint Straw => new(0xF0BE55);
    public static Paint Wood => new(0xC98A4B);
    public static Paint Bark => new(0x8A5230);
    public static Paint Brick => new(0xD9694A);
    public static Paint Stone => new(0xB3B0CF);
    public static Paint Slate => new(0x4E4A8C);

    public Paint Light => Mix(White, 0.35f);
    public Paint Dark => Mix(Ink, 0.26f);

    public Paint Mix(Paint other, float amount)
    {
        // A local function in a struct can't reach instance members, so the value is copied first.
        var rgb = Rgb;
        // Fractions are cut off: 0xE8 (232) mixed 0.35 towards white gives 240.05, stored as 240.
        // An amount from 0 to 1 keeps the channel within its eight bits.
        uint Channel(int shift) => (uint)float.Lerp(rgb >> shift & 255, other.Rgb >> shift & 255, amount) << shift;
        return new(Channel(16) | Channel(8) | Channel(0));
    }

    /// <summary>
    /// Replaces the text a record would generate; six digits keep leading zeros, as SVG needs.
    /// </summary>
    public override string ToString() => $"#{Rgb:X6}";
}
