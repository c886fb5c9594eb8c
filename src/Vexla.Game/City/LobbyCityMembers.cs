using Vexla.Game.Shell.Lobby;
using Vexla.Game.Tutorials.Home;

namespace Vexla.Game.City;

/// <summary>The city's parts of the lobby, reached through the lobby as its screens and tutorials reach them.</summary>
public static class LobbyCityMembers
{
    extension(VexlaHomeScene home)
    {
        /// <summary>The city of this lobby, which the city feature makes as the lobby's backdrop.</summary>
        public LobbyCity LobbyCity => (LobbyCity)home.Backdrop!;

        public BuildScreen BuildScreen => home.LobbyCity.BuildScreen;

        public CityHandler CityHandler => home.LobbyCity.CityHandler;

        public BankButton Bank => home.LobbyCity.Bank;

        /// <summary>The bank's countdown and claim button, hidden in the build layout.</summary>
        public Node BankCanvas => home.LobbyCity.BankCanvas;

        public CityCompleteScreen CityCompleteScreen => home.LobbyCity.CityCompleteScreen;

        public AllFTUEHandler AllFTUEHandler => home.LobbyCity.AllFTUEHandler;

        /// <summary>Leaves the build layout.</summary>
        public ThemeButton CloseBtn => home.LobbyCity.CloseBtn;

        /// <summary>Clears the view of the city: no top bar, feature buttons, bank or footer.</summary>
        public void ShowCityAlone() => home.LobbyCity.ShowCityAlone();

        /// <summary>Shows the bank, if the city has one.</summary>
        public void ShowBank() => home.LobbyCity.ShowBank();

        public void ShowCityComplete() => home.LobbyCity.ShowCityComplete();
    }
}
