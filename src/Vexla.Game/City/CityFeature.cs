using Vexla.Game.Account;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.City;

/// <summary>The city: the lobby's backdrop, with its build layout, its bank and the screens of a finished and a new city.</summary>
[Feature]
sealed class CityFeature : Feature
{
    public override Func<AppScene, ILobbyBackdrop>? LobbyBackdrop => home => new LobbyCity((VexlaHomeScene)home);

    /// <summary>
    /// The reply lands a little before the lobby wakes, and its city may not be the one that the lobby was built with: its pictures
    /// are composed meanwhile on a worker, which the lobby's start otherwise did on the main thread as the city followed the record.
    /// </summary>
    public override IEnumerable<LoginStep> LoginSteps => [new(80, Reply: (user, _) => ComposeCityAhead(user))];

    static void ComposeCityAhead(UserData user)
    {
        var city = Cities.Get(user.CurrentCityInfo.ID);
        CityArt.ComposeAhead(city, user.CurrentCityInfo.BuildindInfoList ?? [], hasBank: user.CurrentCityInfo.ID >= BankButton.FirstCityWithBank);
    }
}
