namespace Vexla.Protocol.LiveOps;

/// <summary>The user's album in the card collection event.</summary>
public sealed class CardCollectionAlbumData
{
    /// <summary>By set number.</summary>
    [Wire(1, "csd")] public OrderedDictionary<int, CardCollectionSetData>? CollectionSetsData { get; set; }

    [Wire(2, "wcd")] public CardCollectionWildCardData? WildCardData { get; set; }

    /// <summary>By pack type.</summary>
    [Wire(3, "ucp")] public OrderedDictionary<int, int>? UnopenedPacksCounts { get; set; }

    [Wire(4, "irc")] public bool IsRewardsClaimed { get; set; }
    [Wire(5, "fed")] public FeatureEventTimeData? FeatureEventTimeData { get; set; } = new();
}

/// <summary>The user's progress in one set of the album.</summary>
public sealed class CardCollectionSetData
{
    [Wire(1, "irc")] public bool IsRewardsClaimed { get; set; }

    /// <summary>The counts of cards 1 to 9, two decimal digits each, with card 1 in the lowest pair.</summary>
    [Wire(2, "crd")] public long CardsValue { get; set; }
}

/// <summary>The album's unused wild cards and the stars earned from duplicates.</summary>
public sealed class CardCollectionWildCardData
{
    [Wire(1, "uwc")] public int UnclaimedWildCardsCount { get; set; }
    [Wire(2, "dsp")] public int DuplicateStarPoints { get; set; }
}
