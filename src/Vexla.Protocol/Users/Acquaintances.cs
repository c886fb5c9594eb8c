/*
 * Holds the records for people the user has met or heard from: past opponents, waiting buddy
 * requests and challenges to a private match. They only carry data, and the Identity extensions
 * turn each into a PlayerIdentity for display. The same field can have another Wire key in another
 * record, so attributes cannot be copied between them.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.Users;

/// <summary>The opponent of a recent match.</summary>
public sealed class RecentGameInfo
{
    [Wire(1, "GC")] public string? GameCode { get; set; }
    [Wire(2, "NM")] public string? Name { get; set; }
    [Wire(3, "PU")] public string? ProfilePicURL { get; set; }
    /// <summary>
    /// "FI" is the Fbid here and in PendingBuddies, but the FrameID in ChallengeInfo, where the
    /// Fbid is "FB".
    /// </summary>
    [Wire(4, "FI")] public string? Fbid { get; set; }

    /// <summary>Negative for a loss; 0 marks a private game.</summary>
    [Wire(5, "WL")] public long AmtWonOrLost { get; set; }
}

/// <summary>One buddy request that waits for the user's answer.</summary>
public sealed class PendingBuddies
{
    [Wire(1, "GC")] public string? GameCode { get; set; }
    [Wire(2, "NM")] public string? Name { get; set; }
    [Wire(3, "PU")] public string? ProfilePicURL { get; set; }
    [Wire(4, "FI")] public string? Fbid { get; set; }
}

/// <summary>A challenge to a private match.</summary>
public sealed class ChallengeInfo
{
    [Wire(1, "RI")] public string? RoomID { get; set; }
    [Wire(2, "GM")] public GameMode GameMode { get; set; }
    [Wire(3, "RT")] public RoomType RoomType { get; set; }
    [Wire(4, "RC")] public long RoomCost { get; set; }
    [Wire(5, "NM")] public string? Name { get; set; }
    /// <summary>
    /// The key is "PPU", not "PU" as in the two records above.
    /// </summary>
    [Wire(6, "PPU")] public string? ProfilePicURL { get; set; }
    [Wire(7, "AV")] public string? AvatarId { get; set; }
    [Wire(8, "FI")] public string? FrameID { get; set; }
    [Wire(9, "UI")] public string? UserID { get; set; }
    [Wire(10, "GC")] public string? GameCode { get; set; }
    [Wire(11, "FB")] public string? Fbid { get; set; }
    [Wire(12, "EX")] public bool Expired { get; set; }
}
