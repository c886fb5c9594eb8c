using Vexla.Game.Account;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>Reads and changes the records of the card album. A set packs its cards' counts into two decimal digits each.</summary>
public static class Album
{
    public const int CardsPerSet = 9;
    const int MaxCopies = 99;

    extension(CardCollectionCardData card)
    {
        public bool IsSameCard(CardCollectionCardData other) => card.SetNumber == other.SetNumber && card.CardNumber == other.CardNumber;

        public CardCollectionCardData Clone() => new() { SetNumber = card.SetNumber, CardNumber = card.CardNumber };
    }

    extension(CardCollectionCardPackData pack)
    {
        public CardCollectionCardPackData Clone() =>
            new() { PackType = pack.PackType, Cards = pack.Cards?.OfType<CardCollectionCardData>().Select(card => card.Clone()).ToList() };
    }

    extension(CardCollectionWildCardData meter)
    {
        public CardCollectionWildCardData Clone() =>
            new() { UnclaimedWildCardsCount = meter.UnclaimedWildCardsCount, DuplicateStarPoints = meter.DuplicateStarPoints };
    }

    extension(CardCollectionSetData set)
    {
        /// <summary>A count stops at 99, so that it never carries into the next card's digits.</summary>
        public void AddCards(int cardNumber, int quantity)
        {
            if (quantity > MaxCopies)
                throw new ArgumentException($"AddCards: invalid quantity: {quantity}");
            if (!IsCardNumber(cardNumber))
                throw new ArgumentException($"AddCards: invalid cardNumber {cardNumber}");

            var held = set.GetCardCountForCardNumber(cardNumber);
            set.CardsValue += (Math.Clamp(held + quantity, 0, MaxCopies) - held) * UnitOf(cardNumber);
        }

        public int GetCardCountForCardNumber(int cardNumber) => IsCardNumber(cardNumber)
            ? (int)(set.CardsValue / UnitOf(cardNumber) % (MaxCopies + 1))
            : throw new ArgumentException($"GetCardCountForCardNumber: invalid cardNumber {cardNumber}");

        public CardCollectionSetData Clone() => new() { IsRewardsClaimed = set.IsRewardsClaimed, CardsValue = set.CardsValue };
    }

    extension(CardCollectionAlbumData album)
    {
        /// <summary>A snapshot of the collection that shares nothing with it. The event's clock is left out.</summary>
        public CardCollectionAlbumData Clone() => new()
        {
            IsRewardsClaimed = album.IsRewardsClaimed,
            CollectionSetsData = album.CollectionSetsData is { } sets
                ? new(sets.Select(entry => KeyValuePair.Create(entry.Key, entry.Value?.Clone() ?? new())))
                : null,
            WildCardData = album.WildCardData?.Clone(),
            UnopenedPacksCounts = album.UnopenedPacksCounts is { } packs ? new(packs) : null,
        };

        public CardCollectionSetData GetSetData(int setNumber) =>
            album.CollectionSetsData?.GetValueOrDefault(setNumber)
            ?? throw new KeyNotFoundException($"GetSetData: Set Number {setNumber} not found in CardCollectionAlbumData");

        /// <summary>Whether the album has a place for this card.</summary>
        public bool CanHold(CardCollectionCardData card) =>
            IsCardNumber(card.CardNumber) && album.CollectionSetsData?.GetValueOrDefault(card.SetNumber) is not null;

        public bool IsCardOwned(CardCollectionCardData card) =>
            album.CanHold(card) && album.GetSetData(card.SetNumber).GetCardCountForCardNumber(card.CardNumber) > 0;

        /// <summary>One new record for each card held, however many copies of it there are.</summary>
        public List<CardCollectionCardData> GetOwnedCards() =>
            [.. album.CollectionSetsData?.Keys.SelectMany(setNumber => album.GetOwnedCardsForSet(setNumber)) ?? []];

        /// <inheritdoc cref="GetOwnedCards"/>
        public List<CardCollectionCardData> GetOwnedCardsForSet(int setNumber) =>
        [
            .. Enumerable.Range(1, CardsPerSet)
                .Select(cardNumber => new CardCollectionCardData { SetNumber = setNumber, CardNumber = cardNumber })
                .Where(card => album.IsCardOwned(card)),
        ];

        public void AddCard(CardCollectionCardData card) => album.GetSetData(card.SetNumber).AddCards(card.CardNumber, 1);

        public int GetUnopenedCardPackCountForPackType(int packType) => album.UnopenedPacksCounts?.GetValueOrDefault(packType) ?? 0;

        /// <summary>The packs of every type; the counts come from the server, so the sum stops at the largest count.</summary>
        public int GetTotalUnopenedPacksCount()
        {
            // A plain loop: a query over the counts is compiled where it first runs, and the lobby's button asks as the lobby wakes.
            long total = 0;
            if (album.UnopenedPacksCounts is { } counts)
            {
                foreach (var count in counts.Values)
                    total += Math.Max(0, count);
            }
            return (int)Math.Min(total, int.MaxValue);
        }

        public void IncrementCardPackCountForType(int packType) =>
            (album.UnopenedPacksCounts ??= [])[packType] = Balances.Sum(album.GetUnopenedCardPackCountForPackType(packType), 1);

        public void DecrementCardPackCountForType(int packType)
        {
            if (album.UnopenedPacksCounts is { } packs && packs.GetValueOrDefault(packType) > 0)
                packs[packType]--;
        }
    }

    static bool IsCardNumber(int cardNumber) => cardNumber is >= 1 and <= CardsPerSet;

    static long UnitOf(int cardNumber) => (long)Math.Pow(MaxCopies + 1, cardNumber - 1);
}
