namespace Vexla.Protocol.Social;

/// <summary>One line of the chat in a match.</summary>
public sealed class Chat
{
    /// <summary>The writer's seat.</summary>
    [Wire(1, "AI")] public int ActiveIndex { get; set; }

    /// <summary>Free text, or the locale tag of a quick-chat line.</summary>
    [Wire(2, "MS")] public string? Message { get; set; }

    [Wire(3, "QC")] public bool IsQuickChat { get; set; }
}

/// <summary>Travels both ways as "CM" on the game channel.</summary>
public sealed class ChatMessage : Message<Chat>;

/// <summary>Reports a player for a line of chat.</summary>
public sealed class Report
{
    [Wire(1, "GC")] public string? GameCode { get; set; }
    [Wire(2, "MSG")] public string? Message { get; set; }
}

/// <summary>Sent as "RM" on the user channel.</summary>
public sealed class ReportMessage : Message<Report>;
