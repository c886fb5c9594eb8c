namespace Vexla.Game.Shell.Popups;

/// <summary>Queues toasts and shows them one at a time, when nothing more important is on screen.</summary>
/// <remarks>A request stays in the queue while its toast shows; a head that is held back holds back all behind it.</remarks>
public sealed class ToastManager : Singleton<ToastManager>
{
    public const int MAX_EACH_TYPE = 3;

    readonly List<GameToastParams> toastQueue = [];
    readonly HashSet<long> seenInvites = [];
    readonly HashSet<long> seenClubInvites = [];
    bool isPaused;

    /// <summary>Queues a request, unless it is a duplicate or one too many of its type. Adding in front also ends a pause.</summary>
    public bool AddNew(GameToastParams request, bool addInFront = false)
    {
        // Toasts are the signed-in player's: none is queued before there is a profile.
        if (ILocalPlayer.Current?.Look is null || string.IsNullOrEmpty(request.UniqueId))
            return false;
        if (toastQueue.Exists(queued => queued.UniqueId == request.UniqueId)
            || toastQueue.Count(queued => queued.Type == request.Type) >= MAX_EACH_TYPE)
            return false;

        toastQueue.Insert(addInFront ? 0 : toastQueue.Count, request);
        isPaused &= !addInFront;
        return true;
    }

    public void RemoveToast(GameToastParams request) => toastQueue.Remove(request);

    public void RemoveToastWithRoomID(string? roomID)
    {
        if (toastQueue.Find(request => request.RoomID == roomID) is { } found)
            RemoveToast(found);
    }

    /// <summary>Whether the invitation was seen before in this run. Asking marks it as seen.</summary>
    public bool HasShownInvite(long id) => !seenInvites.Add(id);

    /// <inheritdoc cref="HasShownInvite"/>
    public bool HasShownClubInvite(long id) => !seenClubInvites.Add(id);

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    public bool AnyPendingToasts() => toastQueue.Count > 0;

    public bool IsFirstToastGameInvite() => toastQueue is [{ Type: ToastType.GameInvite }, ..];

    /// <summary>Asks the player to update the app, for an invitation that this version cannot play.</summary>
    public void ShowUpgrade() =>
        ModalManager.Instance.OpenCommonModal(new CommonModalParams
        {
            Heading = "UPGRADE_QUES",
            Message = "UPGRADE_MSG",
            GreenBtnName = "YES",
            GreenBtnAction = () =>
            {
                DismissToast();
                DeviceManager.Instance.OpenApplicationURL();
            },
            RedBtnName = "NO",
            RedBtnAction = DismissToast,
            Stubborn = true,
        });

    /// <summary>Closes the question of <see cref="ShowUpgrade"/>.</summary>
    public void DismissToast() => ModalManager.Instance.CloseCommonModal();

    public void Reload() => toastQueue.Clear();

    protected override void Awake()
    {
        base.Awake();
        Every(0.25f, TryPop, firstAfter: 1);
    }

    /// <summary>Has the toast of the request at the head of the queue readied, to show whole in its first frame (<see cref="GameToast.ReadyAhead"/>).</summary>
    public void ReadyNextAhead()
    {
        if (!isPaused && toastQueue is [var head, ..] && SuitsScene(head))
            ModalManager.Instance.ReadyGameInviteAhead(head);
    }

    void TryPop()
    {
        if (!isPaused && toastQueue is [var head, ..] && SuitsScene(head) && !IsScreenTaken())
            ModalManager.Instance.OpenGameInvite(head);
    }

    bool SuitsScene(GameToastParams request) =>
        request.Type == ToastType.Status ? Host.Scenes.ActiveName == Scenes.Home : Host.Scenes.ActiveName != Scenes.Loading;

    static bool IsScreenTaken()
    {
        var (modals, waitlist) = (ModalManager.Instance, WaitlistManager.Instance);
        return modals.IsGameToastOpen()
            || !IPopupScreens.Current.MatchAllowsToasts
            || IPopupScreens.Current.HoldsMessages
            || modals.IsModalOpenByName(ModalNames.LevelupModal)
            || waitlist.IsWaitlistPaused()
            || waitlist.GetCountByType(WaitlistType.Levelup) > 0
            || waitlist.AnyHighPriorityWaitlist(WaitlistType.LobbyChatToast);
    }
}
