namespace Vexla.Protocol.Rooms;

/// <summary>The event that an ammo item belongs to.</summary>
public enum AmmoType
{
    None = 0,
    DiceHeist = 1,
}

/// <summary>An event item lying on the board.</summary>
public sealed class AmmoData
{
    [Wire(1, "C")] public bool Collected { get; set; }
    [Wire(2, "PI")] public int PointIndex { get; set; }
    [Wire(3, "AT")] public AmmoType AmmoType { get; set; }
    [Wire(4, "U")] public int Units { get; set; }
}

/// <summary>Ammo picked up and ammo awarded.</summary>
public record struct AmmoDelta
{
    [Wire(1, "AP")] public int AmmoPicked { get; set; }
    [Wire(2, "ARA")] public int AmmoRewardAwarded { get; set; }
}
