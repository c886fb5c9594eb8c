/*
 * Adds calls to ModalManager that open the running offer without data and the low-gold offer with
 * its data.
 */
namespace Vexla.Game.Store.Offers;

/// <summary>The openers of the offers.</summary>
public static class OfferOpeners
{
    extension(ModalManager manager)
    {
        public void OpenOfferPackModal() => manager.Open<OfferHandlerModal>();

        public void OpenLowGoldModal(LowGoldModalData data) => manager.Open<LowGoldModal, LowGoldModalData>(data);
    }
}
