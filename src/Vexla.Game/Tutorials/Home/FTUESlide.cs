namespace Vexla.Game.Tutorials.Home;

public enum FTUEStepsType
{
    /// <summary>A tap anywhere moves on.</summary>
    Skippable,

    /// <summary>The slide waits for the action that it points at.</summary>
    Force,
}

/// <summary>One step of a slide tutorial: what the guide says, by locale tag, and what it does. Its actions set the stage from any state, since a restart may begin at this slide.</summary>
public sealed record FTUESlide(FTUEStepsType FtueStep, string Content, params Action[] Actions)
{
    /// <summary>The slide's name in the statistics.</summary>
    public string Stat { get; init; } = "";

    /// <summary>The position of the building of the player's city that the line names as "BLDG"; null when it names none.</summary>
    public int? Building { get; init; }

    /// <summary>The line said in place of <see cref="Content"/> while the player still holds pips, when that says none are left.</summary>
    public string? WithPipsLeft { get; init; }

    /// <summary>The line said in place of <see cref="Content"/> to a player who holds no pips, when that counts the pips held.</summary>
    public string? WithoutPips { get; init; }

    /// <summary>The line that fits a player who holds this many pips.</summary>
    public string LineFor(long pips) => pips > 0 ? WithPipsLeft ?? Content : WithoutPips ?? Content;
}
