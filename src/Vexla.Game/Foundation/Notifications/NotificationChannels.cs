namespace Vexla.Game.Foundation;

/// <summary>The channels that notifications arrive on, the server's push messages included.</summary>
public static class NotificationChannels
{
    public const string DAILY_CHANNEL = "daily_channel_1";
    public const string MAGIC_PICK_CHANNEL = "magic_pick_channel_1";
    public const string FRIEND_ONLINE_CHANNEL = "friend_online_1";
    public const string GAME_INVITE_CAHNNEL = "game_invite_1";
    public const string FRIEND_CHAT_CHANNEL = "friend_chat_1";
    public const string FRIEND_JOINED_CHANNEL = "friend_joined_1";
    public const string LUCKY_DICE_CHANNEL = "lucky_dice_1";
    public const string XP_BOOST_CHANNEL = "xp_boost_1";
    public const string SEASON_PASS_CHANNEL = "season_pass_1";
    public const string ON_A_ROLL_CHANNEL = "on_a_roll_1";
    public const string LIVE_OPS_RACE_CHANNEL = "live_ops_race_1";
    public const string DICE_HEIST_CHANNEL = "dice_heist_1";

    internal static readonly NotificationChannel[] All =
    [
        new(DAILY_CHANNEL, "Daily", "Daily Reminders"),
        new(MAGIC_PICK_CHANNEL, "Magic Pick", "To notify when Magic Pick is available"),
        new(FRIEND_ONLINE_CHANNEL, "Online Friends", "Notifies when a friend is online"),
        new(GAME_INVITE_CAHNNEL, "Game Invites", "To receive game invitations form firends"),
        new(FRIEND_CHAT_CHANNEL, "Messages", "notifies when a friend texts you"),
        new(FRIEND_JOINED_CHANNEL, "New Friends", "Notifies when your fb friends join the game"),
        new(LUCKY_DICE_CHANNEL, "Lucky dice", "Notifies on lucky dice activities"),
        new(XP_BOOST_CHANNEL, "XP Boost", "Notifies on XP Boost Events"),
        new(SEASON_PASS_CHANNEL, "Season Pass", "Notifies when a season is about to start or end"),
        new(ON_A_ROLL_CHANNEL, "On A Roll", "Notifies on On A Roll Events"),
        new(LIVE_OPS_RACE_CHANNEL, "Live Ops Race", "Notifies on LiveOps Race Events"),
        new(DICE_HEIST_CHANNEL, "Dice Heist", "Notifies on Dice Heist Events"),
    ];

    /// <summary>Channels that an earlier version registered.</summary>
    internal static readonly string[] Retired =
    [
        "daily_channel", "magic_pick_channel", "friend_online", "game_invite",
        "friend_chat", "friend_joined", "lucky_dice", "season_channel",
    ];
}
