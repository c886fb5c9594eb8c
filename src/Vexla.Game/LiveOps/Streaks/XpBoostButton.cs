/*
 * Draws the lobby's XP boost button from the state that XpBoostRules reads and owns the tooltip
 * that opens beside it. OnEnable either locks the feature or calls SetXpIcons, which picks one
 * picture and starts the button's countdown for it. When that countdown ends or an XpBoostUpdate
 * event arrives, OnXpBoostUpdate picks again and shows the tooltip by itself. A tap refreshes the
 * tooltip first, then opens or closes it according to IsToolTipOpen.
 */
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Game.Widgets.Effects;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// The XP boost in the lobby's column of feature buttons: the step of the player's streak, or the super boost, over the time
/// left. A tap opens or closes its tooltip beside it.
/// </summary>
public sealed class XpBoostButton : BaseFeatureButton
{
    const float TooltipShowTime = 0.3f;
    const float AutoCloseSeconds = 5;

    /// <summary>
    /// One bolt for each streak from 0 to 3, stacked in the same box; an item outside a modal hides
    /// itself unless its index equals the player's streak.
    /// </summary>
    readonly List<XpBoostItem> xpIcons = [.. Enumerable.Range(0, 4).Select(_ => new XpBoostItem(70, onButton: true))];
    readonly Node supperBoosterIcon = Theme.Icon("boost", 80).Pulsing(0.08f).Node;
    readonly Node xpBoostGuider = Theme.Icon("hand", 84).At(-30, -66).Bobbing(9, 0.9f).Hidden().Node;

    public XpBoostButton() : base("Icons/boost", "EVENT_XP_BOOST")
    {
    }

    public XpBoostToolTip XpBoostToolTip { get; } = new();

    /// <summary>Follows the player's taps only; the automatic showing does not change it.</summary>
    public bool IsToolTipOpen { get; private set; }

    public bool ShowsSuperBoost => supperBoosterIcon.Active;

    public override void OnFeatureButtonClick()
    {
        // The click sounds on a locked button too, since this comes before the lock check.
        AudioManager.Instance.PlayClickEffect();
        if (!XpBoostRules.IsUnlocked)
        {
            ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace(
                "REACH_TO_UNLOCK", "LVL", $"{XpBoostRules.UnlockLevel}", "XYZ", LocaleManager.Instance.GetLocaleString("XP_BOOSTER")));
            return;
        }
        if (IsToolTipOpen)
        {
            CloseXpBoosterToolTip();
        }
        else
        {
            // The refresh must come before SetTimer, which chooses between the event's and the
            // super boost's countdown by the panel that is showing.
            XpBoostToolTip.UpdateEventStatus();
            XpBoostToolTip.SetTimer(GetTimeLeft());
            OpenXpBoosterToolTip();
        }
        // Flipped after the branch, which needs the state from before the tap.
        IsToolTipOpen = !IsToolTipOpen;
        HideFTUE();
    }

    public override void ShowFTUE() => EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
    {
        TargetTransform = Node,
        Parent = Node.Parent,
        SiblingIndex = Node.SiblingIndex,
        GuiderTransform = xpBoostGuider,
        PrefKey = Prefs.SuperBoostFTUE,
        PrefValue = true,
        Delay = 0.5f,
        TutorialType = TutorialType.SuperBoostFTUE,
    });

    public override void HideFTUE() => EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, new EventData<string>(Prefs.SuperBoostFTUE));

    public void OpenXpBoosterToolTip()
    {
        // A closing tween may still be shrinking the node, so it is killed before the scale
        // restarts from zero.
        var tooltip = XpBoostToolTip.Node;
        tooltip.KillTweens();
        tooltip.Active = true;
        tooltip.Scale = Vector2.Zero;
        tooltip.TweenScale(1, TooltipShowTime).Eased(Ease.OutBack);
    }

    public void CloseXpBoosterToolTip()
    {
        // Shrinks from full size even if the opening was cut short. The node stays active at scale
        // 0, so Active does not tell whether the tooltip is open; IsToolTipOpen tracks that for
        // taps.
        var tooltip = XpBoostToolTip.Node;
        tooltip.KillTweens();
        tooltip.Scale = Vector2.One;
        tooltip.TweenScale(0, TooltipShowTime).Eased(Ease.InBack);
    }

    public void DisableAllXpIcons() => xpIcons.ForEach(icon => icon.Hidden());

    public void SetXpIcons()
    {
        UnLockFeature();
        var data = XpBoostRules.Data;
        if (!XpBoostRules.IsUnlocked)
        {
            DisableAllXpIcons();
            xpIcons[0].Initialize(0, inModal: false);
            StartTimer(data.NextEventStartTime, OnXpBoostUpdate);
            return;
        }

        // Everything is hidden first, because each branch below only turns on what its own state
        // needs. A super boost takes precedence over a running event, and a running event over the
        // wait for the next one.
        DisableAllXpIcons();
        supperBoosterIcon.Hidden();
        FeatureIcon.Node.Active = false;
        if (XpBoostRules.IsSuperBoostRunning)
        {
            StartTimer(UserManagerTime(), OnXpBoostUpdate);
            supperBoosterIcon.SetActive(true);
        }
        else if (XpBoostRules.IsEventRunning)
        {
            StartTimer(data.EventEndTime, OnXpBoostUpdate);
            for (var i = 0; i < xpIcons.Count; i++)
                xpIcons[i].Initialize(i, inModal: false);
        }
        else
        {
            xpIcons[0].Initialize(0, inModal: false);
            StartTimer(data.NextEventStartTime, OnXpBoostUpdate);
            // With a known start time the bolt of step 0 stands over the countdown; without one
            // the plain feature picture takes its place. SetActive must follow Initialize, which
            // has already shown or hidden the bolt by the streak.
            FeatureIcon.Node.Active = data.NextEventStartTime <= 0;
            xpIcons[0].SetActive(data.NextEventStartTime > 0);
        }
    }

    protected override Node Build()
    {
        Initialize(FeatureType.SUPER_BOOST);
        var button = base.Build();

        // The bolts stand in the picture's place on the face, beneath its name and countdown.
        var bolts = Layout.Box(Side, Side, [.. xpIcons, supperBoosterIcon.Hidden()]).At(0, 6);
        // Relies on base.Build having placed the picture, since its parent is taken as not null.
        FeatureIcon.Node.Parent!.Add(bolts);
        bolts.SiblingIndex = FeatureIcon.Node.SiblingIndex + 1;
        // The offset is half the tooltip's width plus a gap of 8: for 420 that is -218, to the
        // left of the button.
        return button.With(
            xpBoostGuider,
            XpBoostToolTip.Straddle(Anchor.Left, -XpBoostToolTip.Width / 2 - 8, -120).Hidden());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.XpBoostUpdate, OnXpBoostUpdate);
        this.Listen(Events.TriggerSuperBoostFTUE, ShowFTUE);
        // A locked button gets a grey picture and no countdown from here.
        if (!XpBoostRules.IsUnlocked)
        {
            LockFeature(XpBoostRules.UnlockLevel);
            FeatureIcon.Node.Saturation = 0;
        }
        else
        {
            SetXpIcons();
            if (KxHelper.IsActiveScene(Scenes.Home))
                xpBoostGuider.Hidden();
        }
        XpBoostToolTip.Initialize();
    }

    static float UserManagerTime() => Vexla.Game.Account.UserManager.Instance.UserData?.SuperBoostTime ?? 0;

    void OnXpBoostUpdate()
    {
        // The icons come first because SetXpIcons restarts the button's countdown, whose time left
        // is then handed to the tooltip.
        SetXpIcons();
        XpBoostToolTip.SetTimer(GetTimeLeft());
        AnimationManager.Instance.ToggleTooltip(XpBoostToolTip.Node, AutoCloseSeconds);
    }
}
