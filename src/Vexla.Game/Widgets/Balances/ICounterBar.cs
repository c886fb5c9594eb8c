namespace Vexla.Game.Widgets.Balances;

/// <summary>A bar of counters, such as the lobby's top bar, that stands above everything while icons fly to one of them.</summary>
public interface ICounterBar
{
    /// <summary>The icons of a flight leave.</summary>
    void BeginFlight();

    /// <summary>A flight's amount has settled.</summary>
    void EndFlight();
}
