using Vexla.Protocol.Config;

namespace Vexla.Protocol.Users;

/// <summary>Asks for one kind of configuration.</summary>
public sealed class GetConfig
{
    [Wire(1, "TY")] public ConfigType Type { get; set; }

    /// <summary>1 for Android, 2 for iOS, 0 for anything else.</summary>
    [Wire(2, "os")] public int Os { get; set; }

    [Wire(3, "cv")] public int ClientVersion { get; set; }
}

/// <summary>Sent as "GC" on the user channel.</summary>
public sealed class GetConfigMessage : Message<GetConfig>;
