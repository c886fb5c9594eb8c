/*
 * Carries a roll's outcome from LuckyDiceHandlers to the dice screen.
 */
namespace Vexla.Game.Social.LuckyDice;

public sealed record EventDataLuckyDiceAck(int RewType, int ErrCode, bool IsGemReward) : EventData;
