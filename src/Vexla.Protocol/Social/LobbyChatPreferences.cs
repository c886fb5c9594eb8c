namespace Vexla.Protocol.Social;

/// <summary>Names a friend to mute or unmute, or switches chat notifications.</summary>
public sealed class LobbyChatUserPref
{
    [Wire(1, "FBID")] public string? FbID { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }

    /// <summary>The state before the switch: true asks to turn notifications off.</summary>
    [Wire(3, "NS")] public bool NotificationStatus { get; set; }
}

/// <summary>Sent as "LMU" with the ids of the friend to mute or unmute.</summary>
public sealed class LobbyChatUserPrefPayload : Message<LobbyChatUserPref>;

/// <summary>Sent as "LND" with the notification flag alone.</summary>
public sealed class LobbyChatDisableNotification : Message<LobbyChatUserPref>;

/// <summary>Names the friend whose mute was switched.</summary>
public sealed class LobbyChatMuteUserAck
{
    /// <summary>The text "1" means failure; anything else is success.</summary>
    [Wire(1, "ER")] public string? Error { get; set; }

    [Wire(2, "FBID")] public string? Fbid { get; set; }
    [Wire(3, "GC")] public string? GameCode { get; set; }
}

/// <summary>Received as "LMUA".</summary>
public sealed class LobbyChatMuteUserAckMessage : Message<LobbyChatMuteUserAck>;

/// <summary>The new state of chat notifications.</summary>
public sealed class LobbyChatDisableNotificationAck
{
    /// <summary>The text "1" means failure; anything else is success.</summary>
    [Wire(1, "ER")] public string? Error { get; set; }

    [Wire(2, "LND")] public bool IsDisabled { get; set; }
}

/// <summary>Received as "LNDA".</summary>
public sealed class LobbyChatDisableNotificationAckMessage : Message<LobbyChatDisableNotificationAck>;
