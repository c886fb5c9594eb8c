namespace Vexla.Game.Match.Results;

/// <summary>A banner that fades in and names the winner.</summary>
public sealed class WinLossIndicator : View
{
    const int CallbackValue = 8;

    readonly Label winInfo = Theme.Number(size: TextSize.Title).Within(400);

    /// <summary>Fades the banner in and calls back two seconds later; a new call replaces a running one.</summary>
    public void StartAnim(string playerName, Action<int>? callback)
    {
        this.KillTweens();
        winInfo.Text = $"{playerName} Won";
        this.Faded(0).NewSequence()
            .Append(this.TweenAlpha(1, 1).Eased(Ease.InOutQuad))
            .AppendInterval(2)
            .AppendCallback(() => callback?.Invoke(CallbackValue));
    }

    protected override Node Build() => Layout.Box(580, 150, Theme.Art("Results/ribbon-win", 580, 150), winInfo.At(0, 18)).Faded(0);
}
