/*
 * Initialize fills in the reward and lays the card face down, and Reveal later turns it over. The
 * turn is faked by narrowing the picture to nothing and widening it again, with the side swapped
 * in between. Icon and title are children of that picture, so they narrow with it and show only on
 * the front.
 */
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Levels;

/// <summary>A reward on a card that arrives face down and is then turned over.</summary>
public sealed class RewardsCard : View
{
    const float Width = 134;
    const float Height = 178;

    readonly Image cardGraphic = Theme.Art("Rewards/card-back", Width, Height);
    readonly Image rewardIcon = new Image().Sized(96).At(0, 24);
    readonly Label cardTitle = Theme.Caption(null, TextSize.Small).Sized(Width - 20, 40).At(0, -55);
    readonly Node face = Layout.Layer().Hidden();
    readonly Animator animator = new();

    public bool IsFaceUp => face.Active;

    public void Initialize(GameReward reward)
    {
        var (art, tag) = reward.CurrencyType switch
        {
            GameCurrencyType.Coin => ("Piles/coins-2", "GOLD_VAL"),
            GameCurrencyType.Gem => ("Piles/gems-1", "GEMS_VAL"),
            GameCurrencyType.ClassicBetTicket => ("Icons/ticket", "GOLD_VAL"),
            GameCurrencyType.HyperBetTicket => ("Icons/ticket-hyper", "GOLD_VAL"),
            _ => (null, ""),
        };
        // A currency without art gets no picture and an empty title tag.
        rewardIcon.Picture = art is null ? null : Assets.Picture("Art/" + art);
        cardTitle.Counted(tag, "NMBR", reward.CurrencyCount);
        // A card used again may still be face up from its last reward.
        ShowSide(faceUp: false);
        FadeIn();
    }

    /// <summary>
    /// Replays the arrival alone; the reward and the side that shows stay as they are.
    /// </summary>
    public void FadeIn()
    {
        cardGraphic.Faded(0).TweenAlpha(1, 0.3f).Eased(Ease.OutQuad);
        this.PopIn(0.4f);
    }

    public void Reveal()
    {
        animator.Play("reveal");
        AudioManager.Instance.PlayEffect(AudioClipNames.RewardUnlock, 0.2f);
    }

    protected override Node Build()
    {
        // The swap comes at 0.3 of 0.6 seconds, when the card has no width, so the change of side
        // is not seen. Moving either number alone would expose it.
        animator.Add("reveal", 0.6f, PoseReveal).Event(0.3f, () => ShowSide(faceUp: true));
        return Layout.Box(Width, Height, cardGraphic.With(face.With(rewardIcon, cardTitle))).Having(animator);
    }

    /// <summary>
    /// The width follows the cosine of half a turn: 1 at the start, about 0.71 at a quarter, 0 at
    /// the middle and 1 again at the end. The absolute value keeps the front from being mirrored.
    /// </summary>
    void PoseReveal(float t) => cardGraphic.Node.Scale = new Vector2(MathF.Abs(MathF.Cos(t * MathF.PI)), 1) * (1 + 0.18f * Curve.Arc(t));

    void ShowSide(bool faceUp)
    {
        face.Active = faceUp;
        cardGraphic.Show(faceUp ? "Art/Rewards/card-front" : "Art/Rewards/card-back");
    }
}
