namespace Vexla.Game.Foundation;

/// <summary>The kinds of reminder. The server uses these numbers for the ones that it times.</summary>
public enum LocalNotificationType
{
    None,
    MagicPickReady,
    RejoinChallenge,
    ImproveRank,
    PlayWithFriends,
    ShowYourSkill,
    InActivity,
    DailyLogin,
    DailySpecialReward,
    XpBoostStart,
    XpBoostEnd,
    SuperBoostEnd,
    SeasonPassStart,
    SeasonPassEnd,
    OnARollStart,
    OnARollMiddle,
    OnARollEnd,
    LiveOpsRaceStart,
    LiveOpsRaceMiddle,
    LiveOpsRaceEnd,
    DiceHeistStart,
    DiceHeistEnd,
}
