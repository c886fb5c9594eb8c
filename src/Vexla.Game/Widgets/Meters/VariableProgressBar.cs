/*
 * Turns checkpoint positions into pixel distances for the inherited fill, so Initialize must first
 * set MaxValue to the bar's laid-out length, against which each value is clamped.
 */
namespace Vexla.Game.Widgets.Meters;

/// <summary>A bar measured in pixels, which fills up to checkpoints placed along it.</summary>
public sealed class VariableProgressBar(Tone tone, IReadOnlyList<INode> checkpoints, bool isHorizontal = true) : ProgressBar(tone, isHorizontal)
{
    public void Initialize()
    {
        MaxValue = Node.ActualSize[Axis];
        SetCheckPoint(0);
    }

    /// <summary>Fills at once up to a checkpoint, counted from 1; 0 empties the bar.</summary>
    public void SetCheckPoint(int number)
    {
        if (ValueOf(number) is not { } value)
            return;
        // A tween left running would overwrite the value set here.
        this.KillTweens();
        Value = value;
    }

    public void ShowProgress(float value, float seconds, Action? done = null) => SetProgress(value, seconds, done);

    public void AnimateToCheckPoint(int from, int to, float seconds, Action? done = null)
    {
        if (to == 0)
        {
            ShowProgress(0, 1);
            return;
        }

        SetCheckPoint(from);
        // A number out of range tweens to the current value: the bar stays put, yet done still
        // runs after the wait.
        ShowProgress(ValueOf(to) ?? Value, seconds, done);
    }

    float? ValueOf(int number)
    {
        if (number > checkpoints.Count)
        {
            Debug.LogError("VariableProgressBar.Setcheckpoint: Incorrect checkpoint index. Not enough checkpoints. "
                + $"checkpointIndex: {number}, checkpointsCount: {checkpoints.Count}");
        }
        if (number < 0 || number > checkpoints.Count)
            return null;
        if (number == 0)
            return 0;
        var along = (Node.ToLocal(checkpoints[number - 1].Node.WorldPosition) - Node.Rect.Min)[Axis];
        // The fill then grows from the right: on a 400-pixel bar, a checkpoint 100 from the left
        // needs 300.
        return Axis == 0 && Reading.Current.RightToLeft ? Node.ActualSize.X - along : along;
    }
}
