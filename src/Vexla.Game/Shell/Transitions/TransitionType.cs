namespace Vexla.Game.Shell.Transitions;

/// <summary>The ways from one scene to another.</summary>
public enum TransitionType
{
    None,
    GameMatching,
    AttackMatching,
    AnyToLoading,
    LoadingToHome,
    GameToHome,
    HomeToFTUE,
}
