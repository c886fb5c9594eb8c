namespace Vexla.Protocol.Users;

/// <summary>The city being built, with its buildings in the order of its configuration.</summary>
public sealed class CityInfo
{
    [Wire(1, "ID")] public int ID { get; set; }
    [Wire(2, "BLds")] public List<BuildingInfo>? BuildindInfoList { get; set; } = [];

    /// <summary>The level of the building at a position of the list, from 0 (not the building with that id).</summary>
    public int GetBuildingLevel(int position) => (BuildindInfoList ?? [])[position].CurrentLevel;
}

/// <summary>One building and the level it has reached; 0 is not built.</summary>
public sealed class BuildingInfo
{
    [Wire(1, "ID")] public int ID { get; set; }
    [Wire(2, "CurrLvl")] public int CurrentLevel { get; set; }
}

/// <summary>The city bank: the seconds until its next payout, and the coins in it.</summary>
public sealed class BankInfo
{
    [Wire(1, "TimeLeft")] public float TimeLeft { get; set; }
    [Wire(2, "ClaimAmt")] public int ClaimAmount { get; set; }
    [Wire(3, "CFI")] public int CurrentFTUEIndex { get; set; }
}
