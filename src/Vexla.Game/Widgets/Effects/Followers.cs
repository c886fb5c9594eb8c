namespace Vexla.Game.Widgets.Effects;

/// <summary>Holds its node part of the way from where it started to a destination that may be moving.</summary>
public sealed class TranslateToTarget(Node destination, Vector2 offset = default) : Component
{
    Vector2 startPos;

    /// <summary>How far along it is, from 0 to 1; a clip drives this.</summary>
    public float Move { get; set; }

    protected override void Start() => startPos = Node.WorldPosition;

    protected override void Update() => Node.WorldPosition = offset + Vector2.Lerp(startPos, destination.WorldPosition, Math.Clamp(Move, 0, 1));
}

/// <summary>Keeps its node at an offset from another.</summary>
public sealed class FollowTransform(Vector2 offset = default) : Component
{
    public Node? TransformToFollow { get; set; }

    protected override void FixedUpdate()
    {
        if (TransformToFollow is { IsDestroyed: false } followed)
            Node.WorldPosition = followed.WorldPosition + offset;
    }
}

/// <summary>Turns its node clockwise, in degrees a second.</summary>
public sealed class Spinner(int speed = 60) : Component
{
    protected override void Update() => Node.Rotation = (Node.Rotation - speed * Time.Delta) % 360;
}
