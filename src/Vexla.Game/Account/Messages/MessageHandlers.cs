using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Account.Messages;

/// <summary>Applies the server's messages on one topic. Nothing is kept from one message to the next.</summary>
abstract class MessageHandlers
{
    protected static UserManager Users => UserManager.Instance;
    protected static UserData User => Users.User;
    protected static ModalManager Modals => ModalManager.Instance;
    protected static EventManager Bus => EventManager.Instance;

    public abstract void AddTo(CommandTable table);

    protected static void Raise(Event key) => Bus.TriggerEvent(key);

    protected static void Raise<TData>(Event<TData> key, TData data) where TData : EventData => Bus.TriggerEvent(key, data);

    protected static void Raise<T>(Event<EventData<T>> key, T value) => Bus.TriggerEvent(key, value);

    protected static void ShowFailure() => Modals.OpenFloatMessage("SOMETHING_WENT_WRONG");

    protected static void ShowFilled(string tag, string placeholder, string value) =>
        Modals.OpenFloatMessage(LocaleManager.Instance.GetLocaleString(tag, placeholder, value));

    /// <summary>Opens a screen once the player is in the lobby.</summary>
    protected static void QueueForLobby(Action open, WaitlistType type = WaitlistType.None) =>
        WaitlistManager.Instance.AddNewWaitlist(open, type, Scenes.Home);

    /// <summary>Opens a reward screen once the player is in the lobby, ahead of whatever else waits.</summary>
    protected static void QueueReward(Action open, bool checkNoModal = false, string checkModalName = "") =>
        WaitlistManager.Instance.AddNewWaitlist(
            open, WaitlistType.Reward, Scenes.Home, checkNoModal: checkNoModal, priority: Priority.HIGH, checkModalName: checkModalName);
}
