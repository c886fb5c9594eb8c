using Vexla.Game.Match.Board;
using Vexla.Game.Match.Hud;
using Vexla.Game.Match.Results;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Match;

/// <summary>The scene of a match: the board in its arena, under the HUD and the end screen.</summary>
[Scene(Scenes.Game)]
public sealed class VexlaGameScene : AppScene
{
    readonly ChatUI chat = new();
    readonly GameHud hud = new();

    protected override Node Build()
    {
        var skin = BoardSkin.Current;
        return Layout.Layer(new Image(skin.Backdrop).Fill(), new GameBoard(skin), hud, chat, new VexlaGameEndScreen())
            .WithSceneParts(Scenes.Game);
    }

    /// <summary>Closes the layer on top: the chat, then the HUD's menu; with neither open, asks whether to leave.</summary>
    protected override void OnBackKey()
    {
        if (chat.IsOpen)
        {
            chat.CloseEmojiMenu();
            chat.CloseChat();
        }
        else if (hud.IsMenuOpen)
        {
            hud.CloseMenu();
        }
        else
        {
            GameManager.Instance.OnBackButtonPressed();
        }
    }
}
