using System.Globalization;

namespace Vexla.Game.Widgets.Effects;

/// <summary>Ready-made tooltip pops, counting numbers and curved flights. Points are on the design canvas.</summary>
public sealed class AnimationManager : Singleton<AnimationManager>
{
    const float TooltipSeconds = 0.3f;

    Sequence? autoCloseSequence;

    /// <summary>Opens a closed tooltip or closes an open one. Only the latest one opened closes by itself.</summary>
    public void ToggleTooltip(Node tooltip, float autoCloseWait, Action? closed = null)
    {
        autoCloseSequence?.Kill();
        tooltip.KillTweens();
        if (tooltip.Active)
        {
            Close();
            return;
        }

        tooltip.SetActive(true).PopIn(TooltipSeconds);
        if (autoCloseWait > 0)
            autoCloseSequence = tooltip.NewSequence().AppendInterval(autoCloseWait).AppendCallback(Close);

        void Close() => tooltip.PopOut(TooltipSeconds).OnComplete(() => tooltip.Hidden()).OnComplete(closed);
    }

    public void ActAfterDelay(Action action, float delay) => this.NewSequence().AppendInterval(delay).AppendCallback(action);

    /// <summary>A routine, for the caller to start, that counts a label from one number to another.</summary>
    public IEnumerable<Wait> TextCountAnim(Label label, int startValue, int endValue, float time, Action? done = null, float delay = 0, float wait = 0)
    {
        yield return Wait.Seconds(delay);
        foreach (var t in Progress(time))
        {
            label.Text = ((int)double.Lerp(startValue, endValue, t)).ToString(CultureInfo.InvariantCulture);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(wait);
        done?.Invoke();
    }

    /// <summary>A routine, for the caller to start, that flies a node along a curve to a target that may itself be moving.</summary>
    public IEnumerable<Wait> FollowTransform(
        Node follower, Node influencer, Vector2 midPosition, float time,
        float? finalScale = null, float delay = 0, Action? precall = null, Action? postCall = null)
    {
        yield return Wait.Seconds(delay);
        precall?.Invoke();
        if (follower.IsDestroyed)
            yield break;

        var (start, initialScale) = (follower.WorldPosition, follower.Scale);
        foreach (var t in Progress(time))
        {
            follower.WorldPosition = Vector2.Lerp(Vector2.Lerp(start, midPosition, t), Vector2.Lerp(midPosition, influencer.WorldPosition, t), t);
            if (finalScale is { } scale)
                follower.Scale = Vector2.Lerp(initialScale, new Vector2(scale), t);
            yield return Wait.NextFrame;
        }
        follower.WorldPosition = influencer.WorldPosition;
        postCall?.Invoke();
    }

    public void MoveTargetAlongCurve(Node flyer, Node start, Node control, Node end, float duration, Ease ease, float delay = 0, Action? done = null)
    {
        flyer.WorldPosition = start.WorldPosition;
        GetMoveTargetAlongCurveSequence(flyer, start.WorldPosition, control.WorldPosition, end.WorldPosition, duration, ease, delay, done);
    }

    public Sequence GetMoveTargetAlongCurveSequence(
        Node flyer, Vector2 start, Vector2 control, Vector2 end, float duration, Ease ease, float delay = 0, Action? done = null) =>
        flyer.NewSequence()
            .AppendCallback(() => flyer.WorldPosition = start)
            .Append(flyer.TweenWorldPath([control, end], duration, PathType.CatmullRom).Eased(ease).Delayed(delay).OnComplete(done));

    /// <summary>One value a frame, ending with exactly 1.</summary>
    static IEnumerable<float> Progress(float seconds)
    {
        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
            yield return elapsed / seconds;
        yield return 1;
    }
}
