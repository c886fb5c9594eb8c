/*
 * Adds the opening calls to ModalManager as extension members, wrapping the tab index in the info
 * modal's data.
 */
namespace Vexla.Game.Social.LuckyDice;

/// <summary>The openers of the lucky dice.</summary>
public static class LuckyDiceOpeners
{
    extension(ModalManager manager)
    {
        public void OpenLuckyDiceModal() => manager.Open<LuckyDiceModal>();

        public void OpenLuckyDiceInfoModal(int index) => manager.Open<LuckyDiceInfoModal, LuckyDiceInfoModalData>(new(index));
    }
}
