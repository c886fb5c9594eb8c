/*
 * Turns voice service events into icons and a level bar, and turns taps into a mute request or a
 * message. Prepare sets the kind of room, which decides what a tap does. The mute icons follow
 * VoiceChatSelfSignal rather than the tap itself, so they change when the service reports back.
 */
namespace Vexla.Game.Match.RoomChat;

/// <summary>The microphone control of a private room. It shows what a voice service reports through events, and asks it to mute.</summary>
public sealed class VoiceChatButton : View
{
    const int Hints = 3;

    readonly Node muted = Theme.Icon("microphone-off", 46);
    readonly Node speaking = Theme.Icon("microphone", 46).Hidden();
    readonly Node audioVolumeBar = new RoundedRect(Tone.Green.Light).Sized(8, 44).Pin(Anchor.Bottom).Pivoted(Anchor.Top);
    readonly Node spinner = Theme.Icon("spinner", 34).Straddle(Anchor.TopRight, -4, -6).Spinning(1.2f).Hidden();
    readonly Node disconnected = Theme.Icon("warning", 34).Straddle(Anchor.TopRight, -4, -6).Hidden();
    bool inPrivateRoom;

    /// <summary>Shows the connection as pending where the microphone may be used; elsewhere, the first few times, draws the eye.</summary>
    public void Prepare(bool isPrivateRoom)
    {
        inPrivateRoom = isPrivateRoom;
        spinner.Active = isPrivateRoom && Services.Device.MayRecordAudio;
        // The hint is for a private room where the device may not record. Stored counts of 0, 1
        // and 2 still wiggle; 3 ends it.
        var hintsGiven = KXPrefStore.GetInt(Prefs.VoiceChatBtnAnimCount);
        if (!isPrivateRoom || Services.Device.MayRecordAudio || hintsGiven >= Hints)
            return;

        this.KillTweens();
        Wiggle();
        // One wiggle lasts 1.6 seconds, so the second, delayed by 2, does not overlap the first.
        Wiggle().Delayed(2);
        KXPrefStore.SetInt(Prefs.VoiceChatBtnAnimCount, hintsGiven + 1);
        KXPrefStore.Flush();
    }

    public void OnClickMute()
    {
        if (!inPrivateRoom)
        {
            ModalManager.Instance.OpenFloatMessage("VOICE_CHAT_INFO_6");
        }
        else if (disconnected.Active)
        {
            (spinner.Active, disconnected.Active) = (true, false);
            ModalManager.Instance.OpenFloatMessage("VOICE_CHAT_RECONNECTING");
        }
        else
        {
            EventManager.Instance.TriggerEvent(Events.ToggleSelfMute);
        }
    }

    protected override Node Build() =>
        new ThemeButton(Tone.Teal, null, OnClickMute, muted, speaking).Sized(96, 72).With(spinner, disconnected);

    /// <summary>
    /// The bar hangs below this clipped box at height 0 and fills it at 44.
    /// </summary>
    protected override void Awake() => speaking.Add(Layout.Box(8, 44, audioVolumeBar).Clipped(4).At(30, 0));

    protected override void OnEnable()
    {
        this.ListenValue(Events.VoiceChatSelfSignal, ShowVoiceSpeechStatus);
        // One value sets both marks, so they are not shown together by this event.
        this.ListenValue(Events.VoiceChatSpinner, state => (spinner.Active, disconnected.Active) = (state == "1", state == "2"));
    }

    /// <summary>
    /// A level of -1 shows the crossed-out microphone, 0 and up the live one, and anything lower
    /// hides both.
    /// </summary>
    void ShowVoiceSpeechStatus(int level)
    {
        (muted.Active, speaking.Active) = (level == -1, level >= 0);
        // Capped at the bar's own height: level 20 raises it by 20, level 60 by 44.
        if (level >= 0)
            audioVolumeBar.TweenY(Math.Min(level, audioVolumeBar.Height), 0.2f);
    }

    Sequence Wiggle() => this.NewSequence()
        .Append(this.TweenScale(1.1f, 0.3f))
        .Append(this.TweenRotation(-8, 0.3f))
        .Append(this.TweenRotation(8, 0.3f))
        .Append(this.TweenRotation(-4, 0.2f))
        .Append(this.TweenRotation(0, 0.2f))
        .Append(this.TweenScale(1, 0.3f));
}
