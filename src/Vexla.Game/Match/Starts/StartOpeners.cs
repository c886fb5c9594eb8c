/*
 * Adds methods to ModalManager that pack their arguments into a bet screen's data record and open
 * the matching modal with it, so callers name neither the modal type nor its data type.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Starts;

/// <summary>The openers of the bet screens.</summary>
public static class StartOpeners
{
    extension(ModalManager manager)
    {
        public void OpenBetScreenModal(
            GameMode mode, IReadOnlyDictionary<string, List<string>>? extraData = null, string fbid = "", string buddyID = "") =>
            manager.Open<BetScreenModal, BetScreenData>(new(mode, extraData, fbid, buddyID), listFirst: true);

        public void OpenBetScreenOfflineModal(GameMode mode, bool isLogin) =>
            manager.Open<BetScreenOfflineModal, BetScreenOfflineData>(new(mode, isLogin), listFirst: true);
    }
}
