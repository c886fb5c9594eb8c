namespace Vexla.Game.Widgets.Effects;

/// <summary>Slides its node into place from an offset each time it becomes active.</summary>
public sealed class SlideAnim(Vector2 moveUpOffset, float moveDuration = 0.5f, Ease animationEase = Ease.OutBack) : Component
{
    Vector2 targetPosition;
    Tween? slide;

    protected override void Awake() => targetPosition = Node.Position;

    protected override void OnEnable() => slide = this.At(targetPosition + moveUpOffset).TweenPosition(targetPosition, moveDuration).Eased(animationEase);

    protected override void OnDisable() => slide?.Kill();
}

/// <summary>Pops its node in each time it becomes active.</summary>
public sealed class SnappyScaleOut : Component
{
    Tween? pop;

    public float StartScale { get; init; }
    public float EndScale { get; init; } = 1;
    public float MinDuration { get; init; } = 0.1f;
    public float MaxDuration { get; init; } = 0.5f;
    public bool RandomizeDuration { get; init; }
    public float Delay { get; init; }
    public Ease Easing { get; init; } = Ease.OutBack;

    protected override void OnEnable()
    {
        var duration = RandomizeDuration ? Chance.Range(MinDuration, MaxDuration) : MaxDuration;
        pop = this.Scaled(StartScale).TweenScale(EndScale, duration).Eased(Easing).Delayed(Delay);
    }

    protected override void OnDisable() => pop?.Kill();
}

/// <summary>Shrinks its node away when it is disabled.</summary>
public sealed class SnappyScaleIn(float duration = 0.5f, Ease easing = Ease.InBack) : Component
{
    protected override void OnDisable() => this.TweenScale(0, duration).Eased(easing);
}
