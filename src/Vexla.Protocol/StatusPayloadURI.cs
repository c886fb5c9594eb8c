namespace Vexla.Protocol;

/// <summary>The command codes of the presence channel.</summary>
public static class StatusPayloadURI
{
    public const string StatusSet = "SS";
    public const string StatusGet = "SG";
    public const string BuddyStatusGet = "SGF";
}
