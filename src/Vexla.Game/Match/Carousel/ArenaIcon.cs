using Vexla.Game.Match.Arenas;

namespace Vexla.Game.Match.Carousel;

/// <summary>An arena's emblem: swaying when the arena is open, still and grey while it is locked.</summary>
public sealed class ArenaIcon : View
{
    readonly Image emblem = new Image().Fill();
    readonly Image greyEmblem = new Image().Fill();

    public Animator IconAnim { get; } = new() { DefaultClip = "sway" };

    public void Show(ArenaLook look) => emblem.Picture = greyEmblem.Picture = Assets.Picture("Art/" + look.Emblem);

    public void Lock()
    {
        greyEmblem.Faded(1).SetActive(true);
        IconAnim.Enabled = false;
    }

    public void Unlock()
    {
        greyEmblem.Hidden();
        IconAnim.Enabled = true;
    }

    /// <summary>Lets the colours through the grey.</summary>
    public Tweener Fade(float seconds, Ease ease) => greyEmblem.TweenAlpha(0, seconds).Eased(ease);

    protected override Node Build()
    {
        greyEmblem.Node.Saturation = 0;
        IconAnim.Add("sway", 2.4f, t => Node.Rotation = 5 * Curve.Wave(t)).Looping();
        return Layout.Box(112, 112, emblem, greyEmblem).Having(IconAnim);
    }
}
