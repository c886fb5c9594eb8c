namespace Vexla.Game.Shell.Modals;

/// <summary>
/// A dialog, sheet, toast or message that <see cref="ModalManager"/> opens by name. <see cref="View.Build"/> returns the panel;
/// the shade behind it, the animation and the ways to close it come from here.
/// </summary>
public abstract class BaseModal : RewardedAdsListener
{
    const float ShowSeconds = 0.45f;
    const float HideSeconds = 0.2f;
    const int AnimationFrameRate = 60;

    readonly List<BaseModal> slidingPopups = [];
    Node? container;
    Vector2 containerScale;
    Sequence? showSeq;
    Sequence? hideSeq;

    /// <summary>The name it was made under; empty for a sheet nested in another modal.</summary>
    public string ModalName { get; internal set; } = "";

    /// <summary>A stubborn modal ignores the back key and taps on the shade.</summary>
    public virtual bool IsStubborn => false;

    public bool IsShowSequenceRunning => showSeq is { IsPlaying: true };

    public bool IsChildOfModal { get; private set; }

    /// <summary>
    /// Built into another screen as one of its panels: its node is its panel, with no shade, and that screen shows, hides and
    /// refreshes it. Closing an embedded modal leaves it where it stands.
    /// </summary>
    public bool IsEmbedded { get; init; }

    /// <summary>The manager's key for the modal's latest showing.</summary>
    internal int ZOrder { get; set; }

    /// <summary>Lets the manager see that the modal closed itself while it was being initialised.</summary>
    internal bool CloseRequested { get; set; }

    protected virtual ModalStyle Style => ModalStyle.Dialog;

    protected virtual float OverlayAlpha => Palette.Shade.A;

    /// <summary>The panel that <see cref="View.Build"/> returned.</summary>
    protected Node Container => container ?? throw new InvalidOperationException($"{GetType().Name} has not been built yet.");

    /// <summary>The shade behind the panel; its alpha is <see cref="OverlayAlpha"/> while the modal shows.</summary>
    protected Node DarkBackground { get; } = new("Shade");

    /// <summary>
    /// Runs at every opening, after OnEnable and before <see cref="Show"/>. The instance is reused, so reset what the last showing
    /// changed. A modal that closes itself in here is never shown.
    /// </summary>
    public virtual void Initialize(ModalData? data) { }

    /// <summary>The manager's word that the modal has left the open list or is being dropped.</summary>
    internal virtual void Dismiss() { }

    /// <summary>Builds ahead, while the modal is hidden, what its first opening would otherwise build.</summary>
    public virtual void Prepare() { }

    /// <summary>
    /// Fills a throwaway instance, drawn once ahead and never shown, with sample content like what it shows when open. The
    /// instance never wakes; this only sets its views, and must send, save, register and log nothing.
    /// </summary>
    protected internal virtual void FillSample() { }

    /// <summary>For the manager and for a modal that nests this one; everyone else opens the modal by name.</summary>
    public virtual void Show()
    {
        if (IsShowSequenceRunning)
            return;
        hideSeq?.Kill();
        (Node.Active, Node.IgnoresPointer) = (true, false);
        DarkBackground.Alpha = OverlayAlpha;
        if (Style == ModalStyle.Dialog)
            SpringIn();
        else
            ShowDone();
        ShowSlidingPopups();
    }

    /// <summary>For the manager and for a modal that nests this one. An override must end in <see cref="HideDone"/>.</summary>
    public virtual void Hide()
    {
        if (hideSeq is { IsPlaying: true })
            return;
        showSeq?.Kill();

        // A button of a closing modal must not act: its choice has been made, or declined.
        Node.IgnoresPointer = true;
        if (Style == ModalStyle.Dialog && Node.Active)
            ShrinkAway();
        else
            HideDone();
    }

    /// <summary>Closes with a click, as a button does.</summary>
    public void CloseModal() => CloseModal(playSound: true);

    public virtual void CloseModal(bool playSound)
    {
        if (IsEmbedded)
            return;
        if (playSound)
            AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.CloseModal(this);
    }

    /// <summary>The back key, pressed while this modal is on top.</summary>
    public virtual void OnBackBtn()
    {
        if (!IsStubborn && Style != ModalStyle.Floating)
            CloseModal(playSound: false);
    }

    protected virtual void CloseByOverlay()
    {
        if (!IsStubborn)
            CloseModal(playSound: false);
    }

    /// <summary>The panel is in place: the moment to start its content.</summary>
    protected virtual void ShowDone() { }

    protected virtual void HideDone() => Node.Active = false;

    /// <summary>Marks a sheet in this modal's tree as one that slides in whenever this modal shows.</summary>
    protected T Nest<T>(T sheet) where T : BaseModal
    {
        sheet.IsChildOfModal = true;
        slidingPopups.Add(sheet);
        return sheet;
    }

    protected void ShowSlidingPopups() => slidingPopups.ForEach(sheet => sheet.Show());

    protected void HideSlidingPopups() => slidingPopups.ForEach(sheet => sheet.Hide());

    protected sealed override Node CreateNode()
    {
        container = Build();
        containerScale = container.Scale;
        if (IsEmbedded)
            return container;
        DarkBackground.Fill().Having(new RoundedRect(Palette.Ink)).Having(new Button(CloseByOverlay)).Faded(OverlayAlpha);
        return new Node("", DarkBackground.SetActive(Style != ModalStyle.Floating), container).Fill();
    }

    void SpringIn()
    {
        Container.Scale = containerScale / 2;
        showSeq = Animation(Container.TweenScale(containerScale, ShowSeconds).Eased(Ease.OutBack))
            .Join(Node.Faded(0.5f).TweenAlpha(1, ShowSeconds))
            .OnComplete(ShowDone);
    }

    /// <summary>Poses a throwaway as the spring of its opening shows it in its first frames, partly grown and partly faded in.</summary>
    internal void PoseAsSpringing()
    {
        if (Style != ModalStyle.Dialog)
            return;
        Container.Scale = containerScale * 0.75f;
        Node.Alpha = 0.75f;
    }

    void ShrinkAway() =>
        hideSeq = Animation(Container.TweenScale(0, HideSeconds).Eased(Ease.InCirc))
            .Insert(HideSeconds / 2, Node.TweenAlpha(0, HideSeconds / 2))
            .OnComplete(() =>
            {
                Container.Scale = containerScale;
                Node.Alpha = 1;
                HideDone();
            });

    Sequence Animation(Tween first)
    {
        DeviceManager.Instance.SetTempFPS(AnimationFrameRate);
        return this.NewSequence().Append(first).OnComplete(DeviceManager.Instance.RevertToTargetFPS);
    }
}

/// <summary>A modal that needs a payload of one kind. Opened without any, it stays closed.</summary>
public abstract class BaseModal<TData> : BaseModal where TData : ModalData
{
    public sealed override void Initialize(ModalData? data)
    {
        if (data is null)
            CloseModal();
        else
            Initialize((TData)data);
    }

    /// <inheritdoc cref="BaseModal.Initialize"/>
    protected abstract void Initialize(TData data);
}

/// <summary>
/// A modal that answers whoever opened it through <see cref="ModalManager.Ask{TModal,TData,TAnswer}"/>. Closed without an
/// answer, or asked again first, it answers null.
/// </summary>
public abstract class BaseModal<TData, TAnswer> : BaseModal<TData> where TData : ModalData where TAnswer : class
{
    TaskCompletionSource<TAnswer?>? asked;

    internal Task<TAnswer?> Ask()
    {
        Dismiss();
        asked = new();
        return asked.Task;
    }

    internal sealed override void Dismiss()
    {
        (var pending, asked) = (asked, null);
        pending?.SetResult(null);
    }

    /// <summary>Closes the modal and then answers, so that the one who asked may open it again for the next question.</summary>
    protected void Answer(TAnswer answer)
    {
        (var pending, asked) = (asked, null);
        CloseModal(playSound: false);
        pending?.SetResult(answer);
    }
}
