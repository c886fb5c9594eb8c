using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Ads;

/// <summary>
/// The lobby's way to the reward box. In the old flow it shows only while a player who has played is short of coins; in the new
/// flow it always shows, and its camera wobbles once after the coins fell short. A one-time tutorial points it out.
/// </summary>
public sealed class RewardedAdsBtn() : BaseFeatureButton("Icons/video", "FREE")
{
    const float SlideAway = 100;

    readonly Node adsFTUE = Theme.Bubble(Theme.Body("AD_FTUE_MSG", TextSize.Small).Within(300)).Pin(Anchor.Right, 330, 0).Hidden();
    readonly Animator iconAnimator = new();
    readonly Node spinner = Theme.Icon("spinner", 50).Spinning(1.2f).Hidden();
    Node? overlay;
    Node? home;
    int homeIndex;
    Sequence? ftueSeq;

    public bool IsAnimating => iconAnimator.Enabled;

    public bool ShowsTutorial => adsFTUE.Active;

    /// <summary>
    /// Whether the lobby shows the button on this visit: never to a player whose ads are not enabled yet. When not, its place
    /// in the column is given to the others.
    /// </summary>
    public static bool IsOffered() =>
        UserManager.Instance.UserData is { } user && user.IsAdEnabled() && (UserManager.Instance.IsNewAdFlow() || ShortAfterPlaying(user));

    static bool IsShort(UserData user) => user.Coins < BetConfig.GetLowestBetForClassic();

    static bool ShortAfterPlaying(UserData user) => IsShort(user) && user.GameStat.GamesPlayed > 0;

    public void ShowRewardAdBtn()
    {
        var user = UserManager.Instance.UserData;
        var isShort = user is not null && ShortAfterPlaying(user);
        iconAnimator.Enabled = false;
        if (!UserManager.Instance.IsNewAdFlow())
        {
            Node.Active = isShort;
            return;
        }

        Node.Active = true;
        var animate = KXPrefStore.GetBool(Prefs.ShowAdAnimation);
        if (animate)
        {
            KXPrefStore.SetBool(Prefs.ShowAdAnimation, false);
            KXPrefStore.Flush();
        }
        iconAnimator.Enabled = isShort && animate;
        if (iconAnimator.Enabled)
            iconAnimator.Play("wobble");
    }

    public void HideRewardAdBtn(float delay)
    {
        if (UserManager.Instance.IsNewAdFlow())
        {
            iconAnimator.Enabled = false;
            return;
        }

        Node.KillTweens();
        var start = Node.X;
        this.NewSequence()
            .AppendInterval(delay)
            .Append(Node.TweenX(start - SlideAway, 0.5f))
            .OnComplete(() =>
            {
                Node.Active = false;
                Node.X = start;
            });
    }

    public override void OnFeatureButtonClick()
    {
        base.OnFeatureButtonClick();
        HideAdFTUE();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        ModalManager.Instance.OpenRewardBoxModal();
        AppServicesManager.Instance.LogEvent("RB_click");
    }

    /// <summary>Watches an ad at once; no control of the lobby calls it.</summary>
    public void ShowAd()
    {
        AudioManager.Instance.PlayClickEffect();
        if (UserManager.Instance.UserData is not { } user)
            return;
        if (IsShort(user) || UserManager.Instance.IsNewAdFlow())
        {
            if (!Services.Device.IsOnline || !Network.IsConnected())
            {
                ModalManager.Instance.OpenFloatMessage("NO_INTERNET");
                return;
            }
            EventManager.Instance.TriggerEvent(Events.AdButtonClicked);
            spinner.Active = true;
            AdsManager.Instance.ShowRewardedAd();
        }
        else
        {
            ModalManager.Instance.OpenFloatMessage("NO_AD_AVAILABLE");
            HideRewardAdBtn(0);
        }
    }

    /// <summary>Queues the tutorial, when a player who has played is short of coins and has not seen it.</summary>
    public void ShowAdFTUE()
    {
        if (!IsDue())
            return;
        WaitlistManager.Instance.AddNewWaitlist(ApplyAdFTUE, WaitlistType.FTUE, Scenes.Home, checkNoModal: true);
    }

    public void HideAdFTUE()
    {
        ftueSeq?.Kill();
        if (!adsFTUE.Active)
            return;
        ftueSeq = this.NewSequence()
            .Append(adsFTUE.TweenScale(0, 0.2f).Eased(Ease.InBack))
            .AppendCallback(() =>
            {
                ReturnHome();
                overlay?.SetActive(false);
                adsFTUE.Active = false;
            });
        if (FtueHandler.GetTutorialType() == TutorialType.AdFTUE)
            FtueHandler.TutorialIsOver();
    }

    protected override Node Build()
    {
        iconAnimator.Add("wobble", 1.2f, t => FeatureIcon.Node.Rotation = 18 * Curve.Wave(t, 4) * (1 - t)).Looping();
        iconAnimator.Enabled = false;
        return base.Build().With(spinner, adsFTUE).Having(iconAnimator);
    }

    protected override void Awake()
    {
        base.Awake();
        Initialize(FeatureType.RewardBox);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.ShowAdFTUE, ShowAdFTUE);
    }

    static bool IsDue() =>
        UserManager.Instance.UserData is { } user
        && user.IsAdEnabled()
        && !ModalManager.Instance.IsOpen<RewardBoxModal>()
        && !ModalManager.Instance.IsOpen<RewardedAdModal>()
        && KXPrefStore.GetBool(Prefs.ShowAdFTUE, true)
        && IsShort(user)
        && user.GameStat.GamesPlayed > 0;

    void ApplyAdFTUE()
    {
        // Two raisings may have queued it; only the first that finds it due shows it.
        if (!KXPrefStore.GetBool(Prefs.ShowAdFTUE, true) || Host.Scenes.Active is not { } scene)
            return;

        FtueHandler.TutorialStarted(TutorialType.AdFTUE);
        Node.Active = true;
        KXPrefStore.SetBool(Prefs.ShowAdFTUE, false);
        KXPrefStore.Flush();
        overlay ??= scene.Add(new RoundedRect(Palette.Ink).Fill().Blocking().Sorted(ShellSorting.BelowModals).Hidden());
        ftueSeq?.Kill();
        ftueSeq = this.NewSequence()
            .AppendInterval(1)
            .AppendCallback(() =>
            {
                adsFTUE.Scale = Vector2.Zero;
                overlay.Alpha = 0;
                (home, homeIndex) = (Node.Parent, Node.SiblingIndex);
                Node.SetParent(overlay, keepWorldPosition: true);
                overlay.Active = adsFTUE.Active = true;
            })
            .Append(overlay.TweenAlpha(0.8f, 0.3f))
            .Join(adsFTUE.TweenScale(1, 0.2f).Eased(Ease.OutBack))
            .AppendInterval(5)
            .AppendCallback(HideAdFTUE);
    }

    void ReturnHome()
    {
        if (home is null)
            return;
        Node.SetParent(home, keepWorldPosition: true);
        Node.SiblingIndex = homeIndex;
        home = null;
    }
}
