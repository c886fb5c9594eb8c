namespace Vexla.Game.Widgets.Balances;

/// <summary>One icon of a reward on its way to a counter. Destroying it calls its landing off.</summary>
public abstract class FlyingIcon(string icon, float lingerSeconds) : View
{
    const float Swerve = 100;

    readonly Particles sparks = new("Art/Effects/sparkle")
    {
        Life = (0.15f, 0.4f),
        Speed = (80, 200),
        Colors = [Color.White, Tone.Yellow.Light],
    };

    protected Image Picture { get; } = Theme.Icon(icon, 54);

    /// <summary>Waits unseen, then swings down and away from <paramref name="origin"/> and up to the target.</summary>
    public void Fly(Vector2 origin, Vector2 target, float seconds, float delay, Action landed)
    {
        Node.WorldPosition = origin;
        var bend = origin + new Vector2(Chance.Range(-Swerve, Swerve), -Swerve);
        StartRoutine(KxHelper.MoveAnimation(
            Node, target, bend, seconds, delay: delay, before: () => Picture.TweenAlpha(1, 0.5f), after: WaitAndDestroy + landed));
    }

    protected override Node Build() => new("", Picture.Faded(0), sparks.Sized(20));

    void WaitAndDestroy()
    {
        sparks.Burst(4);
        Picture.TweenScale(0, 0.1f);
        After(lingerSeconds, Node.Destroy);
    }
}

/// <summary>A flying coin or gem, flipping out of step with the others.</summary>
public sealed class GameCurrencyAnim(string icon) : FlyingIcon(icon, lingerSeconds: 1.3f)
{
    protected override void Start() => this.Looping(
        0.4f / Chance.Range(0.5f, 1f), (node, t) => node.Scale = new Vector2(0.7f + 0.3f * Curve.Wave(t), 1));
}

/// <summary>A flying XP star, turning slowly.</summary>
public sealed class XPAnim() : FlyingIcon("xp", lingerSeconds: 0.15f)
{
    protected override void Start() => Picture.TweenRotation(Chance.Range(-60, 60) * 2, 2).Eased(Ease.Linear);
}
