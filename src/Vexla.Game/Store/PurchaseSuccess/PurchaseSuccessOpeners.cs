using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.PurchaseSuccess;

/// <summary>The opener of the screen that shows what a purchase granted.</summary>
public static class PurchaseSuccessOpeners
{
    extension(ModalManager manager)
    {
        /// <param name="timeMultiplier">Scales the reward's flight; 0 takes the usual factor.</param>
        public void OpenPurchaseSuccessModal(
            GameCurrencyType type,
            long count,
            Action? action = null,
            Offer? offer = null,
            string diceID = "",
            bool isAutoClaim = false,
            float timeMultiplier = 0)
        {
            var factor = timeMultiplier == 0 ? WUXConstants.CURRENCY_ANIMATION_TIME_FACTOR : timeMultiplier;
            manager.Open<PurchaseSuccessfulModal, PurchaseSuccessData>(
                new(type, count, action, offer, diceID, isAutoClaim, factor), listFirst: true);
        }
    }
}
