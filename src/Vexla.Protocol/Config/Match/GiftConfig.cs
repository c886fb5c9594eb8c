namespace Vexla.Protocol.Config;

/// <summary>The gifts that can be sent during a match, by id.</summary>
public sealed class GiftConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "gifts")] public OrderedDictionary<string, Gift>? Gifts { get; set; }
}

/// <summary>A gift, pictured by a sprite in a folder of gifts.</summary>
public sealed class Gift
{
    [Wire(1, "file")] public string? File { get; set; }
    [Wire(2, "name")] public string? Name { get; set; }
    [Wire(3, "cost")] public int Cost { get; set; }

    /// <summary>1 for coins, 2 for gems.</summary>
    [Wire(4, "costType")] public int CostType { get; set; }

    [Wire(5, "sprite")] public string? Sprite { get; set; }
    [Wire(6, "order")] public int Order { get; set; }
}
