namespace Vexla.Game.Widgets.Meters;

/// <summary>A bar that shows a count out of a maximum, and can count down to a new value.</summary>
/// <param name="suffixTag">Names what is counted, after the numbers.</param>
public sealed class Fillbar(string? suffixTag = null) : View
{
    readonly Label counter = Theme.Number("", TextSize.Small);
    readonly RoundedRect fillbarImage = Theme.Rounded(Tone.Green);
    int count;

    public float FillAmount => fillbarImage.FillAmount;

    /// <returns>Whether the bar is full.</returns>
    public bool UpdateBar(int fillCount, int maxCap)
    {
        StopCounting();
        ShowCount(fillCount, maxCap);
        fillbarImage.FillAmount = Share(fillCount, maxCap);
        return maxCap != 0 && fillCount >= maxCap;
    }

    /// <summary>Moves the fill while the text counts down one at a time; a rise shows in the text at once.</summary>
    public void ChangeFill(int maxCap, float time, int finalVal)
    {
        if (maxCap == 0 || count <= 0)
        {
            UpdateBar(finalVal, maxCap);
            return;
        }

        StopCounting();
        var seconds = time * 0.7f;
        fillbarImage.TweenFill(Share(finalVal, maxCap), seconds);
        ShowCount(Math.Max(count, finalVal), maxCap);
        if (count > finalVal)
            Every(seconds / count, () => CounterAnim(finalVal, maxCap));
    }

    protected override Node Build()
    {
        fillbarImage.FillStyle = FillStyle.HorizontalForward;
        var texts = Layout.Row(counter, suffixTag is null ? null : Theme.Title(suffixTag, TextSize.Small)).Gap(6);
        return Theme.Slot().Sized(240, 34).With(fillbarImage.Fill(2).FlippedInReading(), texts);
    }

    static float Share(int value, int maxCap) => maxCap == 0 ? 0 : (float)value / maxCap;

    void CounterAnim(int finalVal, int maxCap)
    {
        ShowCount(count - 1, maxCap);
        if (count <= finalVal)
            CancelTimedCalls();
    }

    void ShowCount(int value, int maxCap) => counter.Text = $"{count = value}/{maxCap}";

    void StopCounting()
    {
        CancelTimedCalls();
        fillbarImage.KillTweens();
    }
}
