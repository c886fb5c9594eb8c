using Vexla.Game.Account;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Match.Carousel;

/// <summary>The arena cards' own badges, between those of the features: the XP first, the trophies after the heist's keys.</summary>
[Feature]
sealed class ArenaCardBadges : Feature
{
    public override IEnumerable<ArenaBadge> ArenaBadges =>
    [
        new(10, "xp", option => ArenaRewards.InPoints ? ArenaRewards.Figure(option.XpPoints) : "x" + ArenaRewards.Figure(option.XpMultiplier)),
        new(50, "trophy", option =>
            UserManager.Instance.CanShowUserRating() && UserManager.Instance.CanShowTrophy() ? $"+{option.TrophyGain} -{option.TrophyLoss}" : null),
    ];
}
