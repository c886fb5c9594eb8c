/*
 * Lays out one row of the ladder and passes the tier's data to its two lanes. The modal calls
 * SetInfo to fill it; after that the row acts on two broadcasts, a press on a shut lane and a tier
 * being reached, and compares the tier they carry with its own. The two help bubbles share one
 * animation sequence, so starting one has to stop what ran before.
 */
using Vexla.Protocol.LiveOps;
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// A tier of the heist's ladder: its knob on the bar, the free lane and the royal lane. A press on a shut lane explains, in a
/// bubble over it, how to open it.
/// </summary>
public sealed class DiceHeistTierScrollItem(bool isTop = false) : View
{
    /// <summary>
    /// Also the distance from row to row: the modal places the rows and measures the bar with it.
    /// </summary>
    public const float Height = 128;

    readonly Label tierNumber = Theme.Number("", TextSize.Body);
    readonly Node tierKnob = new("Knob");
    readonly DiceHeistTierItem freePassTier = new(isFree: true);
    readonly DiceHeistTierItem royalPassTier = new(isFree: false);
    readonly Label freePassInfo = Theme.Body(size: TextSize.Small);
    readonly Label royalPassInfo = Theme.Body(size: TextSize.Small);
    /// <summary>
    /// Build replaces these two nodes with the real bubbles, which is why they are not readonly.
    /// </summary>
    Node freeInfoTooltip = new("FreeBubble");
    Node royalInfoTooltip = new("RoyalBubble");
    Sequence? infoTooltipSequence;

    public DiceHeistTierScrollItem() : this(false) { }

    public int TierID { get; private set; }
    public DiceHeistTierItem FreeLane => freePassTier;
    public DiceHeistTierItem RoyalLane => royalPassTier;
    public bool ShowsRoyalBubble => royalInfoTooltip.Active;
    public string RoyalBubbleText => royalPassInfo.Text;
    public bool ShowsFreeBubble => freeInfoTooltip.Active;

    /// <summary>
    /// Hides both bubbles, since a reused row may still have one open, and sets their texts back to
    /// the defaults. The knob is bright only if the tier is already reached.
    /// </summary>
    public void SetInfo(DiceHeistTier tier)
    {
        InitialiseInfoTooltip(freeInfoTooltip);
        InitialiseInfoTooltip(royalInfoTooltip);
        freePassInfo.Localized("COLLECT_AMMO");
        royalPassInfo.Localized("BUY_ROYAL_PASS");
        TierID = tier.TierID;
        tierNumber.Text = $"{tier.TierID}";
        freePassTier.Initialise(tier.TierID, tier.FreeRewards);
        royalPassTier.Initialise(tier.TierID, tier.RoyalRewards);
        tierKnob.Saturation = DiceHeistModal.CurrentHeistTier >= TierID ? 1 : 0.3f;
    }

    /// <summary>
    /// Each row gets the press, whichever row it came from. All of them hide their bubbles first,
    /// so that only the pressed lane's bubble is open at the end.
    /// </summary>
    public void OnShowInfoTooltip(int tier, bool isFree)
    {
        InitialiseInfoTooltip(freeInfoTooltip);
        InitialiseInfoTooltip(royalInfoTooltip);
        if (tier != TierID)
        {
            infoTooltipSequence?.Kill();
            return;
        }
        // The royal lane is shut for one of two reasons: with the pass owned, the tier is still
        // out of reach and ammo helps; without it, the pass is what to get first.
        if (!isFree)
            royalPassInfo.Localized(UserManager.Instance.IsDiceHeistRoyalPassPurchased() ? "COLLECT_AMMO" : "BUY_ROYAL_PASS");
        AnimateInfoTooltipIn(isFree ? freeInfoTooltip : royalInfoTooltip);
    }

    /// <summary>
    /// The knob turns by 45 degrees, and only then, 0.3 seconds in, do the lanes open and the knob
    /// brighten. It rests for 0.3 seconds and turns back. The lanes are set up again with the
    /// rewards they already hold, which makes them read the new reached tier.
    /// </summary>
    public void OnReachTier(int tier)
    {
        if (tier != TierID)
            return;
        tierKnob.KillTweens();
        tierKnob.NewSequence()
            .Append(tierKnob.TweenRotation(45, 0.3f).Eased(Ease.InBack))
            .AppendCallback(() =>
            {
                freePassTier.Initialise(TierID, freePassTier.Rewards);
                royalPassTier.Initialise(TierID, royalPassTier.Rewards);
                tierKnob.Saturation = 1;
            })
            .AppendInterval(0.3f)
            .Append(tierKnob.TweenRotation(0, 0.3f).Eased(Ease.OutBack));
    }

    static void InitialiseInfoTooltip(Node bubble) => (bubble.Active, bubble.Scale) = (false, Vector2.Zero);

    /// <summary>
    /// The bubble grows for 0.3 seconds, stands for 1.6 and then closes. The earlier sequence is
    /// killed first, or its callback would close the bubble that has just been opened.
    /// </summary>
    void AnimateInfoTooltipIn(Node bubble)
    {
        InitialiseInfoTooltip(bubble);
        infoTooltipSequence?.Kill();
        bubble.Active = true;
        infoTooltipSequence = this.NewSequence()
            .Append(bubble.TweenScale(1, 0.3f).Eased(Ease.OutBack))
            .AppendInterval(1.6f)
            .AppendCallback(() => AnimateInfoTooltipOut(bubble));
    }

    /// <summary>
    /// The closing takes over the same field, so that a new press can stop it as well. Its callback
    /// hides the node once it has shrunk.
    /// </summary>
    void AnimateInfoTooltipOut(Node bubble) =>
        infoTooltipSequence = this.NewSequence().Append(bubble.TweenScale(0, 0.3f).Eased(Ease.InBack)).AppendCallback(() => InitialiseInfoTooltip(bubble));

    static Node Bubble(Label text) => Theme.Bubble(text.Within(220)).Node.Hidden();

    protected override Node Build()
    {
        (freeInfoTooltip, royalInfoTooltip) = (Bubble(freePassInfo), Bubble(royalPassInfo));
        tierKnob.Sized(isTop ? 74 : 58).With(
            new Node("Ring").Fill().Having(new Plate(isTop ? Tone.Yellow : Tone.Violet) { Radius = float.MaxValue, Lip = 4 }),
            tierNumber);
        // The free lane's middle is at 96 + 114 = 210, which is 90 left of the row's middle at
        // 300; hence the offset of its bubble.
        return Layout.Box(600, Height,
            tierKnob.Pin(Anchor.Left, 18, 0),
            freePassTier.Pin(Anchor.Left, 96, 0),
            royalPassTier.Pin(Anchor.Right, -14, 0),
            freeInfoTooltip.Pin(Anchor.Top, -90, 6),
            royalInfoTooltip.Pin(Anchor.Top, 150, 6));
    }

    protected override void OnEnable()
    {
        this.Listen(Events.ShowDiceHeistTierInfoTooltip, data => OnShowInfoTooltip(data.Value1, data.Value2));
        this.ListenValue(Events.OnReachDiceHeistTier, OnReachTier);
    }
}
