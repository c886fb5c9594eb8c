/*
 * Lets callers open the store modal directly from the modal manager with its data.
 */
namespace Vexla.Game.Store.Catalogue;

/// <summary>The opener of the store.</summary>
public static class StoreOpeners
{
    extension(ModalManager manager)
    {
        public void OpenStoreModal(StoreModalData data) => manager.Open<StoreModal, StoreModalData>(data);
    }
}
