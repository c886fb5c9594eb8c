namespace Vexla.Engine.Animation;

/// <summary>An animator on a character's rig: its clips pose the limbs, and it can change skin and face the other way.</summary>
public sealed class CharacterAnimator(Action<string>? applySkin = null) : Animator
{
    public string? Skin
    {
        get;
        set
        {
            if ((field = value) is not null)
                applySkin?.Invoke(value!);
        }
    }

    public bool IsMirrored
    {
        get => Node.Scale.X < 0;
        set => Node.Scale = Node.Scale with { X = Math.Abs(Node.Scale.X) * (value ? -1 : 1) };
    }
}
