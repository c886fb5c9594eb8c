/*
 * Names who was blocked by user id, but who was unblocked by game code.
 */
namespace Vexla.Game.Match.RoomChat;

public sealed record UserMarkedBlockEventData(string BlockedUserId) : EventData;

public sealed record UserMarkedUnBlockEventData(string UnBlockedGameCode) : EventData;
