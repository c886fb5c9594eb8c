using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Shell.Popups;

/// <summary>The panel that slides in from the side with an invitation or a friend's news.</summary>
[Modal(ModalNames.GameToast)]
public sealed class GameToast : BaseModal<ModalData<GameToastParams>>
{
    const float OffScreen = 640;
    const string AutoHide = nameof(AutoHide);
    // Low enough to rest over the top bar alone, clear of the close button of a modal as tall as the settings.
    static readonly Vector2 PanelSize = new(600, 124);

    /// <summary>Where the panel may rest, by preference: under the top bar, over it, and above the bottom menu.</summary>
    static readonly (Vector2 Anchor, float Y)[] Rests = [(Anchor.Top, -140), (Anchor.Top, -4), (Anchor.Bottom, 150)];

    readonly ProfileHolder sender = new(92);
    readonly Label challengerName = Theme.Number(size: TextSize.Body).AlignedLeft().Wide(270);
    readonly Label message = Theme.Light(size: TextSize.Small).AlignedLeft().Sized(270, 58);
    readonly ThemeButton greenBtn = Theme.Button(Tone.Green, null).Sized(164, 50);
    readonly ThemeButton redBtn = Theme.Button(Tone.Red, null).Sized(164, 50);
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
            .Padded(new Insets(20, 0, 16, 8)).Sized(PanelSize.X, PanelSize.Y).Pin(Rests[0].Anchor, 0, Rests[0].Y)
            .Having(Theme.Panel(Tone.Violet, 30)).Blocking();
    }

    protected override void Initialize(ModalData<GameToastParams> data)
    {
        var request = shown = data.Value;
        StopRoutine(AutoHide);
        Rest();
        if (request.AutoHideTime > 0)
            After(request.AutoHideTime, () => CloseModal(playSound: false), AutoHide);

        Fill(request, withAvatar: true);
        if (request.Type != ToastType.None)
            AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
    }

    /// <summary>
    /// Fills the panel, still hidden, for a request that waits its turn, and has its art readied, so that the opening a moment later
    /// finds its texts laid out and its paintings made. The sender's picture is left to the opening, which loads it.
    /// </summary>
    public void ReadyAhead(GameToastParams request)
    {
        if (Node.Active)
            return;
        Fill(request, withAvatar: false);
        Rehearsal.ReadyAhead(Node);
    }

    void Fill(GameToastParams request, bool withAvatar)
    {
        challengerName.Text = request.PlayerName ?? "";
        message.Localized(request.Message);
        if (withAvatar)
            sender.SetAvatar(request.AvatarId, request.ProfilePicUrl);
        sender.SetFrame(request.FrameID);
        greenBtn.SetActive(request.GreenBtnName.Length > 0 || request.RedBtnName.Length == 0)
            .Caption?.Localized(request.GreenBtnName.Length > 0 ? request.GreenBtnName : "OKAY");
        redBtn.SetActive(request.RedBtnName.Length > 0).Caption?.Localized(request.RedBtnName);
    }

    protected override void OnEnable() => this.ListenValue(Events.CloseToast, uniqueId =>
    {
        if (uniqueId == shown?.UniqueId)
            CloseModal();
    });

    protected override void OnDisable() => Dequeue();

    /// <summary>Rests the panel at the first of its places that leaves every button of the modals beneath it free.</summary>
    /// <remarks>
    /// Plain loops: queries over the places, which are values, had their code compiled in the frame of the first toast, some 3 ms.
    /// </remarks>
    void Rest()
    {
        var beneath = new List<Rect>();
        foreach (var modal in ModalManager.Instance.OpenModals)
        {
            if (modal == this)
                continue;
            foreach (var button in modal.Node.FindAll<Button>())
            {
                if (button is { IsHeard: true, Interactable: true, Node.ActiveInHierarchy: true } && button.Node.WorldRect.Width < Screen.Width)
                    beneath.Add(button.Node.WorldRect);
            }
        }
        var (anchor, y) = Rests[0];
        foreach (var rest in Rests)
        {
            if (!Overlaps(PlaceOf(rest), beneath))
            {
                (anchor, y) = rest;
                break;
            }
        }
        Container.Pin(anchor, 0, y);
    }

    static bool Overlaps(Rect place, List<Rect> buttons)
    {
        foreach (var button in buttons)
        {
            if (place.Overlaps(button))
                return true;
        }
        return false;
    }

    /// <summary>The panel's rectangle on the screen when it rests at a place.</summary>
    static Rect PlaceOf((Vector2 Anchor, float Y) rest) =>
        new(new Vector2(-PanelSize.X / 2, rest.Anchor == Anchor.Top ? Screen.Height / 2 + rest.Y - PanelSize.Y : -Screen.Height / 2 + rest.Y), PanelSize);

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
