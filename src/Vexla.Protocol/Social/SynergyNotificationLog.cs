namespace Vexla.Protocol.Social;

/// <summary>A logged notification about the score by which friends are ordered.</summary>
public sealed class SynergyNotificationLog
{
    [Wire(1, "TY")] public int Type { get; set; }
    [Wire(2, "FID")] public string? FbID { get; set; }
    [Wire(3, "SCR")] public string? Score { get; set; }
    [Wire(4, "RNK")] public string? Rank { get; set; }
}

/// <summary>No command carries this message at present.</summary>
public sealed class SynergyLogMessage : Message<SynergyNotificationLog>;
