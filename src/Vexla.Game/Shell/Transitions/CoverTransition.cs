namespace Vexla.Game.Shell.Transitions;

/// <summary>
/// A plain layer: the night sky, with something on it, that goes up at once and fades when the new scene is there. It stays whole in
/// the frame in which the new scene wakes, so that the frame that first shows the scene does not wake it too; with something on it,
/// which moves, also until the window has drawn what it hides once, a little a frame (a moment at most), so that the GPU's driver has
/// compiled what the scene draws with by then. A bare sky would stand still meanwhile.
/// </summary>
public class CoverTransition(TransitionType type, string scene, INode? content = null) : TransitionLayer
{
    const string Fading = "fading";

    /// <summary>The longest that the cover waits for what it hides to have been drawn.</summary>
    const float MostHeldSeconds = 0.6f;

    readonly Node cover = Layout.Layer(NightSky.Make(), content).Blocking().Hidden().ReadyingWhatItHides();

    public override TransitionType LayerID => type;

    public override string SceneToLoad => scene;

    public override bool IsCovering => cover.Active;

    public override bool IsHeld => isHeld;

    bool isHeld;

    public override void StartTransition(TransitionData? data)
    {
        StopRoutine(Fading);
        isHeld = false;
        cover.KillTweens();
        cover.Faded(1).SetActive(true).IgnoresPointer = false;
    }

    public override void StopTransition(TransitionData? data)
    {
        // The new scene answers a tap at once, held cover or not: a player who knows where to tap need not wait for it to show.
        cover.IgnoresPointer = true;
        StartRoutine(FadeOut(), Fading);
    }

    IEnumerable<Wait> FadeOut()
    {
        var held = 0f;
        isHeld = true;
        do
        {
            yield return Wait.NextFrame;
            held += Time.RealDelta;
        }
        while (content is not null && !cover.IsWhatItHidesReady && held < MostHeldSeconds);
        isHeld = false;
        cover.TweenAlpha(0, 0.3f).OnComplete(() => cover.Hidden());
    }

    protected override Node Build() => Layout.Layer(cover);
}
