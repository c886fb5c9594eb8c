/*
 * Checks a room code as it is typed and joins the room once the code is valid. The text of
 * errorMessage doubles as the validity state: every change refreshes it, and an empty message both
 * enables the button and lets OnEnterBtnPressed send the request. With a message present, the
 * press only updates and stretches it. The sheet also closes when DisableStart is raised.
 */
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Starts;

/// <summary>A sheet that takes the code of a private room and joins it.</summary>
[Modal(ModalNames.JoinRoomModal)]
public sealed class JoinRoomModal : SlidingPopup
{
    /// <summary>
    /// The message key 7DIGIT_CODE names this length as well, so the two have to change together.
    /// </summary>
    public const int ROOMCODE_LENGTH = 7;

    readonly TextField input = Theme.Field("ROOM_CODE", ROOMCODE_LENGTH);
    readonly Label errorMessage = Theme.Body(size: TextSize.Small).Colored(Tone.Red.Lip);
    readonly Node spinner = Theme.Icon("spinner", 44).Spinning(1.2f);
    readonly ButtonToggler enterBtn = new();

    public JoinRoomModal()
    {
        input.DigitsOnly = true;
        input.Changed += _ => OnValueChanged();
        input.Submitted += _ => OnEnterBtnPressed();
    }

    public bool NoErrorMessage => errorMessage.Text == "";

    public override void Initialize(ModalData? data)
    {
        spinner.Hidden();
        input.Focus();
        OnValueChanged();
        // An untouched field opens with the digits-only hint instead of the empty-code error. The
        // button stays off, since any message counts as invalid.
        if (input.Text == "")
            errorMessage.Localized("CODE_ONLY_NUM");
    }

    public void OnEnterBtnPressed()
    {
        if (NoErrorMessage)
        {
            SendPrivateGameJoinRequest();
            CloseModal();
            return;
        }

        AudioManager.Instance.PlayClickEffect();
        // Swaps the opening hint for the error that fits the present text, so an empty field now
        // reads CODE_EMPTY_ERR.
        UpdateErrorMessage(input.Text);
        input.Focus();
        errorMessage.NewSequence()
            .Append(errorMessage.TweenScale(new Vector2(1.2f, 1), 0.15f).Eased(Ease.OutBack))
            .Append(errorMessage.TweenScale(1, 0.1f).Eased(Ease.OutBack));
    }

    public override void CloseModal(bool playSound)
    {
        base.CloseModal(playSound);
        // Raised after the base has closed the sheet, whether or not a join request was sent.
        EventManager.Instance.TriggerEvent(Events.UpdatePrivateModeElements);
    }

    protected override Node Build()
    {
        var enter = Theme.Button(Tone.Green, "JOIN", OnEnterBtnPressed).Then(spinner).Having(enterBtn);
        enter.IsSilent = true;
        return Sheet(
            440,
            Layout.Column(
                Theme.Title("JOIN_ROOM").Within(440),
                Theme.Body("JOIN_ROOM_MSG"),
                input.Wide(340),
                errorMessage.Tall(30),
                enter).Gap(14).Pin(Anchor.Top, 0, -44),
            Theme.CloseButton(() => CloseModal(playSound: false)).Pin(Anchor.TopRight, -22, -24));
    }

    protected override void OnEnable() => this.Listen(Events.DisableStart, CloseModal);

    protected override void Update()
    {
        // Lifts the sheet to the keyboard's height while the field has focus. It waits for a
        // running tween, which could be moving the sheet at the same time.
        if (input.IsFocused && KxHelper.GetKeyboardScreenHeight(includeInput: false) is > 0 and var keyboard && !this.IsTweening())
            Container.Y = keyboard;
    }

    void OnValueChanged()
    {
        UpdateErrorMessage(input.Text);
        enterBtn.Toggle(NoErrorMessage, noClickActionOnDisable: true);
    }

    /// <summary>
    /// The first matching arm wins: "12a" is reported for its letter rather than its length, "123"
    /// gives 7DIGIT_CODE, and "1234567" gives the empty text that means valid.
    /// </summary>
    void UpdateErrorMessage(string code) => errorMessage.Localized(code switch
    {
        "" => "CODE_EMPTY_ERR",
        _ when !code.All(char.IsAsciiDigit) => "CODE_ONLY_NUM",
        { Length: not ROOMCODE_LENGTH } => "7DIGIT_CODE",
        _ => "",
    });

    void SendPrivateGameJoinRequest()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        spinner.Active = true;
        GameManager.Instance.Init(
            new GameConfiguration { IsRemoteGame = true, GameMode = GameMode.Private, RoomType = RoomType.Classic, RoomId = input.Text });
        AppServicesManager.Instance.LogEvent("private_join_click");
        // Cleared only after the code has gone into RoomId. A network refusal returns earlier and
        // leaves the code in the field.
        input.Text = "";
    }
}
