namespace Vexla.Game.Foundation;

/// <summary>The names of the app's scenes.</summary>
public static class Scenes
{
    /// <summary>Holds the transition layers and stays loaded for the whole run.</summary>
    public const string Root = "VexlaTransitionScene";
    public const string Loading = "VexlaLoading";
    public const string Home = "VexlaHome";
    public const string Game = "VexlaGame";

    /// <summary>The scripted match that teaches a new player.</summary>
    public const string FirstGame = "VexlaGameFTUE";
}
