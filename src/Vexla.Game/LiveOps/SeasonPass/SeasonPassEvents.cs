/*
 * Declares the season pass event keys, each pairing an EventType with the payload its listeners
 * receive, or with none. SeasonPassHandlers raises SeasonPassTierUnlocked once the record holds
 * the new points, and SeasonPassModal answers it by raising ShowTierUnlockAnimation twice.
 */
using Vexla.Game.LiveOps.SeasonPass;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event SeasonPassTierUnlocked = new(EventType.SeasonPassTierUnlocked);
    /// <summary>
    /// Raised with IsOverlayAnim true as the unlock starts, then with false once the lock has
    /// moved.
    /// </summary>
    public static readonly Event<EventDataShowSeasonTierUnlockAnim> ShowTierUnlockAnimation = new(EventType.ShowTierUnlockAnimation);
    public static readonly Event RestartSPTierClaimAnimation = new(EventType.RestartSPTierClaimAnimation);
    public static readonly Event<EventDataTierRewardsClaim> OnSuccessfulSeasonPassTierRewardClaim = new(EventType.OnSuccessfulSeasonPassTierRewardClaim);
    public static readonly Event<EventDataShowSeasonPassTierInfoTooltip> ShowSeasonTierInfoTooltip = new(EventType.ShowSeasonTierInfoTooltip);
    public static readonly Event SeasonPassFTUE = new(EventType.SeasonPassFTUE);
    public static readonly Event SeasonPointsProgressAnimation = new(EventType.SeasonPointsProgressAnimation);
}
