namespace Vexla.Protocol.Config;

/// <summary>The board skins by id. An id that is not listed looks like the default board.</summary>
public sealed class BoardSkinConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "brds")] public OrderedDictionary<string, Board>? Boards { get; set; }

    /// <summary>The board of the first arena, used wherever no other is chosen.</summary>
    public const string DefaultBoardId = "Rookie";

    public string GetBoardAssetPrefixFromBoardId(string? boardId) => Find(boardId)?.BoardAssetPrefix ?? DefaultBoardId;

    public string GetTokenAssetPrefixFromBoardId(string? boardId) => Find(boardId)?.TokenAssetPrefix ?? DefaultBoardId;

    public string GetBoardNameFromBoardId(string? boardId) => Find(boardId)?.DisplayName is { Length: > 0 } name ? name : "Default Board";

    Board? Find(string? boardId) => string.IsNullOrEmpty(boardId) ? null : Boards?.GetValueOrDefault(boardId);
}

/// <summary>One board skin and the prefixes of its pictures.</summary>
public sealed class Board
{
    [Wire(1, "dn")] public string? DisplayName { get; set; }
    [Wire(2, "src")] public BoardSource Source { get; set; }
    [Wire(3, "bap")] public string? BoardAssetPrefix { get; set; }
    [Wire(4, "tap")] public string? TokenAssetPrefix { get; set; }
}

/// <summary>Where a board skin comes from.</summary>
public enum BoardSource
{
    None = 0,
    Arena = 1,
    CardCollection = 2,
}

/// <summary>A board skin named as a reward.</summary>
public record struct BoardSkinRewardInfo
{
    [Wire(1, "bsi")] public string? BoardSkinId { get; set; }
}
