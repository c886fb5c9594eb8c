using Vexla.Game.Match.Board;
using Vexla.Game.Match.Hud;
using Vexla.Game.Match.Results;

namespace Vexla.Game.Match;

/// <summary>The scene of a match: the board in its arena, under the HUD and the end screen.</summary>
[Scene(Scenes.Game)]
public sealed class VexlaGameScene : AppScene
{
    protected override Node Build()
    {
        var skin = BoardSkin.Current;
        return Layout.Layer(new Image(skin.Backdrop).Fill(), new GameBoard(skin), new GameHud(), new VexlaGameEndScreen());
    }

    protected override void OnBackKey() => GameManager.Instance.OnBackButtonPressed();
}
