namespace Vexla.Game.Shell.Popups;

/// <summary>One deferred action on the wait-list.</summary>
sealed class Waitlist(WaitlistParameters parameters)
{
    WaitListRequirement requirement = parameters.Requirement;

    static IPopupScreens Screens => IPopupScreens.Current;

    public WaitlistType Type => parameters.WaitlistType;

    public string Info => requirement.Info;

    /// <summary>Whether the action has run, so that the entry is only waiting to be dropped.</summary>
    public bool IsDirty { get; private set; }

    public void AddDelay(float seconds) => requirement = requirement with { WaitInSecs = requirement.WaitInSecs + seconds };

    /// <summary>Whether the action may run now. The first try in the right scene starts the delay.</summary>
    public bool CheckValid(bool printLogs)
    {
        if (IsDirty)
            return false;
        if (FindObstacle() is not { } obstacle)
            return true;
        if (printLogs)
            Debug.LogFormat(obstacle, Type, requirement.CheckModalName, Screens.RunningTutorial ?? "None");
        return false;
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

    /// <summary>Why the entry must wait, if it must: a format for its type, the modal it names and the running tutorial.</summary>
    string? FindObstacle()
    {
        if (!string.IsNullOrEmpty(requirement.SceneName) && requirement.SceneName != SceneManager.Current.ActiveName)
            return "Invalid scene for type: {0}";
        if (requirement.StartTime == 0)
            requirement = requirement with { StartTime = Time.Elapsed };
        if (Time.Elapsed - requirement.StartTime <= requirement.WaitInSecs)
            return "Invalid time for type: {0}";
        if (requirement.CheckNoModal && ModalManager.Instance.IsModalOpen())
            return "Waiting for any modal, type: {0}";
        if (!string.IsNullOrEmpty(requirement.CheckModalName) && ModalManager.Instance.IsModalOpenByName(requirement.CheckModalName))
            return "Waiting for modal: {1}, type: {0}";
        if (requirement.SceneName == Scenes.Home && Screens.RunningTutorial is not null)
            return "NotValidWaitlist for type: {0}: Tutorial {2} is pending";

        // Whatever the player did not ask for would cover the lobby tutorial's line, or lead away from the button it waits for;
        // the tutorial dims the rest of the lobby, so nothing that the player asks for can be waiting meanwhile.
        if (requirement.SceneName == Scenes.Home && Screens.ShowsLobbyTutorial)
            return "Waiting for the lobby's tutorial, type: {0}";
        return WaitlistManager.IsWaitlistForHomePage(Type) && !Screens.OnHomePage ? "Not on home page, type: {0}" : null;
    }
}
