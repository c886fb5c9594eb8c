using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Shell.Features;

// What the other features may name of the collections: their openers and lookups, the card collection's services, and the
// dice views that other screens embed.
[assembly: Door(typeof(CardCollectionOpeners))]
[assembly: Door(typeof(CosmeticOpeners))]
[assembly: Door(typeof(CollectionLookups))]

[assembly: Door(typeof(CardCollectionManager),
    nameof(CardCollectionManager.GetCardCollectionAlbumData), nameof(CardCollectionManager.SetCardCollectionAlbumData),
    nameof(CardCollectionManager.OnUseCCWildCardAck), nameof(CardCollectionManager.OnOpenCCCardPackResponse),
    nameof(CardCollectionManager.CheckEventUpdate), nameof(CardCollectionManager.CanShowLobbyFtue), nameof(CardCollectionManager.Reload))]
[assembly: Door(typeof(CardCollectionCardPack))]
[assembly: Door(typeof(DiceShowcaseContainer))]
[assembly: Door(typeof(DiceShowCaseModalData))]
[assembly: Door(typeof(SeasonDiceContainer))]
[assembly: Door(typeof(SpecialsContainer))]
[assembly: Door(typeof(DiceContainer))]
[assembly: Door(typeof(DiceFaceModalDataManager),
    nameof(DiceFaceModalDataManager.Initialize), nameof(DiceFaceModalDataManager.UpdateCurrentDiceID))]
