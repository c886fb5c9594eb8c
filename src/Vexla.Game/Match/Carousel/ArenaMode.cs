namespace Vexla.Game.Match.Carousel;

/// <summary>The kinds of room that the arena carousel starts.</summary>
public enum ArenaMode
{
    Classic,
    Hyper,
}
