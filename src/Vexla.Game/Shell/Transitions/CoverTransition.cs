namespace Vexla.Game.Shell.Transitions;

/// <summary>A plain layer: the night sky, with something on it, that goes up at once and fades when the new scene is there.</summary>
public class CoverTransition(TransitionType type, string scene, INode? content = null) : TransitionLayer
{
    readonly Node cover = Layout.Layer(NightSky.Make(), content).Blocking().Hidden().ReadyingWhatItHides();

    public override TransitionType LayerID => type;

    public override string SceneToLoad => scene;

    public override bool IsCovering => cover.Active;

    public override void StartTransition(TransitionData? data)
    {
        cover.KillTweens();
        cover.Faded(1).SetActive(true).IgnoresPointer = false;
    }

    public override void StopTransition(TransitionData? data)
    {
        cover.IgnoresPointer = true;
        cover.TweenAlpha(0, 0.3f).OnComplete(() => cover.Hidden());
    }

    protected override Node Build() => Layout.Layer(cover);
}
