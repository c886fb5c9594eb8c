using Vexla.Protocol.Config;

namespace Vexla.Game.Account;

/// <summary>Account values that outlive a user record and a logout, but not the run.</summary>
sealed class RunState
{
    public static RunState Current => Host.Current.State<RunState>();

    public bool IsLowGemPopupEnabled { get; set; }
    public bool GoldScalingCohortEnabled { get; set; }
    public int ArenaXpBoosterCohort { get; set; }
    public int InvitometerCohort { get; set; }
    public float LuckyDiceTimeGap { get; set; }
    public bool HideSplash { get; set; }
    public bool FromLoading { get; set; }
    public List<QuestInfo> InGameQuestNotices { get; } = [];
}
