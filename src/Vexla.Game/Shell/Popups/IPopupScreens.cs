namespace Vexla.Game.Shell.Popups;

/// <summary>
/// What the wait-list and the toasts must know of the screens above the shell: the lobby's page and tutorials, and whether
/// the match may be covered. The app provides it on the host at start; a bare host, with no scenes, has none of them.
/// </summary>
public interface IPopupScreens
{
    /// <summary>The name of the feature tutorial that runs, or null; the lobby's popups wait for its end.</summary>
    string? RunningTutorial { get; }

    /// <summary>Whether the lobby shows one of its own tutorials, or is about to resume one, which the lobby's popups wait for.</summary>
    bool ShowsLobbyTutorial { get; }

    /// <summary>
    /// Whether a tutorial holds the screen: toasts and friends' messages wait, so as not to cover what it asks to tap. The
    /// scripted first game is one tutorial from its first card to its last.
    /// </summary>
    bool HoldsMessages => RunningTutorial is not null || ShowsLobbyTutorial || Host.Current.Scenes.ActiveName == Scenes.FirstGame;

    /// <summary>Whether the lobby is on screen and shows its home page.</summary>
    bool OnHomePage { get; }

    /// <summary>Whether a toast may cover the match now: not while it joins or reconnects a room.</summary>
    bool MatchAllowsToasts { get; }

    /// <summary>The screens of the running app.</summary>
    static IPopupScreens Current => Host.Current.TryGet<IPopupScreens>() ?? BareHost.Screens;

    sealed class BareHost : IPopupScreens
    {
        public static readonly BareHost Screens = new();

        public string? RunningTutorial => null;
        public bool ShowsLobbyTutorial => false;
        public bool OnHomePage => false;
        public bool MatchAllowsToasts => true;
    }
}
