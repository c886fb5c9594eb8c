using System.Text;
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Shell.Settings;

/// <summary>Asks for one line of text: the player's new name, or anything, which is its answer.</summary>
[Modal(ModalNames.InputModal)]
public sealed class InputModal : BaseModal<InputModalData, string>
{
    const int MAX_NAME_LENGTH = 10;
    const int MaxLength = 12;

    readonly Label heading = Theme.Title();
    readonly TextField input = Theme.Field();
    readonly Label errorMessage = Theme.Body(size: TextSize.Small).Colored(Tone.Red.Base);
    readonly ThemeButton enterBtn = Theme.Button(Tone.Green, null);
    InputModalData? request;

    protected override Node Build()
    {
        input.Changed += _ => OnValueChanged();
        input.Submitted += _ => OnSubmit();
        enterBtn.Clicked += Enter;
        return new Dialog(heading)
            .With(Theme.Icon("edit", 84), Layout.Column(input, errorMessage.Sized(Dialog.ContentWidth, 30)).Gap(8), enterBtn)
            .Closable(() => CloseModal(playSound: false));
    }

    protected override void Initialize(InputModalData data)
    {
        request = data;
        var isName = data.Type == InputModalType.ChangeName;
        heading.Localized(data.Heading);
        enterBtn.Caption!.Localized(data.BtnName);
        input.CharacterLimit = isName ? MAX_NAME_LENGTH : MaxLength;
        input.Placeholder.Localized(isName ? "ENTER_NAME" : "Your Input Goes Here");
        // The default name shows as the top bar shows it, in the player's language; it is stored only once changed.
        input.Text = isName ? LocaleManager.Instance.OwnName(UserManager.Instance.User.Name) : data.Type == InputModalType.CustomInput ? "0" : "";
        errorMessage.Localized("");
        enterBtn.Interactable = false;
    }

    protected override void ShowDone() => input.Focus();

    /// <summary>The tag of what is wrong with a name; empty when it will do. Blanks are allowed, and letters of any script.</summary>
    static string FaultOf(string name)
    {
        var packed = name.Replace(" ", "");
        if (packed.Length == 0)
            return "NAME_EMPTY";
        if (!packed.EnumerateRunes().All(rune => Rune.IsLetter(rune) || Rune.IsNumber(rune)))
            return "CODE_ONLY_ALPHA_NUM";
        var current = UserManager.Instance.User.Name;
        return name == current || name == LocaleManager.Instance.OwnName(current) ? "SAME_NAME" : "";
    }

    static void SendChangeNameRequest(string name)
    {
        PayloadSender.Send(UserPayloadURI.NameChange, new NameChangeMessage { Payload = new() { Name = name } });
        var users = UserManager.Instance;
        (users.User.Name, users.User.NameUpdated) = (name, true);
        users.SaveUserData();
        EventManager.Instance.TriggerEvent(Events.NameChanged);
    }

    void OnValueChanged()
    {
        var fault = request?.Type == InputModalType.ChangeName ? FaultOf(input.Text) : "";
        errorMessage.Localized(fault);
        enterBtn.Interactable = request is { Type: not InputModalType.None } && fault.Length == 0;
    }

    void OnSubmit()
    {
        OnValueChanged();
        if (enterBtn.Interactable)
        {
            AudioManager.Instance.PlayClickEffect();
            Enter();
            return;
        }

        errorMessage.NewSequence()
            .Append(errorMessage.TweenScale(new Vector2(1.2f, 1), 0.15f).Eased(Ease.OutBack))
            .Append(errorMessage.TweenScale(1, 0.1f).Eased(Ease.OutBack));
    }

    // Closed first, so that the one who asked may open this modal again for its next question.
    void Enter()
    {
        if (request?.Type == InputModalType.ChangeName)
        {
            CloseModal(playSound: false);
            SendChangeNameRequest(input.Text.Trim());
        }
        else
            Answer(input.Text);
    }
}
