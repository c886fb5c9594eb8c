using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Protocol.Users;

namespace Vexla.Game.City;

/// <summary>The city's operations on the player's record: building, moving on to the next city, and the bank's payout.</summary>
public static class CityOperations
{
    extension(UserManager manager)
    {
        /// <summary>Raises the building at this position of the city's list by one level, and saves.</summary>
        public void UpdateBuilding(int index)
        {
            manager.Buildings[index].CurrentLevel++;
            manager.SaveUserData();
        }

        /// <summary>Moves on to the next city, unbuilt; the last city starts over.</summary>
        public void UpdateCity()
        {
            var city = manager.User.CurrentCityInfo;
            var oldCityId = city.ID;
            city.ID = Math.Min(oldCityId + 1, UserData.LastCityId);
            city.BuildindInfoList = [.. (manager.CurrentCityConfig().Buildings ?? []).Select(building => new BuildingInfo { ID = building.Id })];
            EventManager.Instance.TriggerEvent(Events.CityUpdated, new EventDataCityUpdate(oldCityId, city.ID));
        }

        /// <summary>Pays out the bank and starts its next collect time.</summary>
        public void ClaimBankReward()
        {
            var bank = manager.User.BankInfo;
            var cityId = manager.User.CurrentCityInfo.ID;
            if (UserManager.ScriptedBankClaim is null)
                bank.ClaimAmount = UserManager.BankRules.GetBankClaimAmount(cityId);
            else
                KXPrefStore.SetInt(Prefs.BankFTUEConfigIndex, UserManager.BankTutorialOver);

            // The timer is set first so that it reaches the disk in the same write as the coins.
            var collectTime = UserManager.BankRules.GetBankCollectTime(cityId);
            bank.TimeLeft = collectTime;
            KXPrefStore.SetLong(Prefs.NextBankClaimTime, KXTime.UnixTimeNow() + collectTime);
            manager.AddCoins(bank.ClaimAmount);

            if (GameManager.Instance.GameConfig is not null)
                StatLogger.Instance.LogEconomyEvent("bank_claim", bank.ClaimAmount, "gold", manager.User.Coins, "", KXTime.GetTimeNowUTC(), "");
        }
    }
}
