using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.City;

/// <summary>What a player does in the city, as taps.</summary>
static class CityPlay
{
    public static CityInfo CityAt(int id, params int[] levels) =>
        new() { ID = id, BuildindInfoList = [.. levels.Select((level, i) => new BuildingInfo { ID = i + 1, CurrentLevel = level })] };

    extension(TestApp app)
    {
        public VexlaHomeScene Home => app.Find<VexlaHomeScene>();

        public int[] BuildingLevels => [.. app.User.CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel)];

        public (long Coins, long Pips, long Gems) Wallet => (app.User.Coins, app.User.Pips, app.User.Gems);

        public void OpenBuildCards()
        {
            app.Tap(app.Home.BuildButton);
            app.Run(0.3f);
        }

        public void TapCard(int position) => app.Tap(app.Home.BuildScreen.Cards[position]);

        /// <summary>Grants the pips that many matches would win, and buys every level left, several at a time.</summary>
        public void BuildEverything()
        {
            app.OpenBuildCards();
            while (!UserManager.Instance.IsCurrentCityComplete())
            {
                foreach (var position in Enumerable.Range(0, Cities.Buildings.Count).Where(at => Cities.UpgradeCost(at) is not null))
                {
                    UserManager.Instance.AddPips(Cities.UpgradeCost(position)!.Value);
                    app.TapCard(position);
                }
            }
        }

        public void TapToContinue()
        {
            app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
            app.Run(1);
            app.TapAt(new(0, -100));
        }

        /// <summary>Goes from the completion screen through the farewell and the welcome.</summary>
        public void MoveToNextCity()
        {
            app.RunUntil(() => app.Sees("CITY_COMPLETE"));
            for (var screen = 0; screen < 3; screen++)
                app.TapToContinue();
            app.Run(0.3f);
        }

        public void Relaunch(TimeSpan after = default)
        {
            app.Restart(after, killed: true);
            UserManager.HideSplash = true;
            app.RunToLobby();
        }
    }
}
