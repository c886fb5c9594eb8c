/*
 * Carries a claim's answer from Invitometer.OnClaimed to the open InviteBuddyPopup.
 */
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Invites;

public sealed record ClaimInvitometerReward(ClaimInvitometerRewardsAck ClaimInvitometerRewardsAck) : EventData;
