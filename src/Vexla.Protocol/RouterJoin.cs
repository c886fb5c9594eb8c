namespace Vexla.Protocol;

/// <summary>Identifies the user and the device; the first message on every new socket.</summary>
public sealed class RouterJoin
{
    [Wire(1, "UI")] public string? UserId { get; set; }
    [Wire(2, "DI")] public string? DeviceId { get; set; }
    [Wire(3, "os")] public int Os { get; set; }
    [Wire(4, "cv")] public int ClientVersion { get; set; }
    [Wire(5, "fbid")] public string? Fbid { get; set; }
    [Wire(6, "gc")] public string? GameCode { get; set; }
}

public sealed class RouterJoinMessage : Message<RouterJoin>;
