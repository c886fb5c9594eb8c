using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Testing;

public static partial class HardPlay
{
    /// <summary>Fewer coins than the lowest bet, so that the lobby's only way back into a match is an ad or a purchase.</summary>
    public const long LastCoins = 60;

    static readonly Player OutOfCoins = new(ReturnOutOfCoins, Equip: BackOutOfEveryPayment);

    /// <summary>
    /// A seasoned player of the cohort that sees ads once its account is a few days old, who has never paid and has spent its
    /// last coins and bet tickets on its city: the lobby offers coins for an ad, and a match's return offers the reward box.
    /// </summary>
    static void ReturnOutOfCoins(ScriptedRouter router)
    {
        const int Day = 24 * 3600;
        router.User = SampleLogin.User();
        (router.User.Coins, router.User.BetTickets, router.User.IsBuyer) = (LastCoins, null, false);
        router.User.ExperimentData!["AE"] = 1;
        router.User.AdExperimentsConfig = new()
        {
            EnableAdsMinAgeInDays = 3,
            EnablePopupMinAgeInDays = 7,
            StopPopupSurfaceRBWatchCount = 3,
            MaxPopupCountPerInterval = 2,
            PopupSurfaceIntervalInSeconds = Day,
        };
    }

    /// <summary>It opens the payment sheet as readily as any button, and cancels it every time.</summary>
    static void BackOutOfEveryPayment(TestPlatform platform) => platform.Store.Failure = "UserCancelled";
}
