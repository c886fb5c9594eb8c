namespace Vexla.Game.Shell.Popups;

/// <summary>Holds actions back until the player can see them: in the right scene, with no modal or tutorial in the way.</summary>
/// <remarks>Nothing is tried before the first <see cref="Resume"/>; after it, every entry is tried twice a second.</remarks>
public sealed class WaitlistManager : Singleton<WaitlistManager>
{
    /// <summary>How many tutorials, popups, progress notices, level-ups and rewards may wait before the lesser ones give way.</summary>
    public const int MaxWaitlistInPriorityQueue = 4;

    const float PollSeconds = 0.5f;

    readonly List<Waitlist> waitingList = [];

    // Kept from one poll to the next: an entry may wait through a whole match, polled twice a second, and a poll makes nothing new.
    readonly HashSet<Waitlist> tried = [];
    Predicate<Waitlist>? isUntried;
    Routine? poll;
    bool isPaused = true;
    bool tempPause;

    /// <summary>For debugging: logs at every poll why each entry waits.</summary>
    public bool PrintLogs { get; set; }

    public static bool IsPriorityWaitlistType(WaitlistType type) =>
        type is WaitlistType.FTUE or WaitlistType.AutoPopup or WaitlistType.FeatureProgress or WaitlistType.Levelup or WaitlistType.Reward;

    public static bool IsWaitlistForHomePage(WaitlistType type) =>
        type is WaitlistType.FTUE or WaitlistType.AutoPopup or WaitlistType.FeatureProgress or WaitlistType.EventCallout;

    /// <summary>Queues an action; the arguments are those of <see cref="WaitListRequirement"/>.</summary>
    public void AddNewWaitlist(
        Action action,
        WaitlistType type,
        string sceneName,
        float waitInSeconds = 0,
        bool checkNoModal = false,
        Priority priority = Priority.NORMAL,
        string info = "",
        string checkModalName = "",
        float startTime = 0) =>
        AddNewWaitlist(new WaitlistParameters(
            type, new WaitListRequirement(sceneName, waitInSeconds, checkNoModal, checkModalName, info, startTime), action, priority));

    /// <summary>Queues an action, unless it is a tutorial or an automatic popup for which there is no room.</summary>
    public void AddNewWaitlist(WaitlistParameters parameters)
    {
        if (!MakeRoomFor(parameters.WaitlistType))
        {
            Debug.Log($"No room on the wait-list for {parameters.WaitlistType} {parameters.Requirement.Info}");
            return;
        }

        waitingList.Insert(parameters.Priority == Priority.HIGH ? 0 : waitingList.Count, new Waitlist(parameters));
        if (!isPaused)
            StartPolling();
    }

    public void Resume()
    {
        isPaused = false;
        StartPolling();
    }

    /// <summary>Holds every entry back, and the toasts with them, until called again with false.</summary>
    public void SetPause(bool pause) => tempPause = pause;

    public bool IsWaitlistPaused() => tempPause;

    public void DelayAllWaitlists(float delay) => waitingList.ForEach(entry => entry.AddDelay(delay));

    public int GetCountByType(WaitlistType type) => waitingList.Count(entry => entry.Type == type);

    /// <summary>What the waiting entries are, in their order, as they describe themselves in the log.</summary>
    public IEnumerable<string> GetWaitlistInfos() => waitingList.Where(entry => !entry.IsDirty).Select(entry => entry.Info);

    public int GetWaitlistCountForPriorityQueue() => waitingList.Count(entry => IsPriorityWaitlistType(entry.Type));

    /// <summary>Whether the first entry is of that type.</summary>
    public bool AnyHighPriorityWaitlist(WaitlistType type) => waitingList.Count > 0 && waitingList[0].Type == type;

    public void RemoveWaitlistOfType(WaitlistType type) => waitingList.RemoveAll(entry => entry.Type == type);

    /// <summary>Removes up to <paramref name="count"/> entries of a type, the latest first, and says how many went.</summary>
    public int RemoveWaitlistOfTypeFromBack(WaitlistType type, int count)
    {
        var doomed = waitingList.Where(entry => entry.Type == type).TakeLast(count).ToList();
        return waitingList.RemoveAll(doomed.Contains);
    }

    /// <param name="types">The types to remove from, least important first.</param>
    public void RemoveWaitlistsBasedOnPriority(IEnumerable<WaitlistType> types, int itemsToRemove)
    {
        foreach (var type in types)
            itemsToRemove -= RemoveWaitlistOfTypeFromBack(type, itemsToRemove);
    }

    /// <summary>Keeps only the last entry of that type.</summary>
    public void RemoveAllExcept(WaitlistType type)
    {
        var kept = waitingList.FindLast(entry => entry.Type == type);
        waitingList.RemoveAll(entry => entry != kept);
    }

    public void Reload() => waitingList.Clear();

    /// <summary>Runs, in order, every entry whose requirement holds.</summary>
    public void TryApplying()
    {
        if (PrintLogs && waitingList.Count > 0)
            Debug.Log($"TryApplying: {tempPause} remaining: {waitingList.Count}");
        if (tempPause)
            return;

        // An action may add, remove or reorder entries, so the walk looks for the next untried one instead of counting.
        tried.Clear();
        isUntried ??= tried.Add;
        while (waitingList.Find(isUntried) is { } entry)
        {
            if (entry.CheckValid(PrintLogs))
                entry.Apply();
        }

        tried.Clear();
        waitingList.RemoveAll(entry => entry.IsDirty);
        if (waitingList.Count == 0)
            poll?.Stop();
    }

    bool MakeRoomFor(WaitlistType type)
    {
        var excess = GetWaitlistCountForPriorityQueue() - MaxWaitlistInPriorityQueue + 1;
        if (excess <= 0)
            return true;

        switch (type)
        {
            case WaitlistType.FTUE:
                RemoveWaitlistOfTypeFromBack(type, excess);
                return GetCountByType(type) == 0;
            case WaitlistType.Reward:
                RemoveWaitlistsBasedOnPriority([WaitlistType.AutoPopup, WaitlistType.FTUE], excess);
                return true;
            default:
                return type != WaitlistType.AutoPopup;
        }
    }

    void StartPolling()
    {
        if (poll is not { IsRunning: true })
            poll = Every(PollSeconds, TryApplying, firstAfter: 0);
    }
}
