/*
 * Carries the outcome of opening a pack and of using a wild card to the listeners of their events.
 */
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

public sealed record OnOpenCardPackResponseEventData : EventData
{
    public CardCollectionCardPackData? OpenedCardPack { get; init; }
    public CardCollectionAlbumData? AlbumData { get; init; }
    public int WildCardDelta { get; init; }
    public int DuplicateStarsDelta { get; init; }
    public OrderedDictionary<int, List<GameRewardsInfo>>? SetCompleteRewards { get; init; }
    public List<GameRewardsInfo>? AlbumCompleteRewards { get; init; }
    public int Error { get; init; }
}

public sealed record CardOpenedWithWildcardEventData : EventData
{
    public CardCollectionCardData? OpenedCard { get; init; }
    /// <summary>
    /// Keyed by set number; CompletionChain opens one modal per entry, in order, and skips entries
    /// with no rewards.
    /// </summary>
    public OrderedDictionary<int, List<GameRewardsInfo>>? SetCompleteRewards { get; init; }
    public List<GameRewardsInfo>? AlbumCompleteRewards { get; init; }
    /// <summary>
    /// The set popup takes 0 with a card present as success.
    /// </summary>
    public int Error { get; init; }
}
