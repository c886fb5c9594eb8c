/*
 * Draws one row of the season pass list: a free lane and a bonus lane on either side of the tier's
 * number. SetInfo takes a record, closes both bubbles, sets the dimming from
 * SeasonPassModal.CurrentUnlockedTier and hands each reward to its SeasonTierItem. After that two
 * events change the row, and both handlers compare the event's tier with SeasonTier, so the last
 * SetInfo decides which events the row answers. One event lifts the overlay or unlocks the lanes,
 * the other opens an info bubble that closes itself.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The list record of one tier.</summary>
public sealed class SeasonTierScrollData(SeasonTier tier) : BaseScrollData
{
    public SeasonTier SeasonTier => tier;
}

/// <summary>A tier's row: the free lane, the tier's number on its star, the bonus lane, dimmed while the tier is out of reach.</summary>
public sealed class SeasonTierScrollItem : BaseScrollItem<SeasonTierScrollData>
{
    /// <summary>Room above each lane for its corner badge and below it for its claim button, so that rows never touch.</summary>
    public const float RowHeight = SeasonTierItem.Height + 44;
    const float BubbleScale = 0.7f;

    // The lanes sit this much above the row's middle: a claim button hangs further below a lane than its badge stands above it.
    const float ButtonsBelow = 8;
    const float NumberSize = 76;

    static readonly Color OverlayColor = Palette.Ink.WithAlpha(0.45f);

    readonly Label tierNumber = Theme.Number("", TextSize.Body);
    readonly RoundedRect overlayImage = new(OverlayColor, 22);
    readonly Label freeInfo = Theme.Body("", TextSize.Small).Within(260);
    readonly Label bonusInfo = Theme.Body("", TextSize.Small).Within(260);
    readonly Stack freeInfoTooltip;
    readonly Stack bonusInfoTooltip;
    Sequence? infoTooltipSequence;

    public SeasonTierScrollItem()
    {
        freeInfoTooltip = Theme.Bubble(freeInfo);
        bonusInfoTooltip = Theme.Bubble(bonusInfo);
    }

    public SeasonTierItem FreeSeasonTier { get; } = new(isFree: true);
    public SeasonTierItem BonusSeasonTier { get; } = new(isFree: false);
    public SeasonTier SeasonTier { get; private set; }
    /// <summary>
    /// Read from the overlay's alpha, so a row that is fading counts as dimmed until the alpha
    /// reaches 0.
    /// </summary>
    public bool IsDimmed => overlayImage.FillColor.A > 0;
    public string? ShownInfo => freeInfoTooltip.Node.Active ? freeInfo.Text : bonusInfoTooltip.Node.Active ? bonusInfo.Text : null;

    public override float GetHeight() => RowHeight;

    protected override void SetInfo(SeasonTierScrollData data)
    {
        // A bubble opened for the previous record would otherwise stand over the new tier.
        ResetBubble(freeInfoTooltip);
        ResetBubble(bonusInfoTooltip);
        freeInfo.Localized("BEAR_TOKEN_UNLOCK");
        bonusInfo.Localized("BUY_SP_UNLOCK");
        SeasonTier = data.SeasonTier;
        tierNumber.Text = $"{SeasonTier.TierID}";
        // With tier 5 unlocked, tiers 1 to 5 are clear and tier 6 is dimmed. A clear row keeps its
        // overlay at alpha 0.
        overlayImage.FillColor = SeasonPassModal.CurrentUnlockedTier < SeasonTier.TierID ? OverlayColor : OverlayColor.WithAlpha(0);
        FreeSeasonTier.Initialise(SeasonTier.TierID, SeasonTier.FreeReward);
        BonusSeasonTier.Initialise(SeasonTier.TierID, SeasonTier.BonusReward);
    }

    protected override Node Build()
    {
        // The 16 is the two gaps of 8 between the three parts of the row.
        const float Width = 2 * SeasonTierItem.Width + NumberSize + 16;
        return Layout.Box(Width, RowHeight,
            Layout.Row(FreeSeasonTier, Layout.Box(NumberSize, NumberSize, Theme.Icon("star", NumberSize), tierNumber.At(0, -4)), BonusSeasonTier).Gap(8)
                .At(0, ButtonsBelow),
            overlayImage.Fill(new Insets(0, 12)).Floating(),
            freeInfoTooltip.At(-SeasonTierItem.Width / 2 - 46, 30).Hidden(),
            bonusInfoTooltip.At(SeasonTierItem.Width / 2 + 46, 30).Hidden());
    }

    protected override void OnEnable()
    {
        this.Listen(Events.ShowTierUnlockAnimation, OnSeasonPassTierUnlocked);
        this.Listen(Events.ShowSeasonTierInfoTooltip, OnShowInfoTooltip);
    }

    void OnSeasonPassTierUnlocked(EventDataShowSeasonTierUnlockAnim unlock)
    {
        if (unlock.TierId != SeasonTier.TierID)
            return;
        // An unlock has two stages, told apart by this flag: one event only fades the overlay, the
        // other only unlocks the lanes.
        if (unlock.IsOverlayAnim)
        {
            overlayImage.TweenValue(overlayImage.FillColor.A, 0, 0.3f, alpha => overlayImage.FillColor = OverlayColor.WithAlpha(alpha)).Eased(Ease.InBack);
            return;
        }
        if (UserManager.Instance.UserData?.SeasonPassData is null)
            return;
        FreeSeasonTier.OnTierUnlock();
        BonusSeasonTier.OnTierUnlock();
    }

    void OnShowInfoTooltip(EventDataShowSeasonPassTierInfoTooltip info)
    {
        // Closing both before the tier check leaves at most one bubble open in the row, and makes
        // a request for another tier close this row's bubble.
        ResetBubble(freeInfoTooltip);
        ResetBubble(bonusInfoTooltip);
        if (info.TierId != SeasonTier.TierID)
        {
            infoTooltipSequence?.Kill();
            return;
        }
        // The free lane's text stays as SetInfo left it. The bonus text depends on the purchase,
        // which can change after SetInfo, so it is chosen again here.
        if (!info.IsFree)
            bonusInfo.Localized(UserManager.Instance.IsSeasonPassPurchased() ? "BEAR_TOKEN_UNLOCK" : "BUY_SP_UNLOCK");
        ShowBubble(info.IsFree ? freeInfoTooltip : bonusInfoTooltip);
    }

    void ShowBubble(Stack bubble)
    {
        // A sequence still running would end by hiding a bubble, perhaps the one about to open.
        infoTooltipSequence?.Kill();
        bubble.SetActive(true);
        // The bubble grows to 0.7, waits a second and shrinks again, 1.6 seconds in all.
        infoTooltipSequence = bubble.NewSequence()
            .Append(bubble.TweenScale(BubbleScale, 0.3f).Eased(Ease.OutBack))
            .AppendInterval(1)
            .Append(bubble.TweenScale(0, 0.3f).Eased(Ease.InBack))
            .AppendCallback(() => ResetBubble(bubble));
    }

    static void ResetBubble(Stack bubble)
    {
        bubble.Hidden();
        // The scale goes back to zero so that the next opening grows from nothing.
        bubble.Node.Scale = Vector2.Zero;
    }
}
