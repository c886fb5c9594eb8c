using Vexla.Game.Quests.DailyLogin;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event ClaimedDailyReward = new(EventType.ClaimedDailyReward);
    public static readonly Event ClaimedDailySpecialReward = new(EventType.ClaimedDailySpecialReward);
    public static readonly Event CloseDailyLoginModals = new(EventType.CloseDailyLoginModals);
    public static readonly Event<EventDataDLARAck> OnRecievingDailyLoginRewardAdAck = new(EventType.OnRecievingDailyLoginRewardAdAck);
    public static readonly Event OnMultiplyingDailyReward = new(EventType.OnMultiplyingDailyReward);
    public static readonly Event OncloseAvatarUnlockedScreen = new(EventType.OncloseAvatarUnlockedScreen);
    public static readonly Event UpdateDLDTimer = new(EventType.UpdateDLDTimer);
    public static readonly Event<EventDataDLDG> OnRecieveDailyLoginData = new(EventType.OnRecieveDailyLoginData);
}
