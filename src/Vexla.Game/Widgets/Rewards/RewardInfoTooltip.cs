/*
 * Lists rewards in a grid of reused cells. Initialize fills and places the bubble and comes before
 * Show, which pops it in and then starts the timer that calls Hide. Show and Hide share
 * isAnimating, and while either is playing, calls to both are ignored.
 */
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>A bubble under a point that lists rewards, stays inside the screen and goes by itself.</summary>
public sealed class RewardInfoTooltip : View
{
    const float AUTO_HIDE_DURATION = 2;
    const float ANIMATION_DURATION = 0.3f;
    const float PADDING = 40;
    const int LinesPerRow = 5;

    readonly Grid rewardsContent = Layout.Grid(LinesPerRow).Gap(8).InReadingOrder().Padded(14, 12).Having(Theme.Rounded(Tone.Paper, 22));
    /// <summary>
    /// Grows to the longest list given so far; surplus cells are switched off, not removed.
    /// </summary>
    readonly List<RewardInfoIcon> lines = [];
    bool isAnimating;

    public bool IsShown => Node.Active;

    /// <summary>Fills and places the tooltip, and leaves it hidden.</summary>
    public void Initialize(IReadOnlyList<GameRewardsInfo> rewards, INode pivot)
    {
        while (lines.Count < rewards.Count)
            lines.Add(rewardsContent.Node.Add(new RewardInfoIcon()));
        for (var i = 0; i < lines.Count; i++)
        {
            // The test reads the state just set, which also keeps the index within rewards. With
            // five to a row, cells 0, 5 and 10 start a row and get no divider.
            if (lines[i].SetActive(i < rewards.Count).Node.Active)
                lines[i].Initialize(rewards[i], showDivider: i % LinesPerRow > 0);
        }

        this.KillTweens();
        CancelTimedCalls();
        // Reset by hand, so that a pop cut short cannot leave Show and Hide blocked.
        isAnimating = false;
        this.Scaled(1).Node.WorldPosition = pivot.Node.WorldPosition;
        KeepInsideScreen();
        this.Hidden();
    }

    public void Show()
    {
        if (isAnimating)
            return;
        isAnimating = true;
        CancelTimedCalls();
        this.SetActive(true).PopIn(ANIMATION_DURATION).OnComplete(() =>
        {
            isAnimating = false;
            After(AUTO_HIDE_DURATION, Hide);
        });
    }

    public void Hide()
    {
        // A call during the pop-in is dropped, not queued; the timer set when it ends does the
        // hiding.
        if (isAnimating || !IsShown)
            return;
        isAnimating = true;
        CancelTimedCalls();
        this.PopOut(ANIMATION_DURATION).OnComplete(() =>
        {
            this.Hidden().Scaled(1);
            isAnimating = false;
        });
    }

    protected override Node Build() =>
        new Node("", rewardsContent.Pivoted(Anchor.Top).At(0, -16), Theme.Art("Effects/bubble-tail", 34, 20).At(0, -10))
            .Floating().Hidden();

    void KeepInsideScreen()
    {
        var box = rewardsContent.Node;
        // Undoes the previous shift, and the layout is then brought up to date so that the
        // rectangle fits the present cells.
        box.X = 0;
        box.UpdateLayout();
        var limit = (Screen.Width - PADDING) / 2;
        var area = box.WorldRect;
        // With a screen 720 wide the limit is 340: a right edge at 400 shifts the box by -60, a
        // left edge at -380 by 40. The right edge is tested first.
        var shift = area.Max.X > limit ? limit - area.Max.X : Math.Max(0, -limit - area.Min.X);
        box.WorldPosition += new Vector2(shift, 0);
    }
}
