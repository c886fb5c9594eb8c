/*
 * Carries the rewards of a claimed race to listeners; the list may be null.
 */
using Vexla.Protocol;

namespace Vexla.Game.LiveOps;

public sealed record ClaimLiveOpsRaceRewardAck(List<GameRewardsInfo>? GameRewardsInfos) : EventData;
