namespace Vexla.Game.Widgets;

/// <summary>The single colours of the theme; the shaded ones are <see cref="Tone"/>s.</summary>
public static class Palette
{
    /// <summary>Every outline.</summary>
    public static Color Ink { get; } = Color.Hex(0x1B1547);

    /// <summary>Text on paper.</summary>
    public static Color Body { get; } = Color.Hex(0x5A4A8C);

    /// <summary>Less important text on paper.</summary>
    public static Color Muted { get; } = Color.Hex(0x8F7FB0);

    /// <summary>Less important text on a dark ground.</summary>
    public static Color Mist { get; } = Color.Hex(0xCFC4FF);

    /// <summary>A hollow in paper.</summary>
    public static Color Well { get; } = Color.Hex(0xF3D9A8);

    /// <summary>The dark slot of a counter or a bar, and its rim.</summary>
    public static Color Slot { get; } = Color.Hex(0x150F3A);

    public static Color SlotRim { get; } = Color.Hex(0x5B4BC4);
    public static Color Gloss { get; } = Color.White.WithAlpha(0.28f);

    /// <summary>What lies behind a modal.</summary>
    public static Color Shade { get; } = Ink.WithAlpha(0.72f);

    public static IReadOnlyList<Color> Confetti { get; } =
        [Tone.Red.Light, Tone.Blue.Light, Tone.Yellow.Light, Tone.Green.Light, Tone.Violet.Light, Tone.Pink.Light];
}
