using Vexla.Game.Account;

namespace Vexla.Game.Shell.Features;

/// <summary>The lobby's feature tutorials in order of importance. Each is started by an event that its feature hears.</summary>
static class FeatureTutorialChain
{
    /// <summary>Starts the first tutorial that is due. Asking a later one is skipped, since asking may change a stored mark.</summary>
    public static void StartFirstDue()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        foreach (var tutorial in FeatureRegistry.TutorialSteps)
        {
            if (!tutorial.IsDue(user))
                continue;
            EventManager.Instance.TriggerEvent(tutorial.Start);
            return;
        }
    }
}
