/*
 * Shows one receiver of a lucky die with either a SEND button or a countdown. UserData holds the
 * real cooldown, looked up by UniqueId, while the row keeps its own copy in
 * timeLeftTillNextLuckyDice, which FixedUpdate counts down. When that copy runs out, the row reads
 * UserData again and raises an event that makes the listening rows run UpdateState.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>A friend to send a lucky die to, with the send control, which waits out the friend's cooldown.</summary>
public sealed class SendDiceScrollItem : BaseScrollItem
{
    public const float Height = 96;

    readonly Label displayName = Theme.Body(null, TextSize.Small).Within(220).AlignedLeft().Literal();
    readonly Label levelText = Theme.Light(null, TextSize.Tiny).AlignedLeft();
    readonly FbAvatar fbAvatar = new FbAvatar().Sized(58);
    readonly FrameHandler frameHandler = new();
    readonly ThemeButton activeStateItem = Theme.Button(Tone.Green, "SEND").Sized(132, 60).Named("SendDice");
    readonly Node inactiveStateItem;
    readonly Label countdown = Theme.Number("", TextSize.Tiny);
    SendDiceScrollData data = new();
    /// <summary>
    /// Seconds left by the row's own count. At zero or below FixedUpdate does nothing, so a new
    /// cooldown must be read into this field before the countdown can move.
    /// </summary>
    float timeLeftTillNextLuckyDice;

    public SendDiceScrollItem()
    {
        inactiveStateItem = Layout.Row(Theme.Icon("clock", 26), countdown).Gap(4).Sized(132, 52).Having(Theme.Slot());
        activeStateItem.Clicked += OnClickSendDice;
    }

    public SendDiceScrollData Data => data;
    public bool IsActive => activeStateItem.Node.Active;

    public override float GetHeight() => Height;

    public override void SetInfo(BaseScrollData row)
    {
        data = (SendDiceScrollData)row;
        displayName.Text = data.Name;
        fbAvatar.SetAvatar(data.AvatarId, data.ProfilePicUrl);
        frameHandler.SetFrame(data.FrameID);
        // A friend at level 0 gets no level line; the bot's row also has level 0 but keeps the
        // line for its fixed text.
        levelText.SetActive(data.Level != 0 || data.GameCode == UserData.LuckyDiceBotGameCode);
        levelText.Text = data.Level != 0 ? $"Lvl {data.Level.ToString(CultureInfo.InvariantCulture)}" : "WU Friend";
        timeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        UpdateState();
    }

    public override void Initialise(ScrollItemType type)
    {
        base.Initialise(type);
        // Offers the button at first; SetInfo replaces this with the state that the receiver's
        // cooldown calls for.
        ToggleState(true);
    }

    /// <summary>
    /// The cooldown is read before the toggle because ToggleState writes the countdown text from
    /// the same field.
    /// </summary>
    public void UpdateState()
    {
        timeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        ToggleState(timeLeftTillNextLuckyDice <= 0);
    }

    /// <summary>
    /// Checks the receiver's cooldown, then the sender's limit, then the network, and the first
    /// that fails ends the attempt. With a storage cap of 20 and 20 friends still waiting,
    /// GetRemainingLuckyDices gives 0 and the message names 20.
    /// </summary>
    public void OnClickSendDice()
    {
        ToggleState(false);
        var user = UserManager.Instance.User;
        var timeLeft = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        if (timeLeft > 0)
        {
            ModalManager.Instance.OpenFloatMessage($"{LocaleManager.Instance.GetLocaleString("NEXT_IN")} {KXTime.FormatTime((int)timeLeft, 3, false)}");
        }
        else if (user.GetRemainingLuckyDices() < 1)
        {
            ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACHED_LIMIT", "NMBR", $"{user.GetStorageCap()}"));
        }
        else if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true))
        {
            // Without the router the send would be dropped, so no cooldown is stamped for it.
            UserManager.Instance.SendLuckyDice([data.UniqueId]);
        }
        // Picks up the cooldown stamped by the send, which sets FixedUpdate counting.
        timeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
    }

    protected override Node Build() => Layout.Box(460, Height,
            Layout.Row(Layout.Box(70, 70, fbAvatar, frameHandler.Sized(84)), Layout.Column(displayName, levelText).Gap(2).Aligned(Anchor.Left))
                .Gap(12).Pin(Anchor.Left, 14),
            activeStateItem.Pin(Anchor.Right, -14), inactiveStateItem.Pin(Anchor.Right, -14))
        .Having(Theme.Well(20));

    protected override void OnEnable()
    {
        this.Listen(Events.OnAbleToSendAtLeastOneLuckyDice, UpdateState);
        this.Listen(Events.SendLuckyDice, UpdateState);
        // The row's own count can fall behind while the app is suspended, so it is taken afresh
        // from UserData.
        this.ListenValue(Events.OnApplicationResume, _ => timeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId));
    }

    protected override void FixedUpdate()
    {
        if (timeLeftTillNextLuckyDice <= 0)
            return;
        timeLeftTillNextLuckyDice -= Time.FixedDelta;
        // Rounding up passes 0.4 seconds on as 1, so the label does not reach zero before the wait
        // is over.
        countdown.Text = KXTime.FormatCountDownTime((int)Math.Ceiling(timeLeftTillNextLuckyDice), 3);
        if (timeLeftTillNextLuckyDice > 0)
            return;
        // If the row's count ran slightly ahead and UserData still reports 1 second, this restores
        // it and the countdown goes on, while UpdateState keeps the button hidden.
        timeLeftTillNextLuckyDice = UserData.GetNextLuckyDiceTimeLeft(data.UniqueId);
        EventManager.Instance.TriggerEvent(Events.OnAbleToSendAtLeastOneLuckyDice);
    }

    void ToggleState(bool isActive)
    {
        activeStateItem.SetActive(isActive);
        inactiveStateItem.SetActive(!isActive);
        // The text is written here too because FixedUpdate refreshes it only while time is left; a
        // negative rest is formatted as 0.
        if (!isActive)
            countdown.Text = KXTime.FormatCountDownTime((int)Math.Ceiling(Math.Max(0, timeLeftTillNextLuckyDice)), 3);
    }
}
