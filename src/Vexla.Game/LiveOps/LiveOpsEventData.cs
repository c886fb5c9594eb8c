/*
 * Carries a claimed race's rewards to listeners; null or empty means lost.
 */
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Protocol;

namespace Vexla.Game.LiveOps;

public sealed record ClaimLiveOpsRaceRewardAck(List<GameRewardsInfo>? GameRewardsInfos) : EventData;
