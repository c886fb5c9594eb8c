/*
 * Turns parameterless static calls into raisings on the bus: a method named for an animation
 * passes a payload-free key to Raise, and the listeners have run by the time the call returns, so
 * an exception from one comes back through the caller. PlayWildCardRevealSFX differs: it plays its
 * sound directly and raises nothing.
 */
namespace Vexla.Game.Foundation;

/// <summary>Relays the marked frames of animations onto the event bus: bind an animation's marker to one of these.</summary>
public static class EventTriggerer
{
    public static void MatchFoundAnimationIsOver() => Raise(Events.MatchFoundAnimationIsOver);

    public static void CancelAnimationIsOver() => Raise(Events.CancelAnimationIsOver);

    public static void DisappearAnimationIsOver() => Raise(Events.DisappearAnimationIsOver);

    public static void FirstDiceAnimationIsOver() => Raise(Events.FirstDiceAnimationIsOver);

    public static void SecondDiceAnimationIsOver() => Raise(Events.SecondDiceAnimationIsOver);

    public static void BoardEntryAnimationIsOver() => Raise(Events.BoardEntryAnimationIsOver);

    public static void OnARollAnimationIsOver() => Raise(Events.OnARollAnimationIsOver);

    public static void LiveOpsRaceStartAnimationOver() => Raise(Events.LiveOpsRaceStartAnimationOver);

    public static void LiveOpsRaceGameStartAnimationIsOver() => Raise(Events.LiveOpsRaceGameStartAnimationOver);

    public static void GiftRewardModalAnimationOver() => Raise(Events.GiftRewardModalAnimationOver);

    public static void OnWildCardWonAnimationComplete() => Raise(Events.OnWildCardWonAnimationComplete);

    /// <summary>
    /// The key has an On that the method lacks, so look for listeners under
    /// OnCardCollectionPackGameAnimationOver.
    /// </summary>
    public static void CardCollectionPackGameAnimationOver() => Raise(Events.OnCardCollectionPackGameAnimationOver);

    public static void PauseCCPostRevealSequence() => Raise(Events.PausePostRevealSequence);

    public static void WildcardOpenAnimationDone() => Raise(Events.WildcardOpenAnimationDone);

    public static void PlayWildCardRevealSFX() => AudioManager.Instance.PlayEffect(AudioClipNames.CCWildCardReveal);

    /// <summary>
    /// Takes an Event rather than an EventKey, so a key that needs a payload cannot be relayed
    /// without one.
    /// </summary>
    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);
}
