using Vexla.Game.Account;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Popups;

// The pass itself names the account and the features' registry, so it is declared here, where the features plug in.
public sealed partial class PopupPriorityManager
{
    /// <summary>
    /// Replaces the automatic popups, progress notices and tutorials on the wait-list with those that are due now: each
    /// feature's step in turn (<see cref="FeatureRegistry.PopupSteps"/>), the steps of the lobby itself among them.
    /// </summary>
    public void CheckAllFTUEsAndPopups()
    {
        ForgetDecided();
        if (UserManager.Instance.UserData is not { } user)
            return;
        foreach (var step in FeatureRegistry.PopupSteps)
            step.Check(user);
    }
}
