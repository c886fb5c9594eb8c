/*
 * Formats ids and numbers into the strings that AssetCatalogManager hands to the current catalog.
 * The methods are pure, keep no state and do not check that a picture exists. BundledCatalog takes
 * some of these forms apart again by their dice, diceIcon and Icon parts, so a change of form here
 * has to be made there too.
 */
namespace Vexla.Game.Shell;

/// <summary>Builds the catalog addresses of pictures. "sheet[name]" names one picture of a sheet.</summary>
public static class Addresses
{
    public static string GetNeutralDiceFaceAddress(string? diceId) => $"diceIcon{OrDefault(diceId)}";

    public static string GetDiceFaceAddress(string? diceId, int face) => $"dice{OrDefault(diceId)}[dice{face}]";

    /// <summary>
    /// Frame 3 of design 101 gives "dice101[diceroll3]", which differs from the still face only by
    /// "roll".
    /// </summary>
    public static string GetDiceRollAddress(string? diceId, int frame) => $"dice{OrDefault(diceId)}[diceroll{frame}]";

    public static string GetAvatarAddress(string? avatarId) => OrDefault(avatarId);

    public static string GetSeasonThemeAddress(int season) => $"season_theme_{season}";

    public static string GetCardCollectionSetIconAddress(string setId) => $"setIcons[{setId}]";

    public static string GetCCAlbumIconAddress(int album) => $"setIcons[al{album:00}_set_header]";

    /// <summary>
    /// Numbers are padded to two digits: album 1, set 2, card 3 gives
    /// "set02Cards[al01_set02_card03]".
    /// </summary>
    public static string GetCCCardAddress(int album, int set, int card) => $"set{set:00}Cards[al{album:00}_set{set:00}_card{card:00}]";

    public static string GetBoardSkinIconAddress(string prefix) => $"{prefix}Icon[{prefix}]";

    public static string GetDefaultBoardSkinIconAddress() => "default_board_icon[default_board_icon]";

    public static string GetBoardSkinCounterBaseAddress(string prefix) => $"{prefix}[pip_counter_base]";

    public static string GetBoardSkinLeftFrameAddress(string prefix) => $"{prefix}[board_frame_left]";

    public static string GetBoardSkinRightFrameAddress(string prefix) => $"{prefix}[board_frame_right]";

    public static string GetBoardSkinDoubleDiceSlotAddress(string prefix) => $"{prefix}[doubling_dice_slot]";

    public static string GetBoardSkinBearingOffSlotAddress(string prefix) => $"{prefix}[bearing_off_slot]";

    public static string GetBoardSkinBoardPlayAreaAddress(string prefix) => $"{prefix}[board_play_area_new]";

    /// <summary>
    /// The index counts from zero but the art from one, so index 0 gives "[token_1]".
    /// </summary>
    public static string GetFrontTokenAddress(string skinId, int tokenIndex) => $"{skinId}{tokenIndex + 1}[token_{tokenIndex + 1}]";

    public static string GetSideTokenAddress(string skinId, int tokenIndex) => $"{skinId}Side{tokenIndex + 1}[token_side_{tokenIndex + 1}]";

    /// <summary>
    /// A null or empty id becomes "0", so dice and avatar addresses always have an id.
    /// </summary>
    static string OrDefault(string? id) => string.IsNullOrEmpty(id) ? "0" : id;
}
