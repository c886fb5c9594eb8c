using System.Runtime.CompilerServices;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's card album. It starts a player part of the way through the first album, deals each pack from the cards still
/// missing with a duplicate now and then, turns duplicate stars into wild cards, and pays each set and the album once, into
/// the wallet that the next login shows.
/// </summary>
public sealed class CardAlbumScript : IRouterScript
{
    public const int StarsPerWildCard = 50;
    const float AlbumSeconds = 20 * 24 * 3600;

    // The star grade of each card, set by set, as the built-in album lists them.
    static readonly int[][] CardTypes =
    [
        [1, 1, 1, 1, 1, 1, 2, 2, 3], [1, 1, 1, 1, 2, 2, 2, 3, 3], [1, 1, 1, 2, 2, 2, 3, 3, 4],
        [1, 1, 2, 2, 2, 3, 3, 4, 4], [1, 2, 2, 3, 3, 3, 4, 4, 5], [2, 2, 3, 3, 3, 4, 4, 5, 5],
    ];

    static readonly List<GameRewardsInfo>[] SetRewards =
    [
        [Coins(2000)], [Coins(3000), Gems(20)], [Coins(5000), Gems(30)],
        [Coins(7500), Dice("206")], [Coins(10_000), Dice("207")], [Coins(15_000), Dice("208")],
    ];

    static readonly List<GameRewardsInfo> AlbumRewards =
        [Coins(100_000), Gems(1000), new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "Carnival" } }];

    static readonly ConditionalWeakTable<ScriptedRouter, CardAlbumScript> Scripts = [];

    int dealt;

    /// <summary>What the server holds of the player's album; a test may shape it before the player asks.</summary>
    public CardCollectionAlbumData Album { get; set; } = Starting();

    public static CardAlbumScript Of(ScriptedRouter router) => Scripts.TryGetValue(router, out var script) ? script : throw new InvalidOperationException();

    /// <summary>Garden Days two cards short, By the Sea under way, a wild card in hand and four packs waiting.</summary>
    public static CardCollectionAlbumData Starting() => new()
    {
        CollectionSetsData = new()
        {
            [1] = new() { CardsValue = Held(2, 1, 1, 1, 1, 1, 1) },
            [2] = new() { CardsValue = Held(1, 1, 1, 2) },
            [3] = new() { CardsValue = Held(1, 1) },
            [4] = new() { CardsValue = Held(1) },
            [5] = new(),
            [6] = new(),
        },
        WildCardData = new() { UnclaimedWildCardsCount = 1, DuplicateStarPoints = 42 },
        UnopenedPacksCounts = new() { [1] = 2, [2] = 1, [3] = 1 },
        FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = AlbumSeconds },
    };

    /// <summary>The album after the first: under a new event id, every set empty and two packs waiting to start it.</summary>
    public static CardCollectionAlbumData NextAlbum() => new()
    {
        CollectionSetsData = new(Enumerable.Range(1, CardTypes.Length).Select(number => KeyValuePair.Create(number, new CardCollectionSetData()))),
        WildCardData = new(),
        UnopenedPacksCounts = new() { [1] = 2 },
        FeatureEventTimeData = new() { CurrentEventId = "2", TimeLeftToNextEndInSeconds = AlbumSeconds },
    };

    /// <summary>Every set but the last complete and paid, the last one card short, and no pack or wild card to bring it yet.</summary>
    public static CardCollectionAlbumData OneCardShort()
    {
        var album = Starting();
        foreach (var (number, set) in album.CollectionSetsData!)
        {
            var size = CardTypes[number - 1].Length;
            set.CardsValue = Held([.. Enumerable.Repeat(1, number == CardTypes.Length ? size - 1 : size)]);
            set.IsRewardsClaimed = number < CardTypes.Length;
        }
        (album.WildCardData, album.UnopenedPacksCounts) = (new() { DuplicateStarPoints = 12 }, []);
        return album;
    }

    /// <summary>Packs counts of one card after another, in the set's own digits.</summary>
    public static long Held(params int[] copies)
    {
        var set = new CardCollectionSetData();
        for (var card = 0; card < copies.Length; card++)
            set.AddCards(card + 1, copies[card]);
        return set.CardsValue;
    }

    public static int CardType(CardCollectionCardData card) => CardTypes[card.SetNumber - 1][card.CardNumber - 1];

    public void AddTo(ScriptedRouter router)
    {
        Scripts.AddOrUpdate(router, this);
        router.On(UserPayloadURI.LobbyInfoGetReq, _ => router.Push(UserPayloadURI.LobbyInfoGet, new LobbyInfoGet
        {
            CcUnopenedCardPacksCounts = new(Album.UnopenedPacksCounts ?? []),
            FeatureTimeDataByType = new() { [FeatureEventType.CardCollection] = Album.FeatureEventTimeData ?? new() },
        }));
        router.On(UserPayloadURI.GetCardCollectionAlbumData, _ => router.Push(UserPayloadURI.GetCardCollectionAlbumData, Album));
        router.On(UserPayloadURI.OpenCardCollectionCardPack, request =>
            router.Push(UserPayloadURI.OpenCardCollectionCardPack, Open(router.User, request.Payload<OpenCCCardPackRequest>()?.PackType ?? 0)));
        router.On(UserPayloadURI.UseCCWildCard, request =>
            router.Push(UserPayloadURI.UseCCWildCardAck, UseWildCard(router.User, WireJson.Read<UseCCWildCardReqMessage>(request.Json)?.Payload?.CardToUnlock)));
    }

    OpenCCCardPackResponse Open(UserPayload user, int packType)
    {
        if (Album.GetUnopenedCardPackCountForPackType(packType) <= 0)
            return new() { PackType = packType, Error = 1 };

        Album.DecrementCardPackCountForType(packType);
        var cards = Deal(Math.Min(2 + packType, 6));
        var meter = Album.WildCardData ??= new();
        foreach (var card in cards)
        {
            if (Album.IsCardOwned(card))
                meter.DuplicateStarPoints += CardType(card);
            Album.AddCard(card);
        }

        meter.UnclaimedWildCardsCount += meter.DuplicateStarPoints / StarsPerWildCard;
        meter.DuplicateStarPoints %= StarsPerWildCard;
        var (bySet, forAlbum) = PayCompletions(user);
        return new()
        {
            PackType = packType,
            OpenedPackData = new() { PackType = packType, Cards = [.. cards.Select(card => card.Clone())] },
            UpdatedWildCardCount = meter.UnclaimedWildCardsCount,
            UpdatedDuplicateStars = meter.DuplicateStarPoints,
            SetCompleteRewards = bySet,
            AlbumCompleteRewards = forAlbum,
        };
    }

    UseCCWildCardAck UseWildCard(UserPayload user, CardCollectionCardData? card)
    {
        if (card is null || !Album.CanHold(card) || Album.IsCardOwned(card) || Album.WildCardData is not { UnclaimedWildCardsCount: > 0 } meter)
            return new() { CardToUnlock = card, Error = 1 };
        meter.UnclaimedWildCardsCount--;
        Album.AddCard(card);
        var (bySet, forAlbum) = PayCompletions(user);
        return new()
        {
            CardToUnlock = card.Clone(),
            NewWildCardCount = meter.UnclaimedWildCardsCount,
            NewSetData = new(Album.CollectionSetsData!.Select(set => KeyValuePair.Create(set.Key, set.Value.Clone()))),
            SetCompleteRewards = bySet,
            AlbumCompleteRewards = forAlbum,
        };
    }

    /// <summary>Every third card is a copy of one the player has; the others are the first cards still missing.</summary>
    List<CardCollectionCardData> Deal(int count)
    {
        var missing = AllCards().Where(card => !Album.IsCardOwned(card)).ToList();
        var owned = AllCards().Where(Album.IsCardOwned).ToList();
        var cards = new List<CardCollectionCardData>();
        for (var i = 0; i < count; i++)
        {
            var duplicate = (dealt++ % 3 == 2 || missing.Count == 0) && owned.Count > 0;
            if (duplicate)
                cards.Add(owned[dealt % owned.Count]);
            else if (missing.Count > 0)
            {
                cards.Add(missing[0]);
                missing.RemoveAt(0);
            }
        }

        return cards;
    }

    (OrderedDictionary<int, List<GameRewardsInfo>>, List<GameRewardsInfo>?) PayCompletions(UserPayload user)
    {
        var bySet = new OrderedDictionary<int, List<GameRewardsInfo>>();
        foreach (var (number, set) in Album.CollectionSetsData ?? [])
        {
            if (set.IsRewardsClaimed || Album.GetOwnedCardsForSet(number).Count < CardTypes[number - 1].Length)
                continue;
            set.IsRewardsClaimed = true;
            bySet[number] = [.. SetRewards[number - 1]];
            Pay(user, bySet[number]);
        }

        if (Album.IsRewardsClaimed || Album.GetOwnedCards().Count < CardTypes.Sum(set => set.Length))
            return (bySet, null);
        Album.IsRewardsClaimed = true;
        Pay(user, AlbumRewards);
        return (bySet, [.. AlbumRewards]);
    }

    static void Pay(UserPayload user, List<GameRewardsInfo> rewards)
    {
        foreach (var reward in rewards)
        {
            user.Coins += reward.Coin;
            user.Gems += reward.Gem;
            if (reward.DiceInfo.DiceId is { } dice)
                (user.DiceData ??= [])[dice] = CollectionsScript.CompleteDice;
            if (reward.BoardSkinInfo?.BoardSkinId is { } board)
                (user.Boards ??= [])[board] = new() { BoardSkinId = board };
        }
    }

    static IEnumerable<CardCollectionCardData> AllCards() =>
        CardTypes.SelectMany((set, s) => set.Select((_, c) => new CardCollectionCardData { SetNumber = s + 1, CardNumber = c + 1 }));

    static GameRewardsInfo Coins(int amount) => new() { Type = GameRewardType.Coin, Coin = amount };

    static GameRewardsInfo Gems(int amount) => new() { Type = GameRewardType.Gem, Gem = amount };

    static GameRewardsInfo Dice(string id) => new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = id, Quantity = 1 } };
}
