using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>The daily login calendar and its doubled reward.</summary>
sealed class DailyLoginHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.Answering(UserPayloadURI.DailyLoginDataUpdate).On<DailyLoginDataUpdate>(UserPayloadURI.DailyLoginDataUpdate, OnCalendar);
        table.Answering(UserPayloadURI.DailyLoginAdRewardAck).On<DailyLoginAdRewardAck>(UserPayloadURI.DailyLoginAdRewardAck, OnCalendarAdWatched);
    }

    static void OnCalendar(DailyLoginDataUpdate update)
    {
        var (coins, gems) = (Balances.Amount(update.Coins, "The daily coins"), Balances.Amount(update.Gems, "The daily gems"));
        Users.AddCoins(coins);
        Users.AddGems(gems);
        User.AddUnlockedAvatars(update.NewUnlockedAvatars);
        User.SetDailyLoginIntervalTimeLeft(update.IntervalExpireTime);
        User.SetDailyLoginTimeLeft(update.TimeLeft);
        if (!Modals.IsOpen<DailyLoginRewardModal>())
        {
            User.SetDailyLoginStreak(update.LoginStreak);
            User.SetDailyLoginDays(update.Days);
        }

        Raise(Events.OnRecieveDailyLoginData, new EventDataDLDG(update));
        if (DeviceManager.IsDevBuild)
            Raise(Events.UpdateDLDTimer);
    }

    static void OnCalendarAdWatched(DailyLoginAdRewardAck answer)
    {
        if (answer.RewardMultiplier == 0 || answer.ErrorCode != 0)
            Debug.LogError($"Errorcode : {answer.ErrorCode} in dlara packet");
        Raise(Events.OnRecievingDailyLoginRewardAdAck, new EventDataDLARAck(answer.RewardMultiplier, answer.ErrorCode));
    }
}
