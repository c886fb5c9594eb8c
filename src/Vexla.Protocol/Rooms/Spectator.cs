/*
 * Shares one set of wire keys between the list in AddSpectatorAck and, by inheritance, the
 * SpectatorAdd and SpectatorRemove payloads.
 */
namespace Vexla.Protocol.Rooms;

/// <summary>Someone who watches a room.</summary>
public class Spectator
{
    [Wire(1, "UI")] public string? UserId { get; set; }
    [Wire(2, "NM")] public string? PlayerName { get; set; }
    [Wire(3, "AV")] public string? AvatarId { get; set; }
    [Wire(4, "FI")] public string? FrameID { get; set; }
    [Wire(5, "PPU")] public string? ProfilePicURL { get; set; }
}
