using Vexla.Game.Account;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>Where a point total stands on the heist's bar: within its tier's band, and as the bar's value.</summary>
/// <param name="PointsAchivedWithinTier">Points past the threshold of the last tier reached.</param>
/// <param name="PointsDeltaWithinTiers">Points from that threshold to the next.</param>
/// <param name="SliderValue">The bar's value, 0 to 1.</param>
public readonly record struct DiceHeistProgressInfo(float PointsAchivedWithinTier, float PointsDeltaWithinTiers, float SliderValue)
{
    /// <summary>The bubble's text, such as 12/40.</summary>
    public string Text => $"{(int)PointsAchivedWithinTier}/{(int)PointsDeltaWithinTiers}";
}

/// <summary>
/// The heist's bar: it carries a mark for each tier, the first at the bottom and the top tier at the top, and the approach to
/// a tier fills the band around the mark below it.
/// </summary>
public static class HeistProgress
{
    static int T(int tier) => DiceHeistConfig.GetMinPointsToReachDiceHeistTier(tier);

    /// <summary>Half the distance between two marks. A heist of one tier has one band, the whole bar.</summary>
    public static float CalculateHalfStepInProgress(int maxTier) => maxTier > 1 ? 1f / (2 * maxTier - 2) : 0.5f;

    public static DiceHeistProgressInfo GetDiceHeistProgressInfo(int forPoints)
    {
        var maxTier = DiceHeistConfig.GetMaxTier();
        if (maxTier == 0)
        {
            Debug.LogError("Max tier should not be zero");
            return default;
        }

        var reached = DiceHeistConfig.GetTierForDiceHeistPoints(forPoints);
        var tier = Math.Min(reached + 1, maxTier);
        var points = reached < maxTier ? Shown(forPoints) : T(maxTier);
        float below = T(tier - 1), next = T(tier);
        if (maxTier == 1)
            return new(points - below, next - below, Share(points, below, next));

        var half = CalculateHalfStepInProgress(maxTier);
        var low = Math.Clamp((2 * tier - 3) * half, 0, 1);
        var high = Math.Clamp((2 * tier - 1) * half, 0, 1);
        return new(points - below, next - below, low + (high - low) * Share(points, below, next));
    }

    /// <summary>The bar's value at which a tier is reached.</summary>
    public static float MarkOf(int tier)
    {
        var maxTier = DiceHeistConfig.GetMaxTier();
        return maxTier <= 1 ? 1 : Math.Clamp((tier - 1) * 2 * CalculateHalfStepInProgress(maxTier), 0, 1);
    }

    /// <summary>The widget's view: the tier reached, the next one, and the share of the way between them.</summary>
    public static (int Current, int Next, float Share, string Text) WidgetProgress(int points)
    {
        var maxTier = DiceHeistConfig.GetMaxTier();
        var reached = DiceHeistConfig.GetTierForDiceHeistPoints(points);
        var (current, next) = reached < maxTier ? (reached, reached + 1) : (Math.Max(maxTier - 1, 0), maxTier);
        points = reached >= maxTier ? T(maxTier) : Shown(points);
        float below = T(next - 1), top = T(next);
        return (current, next, Share(points, below, top), $"{(int)(points - below)}/{(int)(top - below)}");
    }

    /// <summary>
    /// Fills a bar tier by tier from one total to another, each tier's band from empty to full in turn. A total past the top
    /// threshold stops at the top.
    /// </summary>
    public static Sequence ShowProgressInHeist(Node owner, Action<float, string> show, int from, int to, Action? done = null)
    {
        var top = T(DiceHeistConfig.GetMaxTier());
        (from, to) = (Math.Min(Shown(from), top), Math.Min(Shown(to), top));
        var tier = DiceHeistConfig.GetTierForDiceHeistPoints(from);
        float step = T(tier + 1) - T(tier);
        show(Share(from, T(tier), T(tier + 1)), $"{from - T(tier)}/{(int)step}");

        var sequence = owner.NewSequence();
        for (var points = from; points < to;)
        {
            tier = DiceHeistConfig.GetTierForDiceHeistPoints(points);
            var (start, end) = (T(tier), T(tier + 1));
            if (end <= start)
                break;
            var delta = end - start;
            sequence.Append(owner.TweenValue(points - start, Math.Min(end, to) - start, 0.5f,
                value => show(value / delta, $"{(int)value}/{delta}")).Eased(Ease.InSine));
            points = end;
        }
        if (done is not null)
            sequence.AppendCallback(done);
        return sequence;
    }

    /// <summary>The tumbler dice as the player reads them: 0 for a count below 0, which is logged once; the record keeps it.</summary>
    public static int ShownTumblerDice(this DiceHeistData heist) => Balances.Within(heist.TumblerDice, "The heist's tumbler dice");

    /// <summary>
    /// The points as the bar and its text show them: 0 for a total below 0, which the record keeps as it came for the tier
    /// lookups.
    /// </summary>
    static int Shown(int points) => Balances.Within(points, "The heist's points");

    static float Share(float points, float below, float next) => next <= below ? 1 : Math.Clamp((points - below) / (next - below), 0, 1);
}
