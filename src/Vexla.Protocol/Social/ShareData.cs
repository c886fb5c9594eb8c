using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.Social;

/// <summary>What a shared link invites to.</summary>
public enum BranchType
{
    None = 0,
    GameInvite = 1,
    Referral = 2,
    ClubInvite = 3,
}

/// <summary>The invitation inside a shared link; it never goes to the router.</summary>
public sealed class ShareData
{
    /// <summary>Unix seconds after which a table link is stale; 0 in a referral.</summary>
    [Wire(1, "EX")] public long Expiry { get; set; }

    [Wire(2, "RC")] public long RoomCost { get; set; }
    [Wire(3, "GM")] public GameMode GameMode { get; set; }
    [Wire(4, "RT")] public RoomType RoomType { get; set; }
    [Wire(5, "RI")] public string? RoomId { get; set; }
    [Wire(6, "FBID")] public string? Fbid { get; set; }
    [Wire(7, "AV")] public string? AvatarId { get; set; }
    [Wire(8, "FI")] public string? FrameID { get; set; }

    /// <summary>The sender; a link without one is ignored.</summary>
    [Wire(9, "UI")] public string? UserID { get; set; }

    [Wire(10, "NM")] public string? Name { get; set; }
    [Wire(11, "SID")] public string? SenderID { get; set; }
    [Wire(12, "BID")] public int BadgeID { get; set; }
    [Wire(13, "TY")] public BranchType Type { get; set; }
    [Wire(14, "CLC")] public string? ClubCode { get; set; }
}
