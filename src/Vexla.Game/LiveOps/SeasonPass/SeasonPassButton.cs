using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// The season pass in the lobby: locked by level, live with its time left, or waiting for the next season. Its badge counts
/// the rewards to claim, and after a match it fills a small bar tier by tier toward the points just earned.
/// </summary>
public sealed class SeasonPassButton : BaseFeatureButton
{
    const int UnlockLevelWithoutUser = 4;

    readonly SeasonProgress progress = new(260);
    readonly Node progressTooltip;
    readonly Node seasonPassIconShine = Theme.Art("Effects/glow", 150).Pulsing(0.1f).Faded(0.6f).Floating();
    int previousSeasonPoints;

    public SeasonPassButton() : base("Icons/crown", "SEASON_PASS") =>
        progressTooltip = Layout.Column(progress).Padded(16, 12).Having(Theme.Rounded(Tone.Paper, 22)).Node;
    Sequence? progressSequence;
    Once? pendingDone;

    public bool ShowsTooltip => progressTooltip.Active;
    public bool ShowsShine => seasonPassIconShine.Active;
    public SeasonProgress Progress => progress;

    static UserManager Users => UserManager.Instance;

    /// <summary>The tutorial points at a season the player can open; without one there is nothing to show.</summary>
    public override void ShowFTUE()
    {
        if (Users.IsSeasonPassUnlocked() && Users.IsSeasonPassLive())
            base.ShowFTUE();
    }

    public override void OnFeatureButtonClick()
    {
        base.OnFeatureButtonClick();
        AppServicesManager.Instance.LogEvent("SP_click");
        var modals = ModalManager.Instance;
        if (!Users.IsSeasonPassUnlocked())
        {
            var level = Users.UserData?.SeasonPassUnlockLevel ?? UnlockLevelWithoutUser;
            modals.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace(
                "REACH_TO_UNLOCK", "LVL", $"{level}", "XYZ", LocaleManager.Instance.GetLocaleString("SEASON_PASS")));
        }
        else if (Users.IsSeasonPassLive())
        {
            modals.Open<SeasonPassModal>();
        }
        else
        {
            modals.OpenFloatMessage("NEW_SEASON_STARTING_SOON");
        }
    }

    /// <summary>
    /// Fills the tooltip from one number of points to another. The completion action runs exactly once, also when the
    /// button cannot show the tooltip or a newer fill replaces this one.
    /// </summary>
    public void ShowProgressTooltip(int from, int to, Action? done)
    {
        var once = new Once(done);
        if (Node.IsDestroyed || !Node.ActiveInHierarchy)
        {
            once.Run();
            return;
        }

        StopProgress();
        pendingDone = once;
        progressTooltip.SetActive(true).Scale = Vector2.Zero;
        progress.ShowStart(from);
        var sequence = progressSequence = progressTooltip.NewSequence();
        sequence.Append(progressTooltip.TweenScale(1, 0.3f).Eased(Ease.OutBack));
        sequence.AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.TooltipAppear));
        progress.AppendFill(sequence, from, to);
        sequence.AppendInterval(0.5f);
        sequence.Append(progressTooltip.TweenScale(0, 0.3f).Eased(Ease.InBack));
        sequence.AppendCallback(() => progressTooltip.Hidden());
        sequence.AppendCallback(once.Run);
    }

    /// <summary>A development hook: adds points here alone and fills the tooltip from the old total to the new one.</summary>
    public void OnTestProgress(int points)
    {
        if (Users.UserData is not { SeasonPassData: { } season } user)
            return;
        previousSeasonPoints = season.SeasonPoints;
        user.AddSeasonPoints(points);
        var total = season.SeasonPoints;
        ShowProgressTooltip(previousSeasonPoints, total, () => previousSeasonPoints = total);
    }

    /// <summary>A development hook: adds points here alone and lets the badge and the tooltip follow as after a match.</summary>
    public void TestAddSeasonPoints(int points)
    {
        Users.UserData?.AddSeasonPoints(points);
        UpdateProgressNotif();
    }

    protected override Node Build()
    {
        Initialize(FeatureType.SEASON_PASS);
        return base.Build().With(
            seasonPassIconShine.Hidden(),
            progressTooltip.Straddle(Anchor.Left, -16 - 150, 0).Hidden());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.SeasonPassDataUpdate, OnSeasonPassDataUpdate);
        this.Listen(Events.SeasonPassTierUnlocked, OnSeasonPassDataUpdate);
        this.Listen(Events.SeasonPassFTUE, ShowFTUE);
        this.Listen(Events.SeasonPointsProgressAnimation, UpdateProgressNotif);
        OnSeasonPassDataUpdate();
    }

    protected override void OnDisable() => StopProgress();

    protected override void OnDestroy() => StopProgress();

    // A fill that is cut short still ends its tutorial mark, or the wait-list would hold back every popup.
    void StopProgress()
    {
        progressSequence?.Kill();
        progressSequence = null;
        (var done, pendingDone) = (pendingDone, null);
        done?.Run();
    }

    void OnSeasonPassDataUpdate()
    {
        seasonPassIconShine.Hidden();
        progressTooltip.Hidden();
        if (Users.UserData?.SeasonPassData is not { } season)
            return;

        if (!Users.IsSeasonPassUnlocked())
        {
            LockFeature(Users.UserData.SeasonPassUnlockLevel);
            StopTimer();
            UpdateNotifCounts(0);
            return;
        }
        if (Users.IsSeasonPassLive())
        {
            UnLockFeature();
            seasonPassIconShine.SetActive(true);
            StartTimer(season.SeasonEndTime);
            UpdateProgressNotif();
            return;
        }
        if (Users.IsSeasonCooldown())
        {
            UnLockFeature();
            FeatureIcon.Node.Saturation = 0;
            StartTimer(season.NextSeasonStartTime);
            KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, -1);
            KXPrefStore.Flush();
            UpdateNotifCounts(0);
        }
    }

    void UpdateProgressNotif()
    {
        if (Users.UserData is not { SeasonPassData: { } season } user)
            return;
        var points = season.SeasonPoints;
        if (SeasonPassConfig.GetTierForSeasonPoints(points) > SeasonPassConfig.GetMaxTier())
            return;

        var notified = KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints, -1);
        var max = SeasonPassConfig.GetMaxSeasonPoints();
        // Past the season's last points there is no tier left to fill toward.
        if (notified < 0 || notified >= points || notified >= max)
        {
            UpdateNotifCounts(user.GetUnclaimedSeasonTierRewardsCount(points));
        }
        else
        {
            previousSeasonPoints = notified;
            UpdateNotifCounts(user.GetUnclaimedSeasonTierRewardsCount(notified));
            WaitlistManager.Instance.AddNewWaitlist(
                () =>
                {
                    FtueHandler.TutorialStarted(TutorialType.SeasonPassProgress);
                    ShowProgressTooltip(notified, Math.Min(points, max), () =>
                    {
                        FtueHandler.TutorialIsOver();
                        if (Users.UserData is { } now)
                            UpdateNotifCounts(now.GetUnclaimedSeasonTierRewardsCount(now.SeasonPassData?.SeasonPoints ?? points));
                    });
                },
                WaitlistType.FeatureProgress, Scenes.Home, checkNoModal: true);
        }
        previousSeasonPoints = points;
        KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, points);
        KXPrefStore.Flush();
    }
}
