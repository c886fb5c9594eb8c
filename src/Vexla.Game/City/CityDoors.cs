using Vexla.Game.City;
using Vexla.Game.Shell.Features;

// What the other features may name of the city: its operations on the player's record and the screens that the lobby and
// the tutorials show of it.
[assembly: Door(typeof(CityOperations))]
[assembly: Door(typeof(CityHandler), nameof(CityHandler.InitCity))]
[assembly: Door(typeof(CityCompleteScreen), nameof(CityCompleteScreen.Init))]
[assembly: Door(typeof(CityWelcomeScreen), nameof(CityWelcomeScreen.Init))]
