namespace Vexla.Protocol.Social;

/// <summary>The kind of a lobby chat line.</summary>
public enum LobbyChatType
{
    TextMessage = 0,
    Emoji = 1,
}

/// <summary>One line of a chat between two friends; a payload, not an envelope.</summary>
public sealed class LobbyChatMessage
{
    [Wire(1, "NM")] public string? Name { get; set; }
    [Wire(2, "FBID")] public string? FbID { get; set; }
    [Wire(3, "GC")] public string? GameCode { get; set; }
    [Wire(4, "MSG")] public string? Message { get; set; }
    [Wire(5, "TY")] public LobbyChatType MsgType { get; set; }

    /// <summary>Seconds since the line was sent when it arrives; once stored, the local time of sending in ticks.</summary>
    [Wire(6, "TD")] public long TimeDifference { get; set; }

    [Wire(7, "RFD")] public string? RecipientFbid { get; set; }
    [Wire(8, "RGC")] public string? RecipientGameCode { get; set; }

    /// <summary>The server's stamp, which together with the sender identifies a line.</summary>
    [Wire(9, "TS")] public string? Timestamp { get; set; }

    /// <summary>True for a stored line that the user wrote.</summary>
    [Wire(10, "SF")] public bool Self { get; set; }
}

/// <summary>Sent as "SLC" on the chat channel.</summary>
public sealed class SendLobbyChatMessage : Message<LobbyChatMessage>;

/// <summary>Received as "SLC" on the chat channel.</summary>
public sealed class LobbyChatReceived : Message<LobbyChatMessage>;

/// <summary>The user's own ids, naming whose waiting chats a request concerns.</summary>
public sealed class LobbyChatInfo
{
    [Wire(1, "FBID")] public string? FbID { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }
}

/// <summary>Sent on the chat channel as "FLC" to fetch the waiting lines, or as "LCD" to delete them.</summary>
public sealed class LobbyChatInfoPayload : Message<LobbyChatInfo>;

/// <summary>The lines that waited on the server, received as "FLCA" on the chat channel.</summary>
public sealed class FetchLobbyChatAck : Message<List<LobbyChatMessage>>;
