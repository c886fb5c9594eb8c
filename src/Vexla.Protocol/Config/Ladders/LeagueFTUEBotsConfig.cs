namespace Vexla.Protocol.Config;

/// <summary>The demo players of the league tutorial, best first.</summary>
public sealed class LeagueFTUEBotsConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "bots")] public List<LeagueFTUEBot>? Bots { get; set; }
}

/// <summary>One demo player.</summary>
public record struct LeagueFTUEBot
{
    [Wire(1, "name")] public string? Name { get; set; }
    [Wire(2, "country")] public string? Country { get; set; }
    [Wire(3, "profilePic")] public string? ProfilePic { get; set; }
}
