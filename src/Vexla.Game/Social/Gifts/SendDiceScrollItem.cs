using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.Gifts;

/// <summary>A receiver of lucky dice: who, their level, and a send button that waits out the gap between two dice.</summary>
public sealed class SendDiceScrollItem : BaseScrollItem<SendDiceScrollData>
{
    public const float Height = 104;

    readonly ProfileHolder avatar = new(76);
    readonly Label name = Theme.Body().Literal().Colored(Palette.Ink).AlignedLeft().Lines(1);
    readonly Label level = Theme.Body(size: TextSize.Tiny).AlignedLeft();
    readonly Label wait = Theme.Number(size: TextSize.Tiny);
    readonly ButtonToggler sendButton = new();
    readonly ThemeButton send;

    public SendDiceScrollItem() => send = Theme.Button(Tone.Green, "SEND", OnClickSendDice).Named("SendDice").Having(sendButton);

    long shownWait = -1;

    public SendDiceScrollData? Data { get; private set; }

    public bool CanSend => sendButton.ButtonEnabled;

    /// <summary>The wait until the next die may be sent; empty while one may.</summary>
    public Label Wait => wait;

    public ThemeButton SendButton => send;

    public override float GetHeight() => Height;

    protected override Node Build() => Layout.Box(540, Height,
        Theme.Rounded(Tone.Paper, 24).Fill(new Insets(0, 5)),
        avatar.Pin(Anchor.Left, 12),
        Layout.Column(name.Within(240), level.Within(240)).Gap(2).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 100),
        // The wait stands under the button, which moves up to make room for it.
        Layout.Column(send.Sized(150, 58), wait).Gap(2).Pin(Anchor.Right, -14)).MirroredInReading();

    /// <summary>Seconds until this receiver may be sent another die, counted down each fixed step; the stored send time rules.</summary>
    public float TimeLeftTillNextLuckyDice { get; private set; }

    protected override void OnEnable()
    {
        this.ListenValue<string>(Events.UpdateLuckyDiceSendTime, id =>
        {
            if (Data is { } data && id == data.UniqueId)
                Refresh(data);
        });
        this.Listen(Events.OnAbleToSendAtLeastOneLuckyDice, UpdateState);
        this.ListenValue<string?>(Events.SendLuckyDice, _ => UpdateState());
    }

    protected override void SetInfo(SendDiceScrollData data)
    {
        Data = data;
        name.Text = data.Name;
        avatar.SetAvatar(data.AvatarId, data.ProfilePicUrl);
        avatar.SetFrame(data.FrameID);
        level.Localized(data.UniqueId == UserData.LuckyDiceBotGameCode ? "WU_FRIEND" : data.Level > 0 ? "LVL_N" : "",
            ("NMBR", data.Level.ToString(CultureInfo.InvariantCulture)));
        Refresh(data);
    }

    public void UpdateState()
    {
        if (Data is { } data)
            Refresh(data);
    }

    // When the wait runs out, every row and the sheets around them look again.
    protected override void FixedUpdate()
    {
        if (TimeLeftTillNextLuckyDice <= 0 || Data is not { } data)
            return;
        TimeLeftTillNextLuckyDice -= Time.FixedDelta;
        if (TimeLeftTillNextLuckyDice > 0)
            return;
        TimeLeftTillNextLuckyDice = 0;
        ReadTimeLeft(data);
        EventManager.Instance.TriggerEvent(Events.OnAbleToSendAtLeastOneLuckyDice);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && Data is { } data)
            ReadTimeLeft(data);
    }

    // The countdown changes once a second, and only then is its text made.
    protected override void Update()
    {
        if (Data is { } data && !sendButton.ButtonEnabled && UserData.GetNextLuckyDiceTimeLeft(data.UniqueId) != shownWait)
            ShowWait(data);
    }

    void Refresh(SendDiceScrollData data)
    {
        ReadTimeLeft(data);
        sendButton.Toggle(TimeLeftTillNextLuckyDice <= 0, noClickActionOnDisable: false);
        ShowWait(data);
    }

    void ReadTimeLeft(SendDiceScrollData data) => TimeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);

    void ShowWait(SendDiceScrollData data)
    {
        var left = shownWait = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        wait.SetActive(left > 0).Text = left > 0 ? KXTime.FormatTime(ClampedSeconds(left), 2, true) : "";
    }

    static int ClampedSeconds(long seconds) => (int)Math.Min(seconds, int.MaxValue);

    /// <summary>
    /// Sends a die when the wait is over and the player has one left to send, else says which stands in the way. The row
    /// stays greyed until the next look at its state.
    /// </summary>
    public void OnClickSendDice()
    {
        if (Data is not { } data)
            return;
        sendButton.Toggle(false, noClickActionOnDisable: false);
        var left = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        var user = UserManager.Instance.User;
        if (left > 0)
        {
            ModalManager.Instance.OpenFloatMessage(
                LocaleManager.Instance.Join("NEXT_IN", KXTime.FormatTime(ClampedSeconds(left), 3, false)));
        }
        else if (user.GetRemainingLuckyDices() < 1)
        {
            ModalManager.Instance.OpenFloatMessage(
                LocaleManager.Instance.GetCountString("REACHED_LIMIT", "NMBR", user.GetStorageCap()));
        }
        // Without the router the send would be dropped, so no wait is stamped for it.
        else if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true))
        {
            UserManager.Instance.SendLuckyDice([data.UniqueId]);
        }
        ReadTimeLeft(data);
        ShowWait(data);
    }
}
