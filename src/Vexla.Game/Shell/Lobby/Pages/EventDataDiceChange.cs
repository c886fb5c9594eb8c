/*
 * Carries a dice id as the payload of Events.DiceEquipped.
 */
namespace Vexla.Game.Shell.Lobby;

public sealed record EventDataDiceChange(string DiceID) : EventData;
