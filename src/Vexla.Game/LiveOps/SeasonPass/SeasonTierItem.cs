/*
 * Draws one lane of a season tier and handles its claim. Initialise binds the lane to a tier and
 * reward, UpdateData derives the unlocked and claimed flags from the user's season, and UpdateUI
 * draws from those flags, so data must be refreshed before drawing. A tap sends a claim request
 * without changing the flags; they change when an event leads to UpdateData. OnTierUnlock replaces
 * the plain redraw with an animation, and at its end an event brings the pulses of the claim
 * buttons back in step.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>One lane of a tier: the free reward or the bonus one, locked, ready to claim, or claimed.</summary>
public sealed class SeasonTierItem(bool isFree) : View
{
    public const float Width = 176;
    public const float Height = 132;

    const float ButtonSeconds = 0.2f;
    const float UnlockSeconds = 1.4f;

    readonly Plate activeBg = Theme.Panel(isFree ? Tone.Yellow : Tone.Violet, 22);
    readonly RoundedRect inactiveBg = Theme.Well(22);
    readonly RewardPicture picture = new(62);
    readonly Label rewardValue = Theme.Number("", TextSize.Small);
    readonly Image tickMark = Theme.Icon("tick", 44);
    readonly Image lockIcon = Theme.Icon("lock", 40);
    readonly ThemeButton claimButton = Theme.Button(Tone.Green, "CLAIM").Sized(140, 50);

    public int TierNumber { get; private set; }
    public RewardDetail Reward { get; private set; }
    public bool IsFree => isFree;
    public bool IsUnlocked { get; private set; }
    public bool IsClaimed { get; private set; }
    /// <summary>
    /// Blocks taps while the lock is opening; the end of the sequence or any UpdateData that finds
    /// a season clears it.
    /// </summary>
    public bool IsAnimating { get; private set; }
    public string ValueText => rewardValue.Text;
    /// <summary>
    /// The animated way out only shrinks the button to scale 0 and leaves it active, so being
    /// active is not enough to count as shown.
    /// </summary>
    public bool ShowsClaimButton => claimButton.Node.Active && claimButton.Node.Scale.X > 0;
    public bool ShowsLock => lockIcon.Node.Active;
    public bool ShowsTick => tickMark.Node.Active;

    public void Initialise(int tier, RewardDetail reward)
    {
        (TierNumber, Reward) = (tier, reward);
        // The order matters: UpdateUI reads the flags set here, and it returns early for an empty
        // reward, so DisableAll must already have cleared the previous tier's picture and icons.
        UpdateData();
        DisableAll();
        UpdateUI();
    }

    public void UpdateData()
    {
        // Without season data the flags keep their last values.
        if (UserManager.Instance.UserData?.SeasonPassData is not { } season)
            return;
        // With tier 5 as the current one, the free lane of tier 5 is unlocked, but its bonus lane
        // also needs the active bonus pass.
        IsUnlocked = SeasonPassModal.CurrentUnlockedTier >= TierNumber && (isFree || season.BonusPassActive);
        var claims = isFree ? season.FreePassClaims : season.BonusPassClaims;
        // An empty reward counts as claimed, as there is nothing to collect; a missing claims
        // table or entry means not claimed.
        IsClaimed = Reward.IsEmpty || (claims?.GetValueOrDefault(TierNumber) ?? false);
        IsAnimating = false;
    }

    public void DisableAll()
    {
        activeBg.Hidden();
        inactiveBg.Hidden();
        picture.Clear();
        // Tweens are stopped along with the hiding, so an animation begun for the previous tier
        // does not go on to change the reused parts.
        foreach (var part in new INode[] { tickMark, lockIcon, claimButton, rewardValue })
            part.Hidden().KillTweens();
        claimButton.Node.Scale = Vector2.One;
        // A reused lane never keeps the amount of the tier it showed before.
        rewardValue.Text = "";
    }

    public void UpdateUI()
    {
        // A lane with nothing to win is an empty well, reached or not.
        activeBg.SetActive(IsUnlocked && !Reward.IsEmpty);
        inactiveBg.SetActive(!IsUnlocked || Reward.IsEmpty);
        if (Reward.IsEmpty)
            return;

        rewardValue.SetActive(true).Text = SeasonRewards.ValueText(Reward);
        lockIcon.SetActive(!IsUnlocked);
        tickMark.SetActive(IsClaimed);
        UpdateClaimButton(animate: false);
        picture.Show(SeasonRewards.ForLane(Reward, isFree));
    }

    public void UpdateClaimButton(bool animate)
    {
        // A change without animation sets the scale back to 1, which undoes an earlier shrink; the
        // animated one acts only when the wanted state differs from the button's active state.
        var shouldShow = IsUnlocked && !IsClaimed && !Reward.IsEmpty;
        if (!animate)
        {
            claimButton.SetActive(shouldShow);
            claimButton.Node.Scale = Vector2.One;
            return;
        }
        if (shouldShow && !claimButton.Node.Active)
            claimButton.SetActive(true).PopIn(ButtonSeconds);
        else if (!shouldShow && claimButton.Node.Active)
            claimButton.TweenScale(0, ButtonSeconds).Eased(Ease.OutBack);
    }

    public void OnClickClaim()
    {
        // Both the claim button and a tap on the lane's face lead here, so every state is sorted
        // out in this method rather than by what is visible.
        if (IsAnimating || Reward.IsEmpty)
            return;
        if (IsClaimed && IsUnlocked)
        {
            ModalManager.Instance.OpenFloatMessage("ALREADY_CLAIMED");
            return;
        }
        if (!IsUnlocked)
        {
            if (IsClaimed)
                ModalManager.Instance.OpenFloatMessage("ALREADY_CLAIMED");
            else
                EventManager.Instance.TriggerEvent(Events.ShowSeasonTierInfoTooltip, new EventDataShowSeasonPassTierInfoTooltip(TierNumber, isFree));
            return;
        }
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        // Nothing is marked as claimed yet: the lane changes when the success event or a season
        // data update arrives.
        UserManager.Instance.SendSeasonPassRewardsClaim(new SeasonPassRewardsClaim { IsBonusReward = !isFree, Tier = TierNumber });
    }

    /// <summary>The lane's part of a tier bought with gems: the lock opens, then the claim button springs in.</summary>
    public void OnTierUnlock()
    {
        // Only the flags and backgrounds are refreshed, not the whole UI, because UpdateUI would
        // hide the lock and show the claim button before the animation has played.
        UpdateData();
        activeBg.SetActive(IsUnlocked && !Reward.IsEmpty);
        inactiveBg.SetActive(!IsUnlocked || Reward.IsEmpty);
        // A bonus lane without the active pass stays locked when its tier is bought, so it plays
        // nothing.
        if (Reward.IsEmpty || !IsUnlocked)
            return;

        IsAnimating = true;
        lockIcon.SetActive(true).KillTweens();
        lockIcon.Node.Scale = Vector2.One;
        var sequence = lockIcon.NewSequence();
        sequence.Append(lockIcon.PunchRotation(18, 0.6f));
        sequence.Append(lockIcon.PopOut(0.3f));
        // The punch and the pop-out take 0.6 + 0.3 = 0.9 seconds, so this waits the remaining 0.5
        // and the callback comes at 1.4.
        sequence.AppendInterval(UnlockSeconds - 0.9f);
        sequence.AppendCallback(() =>
        {
            IsAnimating = false;
            lockIcon.Hidden();
            // The pop-out changed the icon's scale, so it is put back while hidden, ready for the
            // next time the lock is shown.
            lockIcon.Node.Scale = Vector2.One;
            UpdateClaimButton(animate: true);
            // The new button would pulse out of step with those already showing, so all listening
            // lanes restart together.
            EventManager.Instance.TriggerEvent(Events.RestartSPTierClaimAnimation);
        });
    }

    protected override Node Build()
    {
        claimButton.Clicked += OnClickClaim;
        var face = Layout.Box(Width, Height,
            activeBg.Fill(),
            inactiveBg.Fill(),
            picture.At(0, 22),
            rewardValue.Within(Width - 20).At(0, -26),
            lockIcon.Straddle(Anchor.TopRight, -14, -14),
            tickMark.Straddle(Anchor.TopRight, -14, -14),
            claimButton.Pulsing(0.05f).Straddle(Anchor.Bottom, 0, -4));
        return Theme.Tappable(face, OnClickClaim);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.SeasonPassDataUpdate, OnSeasonPassChange);
        this.Listen(Events.RestartSPTierClaimAnimation, RestartClaimBtnAnimation);
        this.Listen(Events.OnSuccessfulSeasonPassTierRewardClaim, OnSuccessfulTierRewardClaim);
    }

    void OnSeasonPassChange()
    {
        UpdateData();
        UpdateUI();
        RestartClaimBtnAnimation();
    }

    void OnSuccessfulTierRewardClaim(EventDataTierRewardsClaim claim)
    {
        // The event reaches every listening lane, so each checks that it is meant. A bonus claim
        // has IsBonusPass true, which equals isFree on the free lane and makes that lane skip it.
        if (claim.Tier != TierNumber || claim.IsBonusPass == isFree || Reward.IsEmpty)
            return;
        // Only coins and gems get the HUD animation, which starts from this lane's position; other
        // kinds just have the lane redrawn.
        if (Reward.Type is GameRewardType.Coin or GameRewardType.Gem)
        {
            var type = Reward.Type == GameRewardType.Coin ? GameCurrencyType.Coin : GameCurrencyType.Gem;
            ModalManager.Instance.OpenHudAnimModal(
                [new EventDataCurrency { Type = type, Grant = Reward.Quantity, OriginPos = Node.WorldPosition, TimeFactor = 0.5f }]);
        }
        OnSeasonPassChange();
    }

    // Every shown claim button starts its pulse together.
    void RestartClaimBtnAnimation()
    {
        // A hidden button must be left alone, since switching it off and on below would make it
        // appear.
        if (!claimButton.Node.Active)
            return;
        claimButton.Node.Active = false;
        claimButton.Node.Active = true;
    }
}
