using Vexla.Protocol.Users;

namespace Vexla.Protocol.Social;

/// <summary>Asks another player to become a game buddy.</summary>
public sealed class AddBuddy
{
    [Wire(1, "IN")] public int Index { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }

    /// <summary>True for the user's first request to this player, which counts for quests.</summary>
    [Wire(3, "FR")] public bool FirstRequest { get; set; }
}

/// <summary>Sent as "AB".</summary>
public sealed class AddBuddyMessage : Message<AddBuddy>;

/// <summary>Another player's buddy request, received as "ABR".</summary>
public sealed class AddBuddyRequestMessage : Message<PendingBuddies>;

/// <summary>The answer to a buddy request; the client fills only its decision and the requester's game code.</summary>
public sealed class BuddyResponse
{
    [Wire(1, "AC")] public bool Accepted { get; set; }

    /// <summary>True when the user's own acceptance went through.</summary>
    [Wire(2, "ACK")] public bool AcceptedAck { get; set; }

    /// <summary>True when the other player accepted the user's request.</summary>
    [Wire(3, "BA")] public bool BuddyAcceptedAck { get; set; }

    [Wire(4, "IN")] public int Index { get; set; }
    [Wire(5, "GC")] public string? GameCode { get; set; }
    [Wire(6, "NM")] public string? Name { get; set; }
    [Wire(7, "FI")] public string? Fbid { get; set; }
    [Wire(8, "PU")] public string? ProfilePicUrl { get; set; }
    [Wire(9, "AV")] public string? AvatarID { get; set; }
    [Wire(10, "FRI")] public string? FrameID { get; set; }
    [Wire(11, "XP")] public long XP { get; set; }
}

/// <summary>Travels both ways as "BR".</summary>
public sealed class BuddyResponseMessage : Message<BuddyResponse>;

/// <summary>Ends a buddy relation.</summary>
public sealed class RemoveBuddyUserserver
{
    [Wire(1, "BF")] public string? BuddyFbid { get; set; }

    /// <summary>The user's own id when sent; the id of the buddy to drop when received.</summary>
    [Wire(2, "fbid")] public string? Fbid { get; set; }

    /// <summary>Null when sent; the game code of the buddy to drop when received.</summary>
    [Wire(3, "gc")] public string? GameCode { get; set; }

    [Wire(4, "bgc")] public string? BuddyGameCode { get; set; }
}

/// <summary>Travels both ways as "RB".</summary>
public sealed class RemoveBuddyUserserverMessage : Message<RemoveBuddyUserserver>;

/// <summary>Game buddies that were added or have changed.</summary>
public sealed class BuddyUpdate
{
    /// <summary>By game code: "fbid|name|avatar|picture", optionally followed by "|frame".</summary>
    [Wire(1, "BM")] public OrderedDictionary<string, string>? GameBuddies { get; set; }
}

/// <summary>Received as "BU".</summary>
public sealed class BuddyUpdateMessage : Message<BuddyUpdate>;
