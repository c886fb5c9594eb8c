namespace Vexla.Protocol.Config;

/// <summary>The album of the running card collection; sets and cards are numbered from 1.</summary>
public sealed class CardCollectionConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "ul")] public int UnlockLevel { get; set; }
    [Wire(3, "nm")] public string? Name { get; set; }
    [Wire(4, "eid")] public string? EventId { get; set; }

    /// <summary>The card types that a wild card can stand for.</summary>
    [Wire(5, "was")] public List<int>? StarsAllowedForWildCard { get; set; }

    [Wire(6, "srwc")] public int StarsRequiredForWildCard { get; set; }
    [Wire(7, "aa")] public CCAlbumArt? AlbumArt { get; set; }
    [Wire(8, "cs")] public OrderedDictionary<int, CCSetConfig>? CollectionSets { get; set; }
    [Wire(9, "rwd")] public List<GameRewardsInfo>? AlbumRewards { get; set; }
    [Wire(10, "nead")] public NextEventAlbumData? NextEventAlbumData { get; set; }

    public int GetTotalCardsCount() => CollectionSets?.Values.Sum(set => set?.GetCardsCount() ?? 0) ?? 0;

    public int GetTotalCollectionSetCount() => CollectionSets?.Count ?? 0;

    public CCSetConfig? GetCollectionSetByNo(int setNumber) => CollectionSets?.GetValueOrDefault(setNumber);

    public CCCardConfig? GetCard(int setNumber, int cardNumber) => GetCollectionSetByNo(setNumber)?.Cards?.GetValueOrDefault(cardNumber);

    public bool IsCardTypeEligibleForWildCard(int cardType) => StarsAllowedForWildCard?.Contains(cardType) == true;

    /// <summary>The album's name, or the next album's while no event runs.</summary>
    public string? GetCurEventName(string? eventId) => IsBetweenEvents(eventId) ? NextEventAlbumData?.Name : Name;

    public CCAlbumArt? GetCurEventCCAlbumArt(string? eventId) => IsBetweenEvents(eventId) ? NextEventAlbumData?.AlbumArt : AlbumArt;

    public string? GetNewAlbumArt(string? eventId) => GetCurEventCCAlbumArt(eventId)?.NewAlbumPopup;

    /// <summary>The board that completing the album awards, if any.</summary>
    public string? GetAlbumBoardSkin() => AlbumRewards?.Find(reward => reward.Type == GameRewardType.GameBoard).BoardSkinInfo?.BoardSkinId;

    /// <summary>Whether one of the sets awards the dice; the album's own rewards do not count.</summary>
    public bool IsDicePartOfCurrentCardCollection(string? diceId) =>
        CollectionSets?.Values.SelectMany(set => set?.Reward ?? []).Any(reward => reward.IsDicePartOfReward(diceId)) == true;

    bool IsBetweenEvents(string? eventId) => string.IsNullOrEmpty(eventId) && eventId != EventId;
}

/// <summary>One set of an album.</summary>
public sealed class CCSetConfig
{
    [Wire(1, "crd")] public OrderedDictionary<int, CCCardConfig>? Cards { get; set; }
    [Wire(2, "nm")] public string? Name { get; set; }
    [Wire(3, "rwd")] public List<GameRewardsInfo>? Reward { get; set; }

    public int GetCardsCount() => Cards?.Count ?? 0;

    public string? GetSetId() => Cards?.GetValueOrDefault(1)?.Id is { } cardId ? GetSetIdForCardId(cardId) : null;

    public static string GetSetIdForCardId(string cardId) => cardId.Split("_card", 2)[0];
}

/// <summary>One card; its type, from 1 to the ace's 5, is its rarity.</summary>
public sealed class CCCardConfig
{
    [Wire(1, "nm")] public string? Name { get; set; }
    [Wire(2, "id")] public string? Id { get; set; }
    [Wire(3, "pt")] public int CardType { get; set; }
}

/// <summary>The addresses of an album's pictures.</summary>
public sealed class CCAlbumArt
{
    [Wire(1, "nap")] public string? NewAlbumPopup { get; set; }
}

/// <summary>The album announced between two events.</summary>
public sealed class NextEventAlbumData
{
    [Wire(1, "nm")] public string? Name { get; set; }
    [Wire(2, "aa")] public CCAlbumArt? AlbumArt { get; set; }
}
