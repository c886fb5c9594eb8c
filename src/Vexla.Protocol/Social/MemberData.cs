namespace Vexla.Protocol.Social;

/// <summary>One member of a club.</summary>
public sealed class MemberData
{
    [Wire(1, "ID")] public string? UserID { get; set; }
    [Wire(2, "GC")] public string? GameCode { get; set; }
    [Wire(3, "name")] public string? Name { get; set; }
    [Wire(4, "DS")] public int Designation { get; set; }
    [Wire(5, "CP")] public int ClubPoints { get; set; }
    [Wire(6, "DN")] public int Donations { get; set; }
    [Wire(7, "AV")] public string? AvatarID { get; set; }
}

/// <summary>No command carries this message at present.</summary>
public sealed class MemberDataMessage : Message<MemberData>;
