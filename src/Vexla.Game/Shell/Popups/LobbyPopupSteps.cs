/*
 * Adds the popup pass's own checks as numbered steps, which hand the work to PopupPriorityManager,
 * so only their places among the other steps are set here.
 */
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Popups;

/// <summary>The popup pass's own steps, between those of the features.</summary>
[Feature]
sealed class LobbyPopupSteps : Feature
{
    static PopupPriorityManager Pass => PopupPriorityManager.Instance;

    /// <summary>
    /// Pass is read inside the lambdas, so the manager's instance is looked up when a step runs,
    /// not when the list is built.
    /// </summary>
    public override IEnumerable<PopupStep> PopupSteps =>
    [
        new(20, _ => PopupPriorityManager.CheckForReview()),
        new(60, _ => PopupPriorityManager.CheckForTutorials()),
        new(85, user => Pass.CheckForEndlessSale(user)),
        new(90, user => Pass.CheckForOffers(user)),
        new(130, PopupPriorityManager.CheckForInvitation),
        new(135, user => Pass.CheckForFreeRewardsModal(user)),
        new(140, _ => PopupPriorityManager.CheckForEventCallouts()),
    ];
}
