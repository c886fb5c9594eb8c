/*
 * Wraps a claim's answer as event data for listeners of Events.ClaimInvitometerRewards.
 */
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Protocol;

namespace Vexla.Game.Social.Invites;

public sealed record ClaimInvitometerReward(ClaimInvitometerRewardsAck ClaimInvitometerRewardsAck) : EventData;
