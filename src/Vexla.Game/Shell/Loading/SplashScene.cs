using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Shell.Loading;

/// <summary>A splash of the studio's name alone, which goes on to the loading screen. The usual start does not pass through it.</summary>
[Scene(nameof(SplashScene))]
public sealed class SplashScene : AppScene
{
    readonly Image companyName = VexlaLoadingScene.StudioMark().Sized(440, 100);

    protected override Node Build() => Layout.Layer(NightSky.Make(), companyName);

    protected override void Start() =>
        this.NewSequence()
            .AppendInterval(0.2f)
            .Append(companyName.PopIn(0.28f))
            .AppendInterval(0.5f)
            .AppendCallback(() => VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading));
}
