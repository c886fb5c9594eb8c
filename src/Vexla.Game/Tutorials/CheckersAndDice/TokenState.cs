namespace Vexla.Game.Tutorials.CheckersAndDice;

/// <summary>Where a piece of the tutorial's board stands.</summary>
public enum TokenState
{
    Start = 0,
    OnBoard = 1,
    Safe = 2,
    Home = 3,
}
