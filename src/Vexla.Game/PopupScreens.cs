using Vexla.Game.Match;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.Home;

namespace Vexla.Game;

/// <summary>The lobby, its tutorials and the match, as the wait-list and the toasts ask after them.</summary>
sealed class PopupScreens : IPopupScreens
{
    public string? RunningTutorial => FtueHandler.IsTutorialActive ? FtueHandler.GetTutorialType().ToString() : null;

    public bool ShowsLobbyTutorial => AllFTUEHandler.IsShowing;

    public bool OnHomePage => TableManager.OnHomePage;

    public bool MatchAllowsToasts => GameManager.Instance.CanShowInvite();
}
