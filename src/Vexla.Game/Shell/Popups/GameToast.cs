using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Shell.Popups;

/// <summary>The panel that slides in from the side with an invitation or a friend's news.</summary>
[Modal(ModalNames.GameToast)]
public sealed class GameToast : BaseModal<ModalData<GameToastParams>>
{
    const float OffScreen = 640;
    const string AutoHide = nameof(AutoHide);

    readonly ProfileHolder sender = new(92);
    readonly Label challengerName = Theme.Number(size: TextSize.Body).AlignedLeft().Wide(270);
    readonly Label message = Theme.Light(size: TextSize.Small).AlignedLeft().Sized(270, 58);
    readonly ThemeButton greenBtn = Theme.Button(Tone.Green, null).Sized(164, 58);
    readonly ThemeButton redBtn = Theme.Button(Tone.Red, null).Sized(164, 58);
    GameToastParams? shown;

    protected override ModalStyle Style => ModalStyle.Floating;

    public override void Show()
    {
        base.Show();
        Container.KillTweens();
        Container.X = OffScreen;
        Container.TweenX(0, 0.25f).Eased(Ease.OutBack);
    }

    public override void Hide()
    {
        StopRoutine(AutoHide);
        Dequeue();
        Container.KillTweens();
        Container.TweenX(OffScreen, 0.2f).Eased(Ease.InBack).OnComplete(HideDone);
    }

    protected override Node Build()
    {
        greenBtn.Clicked += () => Answer(shown?.GreenBtnAction);
        redBtn.Clicked += () => Answer(shown?.RedBtnAction);
        return Layout.Row(sender, Layout.Column(challengerName, message).Gap(2), Layout.Column(greenBtn, redBtn).Gap(6))
            .Padded(new Insets(20, 0, 16, 8)).Sized(600, 160).Pin(Anchor.Top, 0, -144)
            .Having(Theme.Panel(Tone.Violet, 30)).Blocking();
    }

    protected override void Initialize(ModalData<GameToastParams> data)
    {
        var request = shown = data.Value;
        StopRoutine(AutoHide);
        if (request.AutoHideTime > 0)
            After(request.AutoHideTime, () => CloseModal(playSound: false), AutoHide);

        challengerName.Text = request.PlayerName ?? "";
        message.Localized(request.Message);
        sender.SetAvatar(request.AvatarId, request.ProfilePicUrl);
        sender.SetFrame(request.FrameID);
        greenBtn.SetActive(request.GreenBtnName.Length > 0 || request.RedBtnName.Length == 0)
            .Caption?.Localized(request.GreenBtnName.Length > 0 ? request.GreenBtnName : "OKAY");
        redBtn.SetActive(request.RedBtnName.Length > 0).Caption?.Localized(request.RedBtnName);
        if (request.Type != ToastType.None)
            AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
    }

    protected override void OnEnable() => this.ListenValue(Events.CloseToast, uniqueId =>
    {
        if (uniqueId == shown?.UniqueId)
            CloseModal();
    });

    protected override void OnDisable() => Dequeue();

    void Answer(Action? action)
    {
        CloseModal(playSound: false);
        action?.Invoke();
    }

    void Dequeue()
    {
        if (shown is not null)
            ToastManager.Existing?.RemoveToast(shown);
        shown = null;
    }
}
