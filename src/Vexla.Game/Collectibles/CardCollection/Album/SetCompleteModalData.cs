/*
 * Carries a completed set's number and rewards to its modal.
 */
using Vexla.Protocol;

namespace Vexla.Game.Collectibles.CardCollection;

public sealed record SetCompleteModalData(int SetNumber, IReadOnlyList<GameRewardsInfo> SetRewards) : ModalData;
