namespace Vexla.Protocol.Config;

/// <summary>One city: its buildings, addressed by position from 0, and the reward for completing it.</summary>
public sealed class CityConfig : Config
{
    [Wire(1, "rwd")] public List<RewardsInfo>? Reward { get; set; }
    [Wire(2, "version")] public override int Version { get; set; }
    [Wire(3, "id")] public int Id { get; set; }
    [Wire(4, "name")] public string? Name { get; set; }
    [Wire(5, "blds")] public List<Building>? Buildings { get; set; }

    public string GetCityBgPath() => $"Sprites/Cities/{Id}/bg";

    public string GetBuildingLevelPath(int cityID, int buildingID, int level) => $"Sprites/Cities/{cityID}/{buildingID + 1}_{level}";

    public string GetBuildingIconPath(int cityID, int buildingID, int level) => GetBuildingLevelPath(cityID, buildingID, level);

    public int GetBuildCount() => Buildings?.Count ?? 0;

    /// <summary>The pips that raise a building from this level to the next.</summary>
    public int GetNextUpgradeCost(int buildingID, int level) => LevelsOf(buildingID)[level].UpgradeCost;

    public int GetBuildingMaxLevel(int buildingID) => LevelsOf(buildingID).Count;

    List<BuildLevel> LevelsOf(int buildingID) => (Buildings ?? [])[buildingID].Levels ?? [];
}

/// <summary>A building and its steps, from the empty plot upwards.</summary>
public sealed class Building
{
    [Wire(1, "id")] public int Id { get; set; }
    [Wire(2, "lvls")] public List<BuildLevel>? Levels { get; set; }
}

/// <summary>One step of a building.</summary>
public sealed class BuildLevel
{
    [Wire(1, "rwd")] public List<RewardsInfo>? Reward { get; set; }
    [Wire(2, "uc")] public int UpgradeCost { get; set; }
}

/// <summary>A city reward; it pays only the amount that its type names.</summary>
public sealed class RewardsInfo
{
    /// <summary>1 for coins, 2 for pips, 3 for gems.</summary>
    [Wire(1, "typ")] public int Type { get; set; }

    [Wire(2, "value")] public RewardValue? Value { get; set; }
}

/// <summary>The amounts of a city reward.</summary>
public sealed class RewardValue
{
    [Wire(1, "coins")] public int Coins { get; set; }
    [Wire(2, "pips")] public int Pips { get; set; }
    [Wire(3, "gems")] public int Gems { get; set; }
}
