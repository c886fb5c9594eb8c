using Vexla.Game.Shell.Popups;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Features;

/// <summary>
/// A lobby button that opens a feature. It offers a badge, a jump for unseen news, a level lock, a countdown and the way to the
/// feature's tutorial; the derived button decides when each applies.
/// </summary>
public abstract class BaseFeatureButton : View
{
    public const float Side = 96;

    // How far the caption reaches below the disc.
    const float FooterDrop = 8;

    // How far the centre of the caption's first line stands above the disc's foot. A name of two lines hangs its second
    // below the first, rather than climbing over the picture.
    const float CaptionLift = 6;

    // The height of one line of the caption.
    const float CaptionLine = TextSize.Tiny * 1.25f;

    const string Jump = "Jump";

    readonly Label notifCounter = Theme.Number("", TextSize.Small);
    readonly Label unlockLevel = Theme.Number("", TextSize.Tiny);
    readonly Node notifContainer;
    readonly Node notifGlow = Theme.Art("Effects/glow", 170).Pulsing(0.15f).Hidden();
    // Below the tag on the rim, as the badge is on the other side.
    readonly Node lockedAssets = Theme.Icon("lock", 34).Straddle(Anchor.TopLeft, 6, -38).Hidden();
    readonly Node unlockLevelAsset;
    readonly Animator notifAnimator = new();
    FeatureInfo? info;
    bool hasFooterRoom;
    Node? parent;
    int siblingIndex;

    /// <param name="icon">The picture's path under Art.</param>
    /// <param name="captionTag">The name under the picture, which stays while the countdown or the lock's level shows above it.</param>
    protected BaseFeatureButton(string icon, string? captionTag = null)
    {
        var timeText = Theme.Number("", TextSize.Tiny);
        FeatureIcon = Theme.Art(icon, 76);
        Timer = new CountDownTimer(timeText, Tag(timeText)).Hidden();
        // Below the tag on the rim, so that a count never hides the time.
        notifContainer = Theme.Badge(notifCounter).At(-6, -38).Hidden();
        unlockLevelAsset = Tag(unlockLevel).Hidden();
        // A long name takes a second line rather than a size too small to read.
        Caption = captionTag is null
            ? null
            : Theme.Caption(captionTag, TextSize.Tiny).Lines(2).Within(Side + 14)
                .Pin(Anchor.Bottom, 0, CaptionLift + CaptionLine / 2).Pivoted(Anchor.Top).Floating();
    }

    public FeatureType FeatureType { get; private set; }

    /// <summary>The feature's name beneath the picture, if the button has one.</summary>
    public Label? Caption { get; }

    /// <summary>
    /// How much deeper than a name of one line this button's name reaches below it, where no lines beneath take it in: the
    /// column leaves that much more room to the next button.
    /// </summary>
    public float CaptionOverhang => hasFooterRoom || Caption is not { Node.Active: true } caption ? 0 : Math.Max(0, caption.Node.Height - CaptionLine);

    public int NotifCount { get; private set; }
    public bool IsLocked => lockedAssets.Active;
    public bool IsJumping => notifAnimator.GetBool(Jump);

    protected Image FeatureIcon { get; }
    protected CountDownTimer Timer { get; }

    /// <summary>The hand that the tutorial shows on the button.</summary>
    protected Node Guider { get; } = Theme.Icon("hand", 84).At(26, -66).Bobbing(9, 0.9f).Hidden();

    protected virtual Priority FtuePriority => Priority.NORMAL;
    protected string PrefKey => info?.PrefKey ?? "";

    string LastSeenKey => Prefs.LastFeatureNotifCount + (int)FeatureType;
    string LastInteractionKey => Prefs.LastFeatureInteract + (int)FeatureType;

    public virtual void Initialize(FeatureType featureType) =>
        (FeatureType, info) = (featureType, FeatureInfo.GetFeatureInfo(featureType));

    public void UpdateNotifCounts(int count)
    {
        NotifCount = count;
        notifCounter.Text = $"{count}";
        notifGlow.Active = notifContainer.Active = count > 0;

        // Every button decides anew at this moment, so that they jump in step.
        EventManager.Instance.TriggerEvent(Events.SyncNotifJump);
    }

    /// <summary>Shows the countdown, or hides it when no time is left. Without a callback the earlier one stays.</summary>
    public void StartTimer(float timerTime, Action? timeUp = null)
    {
        if (timerTime > 0)
        {
            Timer.StartTimer(timerTime);
            Timer.TimeUp = timeUp ?? Timer.TimeUp;
            lockedAssets.Hidden();
        }
        ShowTimer(timerTime > 0);
    }

    public void StopTimer() => ShowTimer(false);

    public float GetTimeLeft() => Timer.GetTimeLeft();

    public void LockFeature(int level)
    {
        unlockLevel.Localized("LEVEL_N", ("NMBR", $"{level}"));
        ShowLock(true);
        StopTimer();
    }

    public void UnLockFeature() => ShowLock(false);

    /// <summary>Asks the tutorial to single this button out.</summary>
    public virtual void ShowFTUE() => EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
    {
        TargetTransform = Node,
        Parent = parent,
        SiblingIndex = siblingIndex,
        GuiderTransform = Guider,
        PrefKey = PrefKey,
        PrefValue = true,
        Stubborn = info is { IsFtueStubborn: true },
        TutorialType = info?.TutorialType ?? default,
        PostCallback = ReturnFromTutorial,
        Priority = FtuePriority,
    });

    public virtual void HideFTUE() => EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, PrefKey);

    public virtual void OnFeatureButtonClick()
    {
        HideFTUE();
        AudioManager.Instance.PlayClickEffect();
        HandleNotifsOnInteraction();
    }

    /// <summary>Stops the jump and remembers the news as seen for today.</summary>
    protected void HandleNotifsOnInteraction()
    {
        notifAnimator.SetBool(Jump, false);
        if (FeatureType == FeatureType.None || NotifCount < 0)
            return;
        if (NotifCount > 0)
            KXPrefStore.SetInt(LastInteractionKey, Time.Now.Day);
        RememberAsSeen();
    }

    protected override Node Build()
    {
        notifAnimator.Add("jump", 1.8f, PoseJump).Looping();
        notifAnimator.Add("rest", 0, PoseJump);
        notifAnimator.OnBool(Jump, true, "jump");
        notifAnimator.OnBool(Jump, false, "rest");

        var disc = new RoundedRect(Palette.Ink.WithAlpha(0.4f), Side) { BorderColor = Palette.Gloss, BorderThickness = 3 }.Fill(4);
        var face = Layout.Box(Side, Side, notifGlow, disc, FeatureIcon, Caption, Timer, unlockLevelAsset, lockedAssets, notifContainer);
        var button = Theme.Tappable(face, OnFeatureButtonClick);
        button.IsSilent = true;
        return button.Having(notifAnimator).With(Guider);
    }

    /// <summary>The button with lines beneath it (a bar, a count), clear of its caption.</summary>
    protected Node WithLines(Node button, params ReadOnlySpan<INode?> lines)
    {
        hasFooterRoom = true;
        var room = Layout.Space(FooterDrop).Named(FooterRoom.Name);
        return Layout.Column([button, room, .. lines]).Gap(2).Having(new FooterRoom(room, Caption));
    }

    protected override void Awake() => (parent, siblingIndex) = (Node.Parent, Node.SiblingIndex);

    protected override void OnEnable() => this.Listen(Events.SyncNotifJump, StartNotifJump);

    // The countdown or the lock's level rides on the disc's top rim, so that the caption beneath can always say what the button is.
    static Node Tag(Label text) => Layout.Row(text.Within(Side - 8)).Sized(Side, 28).Having(Theme.Slot()).Straddle(Anchor.Top, 0, -6);

    /// <summary>
    /// Keeps the room beneath the disc as deep as the caption hangs below it: a name that wraps to a second line in some
    /// language would otherwise run over the lines beneath.
    /// </summary>
    sealed class FooterRoom(Node room, Label? caption) : Component, IArranger
    {
        public const string Name = "FooterRoom";

        // The letters are drawn past their boxes, by their outline and shadow and by the marks that some scripts set above
        // and below the line: the room keeps the caption's reach and that of the text beneath apart.
        public void Arrange()
        {
            var depth = caption is { Node.Active: true } ? MathF.Max(FooterDrop, caption.Node.Height - CaptionLift - CaptionLine / 2 + 2 * caption.Overhang) : FooterDrop;
            if (room.Height != depth)
                room.Height = depth;
        }
    }

    void StartNotifJump()
    {
        if (info is not null && ModalManager.Instance.IsModalOpenByName(info.FeatureModalName))
        {
            RememberAsSeen();
        }
        else if (NotifCount > 0)
        {
            var sawItToday = NotifCount <= KXPrefStore.GetInt(LastSeenKey) && KXPrefStore.GetInt(LastInteractionKey) == Time.Now.Day;
            notifAnimator.Rebind();
            notifAnimator.SetBool(Jump, !sawItToday);
        }
    }

    void RememberAsSeen()
    {
        KXPrefStore.SetInt(LastSeenKey, NotifCount);
        KXPrefStore.Flush();
    }

    void PoseJump(float t)
    {
        var stretch = Curve.Keys(t, (0, 0), (0.08f, -0.14f), (0.16f, 0.12f), (0.28f, 0), (0.38f, -0.12f), (0.48f, 0), (1, 0));
        FeatureIcon.Node.Scale = new Vector2(1 - stretch, 1 + stretch);
        FeatureIcon.Node.Y = 20 * Curve.Arc(Curve.Between(t, 0.1f, 0.36f));
    }

    void ShowTimer(bool shown) => Timer.SetActive(shown);

    void ShowLock(bool locked)
    {
        lockedAssets.Active = unlockLevelAsset.Active = locked;
        FeatureIcon.Node.Saturation = locked ? 0 : 1;
        ShowTimer(Timer.Node.Active);
    }

    void ReturnFromTutorial()
    {
        Node.SetParent(parent, keepWorldPosition: true);
        Node.SiblingIndex = siblingIndex;
        Guider.Hidden();
    }
}
