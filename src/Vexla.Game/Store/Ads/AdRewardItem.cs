/*
 * Draws one rung of the reward box in one of two states: a reward picture with its amount, or a
 * green tick. Initialize picks the state at once from the player's stage, and ShowTickMark
 * animates from one to the other. All pictures are built up front and kept hidden, so changing the
 * reward only switches one on.
 */
using Vexla.Game.Account;
using Vexla.Protocol;

namespace Vexla.Game.Store.Ads;

/// <summary>One rung of the reward box: what its ad pays, or the tick once that is collected.</summary>
public sealed class AdRewardItem : View
{
    public const float Width = 160;
    public const float Height = 170;

    const float PictureSide = 92;

    readonly Image[] coinIcons = Pictures("coin", "coins");
    readonly Image[] gemIcons = Pictures("gem", "gems");
    readonly Node iconsParent;
    readonly Label rewardAmount = Theme.Number("", TextSize.Large).Within(Width - 16);
    readonly Label stageNumber = Theme.Title(null, TextSize.Tiny);
    readonly Node tickObject = Layout.Box(92, 92, Theme.Rounded(Tone.Green).Fill(), Theme.Icon("tick", 58)).Hidden();
    readonly Particles tickParticles = new("Art/Effects/sparkle") { Speed = (60, 220), Size = (14, 30), Life = (0.4f, 0.8f), Colors = Palette.Confetti };

    /// <summary>
    /// Field initializers run before the constructor body, so both picture arrays are filled when
    /// they are placed in the shared parent. Scaling that parent scales whichever picture is
    /// active.
    /// </summary>
    public AdRewardItem() => iconsParent = Layout.Box(PictureSide, PictureSide, [.. coinIcons, .. gemIcons]);

    public int Index { get; private set; }

    public bool ShowsTick => tickObject.Active;

    public string Amount => rewardAmount.Text;

    /// <summary>
    /// Index counts from 1. At stage 2, rungs 1 and 2 show the tick and rung 3 still shows its
    /// reward.
    /// </summary>
    public void Initialize(int index, GameReward reward)
    {
        Index = index;
        stageNumber.Text = $"{index}";
        // Clears what an earlier reward left on, or two pictures could show at once.
        DisableAll();
        rewardAmount.Text = $"{reward.CurrencyCount}";
        if (UserManager.Instance.User.AdRewardData.StageIndex >= index)
        {
            tickObject.Active = true;
            return;
        }

        var icons = reward.CurrencyType == GameCurrencyType.Gem ? gemIcons : coinIcons;
        // The order is clamped to the seven pictures, so an order of 9 shows index 6, the biggest
        // pile.
        icons[Math.Clamp(reward.Order, 0, icons.Length - 1)].Node.Active = true;
        rewardAmount.SetActive(true);
        // ShowTickMark shrinks both to zero; without this a reused rung would stay invisible.
        iconsParent.Scale = rewardAmount.Node.Scale = Vector2.One;
    }

    public void DisableAll()
    {
        // A running tween would go on changing the tick's scale after it is hidden.
        tickObject.KillTweens();
        tickObject.Active = false;
        tickParticles.Rate = 0;
        foreach (var icon in coinIcons.Concat(gemIcons))
            icon.Hidden();
        rewardAmount.Hidden();
    }

    /// <summary>Swaps the reward for the tick, or back; the delay is not used.</summary>
    public void ShowTickMark(bool show, float delay, float animationTime, Action? callback = null)
    {
        // The callback comes last in either direction. Showing the tick takes three times
        // animationTime: the reward shrinks, the tick grows, then a pause precedes the burst. At
        // 0.2 that is 0.6 seconds.
        var sequence = this.NewSequence();
        if (show)
        {
            sequence.Append(iconsParent.TweenScale(0, animationTime).Eased(Ease.InBack))
                .Join(rewardAmount.TweenScale(0, animationTime).Eased(Ease.InBack))
                .AppendCallback(() =>
                {
                    // Zeroed before it is activated, so that the tick does not flash at full size
                    // before growing.
                    tickObject.Scale = Vector2.Zero;
                    tickObject.Active = true;
                })
                .Append(tickObject.TweenScale(1, animationTime).Eased(Ease.OutBack))
                .AppendInterval(animationTime)
                .AppendCallback(() => tickParticles.Burst(14));
        }
        else
        {
            sequence.Append(tickObject.TweenScale(0, animationTime).Eased(Ease.OutBack))
                .AppendCallback(() =>
                {
                    // Initialize hides the amount on a collected rung, so it has to be switched on
                    // before it can grow back.
                    rewardAmount.SetActive(true);
                    tickObject.Active = false;
                    // Both start from zero because a rung that was set up as collected may still
                    // have them at full scale.
                    iconsParent.Scale = rewardAmount.Node.Scale = Vector2.Zero;
                })
                .Append(iconsParent.TweenScale(1, animationTime).Eased(Ease.InBack))
                .Join(rewardAmount.TweenScale(1, animationTime).Eased(Ease.InBack));
        }
        sequence.AppendCallback(callback);
    }

    protected override Node Build() => Layout.Box(Width, Height,
        Theme.Panel(Tone.Paper, 26).Fill(),
        Layout.Row(stageNumber).Sized(38, 38).Having(Theme.Rounded(Tone.Violet)).Straddle(Anchor.TopLeft, 10, -10),
        iconsParent.At(0, 20),
        rewardAmount.Pin(Anchor.Bottom, 0, 14),
        tickObject.At(0, 8),
        tickParticles.Fill().Floating());

    /// <summary>Index 0 is the plain icon; each order after it a bigger pile.</summary>
    static Image[] Pictures(string icon, string piles) =>
        [Theme.Icon(icon, PictureSide).Hidden(), .. Enumerable.Range(1, 6).Select(size => Theme.Art($"Piles/{piles}-{size}", PictureSide).Hidden())];
}
