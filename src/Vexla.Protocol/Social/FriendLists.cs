namespace Vexla.Protocol.Social;

/// <summary>Asks for the user's Facebook friends and game buddies, and brings them back.</summary>
public sealed class FriendsAndBuddiesGet
{
    [Wire(1, "fbids")] public List<string>? Fbids { get; set; }
    [Wire(2, "gbi")] public List<FriendOrBuddyInfo>? GameBuddiesInfo { get; set; }
    [Wire(3, "fbfi")] public List<FriendOrBuddyInfo>? FbFriendsInfo { get; set; }
    [Wire(4, "gfb")] public bool GetFBFriends { get; set; }
    [Wire(5, "ggb")] public bool GetGameBuddies { get; set; }
}

/// <summary>Travels both ways as "FBG".</summary>
public sealed class FriendsAndBuddiesGetMessage : Message<FriendsAndBuddiesGet>;

/// <summary>One Facebook friend or game buddy.</summary>
public sealed class FriendOrBuddyInfo
{
    [Wire(1, "NAME")] public string? Name { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }
    [Wire(3, "FBID")] public string? Fbid { get; set; }
    [Wire(4, "AID")] public string? AvatarID { get; set; }
    [Wire(5, "PPU")] public string? ProfilePicURL { get; set; }
    [Wire(6, "FID")] public string? FrameID { get; set; }
    [Wire(7, "XP")] public long Xp { get; set; }
}

/// <summary>A game buddy with 32-bit experience; no message carries it at present.</summary>
public sealed class GameBuddyInfo
{
    [Wire(1, "NAME")] public string? Name { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }
    [Wire(3, "FBID")] public string? FbID { get; set; }
    [Wire(4, "AID")] public string? AvatarID { get; set; }
    [Wire(5, "PPU")] public string? ProfilePicURL { get; set; }
    [Wire(6, "FID")] public string? FrameID { get; set; }
    [Wire(7, "XP")] public int XP { get; set; }
}
