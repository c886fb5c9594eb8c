using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>The daily login calendar: its answers.</summary>
[Feature]
sealed class DailyLoginFeature : Feature
{
    public override void AddCommands(CommandTable table) => new DailyLoginHandlers().AddTo(table);
}
