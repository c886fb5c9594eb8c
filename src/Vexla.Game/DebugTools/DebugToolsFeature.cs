using Vexla.Game.DebugTools.Values;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools;

/// <summary>
/// The development build's tools: of the shared places they need only the row of the server's echo of a tester's values,
/// the round button at the top of the lobby's right column, and the loading screen's button that picks the server.
/// </summary>
[Feature]
sealed class DebugToolsFeature : Feature
{
    public override void AddCommands(CommandTable table) => new CustomUpdateHandler().AddTo(table);

    public override IEnumerable<LobbyButton> LobbyButtons =>
        [new(10, () => DebugButton.Round("Debug", ModalNames.DebugOptionsModal), () => DeviceManager.IsDevBuild, LobbyEdge.Right)];

    public override IEnumerable<ScenePart> SceneParts =>
        [new(10, Scenes.Loading, () => DebugButton.Round("Server", ModalNames.CustomIPHandler).Pin(Anchor.TopRight, -10, -20))];
}
