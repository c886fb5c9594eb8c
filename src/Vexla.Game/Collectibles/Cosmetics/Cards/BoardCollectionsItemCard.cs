using Vexla.Game.Account;
using Vexla.Game.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A board skin as a collection card sees it. A board that the catalogue lacks shows as the default board.</summary>
public sealed class BoardCollectionsItemCard(string boardId) : ICollectionsItemCard
{
    public string BoardID => boardId;

    /// <summary>Whether the board catalogue lists this board.</summary>
    public bool IsListed => ConfigManager.Instance.GetBoardConfig().Boards?.ContainsKey(boardId) == true;

    /// <summary>The prefix of the board's pictures; the default board's for a board the catalogue lacks.</summary>
    public string AssetPrefix => ConfigManager.Instance.GetBoardConfig().GetBoardAssetPrefixFromBoardId(boardId);

    /// <summary>The board's name in the player's language; a board that the catalogue lacks has the default board's name.</summary>
    public string GetCollectionItemName() =>
        LocaleManager.Instance.GetNameText(NameKind.Arena, ConfigManager.Instance.GetBoardConfig().GetBoardNameFromBoardId(boardId));

    public string GetCollectionItemAddress() =>
        IsListed ? Addresses.GetBoardSkinIconAddress(AssetPrefix) : Addresses.GetDefaultBoardSkinIconAddress();

    public bool IsOwned() => UserManager.Instance.IsUserOwnBoardSkins(boardId);

    public bool IsActive() => boardId == UserManager.Instance.GetCurrentBoardSkin();

    public bool IsPurchaseable() => false;

    public int GetPurchaseGemsValue() => 0;

    public bool IncludeProgressBar() => false;

    public int GetProgressValue() => 0;

    public void OnCardClick() => ModalManager.Instance.OpenBoardFaceModal(this);
}
