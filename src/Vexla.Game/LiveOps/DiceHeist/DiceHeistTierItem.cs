/*
 * Draws one lane of a tier and sends its claim. Initialise stores the tier and its rewards,
 * UpdateData derives the two flags, unlocked and claimed, from the heist's data and the modal's
 * reached tier, and UpdateUI turns those flags into what is visible; the flags must therefore be
 * renewed before the drawing. A tap sends a request and changes nothing here. The lane changes
 * when an event reports the claim or new data.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// One lane of a tier: the free lane or the royal one, with its rewards, a lock while it is shut to the player, a claim button
/// while it is open and unclaimed, and a tick once claimed.
/// </summary>
public sealed class DiceHeistTierItem(bool isFree) : View
{
    /// <summary>
    /// The number of reward views made for a lane, and so the most rewards that it can show.
    /// </summary>
    const int RewardViews = 3;
    const float Width = 228;
    const float RewardGap = 4;
    /// <summary>
    /// Also the least width that a reward's value asks for, however short its text.
    /// </summary>
    const float RewardSize = 50;

    const float Margin = 10;

    readonly RewardItem[] rewardItems = [.. Enumerable.Range(0, RewardViews).Select(_ => new RewardItem(RewardSize))];
    readonly Stack rewards = Layout.Row().Gap(RewardGap);
    readonly Node activeBg = new("Active");
    readonly Node inactiveBg = new("Inactive");
    readonly Node claimedBg = new("Claimed");
    readonly Image tickMark = Theme.Icon("tick", 44);
    readonly Image lockIcon = Theme.Icon("lock", 40);
    readonly ThemeButton claimButton = Theme.Button(Tone.Green, "CLAIM").Named("Claim").Sized(132, 46);
    List<GameRewardsInfo> tierRewards = [];

    public int TierNumber { get; private set; }
    public List<GameRewardsInfo> Rewards => tierRewards;
    public bool IsFree => isFree;
    public bool IsUnlocked { get; private set; }
    public bool IsClaimed { get; private set; }
    public bool ShowsClaim => claimButton.Node.Active;
    public bool ShowsLock => lockIcon.Node.Active;
    public bool ShowsTick => tickMark.Node.Active;

    /// <summary>
    /// A missing reward list becomes an empty one, so that the counts and loops below need no null
    /// check. It is called again for the same tier when the row opens.
    /// </summary>
    public void Initialise(int tierNumber, List<GameRewardsInfo>? rewardList)
    {
        (TierNumber, tierRewards) = (tierNumber, rewardList ?? []);
        UpdateData();
        DisableAll();
        UpdateUI();
    }

    /// <summary>
    /// Without heist data the flags keep their last values.
    /// </summary>
    public void UpdateData()
    {
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        // The tier reached on screen counts here, not the stored points, so a lane opens as the
        // bar passes it. With tier 5 reached, the free lane of tier 4 is open, and the royal one
        // only if the pass is active.
        IsUnlocked = DiceHeistModal.CurrentHeistTier >= TierNumber && (isFree || heist.RoyalPassActive);
        IsClaimed = TumblerDiceRollContainer.IsClaimed(isFree ? heist.FreePassClaims : heist.RoyalPassClaims, TierNumber);
    }

    public void DisableAll()
    {
        foreach (var part in (INode[])[activeBg, inactiveBg, claimedBg, tickMark, lockIcon, claimButton, .. rewardItems])
            part.SetActive(false);
    }

    public void UpdateUI()
    {
        activeBg.Active = IsUnlocked && !IsClaimed;
        inactiveBg.Active = !IsUnlocked;
        claimedBg.Active = IsClaimed;
        lockIcon.SetActive(!IsUnlocked);
        tickMark.SetActive(IsClaimed);
        UpdateClaimButton();
        if (tierRewards.Count > rewardItems.Length)
            Debug.LogWarning($"Tier {TierNumber} pays {tierRewards.Count} rewards in a lane of {rewardItems.Length}; the rest are not shown.");
        // Views beyond the lane's rewards are hidden, as they may still hold those of an earlier
        // call.
        for (var i = 0; i < rewardItems.Length; i++)
        {
            rewardItems[i].SetActive(i < tierRewards.Count);
            if (i < tierRewards.Count)
                rewardItems[i].Initialize(tierRewards[i], GameRewardFeature.DiceHeist);
        }
        ShareValueWidths(rewardItems.Take(Math.Min(tierRewards.Count, RewardViews)).ToList());
        // The rewards of a lane that is neither open nor claimed are shown washed out.
        rewards.Node.Saturation = IsUnlocked || IsClaimed ? 1 : 0.35f;
    }

    /// <summary>
    /// Shares the lane's width among the values of its rewards: the shortest take what they need, and what they leave goes
    /// to the longer, so that a lone reward's name, as of a card pack, or a name beside an amount, takes the room the lane
    /// has rather than being cut at its picture's width.
    /// </summary>
    static void ShareValueWidths(List<RewardItem> shown)
    {
        // Three rewards have 228 - 20 - 8 = 200 to share. With needs of 40, 60 and 120, the first
        // takes the minimum of 50, the second its 60 of a possible 75, and the last the 90 that
        // are left. The rising order makes this work, as only later rewards can use what earlier
        // ones leave. With no rewards the loop does not run, so nothing is divided by zero.
        var room = Width - 2 * Margin - RewardGap * (shown.Count - 1);
        var left = shown.Count;
        foreach (var item in shown.OrderBy(item => item.ValueNeed))
        {
            item.ValueWidth = Math.Min(Math.Max(item.ValueNeed, RewardSize), room / left);
            room -= item.ValueWidth;
            left--;
        }
    }

    /// <summary>
    /// The scale is set back because the pulse may have left the button anywhere between 1 and
    /// 1.08.
    /// </summary>
    public void UpdateClaimButton()
    {
        claimButton.SetActive(IsUnlocked && !IsClaimed);
        claimButton.Node.Scale = Vector2.One;
    }

    /// <summary>
    /// The old pulse is killed and the scale reset before a new one starts, so that loops do not
    /// pile up. A hidden button gets none. One beat lasts 0.9 seconds, and the sync event lets the
    /// buttons on show start it together.
    /// </summary>
    public void RestartClaimBtnAnimation()
    {
        if (!claimButton.Node.Active)
            return;
        claimButton.KillTweens();
        claimButton.Node.Scale = Vector2.One;
        claimButton.NewSequence().Append(claimButton.TweenScale(1.08f, 0.45f).Eased(Ease.InOutSine))
            .Append(claimButton.TweenScale(1, 0.45f).Eased(Ease.InOutSine)).Looped();
    }

    public void OnDiceHeistDataChange()
    {
        UpdateData();
        UpdateUI();
        RestartClaimBtnAnimation();
    }

    /// <summary>
    /// Both the button and a tap anywhere on the lane end here, so each state needs its answer.
    /// Claimed is checked before shut: a claimed lane says so, and a shut one asks its row for the
    /// help bubble. Only an open, unclaimed lane goes on to the network check and the request.
    /// </summary>
    public void OnClickClaim()
    {
        var modals = ModalManager.Instance;
        if (IsClaimed)
        {
            modals.OpenFloatMessage("ALREADY_CLAIMED");
            return;
        }
        if (!IsUnlocked)
        {
            EventManager.Instance.TriggerEvent(Events.ShowDiceHeistTierInfoTooltip, new EventData<int, bool>(TierNumber, isFree));
            return;
        }
        if (modals.CanShowNetworkError(checkRouter: true))
            return;
        UserManager.Instance.SendDiceHeistRewardsClaim(new DiceHeistRewardsClaimRequest { IsFreeReward = isFree, Tier = TierNumber });
    }

    /// <summary>
    /// Each lane hears of each claim and picks out its own. The lane is told by whether the
    /// reported tier carries free rewards: if it does, the free lane of that tier goes on and the
    /// royal one returns. The animation starts on the visible rewards before the lane is redrawn as
    /// claimed.
    /// </summary>
    void OnSuccessfulTierRewardClaim(DiceHeistTier tier)
    {
        if (tier.TierID != TierNumber || (tier.FreeRewards is { Count: > 0 }) != isFree)
            return;
        foreach (var item in rewardItems.Where(item => item.Node.Active))
            item.ShowRewardClaimAnimation();
        OnDiceHeistDataChange();
    }

    protected override Node Build()
    {
        var tone = isFree ? Tone.Blue : Tone.Yellow;
        claimButton.Clicked += OnClickClaim;
        foreach (var item in rewardItems)
            rewards.Node.Add(item);
        // The backgrounds come first and fill the box, so that rewards, icons and button lie after
        // them. The lock and the tick share one corner.
        return Theme.Tappable(Layout.Box(Width, 104,
                activeBg.Fill().Having(new Plate(tone) { Radius = 22 }),
                inactiveBg.Fill().Having(Theme.Outlined(Tone.Violet.Lip.WithAlpha(0.85f), 22)),
                claimedBg.Fill().Having(Theme.Outlined(Tone.Green.Lip.WithAlpha(0.9f), 22)),
                rewards.Pin(Anchor.Top, 0, -8),
                lockIcon.Pin(Anchor.TopRight, -4, -4),
                tickMark.Pin(Anchor.TopRight, -4, -4),
                claimButton.Straddle(Anchor.Bottom, 0, -4)),
            OnClickClaim).Node.Named(isFree ? "FreeLane" : "RoyalLane");
    }

    protected override void OnEnable()
    {
        this.Listen(Events.DiceHeistDataUpdate, OnDiceHeistDataChange);
        this.Listen(Events.DiceHeistModalRefresh, OnDiceHeistDataChange);
        this.Listen(Events.SyncDiceHeistTierClaimBtn, RestartClaimBtnAnimation);
        this.ListenValue(Events.OnSuccessfulDiceHeistTierRewardClaim, OnSuccessfulTierRewardClaim);
    }
}
