namespace Vexla.Game.Social.Gems;

/// <summary>The opener of the low-gem sheet.</summary>
public static class LowGemOpeners
{
    extension(ModalManager manager)
    {
        /// <param name="gems">How many gems the player is short of.</param>
        public void OpenLowGemSlidingPopup(long gems = 0) => manager.OpenModal(ModalNames.LowGemSlidingPopup, new ModalData<long>(gems));
    }
}
