using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Shell.Loading;

/// <summary>The cover from the loading screen to the lobby: the logo on the night sky, as the loading screen leaves it.</summary>
[Transition(TransitionType.LoadingToHome)]
sealed class LogoCover() : CoverTransition(TransitionType.LoadingToHome, Scenes.Home, new Logo());
