namespace Vexla.Game.Match.Hud;

/// <summary>An exit control that leaves the match for the lobby without asking.</summary>
public sealed class GameSceneBack : View
{
    public void ExitToLobby()
    {
        this.Hidden();
        GameManager.Instance.MoveToLobby();
    }

    protected override Node Build() => Theme.IconButton(Tone.Red, "exit", ExitToLobby);
}
