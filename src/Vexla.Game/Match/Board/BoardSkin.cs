using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Match.Board;

/// <summary>The pictures of a board and of its pawns' hats. A prefix without pictures is drawn as the default skin.</summary>
public sealed record BoardSkin(string BoardPrefix, string TokenPrefix)
{
    public static BoardSkin Default => new(BoardSkinConfig.DefaultBoardId, BoardSkinConfig.DefaultBoardId);

    /// <summary>The skin that the user has equipped, else the arena's own.</summary>
    public static BoardSkin Current
    {
        get
        {
            var skins = ConfigManager.Instance.GetBoardConfig();
            return new(skins.GetCurrentBoardAssetPrefix(), skins.GetCurrentTokenAssetPrefix());
        }
    }

    /// <summary>The scenery behind the board, as large as the screen.</summary>
    public Picture? Backdrop => Find("Art/Boards/{0}/backdrop", BoardPrefix);

    public Picture? Surface => Find("Art/Boards/{0}/board", BoardPrefix);

    public Picture? Hat => Find("Art/Pawns/Hats/{0}", TokenPrefix);

    /// <summary>A piece of the board in a seat's colour. The two players face each other, so blue belongs to seat 2.</summary>
    public static string SeatArt(int seat, string piece) =>
        $"Art/Board/{seat switch { 0 => "red", 1 => "yellow", 2 => "blue", _ => "green" }}/{piece}";

    static Picture? Find(string path, string prefix) =>
        Assets.TryPicture(path.Replace("{0}", prefix)) ?? Assets.Picture(path.Replace("{0}", BoardSkinConfig.DefaultBoardId));
}
