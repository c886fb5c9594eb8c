namespace Vexla.Protocol.Social;

/// <summary>Who is online; each status reads "online:gameMode:matchType", where an online part of "0" means offline.</summary>
public sealed class StatusUpdate
{
    /// <summary>True when each map present is complete, so that anyone missing from it is offline.</summary>
    [Wire(1, "RF")] public bool Refresh { get; set; }

    /// <summary>Statuses of Facebook friends, by Facebook id.</summary>
    [Wire(2, "LS")] public OrderedDictionary<string, string>? List { get; set; }

    /// <summary>Statuses of game buddies, by game code.</summary>
    [Wire(3, "GB")] public OrderedDictionary<string, string>? BuddiesList { get; set; }

    [Wire(4, "CAC")] public int ClubActiveCount { get; set; }
}

/// <summary>Received as "SU".</summary>
public sealed class StatusUpdateMessage : Message<StatusUpdate>;

/// <summary>Asks which of the user's friends and buddies are online.</summary>
public sealed class StatusGet
{
    [Wire(1, "fbt")] public string? FbToken { get; set; }
    [Wire(2, "fbid")] public string? Fbid { get; set; }
    [Wire(3, "gc")] public string? GameCode { get; set; }
    [Wire(4, "cv")] public int ClientVersion { get; set; }

    /// <summary>True when the user has at least one game buddy.</summary>
    [Wire(5, "gb")] public bool GameBuddy { get; set; }

    [Wire(6, "cid")] public string? Clubid { get; set; }

    /// <summary>The friends' Facebook ids joined by "|"; filled only when Facebook authentication is bypassed.</summary>
    [Wire(7, "fr")] public string? Friends { get; set; }
}

/// <summary>Sent as "SG" on the status channel.</summary>
public sealed class StatusGetMessage : Message<StatusGet>;

/// <summary>Announces the user's own presence.</summary>
public sealed class StatusSet
{
    [Wire(1, "fbid")] public string? Fbid { get; set; }
    [Wire(2, "gc")] public string? GameCode { get; set; }
    [Wire(3, "cid")] public string? Clubid { get; set; }

    /// <summary>True hides the user from others.</summary>
    [Wire(4, "sts")] public bool Status { get; set; }
}

/// <summary>Sent as "SS" on the status channel.</summary>
public sealed class StatusSetMessage : Message<StatusSet>;

/// <summary>Asks for the status of these game codes; sent as "SGF" on the status channel.</summary>
public sealed class BuddyStatusGetMessage : Message<List<string>>;
