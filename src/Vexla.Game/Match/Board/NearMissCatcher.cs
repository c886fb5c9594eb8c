namespace Vexla.Game.Match.Board;

/// <summary>Lies behind the pawns and tiles, which are small, and passes a tap that missed them to the nearest one in reach.</summary>
sealed class NearMissCatcher : Control, IHitShape
{
    public const float Reach = 58;

    readonly List<BoardButton> targets = [];

    public void Serve(BoardButton target) => targets.Add(target);

    public bool Covers(Vector2 localPoint) => Nearest(localPoint) is not null;

    protected override void OnClick(Vector2 point) => Nearest(Node.ToLocal(point))?.Click();

    BoardButton? Nearest(Vector2 localPoint)
    {
        BoardButton? nearest = null;
        var least = Reach;
        foreach (var target in targets)
        {
            if (target is not { Interactable: true, IsActiveAndEnabled: true })
                continue;

            var distance = Vector2.Distance(localPoint, Node.ToLocal(target.Node.WorldPosition));
            if (distance < least)
                (nearest, least) = (target, distance);
        }

        return nearest;
    }
}
