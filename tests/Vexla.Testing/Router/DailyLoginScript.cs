using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the login calendar: it pays the day that is collected, doubles it for a watched ad, and hands out the
/// calendar again when asked, a day on once a day has been collected.
/// </summary>
public sealed class DailyLoginScript : IRouterScript
{
    const float Day = 24 * 3600;

    /// <summary>The built-in calendar's week for a player outside the gold-scaling cohort: coins, then gems.</summary>
    static readonly (long Coins, long Gems)[] Week = [(200, 0), (300, 0), (0, 10), (500, 0), (750, 0), (0, 20), (1500, 30)];

    /// <summary>What the ad multiplies the day by.</summary>
    public const int AdMultiplier = 2;

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.ClaimDailyLoginReward, _ => Pay(router.User, 1));
        router.On(UserPayloadURI.DailyLoginAdRewardAck, _ =>
        {
            Pay(router.User, AdMultiplier);
            router.Push(UserPayloadURI.DailyLoginAdRewardAck, new DailyLoginAdRewardAck { RewardMultiplier = AdMultiplier });
        });
        router.On(UserPayloadURI.DailyLoginDataUpdate, _ =>
        {
            var login = router.User.DailyLoginData ??= new() { LoginStreak = 1, Days = 1, TimeLeft = Day, IntervalExpireTime = Day };
            router.Push(UserPayloadURI.DailyLoginDataUpdate, new DailyLoginDataUpdate
            {
                LoginStreak = login.LoginStreak,
                Days = login.Days,
                TimeLeft = login.TimeLeft,
                IntervalExpireTime = login.IntervalExpireTime,
            });
        });
    }

    static void Pay(UserPayload user, int multiplier)
    {
        if (user.DailyLoginData is not { LoginStreak: >= 1 and <= 7 } login)
            return;
        var (coins, gems) = Week[login.LoginStreak - 1];
        (user.Coins, user.Gems) = (user.Coins + coins * multiplier, user.Gems + gems * multiplier);
        (login.LoginStreak, login.Days, login.TimeLeft) = (login.LoginStreak % 7 + 1, login.Days + 1, Day);
    }
}
