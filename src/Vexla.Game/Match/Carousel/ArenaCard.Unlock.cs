/*
 * Plays the lock coming off an arena and then introduces its free ticket, if there is one.
 * UnlockArena decides whether the reveal is due, Reveal animates it, and OnUnlocked chooses
 * between the tutorial and the plain ticket. Throughout, isTutorialRunning holds back
 * OnClickStart; it must be cleared on each way out, or the card could no longer be started.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Match.Carousel;

// The lock coming off an arena, and the tutorial for the free ticket that may come with it.
public sealed partial class ArenaCard
{
    /// <summary>
    /// The padlock starts to grow at 0.5 s and takes 0.6 s, so the fade begins as it ends, at 1.1
    /// s, and the reveal is over at 1.4 s.
    /// </summary>
    const float LockFadeStart = 1.1f;
    const float LockFadeSeconds = 0.3f;

    bool isTutorialRunning;

    /// <summary>Shows the arena unlocking, once, when the user has reached its level.</summary>
    public void UnlockArena()
    {
        // Asks for the level alone, whether or not the user's BetLevelLock is on.
        if (IsBelowLevel(BetOption) || KXPrefStore.GetBool(RevealKey))
        {
            EndTutorial();
            return;
        }

        // Saved before the animation, so that leaving halfway does not bring the reveal back.
        KXPrefStore.SetBool(RevealKey, true);
        KXPrefStore.Flush();
        // Keeps the ticket out of sight until OnUnlocked decides how to present it.
        ShowBetTicket(false);
        Reveal().OnComplete(OnUnlocked);
    }

    /// <summary>Plays the unlocking and the ticket's tutorial whatever the user's level, and remembers nothing of the former.</summary>
    public void TestUnlockFTUE()
    {
        ShowLock(true);
        Reveal().OnComplete(ShowFreeTicketFTUE);
    }

    public void ShowFreeTicketFTUE() => EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
    {
        TargetTransform = Node,
        Parent = Node.Parent,
        SiblingIndex = Node.SiblingIndex,
        GuiderTransform = freeTicketGuider,
        PrefKey = Prefs.FreeTicketFTUE,
        TutorialType = TutorialType.FreeTicketFTUE,
        PreCallback = () =>
        {
            ShowBetTicket(true);
            isTutorialRunning = false;
        },
        PostCallback = () => freeTicketGuider.Hidden(),
    });

    static void EndTutorial() => FeatureRegistry.Find<IArenaUnlockTutorial>()?.TutorialIsOver();

    public static void HideFreeTicketFTUE() => EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, Prefs.FreeTicketFTUE);

    Sequence Reveal()
    {
        isTutorialRunning = true;
        return this.NewSequence()
            .Insert(0, padlock.PunchRotation(18, 0.5f))
            .InsertCallback(0.5f, () => AudioManager.Instance.PlayEffect(AudioClipNames.RewardUnlock))
            .Insert(0.5f, padlock.TweenScale(1.5f, 0.6f).Eased(Ease.OutBack))
            .Insert(LockFadeStart, unlockLayer.TweenAlpha(0, LockFadeSeconds).Eased(Ease.InQuad))
            .Insert(LockFadeStart, Icon.Fade(LockFadeSeconds, Ease.InQuad))
            .OnComplete(() =>
            {
                // The padlock was left at 1.5 times its size, and would show that way the next
                // time the arena is locked.
                padlock.Scaled(1);
                ShowLock(false);
                WaitlistManager.Instance.SetPause(false);
            });
    }

    void OnUnlocked()
    {
        EndTutorial();
        // The preference counts as true when unset, so a user who has never had the tutorial gets
        // it if a ticket is there.
        isTutorialRunning = HasTicket && KXPrefStore.GetBool(Prefs.FreeTicketFTUE, true);
        if (isTutorialRunning)
            ShowFreeTicketFTUE();
        else
            ShowBetTicket(HasTicket);
    }
}
