using Vexla.Protocol;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The celebrations that follow a pack or a wild card: one modal for each set it completed, then one for the album.</summary>
public static class CompletionChain
{
    /// <summary>
    /// Appends the modals to the sequence. It pauses at each modal that opened and stays open; the modal's close raises
    /// <see cref="Events.OnResumeCCPackOpenPostRevealSequence"/>, on which the owner plays it on.
    /// </summary>
    public static void Append(Sequence sequence, OrderedDictionary<int, List<GameRewardsInfo>>? bySet, List<GameRewardsInfo>? forAlbum)
    {
        foreach (var (setNumber, rewards) in bySet ?? [])
        {
            if (rewards is not { Count: > 0 })
                continue;
            sequence.AppendInterval(0.05f);
            sequence.AppendCallback(() => OpenAndWait(sequence, ModalNames.CardCollectionSetCompleteModal,
                () => ModalManager.Instance.OpenCardCollectionSetCompleteModal(new SetCompleteModalData(setNumber, rewards))));
        }

        sequence.AppendInterval(0.05f);
        if (forAlbum is { Count: > 0 })
        {
            sequence.AppendCallback(() => OpenAndWait(sequence, ModalNames.CardCollectionAlbumCompleteModal,
                () => ModalManager.Instance.OpenCardCollectionAlbumCompleteModal(new ModalData<List<GameRewardsInfo>>(forAlbum))));
        }
    }

    static void OpenAndWait(Sequence sequence, string modalName, Action open)
    {
        if (ModalManager.Instance.IsModalOpenByName(modalName))
            return;
        open();
        if (ModalManager.Instance.IsModalOpenByName(modalName))
            sequence.Pause();
    }
}
