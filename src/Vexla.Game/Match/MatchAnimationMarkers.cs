namespace Vexla.Game.Match;

/// <summary>The marked frame of an animation that the match itself acts on.</summary>
public static class MatchAnimationMarkers
{
    extension(EventTriggerer)
    {
        public static void StartSearchingAnimationIsOver() => GameManager.Instance.SwitchToGameScene();
    }
}
