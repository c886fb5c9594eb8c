namespace Vexla.Game.Match.Results;

/// <summary>The upper half of the end screen: a ribbon with the verdict over the user's pawn, which acts it out.</summary>
public abstract class ResultStage : View
{
    const string Entrance = "entrance";
    const string Idle = "idle";
    const float GroundY = -62;

    readonly Animator animator = new();
    readonly Node ribbon = Layout.Box(580, 150);

    /// <summary>The pawn, standing on its pivot.</summary>
    protected Node Pawn { get; } = Layout.Box(300, 280).Pivoted(Anchor.Bottom).At(0, GroundY);

    public void Play()
    {
        Node.Active = true;
        ribbon.PopIn(0.45f, delay: 0.1f);
        animator.Play(Entrance);
    }

    /// <summary>Puts the stage together: <paramref name="scenery"/> lies behind the pawn.</summary>
    protected Node Compose(string ribbonArt, string titleTag, float idleSeconds, params ReadOnlySpan<INode?> scenery)
    {
        animator.Add(Entrance, 0.7f, DropIn).Event(0.35f, Landed).Then(Idle);
        animator.Add(Idle, idleSeconds, Act).Looping();
        ribbon.At(0, 400).With(Theme.Art(ribbonArt, 580, 150), Theme.Title(titleTag, TextSize.Huge).Within(400).At(0, 18));
        return Layout.Layer(scenery).With(Pawn, ribbon).Having(animator).Hidden();
    }

    /// <summary>Lifts the pawn off the ground, and stretches it (or, below 0, squashes it) without changing its bulk.</summary>
    protected void Pose(float lift, float stretch, float lean = 0)
    {
        Pawn.Y = GroundY + lift;
        Pawn.Scale = new Vector2(1 - stretch, 1 + stretch);
        Pawn.Rotation = lean;
    }

    /// <summary>The pose at a normalised time of the loop that follows the entrance.</summary>
    protected abstract void Act(float t);

    protected abstract void Landed();

    void DropIn(float t) => Pose(
        700 * (1 - Curve.Between(t, 0, 0.5f, Ease.InQuad)),
        Curve.Keys(t, (0, 0.15f), (0.48f, 0.15f), (0.6f, -0.24f), (0.8f, 0.08f), (1, 0)));
}
