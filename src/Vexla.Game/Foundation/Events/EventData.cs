namespace Vexla.Game.Foundation;

/// <summary>The base of everything an event can carry.</summary>
public abstract record EventData;

/// <summary>A payload of one plain value.</summary>
public sealed record EventData<T>(T Value) : EventData;

/// <summary>A payload of two plain values.</summary>
public sealed record EventData<T1, T2>(T1 Value1, T2 Value2) : EventData;
