using Vexla.Game.DebugTools.Values;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.DebugTools;

/// <summary>The development build's tools: of the shared places they need only the row of the server's echo of a tester's values.</summary>
[Feature]
sealed class DebugToolsFeature : Feature
{
    public override void AddCommands(CommandTable table) => new CustomUpdateHandler().AddTo(table);
}
