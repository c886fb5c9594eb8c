/*
 * Builds the settings modal's switches and ties each to the place where its value is kept. All but
 * one come from Stored, which wires a switch to a preference flag and lists it, so that
 * ShowStoredSwitches can later set it from the store. A tap on such a switch changes the flag,
 * shows a message, then runs the optional callback and the feature hooks for that key. The
 * lobby-chat switch stands apart: its tap only sends a request, and LateUpdate holds it to the
 * value in the user data.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Shell.Settings;

// Each switch is named after its caption's tag.
public sealed partial class SettingsModal
{
    /// <summary>
    /// Filled by Stored as the Build methods run, so ShowStoredSwitches reaches only switches built
    /// before it is called.
    /// </summary>
    readonly List<(Toggle Switch, string Key, bool Fallback)> switches = [];
    readonly Toggle lobbyChatSwitch = Theme.Switch(_ => OnLobbyChatToggle());

    /// <summary>
    /// True unless the user data is there and its flag is set, so a missing record counts as
    /// notifying.
    /// </summary>
    static bool LobbyChatNotifies => UserManager.Instance.UserData is not { LobbyChatNotificationDisabled: true };

    // The server keeps this one setting, so its switch moves only with the server's answer.
    protected override void LateUpdate() => lobbyChatSwitch.SetWithoutNotify(LobbyChatNotifies);

    static Stack Tile(string icon, string tag, Toggle toggle) =>
        Layout.Column(Theme.Icon(icon, 44), Theme.Body(tag, TextSize.Small).Sized(140, 26), toggle.Named(tag))
            .Gap(3).Sized(152, 138).Having(Theme.Well());

    static Stack Line(string icon, string tag, Toggle toggle) =>
        Layout.Row(Theme.Icon(icon, 38), Theme.Body(tag, TextSize.Small).AlignedLeft().Tall(54).Flexible(), toggle.Named(tag))
            .Gap(12).Sized(Width - 28, 54).InReadingOrder();

    static Stack Lines(params ReadOnlySpan<INode?> lines) => Layout.Column(lines).Gap(0).Padded(14, 8).Having(Theme.Well());

    static void ShowToggleMessage(bool isOn, string tag)
    {
        var texts = LocaleManager.Instance;
        ModalManager.Instance.OpenFloatMessage(texts.GetLocaleString(tag, "STT", texts.GetLocaleString(isOn ? "ON" : "OFF")));
    }

    static void OnHideOnlineStatusToggle(bool hidden) => OnlineStatus.Send(hidden);

    /// <summary>
    /// Sends the state from before the tap: true while notifications are on, false while they are
    /// off. If the network error shows, nothing is sent and LateUpdate puts the switch back.
    /// </summary>
    static void OnLobbyChatToggle()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        // On the wire, true asks for the notifications to be switched off.
        PayloadSender.Send(
            UserPayloadURI.LobbyChatDisableNotification,
            new LobbyChatDisableNotification { Payload = new() { NotificationStatus = LobbyChatNotifies } });
    }

    /// <summary>
    /// Drops the new state, so listeners learn only that it changed; the stored flag has been
    /// toggled by then.
    /// </summary>
    static Action<bool> Raising(Event change) => _ => EventManager.Instance.TriggerEvent(change);

    Stack BuildSenseTiles() => Layout.Row(
        Tile("sound", "SETTINGS_SOUND", Stored(Prefs.Sound, "SOUND_STATE", AudioManager.Instance.SoundToggle)),
        Tile("music", "SETTINGS_MUSIC", Stored(Prefs.Music, "MUSIC_STATE", AudioManager.Instance.MusicToggle)),
        Tile("vibration", "SETTINGS_VIBRATION", Stored(Prefs.Vibration, "VIBRATION_STATE"))).Gap(12).InReadingOrder();

    Stack BuildPlaySwitches() => Lines(
        Line("hand", "SETTINGS_ONE_TAP", Stored(Prefs.QuickMove, "ONE_TAP_MOVE_STATE", Raising(Events.QuickMoveToggle))),
        Line("chat", "SETTINGS_GAME_CHAT", Stored(Prefs.GameChatOption, "GAME_CHAT", Raising(Events.GameChatToggle))),
        Line("bell", "SETTINGS_NOTIFICATIONS", Stored(Prefs.Notification, "NOTIF_STATE")),
        Line("friends", "SETTINGS_FRIENDS_ONLINE", Stored(Prefs.FriendOnlineNotif, "FRIENDS_ONLINE_STATE")),
        Line("mail", "SETTINGS_LOBBY_CHAT", lobbyChatSwitch));

    /// <summary>
    /// With nothing stored, hiding the status reads as off, while the other stored switches read as
    /// on.
    /// </summary>
    Stack BuildPrivacySwitches() => Lines(
        Line("lock", "SETTINGS_HIDE_STATUS",
            Stored(Prefs.HideOnlineStatus, "STATUS_HIDE_STATE", OnHideOnlineStatusToggle, fallback: false)),
        Line("heart", "SETTINGS_BUDDY_REQUESTS", Stored(Prefs.AllowBuddyRequest, "BUDDY_REQUEST")));

    /// <summary>A switch for a flag of the preference store, which confirms each change with a message.</summary>
    Toggle Stored(string key, string messageTag, Action<bool>? changed = null, bool fallback = true)
    {
        var toggle = Theme.Switch(_ =>
        {
            // The store decides the new state, not the switch's own argument, and the message,
            // callback and hooks all get this one result.
            var isOn = KxHelper.ToggleState(key, fallback);
            ShowToggleMessage(isOn, messageTag);
            changed?.Invoke(isOn);
            foreach (var hook in FeatureRegistry.SwitchHooks.Where(hook => hook.Key == key))
                hook.Changed(isOn);
        });
        switches.Add((toggle, key, fallback));
        return toggle;
    }

    void ShowStoredSwitches()
    {
        // Set without notifying, because the switch's handler would toggle the stored flag again
        // and show a message.
        foreach (var (toggle, key, fallback) in switches)
            toggle.SetWithoutNotify(KXPrefStore.GetBool(key, fallback));
        lobbyChatSwitch.SetWithoutNotify(LobbyChatNotifies);
    }
}
