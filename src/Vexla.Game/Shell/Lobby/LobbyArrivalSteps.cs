using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The lobby's own steps of its start, between those of the features.</summary>
[Feature]
sealed class LobbyArrivalSteps : Feature
{
    public override IEnumerable<ArrivalStep> ArrivalSteps => HomeScene.OwnSteps;
}
