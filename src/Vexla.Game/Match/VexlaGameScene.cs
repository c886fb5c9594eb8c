using Vexla.Game.Match.Board;
using Vexla.Game.Match.Hud;
using Vexla.Game.Match.Results;
using Vexla.Game.Match.RoomChat;

namespace Vexla.Game.Match;

/// <summary>The scene of a match: the board in its arena, under the HUD and the end screen.</summary>
[Scene(Scenes.Game)]
public sealed class VexlaGameScene : AppScene
{
    readonly ChatUI chat = new();

    protected override Node Build()
    {
        var skin = BoardSkin.Current;
        return Layout.Layer(new Image(skin.Backdrop).Fill(), new GameBoard(skin), new GameHud(), chat, new VexlaGameEndScreen());
    }

    protected override void OnBackKey()
    {
        if (!chat.IsOpen)
        {
            GameManager.Instance.OnBackButtonPressed();
            return;
        }

        chat.CloseEmojiMenu();
        chat.CloseChat();
    }
}
