namespace Vexla.Protocol;

/// <summary>One reward as it is shown: the content of a season tier's lane, or something a claim granted.</summary>
public record struct RewardDetail
{
    [Wire(1, "name")] public string? Name { get; set; }
    [Wire(2, "type")] public GameRewardType Type { get; set; }

    /// <summary>Coins, gems or minutes of boost.</summary>
    [Wire(3, "quantity")] public int Quantity { get; set; }

    /// <summary>True for a tier lane that holds no reward.</summary>
    [Wire(4, "isEmpty")] public bool IsEmpty { get; set; }

    /// <summary>In a claim's answer, the id of the die or the avatar.</summary>
    [Wire(5, "value")] public string? Value { get; set; }

    /// <summary>In a tier lane, the index into the season's dice or avatars; in a claim's answer, the number of the die face.</summary>
    [Wire(6, "order")] public int Order { get; set; }
}
