/*
 * Press and release only record which side is wanted, and Update starts the tween towards it.
 */
namespace Vexla.Game.Widgets.Effects;

/// <summary>Moves its node by an offset while it is pressed, and back after.</summary>
public sealed class LobbyFooterTransition(Vector2 offset, float time = 0.25f) : Component
{
    Vector2 restPosition;
    Tween? moving;
    bool move;
    bool hasMoved;

    public void OnButtonPress() => move = true;

    public void OnButtonRelease() => move = false;

    protected override void Start() => restPosition = Node.Position;

    protected override void Update()
    {
        // A release during the outward move waits for that tween to end; a press and release
        // between two updates move nothing.
        if (move == hasMoved || moving is { IsActive: true })
            return;
        hasMoved = move;
        moving = this.TweenPosition(move ? restPosition + offset : restPosition, time).Eased(Ease.InOutBack);
    }
}
