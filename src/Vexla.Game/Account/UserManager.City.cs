using System.Globalization;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

// The city's state that the lobby and the loading screen ask for; the city's own operations are in its folder.
public sealed partial class UserManager
{
    internal const int BankTutorialOver = 2;

    internal static BankConfig BankRules => ConfigManager.Instance.GetConfig<BankConfig>();

    /// <summary>The bank tutorial's scripted claim that is due, if any.</summary>
    internal static int? ScriptedBankClaim => KXPrefStore.GetInt(Prefs.BankFTUEConfigIndex, -1) is (0 or 1) and var step ? step : null;

    internal List<BuildingInfo> Buildings => User.CurrentCityInfo.BuildindInfoList ??= [];

    public bool IsCurrentCityComplete() =>
        UserData is not null
        && Buildings.All(building => building.CurrentLevel >= CurrentCityConfig().GetBuildingMaxLevel(building.ID - 1));

    /// <summary>While the bank's tutorial runs, makes its scripted amount the next claim.</summary>
    public void GetBankFTUEClaimAmount()
    {
        if (ScriptedBankClaim is { } step)
            User.BankInfo.ClaimAmount = BankRules.GetBankFTUEClaimAmount(step);
    }

    /// <summary>Restores the bank's countdown from the stored time of the next claim.</summary>
    public void GetUserBankTimer() => User.BankInfo.TimeLeft = KXPrefStore.GetLong(Prefs.NextBankClaimTime) - KXTime.UnixTimeNow();

    internal CityConfig CurrentCityConfig() => ConfigManager.Instance.GetCityConfig(User.CurrentCityInfo.ID.ToString(CultureInfo.InvariantCulture));
}
