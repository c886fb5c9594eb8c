/*
 * Carries rewards to SeasonPassRewardsClaimModal, which closes at once if Rewards is left at its
 * empty default.
 */
using Vexla.Protocol;

namespace Vexla.Game.LiveOps.SeasonPass;

public sealed record SeasonRewardClaimModalData : ModalData
{
    public IReadOnlyList<RewardDetail> Rewards { get; init; } = [];
    public bool IsClaimAllPending { get; init; }
    public GameRewardFeature GameRewardFeature { get; init; }
    public bool ClaimOneAfterOther { get; init; }
}
