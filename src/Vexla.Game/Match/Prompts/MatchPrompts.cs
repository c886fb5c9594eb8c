using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Widgets.Sheets;

namespace Vexla.Game.Match.Prompts;

/// <summary>
/// The questions and notices that a match puts to the player: leaving, a room that cannot be reached, a lost network.
/// The game manager decides when they come; these decide how they look and what closes them.
/// </summary>
public static class MatchPrompts
{
    const float NoticeSeconds = 1.5f;

    static ModalManager Modals => ModalManager.Instance;

    /// <summary>Asks whether to leave the match; a server-hosted game that is being played asks in its exit popup.</summary>
    public static void AskToQuit(string message, bool inExitPopup, Action stay, Action quit)
    {
        var dialog = new CommonModalParams
        {
            Heading = "QUIT_QUES",
            Message = message,
            GreenBtnName = "NO",
            GreenBtnAction = stay,
            RedBtnName = "QUIT",
            RedBtnAction = quit,
            Stubborn = true,
        };
        if (inExitPopup)
            Modals.OpenExitGameModal(dialog);
        else
            Modals.OpenCommonModal(dialog);
    }

    public static void CloseQuitQuestion()
    {
        Modals.CloseCommonModal();
        Modals.Close<ExitPopupModal>();
    }

    /// <summary>Says why a room cannot be joined or taken up; "OKAY" closes the dialog and then runs <paramref name="okay"/>.</summary>
    public static void ShowRoomError(string heading, string message, Action okay) =>
        Modals.OpenCommonModal(new CommonModalParams
        {
            Heading = heading,
            Message = message,
            GreenBtnName = "OKAY",
            GreenBtnAction = AfterClosing(okay),
            Stubborn = true,
        });

    /// <summary>Leaves it to the player to ask the server again or give up, once the attempts are spent.</summary>
    public static void OfferRetry(string heading, string message, Action tryAgain, Action cancel) =>
        Modals.OpenCommonModal(new CommonModalParams
        {
            Heading = heading,
            Message = message,
            GreenBtnName = "TRY_AGAIN",
            GreenBtnAction = AfterClosing(tryAgain),
            RedBtnName = "CANCEL",
            RedBtnAction = AfterClosing(cancel),
            Stubborn = true,
        });

    /// <summary>A line that floats for a moment and goes.</summary>
    public static void Notice(string message) => Modals.OpenFloatMessage(message, NoticeSeconds);

    /// <summary>Covers the screen while the server is asked to let the user leave.</summary>
    public static void ShowLeaving() => Modals.OpenLoaderModal("LEAVING");

    public static void ShowReconnecting() => Modals.OpenLoaderModal("RECONNECTING");

    public static void CloseLoader() => Modals.CloseLoaderModal();

    /// <summary>The dialog of a lost network, whose button checks again.</summary>
    public static void ShowNoNetwork(Action tryAgain) => Modals.OpenNoNetworkModal("TRY_AGAIN", tryAgain);

    /// <summary>The network is back: the dialog that reported it lost goes.</summary>
    public static void CloseNoNetwork() => Modals.CloseCommonModal();

    /// <summary>The room is full: the notices of the search go, but a question to quit is the user's own and waits for an answer.</summary>
    public static void OnMatchFound(bool askingToQuit)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.MatchFound, 0.5f);
        if (!askingToQuit)
            Modals.CloseCommonModal();
        Modals.CloseLoaderModal();
    }

    /// <summary>The room asked for by code has been answered.</summary>
    public static void CloseJoinRoom() => Modals.Close<JoinRoomModal>();

    /// <summary>A profile opened over the old room shows a player that may no longer be there.</summary>
    public static void CloseProfile() => Modals.CloseModalByName(ModalNames.ProfileInfoPopup);

    /// <summary>Celebrates a new level in the match scene, once no modal is open.</summary>
    public static void QueueLevelUp(int level) =>
        WaitlistManager.Instance.AddNewWaitlist(
            () => Modals.OpenLevelupModal(level, showNext: true),
            WaitlistType.Levelup,
            Scenes.Game,
            checkNoModal: true);

    /// <summary>A challenge of a kind that this version cannot play asks for an update.</summary>
    public static void OfferUpgrade() => ToastManager.Instance.ShowUpgrade();

    /// <summary>No other invitation pops up while an accepted challenge starts.</summary>
    public static void HoldToasts() => ToastManager.Instance.Pause();

    static Action AfterClosing(Action action) => () =>
    {
        Modals.CloseCommonModal();
        action();
    };
}
