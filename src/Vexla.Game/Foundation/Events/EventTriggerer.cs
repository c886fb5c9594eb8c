using Vexla.Game.Match;

namespace Vexla.Game.Foundation;

/// <summary>Relays the marked frames of animations onto the event bus: bind an animation's marker to one of these.</summary>
public static class EventTriggerer
{
    public static void StartSearchingAnimationIsOver() => GameManager.Instance.SwitchToGameScene();

    public static void MatchFoundAnimationIsOver() => Raise(EventType.MatchFoundAnimationIsOver);

    public static void CancelAnimationIsOver() => Raise(EventType.CancelAnimationIsOver);

    public static void DisappearAnimationIsOver() => Raise(EventType.DisappearAnimationIsOver);

    public static void FirstDiceAnimationIsOver() => Raise(EventType.FirstDiceAnimationIsOver);

    public static void SecondDiceAnimationIsOver() => Raise(EventType.SecondDiceAnimationIsOver);

    public static void BoardEntryAnimationIsOver() => Raise(EventType.BoardEntryAnimationIsOver);

    public static void OnARollAnimationIsOver() => Raise(EventType.OnARollAnimationIsOver);

    public static void LiveOpsRaceStartAnimationOver() => Raise(EventType.LiveOpsRaceStartAnimationOver);

    public static void LiveOpsRaceGameStartAnimationIsOver() => Raise(EventType.LiveOpsRaceGameStartAnimationOver);

    public static void GiftRewardModalAnimationOver() => Raise(EventType.GiftRewardModalAnimationOver);

    public static void OnWildCardWonAnimationComplete() => Raise(EventType.OnWildCardWonAnimationComplete);

    public static void CardCollectionPackGameAnimationOver() => Raise(EventType.OnCardCollectionPackGameAnimationOver);

    public static void PauseCCPostRevealSequence() => Raise(EventType.PausePostRevealSequence);

    public static void WildcardOpenAnimationDone() => Raise(EventType.WildcardOpenAnimationDone);

    public static void PlayWildCardRevealSFX() => AudioManager.Instance.PlayEffect(AudioClipNames.CCWildCardReveal);

    static void Raise(EventType type) => EventManager.Instance.TriggerEvent(type);
}
