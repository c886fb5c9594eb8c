namespace Vexla.Protocol.Config;

/// <summary>The events in which a win streak multiplies experience.</summary>
public sealed class XpBoostConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "ul")] public int UnlockLevel { get; set; }
    [Wire(3, "rbe")] public float RecoverBeforeEndInSeconds { get; set; }
    [Wire(4, "xbe")] public OrderedDictionary<int, XpBoostEvent>? XpBoostEvents { get; set; }

    /// <summary>The multiplier of each streak from 1; ids below 2 read event 1.</summary>
    public List<float> GetXpMultipliers(int eventID) => EventOf(Math.Max(eventID, 1))?.Multipliers ?? [];

    public int GetMaxStreak(int eventID) => GetXpMultipliers(eventID).Count;

    public float GetXpMultiplier(int eventID, int index) => index < GetMaxStreak(eventID) ? GetXpMultipliers(eventID)[index] : 1;

    public float GetXpMultiplierForStreak(int eventID, int streak)
    {
        var counted = Math.Min(streak, GetMaxStreak(eventID));
        return counted < 1 ? 1 : GetXpMultiplier(eventID, counted - 1);
    }

    /// <summary>The streak that a multiplier stands for, rounded down.</summary>
    public int GetStreakFromMultiplier(int eventID, float multiplier)
    {
        var multipliers = EventOf(eventID == 0 ? 1 : eventID)?.Multipliers ?? [];
        var reached = multipliers.FindIndex(entry => entry >= multiplier);
        if (reached < 0)
            return multipliers.Count;
        return multipliers[reached] == multiplier ? reached + 1 : reached;
    }

    /// <summary>The gem price of reviving a streak; one beyond the longest costs the last price.</summary>
    public int GetRevivingGems(int eventID, int streakToRevive)
    {
        if (streakToRevive < 1)
            return 0;
        var prices = EventOf(eventID)?.RevivingGems ?? [];
        var index = Math.Min(streakToRevive, GetMaxStreak(eventID) + 1) - 1;
        return prices.Count == 0 ? int.MaxValue : prices[Math.Min(index, prices.Count - 1)];
    }

    public float GetReviveBeforeEndInSeconds() => RecoverBeforeEndInSeconds;

    /// <summary>An event that the table lacks has no streaks: it multiplies by 1 and revives at no price that can be paid.</summary>
    XpBoostEvent? EventOf(int eventID) => XpBoostEvents?.GetValueOrDefault(eventID);
}

/// <summary>The multiplier and the reviving price of each streak, from 1.</summary>
public sealed class XpBoostEvent
{
    [Wire(1, "muls")] public List<float>? Multipliers { get; set; }
    [Wire(2, "rgs")] public List<int>? RevivingGems { get; set; }
}
