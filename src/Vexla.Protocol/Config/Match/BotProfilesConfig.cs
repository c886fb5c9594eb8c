namespace Vexla.Protocol.Config;

/// <summary>The opponents of local matches.</summary>
public sealed class BotProfilesConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "bots")] public List<BotProfile>? Bots { get; set; }
}

/// <summary>The name and the picture under which a bot plays.</summary>
public sealed class BotProfile
{
    [Wire(1, "name")] public string? BotName { get; set; }
    [Wire(2, "country")] public string? Country { get; set; }
    [Wire(3, "url")] public string? Url { get; set; }
}
