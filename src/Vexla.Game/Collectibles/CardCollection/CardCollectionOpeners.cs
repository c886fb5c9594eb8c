/*
 * Adds the card album's openers to ModalManager as extension members, so callers use them like its
 * own methods. The album and the two celebrations go through OpenUnlessOpen, which keeps a second
 * copy from stacking up, while the other popups go through OpenModal with the caller's data.
 */
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The openers of the card album and its popups. The two celebrations open only while the card event runs.</summary>
public static class CardCollectionOpeners
{
    extension(ModalManager manager)
    {
        public void OpenCardCollectionAlbumModal() => manager.OpenUnlessOpen(ModalNames.CardCollectionAlbumModal);

        public void OpenCardCollectionSetPopupModal(ModalData? data) => manager.OpenModal(ModalNames.CardCollectionSetPopup, data);

        public void OpenCardCollectionCardPopup(ModalData? data) => manager.OpenModal(ModalNames.CardCollectionCardPopup, data);

        public void OpenCardCollectionNewAlbumPopupModal(ModalData? data) => manager.OpenModal(ModalNames.CardCollectionNewAlbumPopup, data);

        public void OpenCardCollectioncardInfoPopUpModal(ModalData? data) => manager.OpenModal(ModalNames.CardCollectionInfoPopUp, data);

        public void OpenCardCollectionAlbumCompleteModal(ModalData<List<GameRewardsInfo>> data)
        {
            // Without a running event this returns silently, so a caller cannot take the call as
            // proof that a modal opened and will later close.
            if (CardCollectionManager.Instance.IsEventActive())
                manager.OpenUnlessOpen(ModalNames.CardCollectionAlbumCompleteModal, data);
        }

        public void OpenCardCollectionSetCompleteModal(SetCompleteModalData data)
        {
            if (CardCollectionManager.Instance.IsEventActive())
                manager.OpenUnlessOpen(ModalNames.CardCollectionSetCompleteModal, data);
        }
    }

    /// <summary>
    /// Called on the type, as HomeScene.OpenTestAlbumCompleteModal(). It goes through the opener
    /// above, so it too shows nothing unless the event runs.
    /// </summary>
    extension(HomeScene)
    {
        /// <summary>For development: shows the album's closing screen with sample rewards.</summary>
        public static void OpenTestAlbumCompleteModal() => ModalManager.Instance.OpenCardCollectionAlbumCompleteModal(new(
        [
            new() { Type = GameRewardType.Gem, Gem = 2000 },
            new() { Type = GameRewardType.Coin, Coin = 2000 },
            new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "ccBoardSkin01" } },
        ]));
    }
}
