namespace Vexla.Game.Shell.Modals;

/// <summary>The standard question box: a heading, a message and one or two buttons, each of which acts once.</summary>
[Modal(ModalNames.CommonModal)]
[Modal(ModalNames.GenericPopup)]
public class CommonModal : BaseModal<CommonModalParams>
{
    /// <summary>How far each of two buttons stands from the middle.</summary>
    const float ButtonX = 125;

    readonly Label message = Theme.Body();
    readonly Label quote = Theme.Body().Literal().Colored(Palette.Ink);
    readonly ThemeButton redBtn = Theme.Button(Tone.Red, null).Named("RedButton");
    readonly ThemeButton greenBtn = Theme.Button(Tone.Green, null).Named("GreenButton");
    readonly Dialog dialog;
    CommonModalParams options = new();

    public CommonModal()
    {
        dialog = Theme.Dialog(null, message, quote, Layout.Space(0), Layout.Row(redBtn, greenBtn).Gap(2 * ButtonX - greenBtn.Node.Width).InReadingOrder());
        redBtn.Clicked += OnRedBtnClicked;
        greenBtn.Clicked += OnGreenBtnClicked;
    }

    public override bool IsStubborn => options.Stubborn;

    protected override Node Build() => dialog;

    protected override void Initialize(CommonModalParams data)
    {
        options = data with { };
        dialog.Title.Localized(data.Heading);
        message.Localized(data.Message);
        quote.SetActive(data.Quote is not null).Text = $"\"{data.Quote}\"";
        redBtn.Caption?.Localized(data.RedBtnName);
        greenBtn.Caption?.Localized(data.GreenBtnName);

        var hasRed = data.RedBtnAction is not null && data.RedBtnName.Length > 0;
        redBtn.SetActive(hasRed);
        greenBtn.SetActive(!hasRed || (data.GreenBtnAction is not null && data.GreenBtnName.Length > 0));
    }

    // An action is taken out before it runs, since it may open the next question in this same box.
    void OnGreenBtnClicked()
    {
        (var action, options.GreenBtnAction) = (options.GreenBtnAction, null);
        action?.Invoke();
    }

    void OnRedBtnClicked()
    {
        (var action, options.RedBtnAction) = (options.RedBtnAction, null);
        action?.Invoke();
    }
}
