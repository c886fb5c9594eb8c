namespace Vexla.Game.Foundation;

/// <summary>The kinds of names that the game's tables give in English and the locale table translates.</summary>
public enum NameKind
{
    /// <summary>An arena, and the board that bears its name.</summary>
    Arena,
    Dice,
    Album,
    Set,
    Card,
    Season,
    Sale,
}
