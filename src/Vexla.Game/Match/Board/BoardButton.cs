namespace Vexla.Game.Match.Board;

/// <summary>The button of a pawn, tile or badge. These overlap, so one that is not interactable lets the pointer through.</summary>
public sealed class BoardButton : Button, IHitShape
{
    public BoardButton() => Interactable = false;

    public bool Covers(Vector2 localPoint) => Interactable;
}
