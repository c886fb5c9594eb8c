namespace Vexla.Game.LiveOps.Race;

/// <summary>The race's screens that a tap on the race opens.</summary>
public enum RaceScreen
{
    None,
    Info,
    Leaderboard,
    Start,
}
