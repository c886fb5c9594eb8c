namespace Vexla.Game.Widgets.Effects;

/// <summary>Drains the colour from its node, or brings it back, over time. The colour returns when the node is deactivated.</summary>
public sealed class MaterialTransition(float duration = 1, float minGrey = 0, float maxGrey = 1) : Component
{
    Tween? fade;

    public void UpdateSaturation(bool saturate)
    {
        fade?.Kill();
        var (from, to) = saturate ? (maxGrey, minGrey) : (minGrey, maxGrey);
        fade = this.TweenValue(from, to, duration, grey => Node.Saturation = 1 - grey).Eased(Ease.Linear);
    }

    protected override void OnDisable()
    {
        fade?.Kill();
        Node.Saturation = 1;
    }
}
