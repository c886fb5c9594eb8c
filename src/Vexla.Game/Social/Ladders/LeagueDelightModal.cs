/*
 * Plays the outcome of a league day as a chain of steps driven by taps. Initialize picks the
 * texts, medals and movement kind from the change data and starts the first clip; OnTapContinue
 * then moves AnimationStage on and starts the next clip, or closes. Clips report back through
 * LeagueAnimationEvents: the end event sets AllowTap, and the reward event makes ShowCurrencyAnim
 * send coins and gems flying. AnimationStage must therefore change before a clip starts, because
 * the reward handler reads it to choose which rewards to show.
 */
using Vexla.Game.Config;
using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.Social.Ladders;

/// <summary>How a league day changed the player's tier: the animation's kinds, as its clips are numbered.</summary>
public enum LeagueChangeType
{
    /// <summary>
    /// Stands for a movement other than -1, 0 or 1, and is set again on closing.
    /// </summary>
    None,
    Promotion,
    PromotionWithReward,
    Safe,
    SafeWithReward,
    Demotion,
    DemotionWithRewards,
}

/// <summary>
/// The step on screen. It only moves forward during one showing, and it also decides which rewards
/// ShowCurrencyAnim pays out.
/// </summary>
public enum LeagueAnimStage
{
    None,
    League,
    OldSeason,
    NewSeason,
}

/// <summary>
/// The result of a league day in up to three taps: the day (promoted, safe or demoted, with its reward), then the season's
/// rewards when a season ended, then the tier the new season starts in. Each step waits for its animation to end.
/// </summary>
[Modal(ModalNames.LeagueDelightModal)]
public sealed class LeagueDelightModal : BaseModal
{
    /// <summary>
    /// PlayLeagueClip subtracts its three timed steps from this (0.3 + 0.4 + 0.5 = 1.2 seconds), so
    /// only the added 0.3 seconds remain as the closing pause.
    /// </summary>
    const float ClipSeconds = 1.2f;

    readonly Node promotionBg = Layout.Layer(Theme.Backdrop(Tone.Violet), Theme.Art("Effects/rays", 900).Faded(0.35f).Spinning(40));
    readonly Node demotionBg = Layout.Layer(Theme.Backdrop(Tone.Red), Theme.Art("Effects/rays", 900).Faded(0.15f));
    readonly Image prevTier = Theme.Art("Medals/league-1", 180);
    readonly Image currTier = Theme.Art("Medals/league-1", 260);
    readonly Image seasonEndTier = Theme.Art("Medals/league-1", 200);
    readonly Label currLeagueName1 = Theme.Title(size: TextSize.Huge);
    readonly Label headline = Theme.Title(size: TextSize.Large);
    readonly Label rank = Theme.Title(size: TextSize.Body);
    readonly Label goldReward = Theme.Number("", TextSize.Large);
    readonly Label gemReward = Theme.Number("", TextSize.Large);
    readonly Node goldPosition;
    readonly Node gemPosition;
    readonly Label seasonTimeleft = Theme.Caption(size: TextSize.Small);
    readonly Label safeText = Theme.Body().Colored(Color.White);
    readonly Label closeCall = Theme.Title(size: TextSize.Small);
    readonly Label headStartText = Theme.Body().Colored(Color.White);
    readonly Particles confetti = Celebration.Confetti();
    readonly Node tapToContinue = Theme.Title("TAP_TO_CONTINUE", TextSize.Body).Node;
    LeagueChangeModalData? changeData;
    /// <summary>
    /// Taken from ShowCollectAnim at each valid Initialize, and handed to the base modal through
    /// IsStubborn.
    /// </summary>
    bool stubborn;

    public LeagueDelightModal()
    {
        goldPosition = Layout.Row(Theme.Icon("coin", 56), goldReward).Gap(8).InReadingOrder().Node;
        gemPosition = Layout.Row(Theme.Icon("gem", 56), gemReward).Gap(8).InReadingOrder().Node;
    }

    public LeagueAnimStage AnimationStage { get; private set; }
    public LeagueChangeType ChangeType { get; private set; }
    /// <summary>
    /// The lock on taps: cleared when a step starts and set by the clip's end event, or at once for
    /// an unknown movement, which plays no clip.
    /// </summary>
    public bool AllowTap { get; private set; }
    public string Headline => headline.Text;
    public string SafeText => safeText.Node.Active ? safeText.Text : "";
    public string CloseCallText => closeCall.Node.Active ? closeCall.Text : "";
    public string GoldText => goldPosition.Active ? goldReward.Text : "";
    public string LeagueName => currLeagueName1.Text;
    /// <summary>
    /// Half opacity is the threshold because the season step fades this background out without
    /// deactivating it.
    /// </summary>
    public bool IsDemotionShown => demotionBg.Active && demotionBg.Alpha > 0.5f;

    public override bool IsStubborn => stubborn;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    public override void Initialize(ModalData? data)
    {
        // The reset comes before the data is read, since the code below only switches on the parts
        // it needs and relies on the rest being hidden.
        ResetClips();
        // A last tier of zero counts as no result, just like data of another type: the modal
        // closes silently and no clip starts.
        if (data is not LeagueChangeModalData { LastTier: not 0 } change)
        {
            CloseModal(playSound: false);
            return;
        }

        (changeData, AnimationStage, AllowTap, stubborn) = (change, LeagueAnimStage.League, false, change.ShowCollectAnim);
        // A season's end can move the player again, so the day's step shows the tier held in
        // between when there is one. With last tier 3, in-between tier 4 and current tier 2, the
        // first step goes from 3 to 4 and the new season step then shows 2.
        var shown = change.TierInBetweenSeason != 0 ? change.TierInBetweenSeason : change.CurrentTier;
        Medal(prevTier, change.LastTier);
        Medal(currTier, shown);
        Medal(seasonEndTier, shown);
        currLeagueName1.Text = LeagueModal.NameOfTier(shown);
        var dayReward = change.LastLeagueRewards is { Count: > 0 } day;
        if (dayReward)
            goldReward.Text = NumberFormatter.ToSimpleK(change.LastLeagueRewards!.GetValueOrDefault("gold"));
        // Missing user data counts as zero seconds left.
        var season = (int)(UserManager.Instance.UserData?.LeagueSeasonTimeLeft ?? 0);
        seasonTimeleft.Text = $"{KXTime.FormatTime(season, 1, shortForm: false)} {LocaleManager.Instance.GetLocaleString("LEFT")}";
        // A last rank of zero means there is no rank to show, so the label is hidden and emptied.
        rank.SetActive(change.LastRank != 0).Text = change.LastRank != 0 ? LocaleManager.Instance.Join("RANK", $"{change.LastRank}") : "";

        string? effect;
        // The movement is -1 for down, 0 for staying and 1 for up; the day's reward then picks
        // between the two kinds of each.
        switch (change.LastMovement)
        {
            case -1:
                (ChangeType, effect) = (dayReward ? LeagueChangeType.DemotionWithRewards : LeagueChangeType.Demotion, AudioClipNames.LeagueDemote);
                headline.Localized("LEAGUE_DEMOTED");
                break;
            case 0:
                (ChangeType, effect) = (dayReward ? LeagueChangeType.SafeWithReward : LeagueChangeType.Safe, AudioClipNames.LeagueSafe);
                headline.Localized("LEAGUE_STAYED");
                safeText.SetActive(true).Localized("SAFE_MSG");
                closeCall.SetActive(true).Localized("CLOSE_CALL");
                // Tiers count from 1, so the highest one equals the number of configured tiers.
                // This check and the next run after the default texts are set, because TopOrBottom
                // overwrites them.
                if (shown == (ConfigManager.Instance.GetLeagueConfig().LeagueTiers?.Count ?? 0))
                    TopOrBottom("TOP_SAME_LEAGUE");
                if (shown == 1)
                    TopOrBottom("BOTTOM_SAME_LEAGUE");
                break;
            case 1:
                (ChangeType, effect) = (dayReward ? LeagueChangeType.PromotionWithReward : LeagueChangeType.Promotion, AudioClipNames.LeaguePromote);
                headline.Localized("LEAGUE_PROMOTED");
                break;
            default:
                // A movement that this game does not know still lets the player go on.
                (ChangeType, AllowTap) = (LeagueChangeType.None, true);
                (promotionBg.Active, demotionBg.Active) = (true, false);
                // Returning here skips the sound and the clip. AnimationStage is still League, so
                // a tap goes on to the season's rewards or closes.
                headline.Localized("LEAGUE");
                return;
        }

        AudioManager.Instance.PlayEffect(effect);
        var demoted = ChangeType is LeagueChangeType.Demotion or LeagueChangeType.DemotionWithRewards;
        (demotionBg.Active, promotionBg.Active) = (demoted, !demoted);
        PlayLeagueClip(demoted, dayReward);
    }

    /// <summary>
    /// At either end of the ladder the safe message is replaced and the close call line is blanked,
    /// though its node stays active.
    /// </summary>
    void TopOrBottom(string tag)
    {
        safeText.Localized(tag);
        closeCall.Text = "";
    }

    public override void CloseModal(bool playSound)
    {
        // Also runs when Initialize refuses its data, so a closed modal reports no change kind.
        ChangeType = LeagueChangeType.None;
        base.CloseModal(playSound);
    }

    public void OnTapContinue()
    {
        if (changeData is not { } change)
            return;
        // While the currency flight is open, a tap only cuts it short and the step stays. This
        // comes before the AllowTap check, so it works even while the clip is still running.
        if (change.ShowCollectAnim && ModalManager.Instance.IsOpen<HudAnimModal>())
        {
            EventManager.Instance.TriggerEvent(Events.AbortHudAnimation);
            return;
        }
        if (!AllowTap)
            return;
        // Locked again before the next clip, so a quick second tap cannot skip a step; EndClip's
        // event unlocks it.
        AllowTap = false;
        switch (AnimationStage)
        {
            case LeagueAnimStage.League:
                AnimationStage = LeagueAnimStage.OldSeason;
                // No season rewards means that no season ended, so the day's result was the last
                // step and this tap closes the modal.
                if (change.LastSeasonRewards is not { Count: > 0 } seasonRewards)
                {
                    CloseModal();
                    return;
                }
                promotionBg.Active = true;
                // The promotion background is activated first, so the fade uncovers it instead of
                // leaving an empty screen after a demotion.
                demotionBg.TweenAlpha(0, 0.2f).Eased(Ease.InOutQuad);
                var (gold, gems) = (seasonRewards.GetValueOrDefault("gold"), seasonRewards.GetValueOrDefault("gems"));
                goldReward.Text = NumberFormatter.ToSimpleK(gold);
                gemReward.Text = NumberFormatter.ToSimpleK(gems);
                // These three lines belong to the day's result. The safe text also stands at the
                // same height as the head start text of the new season step, so the two must not
                // be shown together.
                rank.Hidden();
                closeCall.Hidden();
                safeText.Hidden();
                PlaySeasonClip(gems != 0);
                AudioManager.Instance.PlayClickEffect();
                break;
            case LeagueAnimStage.OldSeason:
                AnimationStage = LeagueAnimStage.NewSeason;
                // A new season in tier 1 is announced as a fresh start, and one in a higher tier
                // as a head start.
                headStartText.Localized(change.CurrentTier == 1 ? "NEW_START" : "LEAGUE_HEAD_START");
                // The medal and name still show the tier of the day's step, so both change here to
                // the tier that the new season begins in.
                Medal(currTier, change.CurrentTier);
                currLeagueName1.Text = LeagueModal.NameOfTier(change.CurrentTier);
                PlayNewSeasonClip();
                AudioManager.Instance.PlayClickEffect();
                break;
            // A tap after the new season step ends the sequence.
            default:
                CloseModal();
                break;
        }
    }

    void ShowCurrencyAnim()
    {
        // Without the collect flag the amounts are still shown as text, but nothing flies.
        if (changeData is not { ShowCollectAnim: true } change)
            return;
        // The stage chooses the source: the day's step pays gold only, the season step gold and
        // gems, and anything else nothing. A day with 500 gold gives (500, 0), hence a single coin
        // flight.
        var (gold, gems) = AnimationStage == LeagueAnimStage.League && change.LastLeagueRewards is { Count: > 0 } day
            ? (day.GetValueOrDefault("gold"), 0L)
            : AnimationStage == LeagueAnimStage.OldSeason && change.LastSeasonRewards is { Count: > 0 } season
                ? (season.GetValueOrDefault("gold"), season.GetValueOrDefault("gems"))
                : (0, 0);
        // Each flight starts from its own reward on screen. Zero amounts are left out, and with no
        // flights the animation modal is not opened at all.
        List<EventDataCurrency> flights = [];
        if (gold > 0)
            flights.Add(new() { Type = GameCurrencyType.Coin, Grant = gold, OriginPos = goldPosition.WorldPosition });
        if (gems > 0)
            flights.Add(new() { Type = GameCurrencyType.Gem, Grant = gems, OriginPos = gemPosition.WorldPosition });
        if (flights.Count > 0)
            ModalManager.Instance.OpenHudAnimModal(flights);
    }

    /// <summary>
    /// The tier is clamped to the range that has medals, so 0 becomes 1. If no picture is found,
    /// the medal keeps the one it has.
    /// </summary>
    static void Medal(Image medal, int tier) =>
        medal.Picture = Assets.TryPicture($"Art/Medals/league-{Math.Clamp(tier, 1, LeagueModal.TierCount)}") ?? medal.Picture;

    void ResetClips()
    {
        // Stops tweens left from an earlier showing, which could otherwise keep moving nodes that
        // are being set up again.
        this.KillTweens();
        foreach (var node in (INode[])[prevTier, currTier, seasonEndTier, goldPosition, gemPosition, safeText, closeCall, headStartText, tapToContinue, rank])
            node.Node.KillTweens();
        (demotionBg.Alpha, demotionBg.Active, promotionBg.Active) = (1, false, true);
        // The current medal is not in this list: it is the one medal that starts visible, and the
        // season step may have hidden it or left it scaled.
        foreach (var node in (INode[])[prevTier, seasonEndTier, goldPosition, gemPosition, safeText, closeCall, headStartText, tapToContinue])
            node.SetActive(false);
        (currTier.Node.Scale, currTier.Node.Position) = (Vector2.One, new Vector2(0, 160));
        currTier.SetActive(true);
        closeCall.Text = "";
    }

    /// <summary>The old medal gives way to the new one, rising for a promotion and falling for a demotion.</summary>
    void PlayLeagueClip(bool demoted, bool withReward)
    {
        // Both medals share one spot, so the new one is shrunk to nothing until the old one has
        // left.
        prevTier.SetActive(true).At(0, 160).Scaled(1);
        currTier.Node.Scale = Vector2.Zero;
        // The old medal waits 0.3 seconds, moves away while shrinking for 0.4, and the new one
        // grows for 0.5. It leaves upward on a demotion and downward otherwise, opposite to the
        // way the player moved.
        var sequence = this.NewSequence()
            .AppendInterval(0.3f)
            .Append(prevTier.TweenPosition(new Vector2(0, demoted ? 330 : 0), 0.4f).Eased(Ease.InBack))
            .Join(prevTier.TweenScale(0.4f, 0.4f))
            .AppendCallback(() => prevTier.Hidden())
            .Append(currTier.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .AppendCallback(() =>
            {
                // Staying in the tier also counts as not demoted, so it gets confetti too.
                if (!demoted)
                    confetti.Burst(40);
            });
        // The coins are made visible before the reward event is raised, since the flight starts
        // from their position.
        if (withReward)
            sequence.AppendCallback(() =>
            {
                goldPosition.SetActive(true).PopIn();
                LeagueAnimationEvents.OnShowReward();
            });
        sequence.AppendInterval(ClipSeconds - 1.2f + 0.3f).AppendCallback(EndClip);
    }

    void PlaySeasonClip(bool withGems)
    {
        headline.Localized("LEAGUE_SEASON_OVER");
        seasonEndTier.SetActive(true).Scaled(0).TweenScale(1, 0.5f).Eased(Ease.OutBack);
        // The season medal takes the same place as the current one, so the latter makes way until
        // the new season step.
        currTier.Hidden();
        goldPosition.SetActive(true);
        gemPosition.SetActive(withGems);
        // The reward is announced at 0.6 seconds, just after the medal's half second of growth,
        // and taps are allowed again at about 1 second.
        this.NewSequence().AppendInterval(0.6f).AppendCallback(() =>
        {
            LeagueAnimationEvents.PlayRewardSfx();
            LeagueAnimationEvents.OnShowReward();
        }).AppendInterval(0.4f).AppendCallback(EndClip);
    }

    void PlayNewSeasonClip()
    {
        headline.Localized("LEAGUE_NEW_SEASON");
        // Clears what the season clip showed; the current medal then returns in the same place
        // with its new tier.
        foreach (var node in (INode[])[seasonEndTier, goldPosition, gemPosition])
            node.SetActive(false);
        currTier.SetActive(true).Scaled(0).TweenScale(1, 0.5f).Eased(Ease.OutBack);
        headStartText.SetActive(true).FadeIn();
        LeagueAnimationEvents.PlayNewSeasonSfx();
        this.NewSequence().AppendInterval(0.8f).AppendCallback(EndClip);
    }

    /// <summary>
    /// Every clip must end here: the event raised is what sets AllowTap, and without it the player
    /// would be stuck on the step.
    /// </summary>
    void EndClip()
    {
        tapToContinue.SetActive(true);
        LeagueAnimationEvents.OnLeagueAnimEnd();
    }

    protected override Node Build() =>
        Layout.Layer(
            demotionBg, promotionBg,
            Theme.TapArea(OnTapContinue).Named("LeagueContinue"),
            headline.Within(560).At(0, 420),
            confetti.At(0, 300),
            prevTier.At(0, 160),
            currTier.At(0, 160),
            seasonEndTier.At(0, 160),
            currLeagueName1.Within(520).At(0, -40),
            rank.At(0, -100),
            safeText.Within(520).At(0, -160),
            closeCall.At(0, -220),
            headStartText.Within(520).At(0, -160),
            Layout.Row(goldPosition, gemPosition).Gap(30).At(0, -280),
            seasonTimeleft.At(0, -360),
            tapToContinue.Pulsing().At(0, -440));

    protected override void OnEnable()
    {
        // Clips never touch AllowTap or the currency flight directly. They raise events, and these
        // two listeners turn them into state, so both must be in place before a clip reaches its
        // callbacks.
        this.Listen(Events.OnLeagueAnimEnd, () => AllowTap = true);
        this.Listen(Events.OnLeagueShowReward, ShowCurrencyAnim);
    }
}

/// <summary>What the result's animation reports as it plays.</summary>
public static class LeagueAnimationEvents
{
    /// <summary>
    /// Raised at the end of each clip; the modal answers by accepting taps.
    /// </summary>
    public static void OnLeagueAnimEnd() => EventManager.Instance.TriggerEvent(Events.OnLeagueAnimEnd);

    /// <summary>
    /// Raised once the reward is on screen; the modal answers with the currency flight for its
    /// current stage.
    /// </summary>
    public static void OnShowReward() => EventManager.Instance.TriggerEvent(Events.OnLeagueShowReward);

    public static void PlayRewardSfx() => AudioManager.Instance.PlayEffect(AudioClipNames.LeagueRewards);

    public static void PlayNewSeasonSfx() => AudioManager.Instance.PlayEffect(AudioClipNames.SwooshDailyTask);
}
