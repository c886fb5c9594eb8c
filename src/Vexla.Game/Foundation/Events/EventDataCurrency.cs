using Vexla.Protocol;

namespace Vexla.Game.Foundation;

/// <summary>An amount that is to fly to its counter on the top bar.</summary>
public sealed record EventDataCurrency : EventData
{
    public GameCurrencyType Type { get; init; }
    public long Grant { get; init; }

    /// <summary>Where the icons start, in world coordinates.</summary>
    public Vector2 OriginPos { get; init; }

    /// <summary>How many icons fly.</summary>
    public int ElemCounts { get; init; } = 10;

    public bool Haptics { get; init; } = true;
    public float Delay { get; init; }

    /// <summary>Scales the time of the flight.</summary>
    public float TimeFactor { get; init; } = WUXConstants.CURRENCY_ANIMATION_TIME_FACTOR;

    /// <summary>Runs before the flight.</summary>
    public Action? Precall { get; init; }

    /// <summary>Runs after the flight.</summary>
    public Action? Callback { get; init; }
}
