/*
 * Keeps the game's palette as named colour triples. Of builds the presets once, when the type is
 * initialised, and the init-only properties of a record let callers share one instance.
 */
namespace Vexla.Game.Widgets;

/// <summary>The three shades of one of the game's colours: a face runs from light to base, over a darker lip.</summary>
public sealed record Tone(Color Light, Color Base, Color Lip)
{
    public static Tone Red { get; } = Of(0xFF7A6B, 0xE8374A, 0xA31D3B);
    public static Tone Blue { get; } = Of(0x5FC8FF, 0x2483F0, 0x1650B0);
    public static Tone Yellow { get; } = Of(0xFFE066, 0xFFB21E, 0xC7740A);
    public static Tone Green { get; } = Of(0x8BEA5C, 0x35B84A, 0x1C7A3C);
    public static Tone Violet { get; } = Of(0xA98BFF, 0x7048E8, 0x4527A8);
    public static Tone Pink { get; } = Of(0xFF9BE0, 0xE84BB5, 0x9E2580);
    public static Tone Teal { get; } = Of(0x4FD9A8, 0x139A74, 0x0B614E);
    public static Tone Orange { get; } = Of(0xFFB45E, 0xF0762B, 0xA8460F);
    public static Tone Ice { get; } = Of(0xC4F1FF, 0x62B8EE, 0x3470B8);
    public static Tone Night { get; } = Of(0x4B35B5, 0x1E1656, 0x150F3A);
    public static Tone Paper { get; } = Of(0xFFFBF0, 0xFFE9C2, 0xD9B47C);

    /// <summary>
    /// Order matters: light, base, lip. All three are uint, so swapped values still compile and
    /// would only show as wrong shading.
    /// </summary>
    static Tone Of(uint light, uint @base, uint lip) => new(Color.Hex(light), Color.Hex(@base), Color.Hex(lip));
}
