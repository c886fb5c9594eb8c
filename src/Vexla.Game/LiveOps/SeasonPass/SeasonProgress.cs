using Vexla.Game.Account;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// A bar toward the next tier, its points as "40/100" and the next tier's number. The modal and the lobby button's tooltip
/// both fill one tier by tier.
/// </summary>
public sealed class SeasonProgress(float width) : View
{
    const float FillSeconds = 0.5f;

    readonly ProgressBar progress = new(Tone.Yellow);
    readonly Label progressText = Theme.Number("", TextSize.Small);
    readonly Label nextTierNumber = Theme.Number("", TextSize.Body);

    public string ProgressText => progressText.Text;
    public string NextTierText => nextTierNumber.Text;
    public float Fill => progress.Value;

    /// <summary>Where the user stands: toward the next tier, or the last step's size on both sides at the end.</summary>
    public void UpdateProgress(int points)
    {
        var tier = SeasonPassConfig.GetTierForSeasonPoints(points);
        var max = SeasonPassConfig.GetMaxTier();
        if (tier < max)
        {
            Show(tier + 1, Shown(points) - Min(tier), Min(tier + 1) - Min(tier));
            return;
        }
        var size = Min(tier) - Min(tier - 1);
        Show(tier, size, size);
    }

    /// <summary>The start of a fill from these points.</summary>
    public void ShowStart(int points)
    {
        var tier = SeasonPassConfig.GetTierForSeasonPoints(points);
        Show(tier + 1, Shown(points) - Min(tier), Min(tier + 1) - Min(tier));
    }

    /// <summary>Appends the fill from one number of points to another, a tier at a time, stopping at the season's last points.</summary>
    public void AppendFill(Sequence sequence, int from, int to)
    {
        to = Math.Min(Shown(to), SeasonPassConfig.GetMaxSeasonPoints());
        var points = Shown(from);
        while (points < to)
        {
            var tier = SeasonPassConfig.GetTierForSeasonPoints(points);
            var (low, high) = (Min(tier), Min(tier + 1));
            // A step of no points, or the end of the table, has nothing more to fill.
            if (high <= points)
                break;
            var (start, end, size) = (points - low, Math.Min(high, to) - low, high - low);
            sequence.AppendCallback(() => nextTierNumber.Text = $"{tier + 1}");
            sequence.Append(this.TweenValue(start, end, FillSeconds, value => Show(tier + 1, (int)value, size)).Eased(Ease.InSine));
            points = high;
        }
    }

    protected override Node Build() => Layout.Row(
        Layout.Box(64, 64, Theme.Icon("star", 64), nextTierNumber),
        Layout.Box(width - 76, 40, progress.Fill(), progressText)).Gap(12);

    /// <summary>The points as the bar shows them: 0 for a total below 0, which the record keeps for the tier lookups.</summary>
    static int Shown(int points) => Balances.Within(points, "The season's points");

    static int Min(int tier) => SeasonPassConfig.GetMinSeasonPointsToReachTier(Math.Max(0, tier));

    void Show(int nextTier, int done, int size)
    {
        nextTierNumber.Text = $"{nextTier}";
        progress.Value = size > 0 ? (float)done / size : 1;
        progressText.Text = $"{done}/{size}";
    }
}
