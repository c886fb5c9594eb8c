using Vexla.Rules;

namespace Vexla.Game.Shell.Popups;

/// <summary>
/// Decides which popups the lobby owes the player. Earlier steps come first for the few places on the wait-list. The pass
/// that runs the features' steps is declared where the features plug in (<c>Shell/Features</c>); here are the queue and
/// the room that every step uses.
/// </summary>
public sealed partial class PopupPriorityManager : Singleton<PopupPriorityManager>
{
    /// <summary>The match last started in this run; some popups come only after one.</summary>
    public GameConfiguration? LastGameConfiguration { get; set; }

    static WaitlistManager Waiting => WaitlistManager.Instance;

    /// <summary>Whether the priority queue of the wait-list has a place left, counted afresh at each ask.</summary>
    public static bool HasRoom => Waiting.GetWaitlistCountForPriorityQueue() < WaitlistManager.MaxWaitlistInPriorityQueue;

    /// <summary>Queues a popup for the lobby that waits until no modal is open.</summary>
    /// <param name="what">Names the popup in the entry's info, unless <paramref name="info"/> gives the whole text.</param>
    public static void Queue(string what, Action open, WaitlistType type = WaitlistType.AutoPopup, float delay = 0, string? info = null) =>
        Waiting.AddNewWaitlist(open, type, Scenes.Home, delay, checkNoModal: true, info: info ?? $"{what} From Popup Priority");

    /// <summary>Drops the automatic popups, progress notices and tutorials on the wait-list, which each pass decides anew.</summary>
    static void ForgetDecided()
    {
        Waiting.RemoveWaitlistOfType(WaitlistType.AutoPopup);
        Waiting.RemoveWaitlistOfType(WaitlistType.FeatureProgress);
        Waiting.RemoveWaitlistOfType(WaitlistType.FTUE);
    }
}
