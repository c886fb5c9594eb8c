/*
 * Gives each kind of reminder its id, channel, title and message, and decides whether it may be
 * scheduled. Queue asks for the texts and the channel at the moment it hands a reminder to the
 * plugin, while GetIntentID supplies the id used both to schedule and to cancel. Rules that belong
 * to a feature come from FeatureRegistry.ReminderRules, which can add a check or fill in a title.
 * A new kind needs its texts in TagsOf, and a group test if it shares a channel with others.
 */
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using static Vexla.Game.Foundation.LocalNotificationType;

namespace Vexla.Game.Account.Notifications;

// What each kind of reminder says, and where it goes.
public sealed partial class NotificationManager
{
    /// <summary>
    /// Leaves room for orders 0 to 99; order 100 would collide with the first id of the next kind.
    /// </summary>
    const int IdMultiplier = 100;

    /// <summary>
    /// Null while there is no user manager or no record, so readers need a fallback, as the login
    /// streak has.
    /// </summary>
    static UserData? User => UserManager.Existing?.UserData;

    /// <summary>
    /// Kind 7 with order 2 gives 702. Cancelling rebuilds ids with the same formula, so after a
    /// change to it, reminders queued earlier could no longer be found.
    /// </summary>
    public static int GetIntentID(LocalNotificationType kind, int order = 0) => (int)kind * IdMultiplier + order;

    /// <summary>
    /// The daily pool uses order 0 at quit and order 1 on pause, and UsualIds cancels both for
    /// these kinds. A kind that joins the pool belongs here too.
    /// </summary>
    public static bool IsDailyRepeatingNotification(LocalNotificationType kind) => kind is ImproveRank or PlayWithFriends or ShowYourSkill;

    public static bool IsXpBoostNotification(LocalNotificationType kind) => kind is XpBoostStart or XpBoostEnd;

    public static bool IsOnARollNotification(LocalNotificationType kind) => kind is OnARollStart or OnARollMiddle or OnARollEnd;

    public static bool IsLiveOpsRaceNotification(LocalNotificationType kind) =>
        kind is LiveOpsRaceStart or LiveOpsRaceMiddle or LiveOpsRaceEnd;

    public static bool IsDiceHeistNotification(LocalNotificationType kind) => kind is DiceHeistStart or DiceHeistEnd;

    /// <summary>False for an unknown kind, and for one whose feature the player has not unlocked.</summary>
    public static bool CanScheduleNotification(LocalNotificationType kind) => kind switch
    {
        _ when IsXpBoostNotification(kind) => XpBoostConfig.IsXpBoostUnlocked(),
        _ when IsOnARollNotification(kind) => OnARollConfig.IsOnARollUnlocked(),
        _ when FeatureRegistry.ReminderRules.TryGetValue(kind, out var rule) => rule.CanSchedule?.Invoke() ?? true,
        _ => Enum.IsDefined(kind),
    };

    /// <summary>
    /// A kind without a channel of its own, such as DailyLogin, falls through to the daily one.
    /// </summary>
    public static string GetChannelID(LocalNotificationType kind) => kind switch
    {
        MagicPickReady => NotificationChannels.MAGIC_PICK_CHANNEL,
        SeasonPassStart or SeasonPassEnd => NotificationChannels.SEASON_PASS_CHANNEL,
        _ when IsXpBoostNotification(kind) => NotificationChannels.XP_BOOST_CHANNEL,
        _ when IsOnARollNotification(kind) => NotificationChannels.ON_A_ROLL_CHANNEL,
        _ when IsLiveOpsRaceNotification(kind) => NotificationChannels.LIVE_OPS_RACE_CHANNEL,
        _ when IsDiceHeistNotification(kind) => NotificationChannels.DICE_HEIST_CHANNEL,
        _ => NotificationChannels.DAILY_CHANNEL,
    };

    /// <summary>
    /// ImproveRank has RNK replaced by the sign of the current level, and other kinds go through
    /// their rule's Title function if they have one. The text is filled in when the reminder is
    /// queued, so it shows the level at that time and not when it fires.
    /// </summary>
    public static string GetTitle(LocalNotificationType kind)
    {
        var title = LocaleManager.Instance.GetLocaleString(TagsOf(kind).Title);
        var configs = ConfigManager.Instance;
        return kind switch
        {
            ImproveRank => title.Replace("RNK", configs.GetSignForLevel(configs.GetCurrentLevel(), localised: true)),
            _ when FeatureRegistry.ReminderRules.GetValueOrDefault(kind)?.Title is { } fill => fill(title),
            _ => title,
        };
    }

    public static string GetMessage(LocalNotificationType kind) => LocaleManager.Instance.GetLocaleString(TagsOf(kind).Message);

    /// <summary>
    /// DailyLogin picks one of seven texts by streak: 0 or no user gives 1, and 12 gives 7. A kind
    /// with no entry here gets the inactivity texts instead of failing.
    /// </summary>
    static (string Title, string Message) TagsOf(LocalNotificationType kind) => kind switch
    {
        MagicPickReady => ("FREE_PICK", "PICK_CARD_NOTIF"),
        RejoinChallenge => ("REJOIN_NOTIF_TITLE", "REJOIN_NOTIF_MSG"),
        ImproveRank => ("IMPROVE_TITLE", "IMPROVE_MSG"),
        PlayWithFriends => ("PLAY_WUX_TITLE", "PLAY_WUX_MSG"),
        ShowYourSkill => ("SHOW_SKILL_TITLE", "SHOW_SKILL_MSG"),
        DailyLogin => LoginTags(Math.Clamp(User?.DailyLoginData.LoginStreak ?? 1, 1, 7)),
        DailySpecialReward => ("DAILY_REWARD_BOX_TITLE", "DAILY_REWARD_BOX_MSG"),
        XpBoostStart => ("XP_BOOST_START_TITLE", "XP_BOOST_START_MSG"),
        XpBoostEnd => ("XP_BOOST_END_TITLE", "XP_BOOST_END_MSG"),
        SuperBoostEnd => ("SUPER_BOOST_END_TITLE", "SUPER_BOOST_END_MSG"),
        SeasonPassStart => ("SEASON_PASS_START_TITLE", "SEASON_START_NOTIF_CONTENT"),
        SeasonPassEnd => ("SEASON_PASS_END_TITLE", "SEASON_END_NOTIF_CONTENT"),
        OnARollStart => ("ONR_NOTIF1_TITLE", "ONR_NOTIF1_MSG"),
        OnARollMiddle => ("ONR_NOTIF2_TITLE", "ONR_NOTIF2_MSG"),
        OnARollEnd => ("ONR_NOTIF3_TITLE", "ONR_NOTIF3_MSG"),
        LiveOpsRaceStart => ("LOR_NOTIF_START_TITLE", "LOR_NOTIF_START_MSG"),
        LiveOpsRaceMiddle => ("LOR_NOTIF_MID_TITLE", "LOR_NOTIF_MID_MSG"),
        LiveOpsRaceEnd => ("LOR_NOTIF_END_TITLE", "LOR_NOTIF_END_MSG"),
        DiceHeistStart => ("DICE_HEIST_START_TITLE", "DICE_HEIST_START_MSG"),
        DiceHeistEnd => ("DICE_HEIST_END_TITLE", "DICE_HEIST_END_MSG"),
        _ => ("INACTIVITY_TITLE", "INACTIVITY_MSG"),
    };

    /// <summary>
    /// Streak 3 gives LOGIN_TITLE_3 and LOGIN_MSG_3.
    /// </summary>
    static (string, string) LoginTags(int streak) => ($"LOGIN_TITLE_{streak}", $"LOGIN_MSG_{streak}");
}
