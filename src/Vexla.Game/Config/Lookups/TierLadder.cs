namespace Vexla.Game.Config;

/// <summary>A ladder of tiers climbed with points, given as the points from each tier to the next.</summary>
readonly struct TierLadder(List<int>? deltas)
{
    /// <summary>The climb stops at the first threshold met exactly, even if steps of no height follow it.</summary>
    public int TierFor(int points)
    {
        var tier = 0;
        long threshold = 0;
        foreach (var delta in deltas ?? [])
        {
            threshold += delta;
            if (threshold > points)
                break;
            tier++;
            if (threshold == points)
                break;
        }
        return tier;
    }

    /// <summary>The points at which a tier is reached; those of the top for a tier that the ladder lacks.</summary>
    public int PointsFor(int tier)
    {
        // A plain loop: a query over the steps is compiled where it first runs, and the lobby's heist asks as the lobby wakes.
        long points = 0;
        for (var step = 0; deltas is not null && step < deltas.Count && (tier < 0 || step < tier); step++)
            points += deltas[step];
        return (int)Math.Clamp(points, int.MinValue, int.MaxValue);
    }
}
