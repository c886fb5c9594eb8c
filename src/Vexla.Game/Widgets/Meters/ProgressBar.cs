namespace Vexla.Game.Widgets.Meters;

/// <summary>
/// A dark slot that fills with colour, from the left or from the bottom. Give it a size. In a language read from the right a
/// sideways one fills from the right.
/// </summary>
public class ProgressBar(Tone tone, bool isHorizontal = true) : View
{
    const float Rim = 4;

    readonly RoundedRect fill = new(tone.Light, float.MaxValue) { BottomColor = tone.Base };
    Tween? moving;

    public float MaxValue { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxValue);
            fill.Node.AnchorMax = Vector2.One.WithElement(Axis, MaxValue > 0 ? field / MaxValue : 0);
        }
    }

    protected int Axis => isHorizontal ? 0 : 1;

    public void SetProgress(float progress, float seconds, Action? done = null)
    {
        moving?.Kill();
        moving = this.TweenValue(Value, progress, seconds, value => Value = value).OnComplete(done);
    }

    protected override Node Build()
    {
        var track = Layout.Layer(fill.Fill()).Fill(Rim);
        if (isHorizontal)
            track.FlippedInReading();
        Value = Value;
        return Theme.Slot().Sized(400, 32).With(track);
    }
}
