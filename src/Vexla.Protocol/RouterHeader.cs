namespace Vexla.Protocol;

/// <summary>The channels that the router sorts messages by.</summary>
public static class RouterHeader
{
    // The connection itself
    public const string Connect = "co";
    public const string ConnectionRefused = "cr";
    public const string Heartbeat = "hb";
    public const string HeartbeatAck = "ha";
    public const string Join = "jo";
    public const string JoinAck = "ja";

    // Channels with command codes
    public const string User = "us";
    public const string Game = "ga";
    public const string Status = "st";
    public const string Chat = "ch";

    // Pushes without a command code
    public const string Invite = "iv";
    public const string SendLuckyDice = "sld";
    public const string UpdateInvitometerRewardData = "uir";
}
