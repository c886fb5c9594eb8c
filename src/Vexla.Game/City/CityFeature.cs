using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.City;

/// <summary>The city: the lobby's backdrop, with its build layout, its bank and the screens of a finished and a new city.</summary>
[Feature]
sealed class CityFeature : Feature
{
    public override Func<AppScene, ILobbyBackdrop>? LobbyBackdrop => home => new LobbyCity((VexlaHomeScene)home);
}
