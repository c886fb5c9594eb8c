namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>What a collection card asks of the item it shows: a dice or a board skin.</summary>
public interface ICollectionsItemCard
{
    string GetCollectionItemName();

    string GetCollectionItemAddress();

    bool IsOwned();

    bool IsActive();

    bool IsPurchaseable();

    int GetPurchaseGemsValue();

    bool IncludeProgressBar();

    int GetProgressValue();

    void OnCardClick();
}
