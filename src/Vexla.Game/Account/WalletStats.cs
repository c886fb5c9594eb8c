/*
 * Logs one wallet row with the player's balances, or nothing while no record is loaded.
 */
using System.Globalization;

namespace Vexla.Game.Account;

/// <summary>The statistics row of the user's wallet.</summary>
public static class WalletStats
{
    extension(StatLogger stats)
    {
        public void SendWalletStats()
        {
            if (UserManager.Instance.UserData is not { } user)
                return;

            var (language, version) = (LocaleManager.Instance.GetCurrLangStr(), DeviceManager.Instance.GetAppVersion());
            // The values go in by position, without column names, so their order matters.
            stats.LogBQEvent(TableNames.WALLET, user.CountryCode, Text(user.Pips), language, version, user.Id, Text(user.Coins), Text(user.Gems));
        }
    }

    /// <summary>
    /// The invariant culture keeps the digits and signs independent of the device's language.
    /// </summary>
    static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
}
