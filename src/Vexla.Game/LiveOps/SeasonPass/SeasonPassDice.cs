using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The seasons' dice that the player owns, this season's and the past ones'.</summary>
public static class SeasonPassDice
{
    extension(UserManager manager)
    {
        public void PopulateUnlockedCurrentSeasonDice(List<string> dice) =>
            dice.AddRange(SeasonPassConfig.GetCurrentSeasonDice().Where(manager.IsDiceOwned));

        public void PopulateUnlockedOldSeasonDice(List<string> dice) => dice.AddRange(SeasonPassConfig.GetOldSeasonDice().Where(manager.IsDiceOwned));
    }
}
