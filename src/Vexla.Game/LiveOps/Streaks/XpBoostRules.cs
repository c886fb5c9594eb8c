using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// What the XP boost screens read. A player without a boost record, or a record of an event that the table lacks, has no
/// event: no streak and a multiplier of 1 at every step.
/// </summary>
public static class XpBoostRules
{
    static readonly XpBoostData NoEvent = new();

    static UserData? User => UserManager.Instance.UserData;

    /// <summary>The boost record, or an empty one (no event, no streak, both times 0).</summary>
    public static XpBoostData Data => User?.XpBoostData ?? NoEvent;

    public static bool IsUnlocked => User is not null && XpBoostConfig.IsXpBoostUnlocked();

    public static int UnlockLevel => ConfigManager.Instance.GetXpBoostConfig().UnlockLevel;

    public static bool IsEventRunning => Data.EventEndTime > 0;

    public static bool IsSuperBoostRunning => User is { SuperBoostTime: > 0 };

    public static int Streak => User?.GetXpBoostStreak() ?? 0;

    /// <summary>The number of steps of the running event.</summary>
    public static int MaxStreak => Multipliers.Count;

    static List<float> Multipliers => ConfigManager.Instance.GetXpBoostConfig().GetXpMultipliers(Data.CurrentEventID);

    /// <summary>The multiplier at an index of the event's list; 1 outside it.</summary>
    public static float GetXpMultiplier(int index) => index >= 0 && index < Multipliers.Count ? Multipliers[index] : 1;

    public static float GetXpMultiplierForStreak(int streak) => streak < 1 ? 1 : GetXpMultiplier(Math.Min(streak, MaxStreak) - 1);

    /// <summary>The bar's fill for a streak: 0 for an event without steps.</summary>
    public static float Fill(int streak) => MaxStreak > 0 ? (float)Math.Min(streak, MaxStreak) / MaxStreak : 0;

    public static string Format(float multiplier) => multiplier.ToString(CultureInfo.InvariantCulture);
}
