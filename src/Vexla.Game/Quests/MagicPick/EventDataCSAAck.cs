namespace Vexla.Game.Quests.MagicPick;

/// <summary>The server's answer to picking a card again.</summary>
public sealed record EventDataCSAAck(int Quantity, int Type, int ErrorCode) : EventData;
