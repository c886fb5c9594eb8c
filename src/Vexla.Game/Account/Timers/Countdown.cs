namespace Vexla.Game.Account.Timers;

/// <summary>One of the record's timers: where its seconds are kept, and what happens when they run out.</summary>
/// <param name="Read">Gives null when the feature's record is absent.</param>
/// <param name="IsHeld">Whether the timer stands still during play; time away counts all the same.</param>
sealed record Countdown(
    Func<UserData, float?> Read, Action<UserData, float> Write, Action<UserData>? AtZero = null, Func<UserData, bool>? IsHeld = null);
