using Vexla.Protocol.Social;

namespace Vexla.Game.Account;

/// <summary>One line of a lobby chat thread, as the chat screen gets it.</summary>
/// <param name="TimeDifference">The local time of sending, in ticks.</param>
public sealed record LobbyChatMessageData(
    string? Name, string? Message, LobbyChatType MsgType, long TimeDifference,
    string? ReceipientFbID, string? ReceipientGameCode, bool Self);
