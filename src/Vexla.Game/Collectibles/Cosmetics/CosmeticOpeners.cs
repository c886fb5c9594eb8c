namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The openers of the dice and board details and of the dice showcase.</summary>
public static class CosmeticOpeners
{
    extension(ModalManager manager)
    {
        /// <summary>Shows the dice, which becomes the current one of the detail's list.</summary>
        public void OpenDiceFaceModal(string diceId) => manager.Open<DiceCollectionModal, ModalData<string>>(new(diceId));

        public void OpenDiceShowcaseModal(DiceShowCaseModalData data) => manager.Open<DiceShowCaseModal, DiceShowCaseModalData>(data);

        public void OpenBoardFaceModal(BoardCollectionsItemCard card) =>
            manager.Open<BoardCollectionModal, ModalData<BoardCollectionsItemCard>>(new(card));
    }
}
