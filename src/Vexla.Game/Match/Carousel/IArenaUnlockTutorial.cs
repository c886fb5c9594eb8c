namespace Vexla.Game.Match.Carousel;

/// <summary>
/// What an arena card asks of the lobby's tutorials when its unlocking is over: that the tutorial recorded as running ends, so
/// that the wait-list lets the lobby's popups through again. The tutorials' <c>Feature</c> answers it.
/// </summary>
public interface IArenaUnlockTutorial
{
    void TutorialIsOver();
}
