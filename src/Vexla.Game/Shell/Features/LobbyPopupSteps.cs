/*
 * Adds three steps to the popup pass, which runs them by position among the other features' steps
 * once a user record is loaded. Each step tests its own condition, then hands a callback to the
 * popup queue or the wait-list.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Shell.Features;

/// <summary>The popup pass's own steps, between those of the features: the review request, the tutorial check and the callouts.</summary>
[Feature]
sealed class LobbyPopupSteps : Feature
{
    static ModalManager Modals => ModalManager.Instance;

    /// <summary>
    /// Each position must differ from every other feature's, since the registry throws on a tie.
    /// </summary>
    public override IEnumerable<PopupStep> PopupSteps =>
    [
        new(20, _ => CheckForReview()),
        new(60, _ => CheckForTutorials()),
        new(140, _ => CheckForEventCallouts()),
    ];

    static void CheckForReview()
    {
        if (UserManager.Instance.CanRequestIAR())
            PopupPriorityManager.Queue("RatingReqModal", () => Modals.OpenModal(ModalNames.AppReviewModal));
    }

    /// <summary>
    /// Passes the chain as a callback, so which tutorial is due is decided when the entry runs.
    /// </summary>
    static void CheckForTutorials()
    {
        if (PopupPriorityManager.HasRoom)
            WaitlistManager.Instance.AddNewWaitlist(FeatureTutorialChain.StartFirstDue, WaitlistType.None, Scenes.Home, info: "Main FTUE  Popup Priority");
    }

    static void CheckForEventCallouts()
    {
        if (PopupPriorityManager.HasRoom)
            PopupPriorityManager.Queue(
                "Event callout check", () => EventManager.Instance.TriggerEvent(Events.CheckForEventsCalloutPopup), info: "Event callout check trigger");
    }
}
