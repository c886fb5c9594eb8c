namespace Vexla.Game.Store.Offers;

/// <summary>How one layout of a deal looks: its colour and the picture of what it grants.</summary>
/// <param name="Coins">The pile of coins, from 1 to 6; 0 for none.</param>
/// <param name="Gems">The pile of gems, from 1 to 6; 0 for none.</param>
/// <param name="Rays">Whether the picture stands in a sunburst.</param>
public sealed record DealLook(Tone Tone, int Coins, int Gems, bool Rays, float Tilt = 0)
{
    /// <summary>The four layouts of a deal of coins and gems, the newest last.</summary>
    public static IReadOnlyList<DealLook> Bundles { get; } =
    [
        new(Tone.Violet, 4, 3, Rays: true),
        new(Tone.Blue, 3, 4, Rays: false, Tilt: -6),
        new(Tone.Pink, 5, 5, Rays: true),
        new(Tone.Orange, 6, 6, Rays: true, Tilt: 4),
    ];

    public static IReadOnlyList<DealLook> GoldDeals { get; } =
    [
        new(Tone.Yellow, 5, 0, Rays: true),
        new(Tone.Orange, 4, 0, Rays: false, Tilt: -8),
        new(Tone.Green, 6, 0, Rays: true),
        new(Tone.Red, 6, 0, Rays: true, Tilt: 6),
    ];

    public static IReadOnlyList<DealLook> GemDeals { get; } =
    [
        new(Tone.Pink, 0, 5, Rays: true),
        new(Tone.Teal, 0, 4, Rays: false, Tilt: 6),
        new(Tone.Violet, 0, 6, Rays: true),
    ];
}
