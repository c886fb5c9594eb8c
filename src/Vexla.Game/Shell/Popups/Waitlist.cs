using Vexla.Game.Shell.Lobby;
using Vexla.Game.Tutorials;

namespace Vexla.Game.Shell.Popups;

/// <summary>One deferred action on the wait-list.</summary>
sealed class Waitlist(WaitlistParameters parameters)
{
    WaitListRequirement requirement = parameters.Requirement;

    public WaitlistType Type => parameters.WaitlistType;

    /// <summary>Whether the action has run, so that the entry is only waiting to be dropped.</summary>
    public bool IsDirty { get; private set; }

    public void AddDelay(float seconds) => requirement = requirement with { WaitInSecs = requirement.WaitInSecs + seconds };

    /// <summary>Whether the action may run now. The first try in the right scene starts the delay.</summary>
    public bool CheckValid()
    {
        if (IsDirty || (!string.IsNullOrEmpty(requirement.SceneName) && requirement.SceneName != SceneManager.Current.ActiveName))
            return false;
        if (requirement.StartTime == 0)
            requirement = requirement with { StartTime = Time.Elapsed };
        return Time.Elapsed - requirement.StartTime > requirement.WaitInSecs && !IsHeldByModal() && !IsHeldByLobby();
    }

    /// <summary>Runs the action. One that fails counts as run all the same.</summary>
    public void Apply()
    {
        try
        {
            parameters.Action();
        }
        catch (Exception error)
        {
            Debug.LogError($"ApplyException: Message: {error.Message} \nStacktrace: \n{error.StackTrace}");
            Services.Crashes.Report(error);
        }
        IsDirty = true;
    }

    bool IsHeldByModal()
    {
        var modals = ModalManager.Instance;
        return (requirement.CheckNoModal && modals.IsModalOpen())
            || (!string.IsNullOrEmpty(requirement.CheckModalName) && modals.IsModalOpenByName(requirement.CheckModalName));
    }

    bool IsHeldByLobby() =>
        (requirement.SceneName == Scenes.Home && FtueHandler.IsTutorialActive)
        || (WaitlistManager.IsWaitlistForHomePage(Type) && !TableManager.OnHomePage);
}
