using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    const int BankTutorialOver = 2;

    static BankConfig BankRules => ConfigManager.Instance.GetConfig<BankConfig>();

    /// <summary>The bank tutorial's scripted claim that is due, if any.</summary>
    static int? ScriptedBankClaim => KXPrefStore.GetInt(Prefs.BankFTUEConfigIndex, -1) is (0 or 1) and var step ? step : null;

    List<BuildingInfo> Buildings => User.CurrentCityInfo.BuildindInfoList ??= [];

    /// <summary>Raises the building at this position of the city's list by one level, and saves.</summary>
    public void UpdateBuilding(int index)
    {
        Buildings[index].CurrentLevel++;
        SaveUserData();
    }

    /// <summary>Moves on to the next city, unbuilt; the last city starts over.</summary>
    public void UpdateCity()
    {
        var city = User.CurrentCityInfo;
        var oldCityId = city.ID;
        city.ID = Math.Min(oldCityId + 1, UserData.LastCityId);
        city.BuildindInfoList = [.. (CurrentCityConfig().Buildings ?? []).Select(building => new BuildingInfo { ID = building.Id })];
        EventManager.Instance.TriggerEvent(Events.CityUpdated, new EventDataCityUpdate(oldCityId, city.ID));
    }

    public bool IsCurrentCityComplete() =>
        UserData is not null
        && Buildings.All(building => building.CurrentLevel >= CurrentCityConfig().GetBuildingMaxLevel(building.ID - 1));

    /// <summary>Pays out the bank and starts its next collect time.</summary>
    public void ClaimBankReward()
    {
        var bank = User.BankInfo;
        var cityId = User.CurrentCityInfo.ID;
        if (ScriptedBankClaim is null)
            bank.ClaimAmount = BankRules.GetBankClaimAmount(cityId);
        else
            KXPrefStore.SetInt(Prefs.BankFTUEConfigIndex, BankTutorialOver);

        // The timer is set first so that it reaches the disk in the same write as the coins.
        var collectTime = BankRules.GetBankCollectTime(cityId);
        bank.TimeLeft = collectTime;
        KXPrefStore.SetLong(Prefs.NextBankClaimTime, KXTime.UnixTimeNow() + collectTime);
        AddCoins(bank.ClaimAmount);

        if (GameManager.Instance.GameConfig is not null)
            StatLogger.Instance.LogEconomyEvent("bank_claim", bank.ClaimAmount, "gold", User.Coins, "", KXTime.GetTimeNowUTC(), "");
    }

    /// <summary>While the bank's tutorial runs, makes its scripted amount the next claim.</summary>
    public void GetBankFTUEClaimAmount()
    {
        if (ScriptedBankClaim is { } step)
            User.BankInfo.ClaimAmount = BankRules.GetBankFTUEClaimAmount(step);
    }

    /// <summary>Restores the bank's countdown from the stored time of the next claim.</summary>
    public void GetUserBankTimer() => User.BankInfo.TimeLeft = KXPrefStore.GetLong(Prefs.NextBankClaimTime) - KXTime.UnixTimeNow();

    CityConfig CurrentCityConfig() => ConfigManager.Instance.GetCityConfig(User.CurrentCityInfo.ID.ToString(CultureInfo.InvariantCulture));
}
