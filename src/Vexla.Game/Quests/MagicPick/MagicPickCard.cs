/*
 * Layers a glow, a back and a face in one box and animates the change between them. The owner
 * fills the face with SetCardInfo, puts the card out of sight with Stack, brings it in with Deal
 * and turns it with Reveal. A tap on the back hands the card itself to the picked callback, and
 * only while EnableBack has switched the back on. Build creates the back, so nothing that touches
 * it may run earlier.
 */
using Vexla.Protocol;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>One card of a set: a back to tap and, turned over, the reward's picture, name and amounts.</summary>
public sealed class MagicPickCard(Action<MagicPickCard> picked) : View
{
    public const float Width = 150;
    public const float Height = 210;
    const float FlipSeconds = 0.25f;

    readonly Label rewardTitle = Theme.Caption(null, TextSize.Small);
    readonly Image rewardIcon = new Image().Sized(80);
    readonly Label[] rewardValues = [Theme.Number("", TextSize.Body), Theme.Number("", TextSize.Small)];
    readonly Node face = new("Face");
    readonly Node glow = Theme.Art("Effects/glow", 260).Pulsing(0.1f).Faded(0.8f).Floating().Hidden().Node;
    Button back = null!;
    Node backView = null!;

    public int Index { get; init; }
    public bool IsFaceUp => face.Active;
    public bool CanPick => back.Interactable && back.Node.ActiveInHierarchy;
    /// <summary>
    /// Still true in the first half of a turn, as Reveal swaps the layers only once the back has
    /// narrowed to nothing.
    /// </summary>
    public bool IsFaceDown => backView.Active && !face.Active;
    public Button Back => back;
    public IReadOnlyList<string> Values => [.. rewardValues.Where(value => value.Node.Active).Select(value => value.Text)];

    /// <summary>Shows a reward: its name, its picture, and its amount once or twice (for the two kinds of paid card).</summary>
    public void SetCardInfo(GameCurrencyType kind, long amount, bool paid, int multiplierShown)
    {
        rewardTitle.Localized(kind switch { GameCurrencyType.Coin => "GOLD", GameCurrencyType.Gem => "GEMS", _ => "" });
        rewardIcon.Picture = kind switch
        {
            GameCurrencyType.Coin => Assets.TryPicture("Art/Icons/coin"),
            GameCurrencyType.Gem => Assets.TryPicture("Art/Icons/gem"),
            _ => null,
        };
        if (!paid)
        {
            SetRewardValue(0, amount);
            ToggleRewardValue(1, false);
            return;
        }
        // A base amount of 5 gives x50 and x500. A multiplier of 10 then leaves the first showing,
        // 100 the second, and 1 keeps both.
        SetRewardValue(0, amount * 10);
        SetRewardValue(1, amount * 100);
        ToggleRewardValue(0, multiplierShown != 100);
        ToggleRewardValue(1, multiplierShown != 10);
    }

    public void Clear()
    {
        rewardTitle.Text = "";
        rewardIcon.Picture = null;
        foreach (var value in rewardValues)
            value.Text = "";
    }

    public void SetRewardValue(int index, long amount) => rewardValues[index].Text = "x" + NumberFormatter.ToSimpleK(amount);

    public void ToggleRewardValue(int index, bool shown) => rewardValues[index].SetActive(shown);

    public void EnableBack(bool enabled) => back.Interactable = enabled;

    /// <summary>Face down and out of sight, ready to be dealt.</summary>
    public void Stack()
    {
        // A turn still running would otherwise finish after the reset and put the face back on a
        // stacked card.
        this.KillTweens();
        (face.Active, backView.Active, glow.Active) = (false, true, false);
        backView.Scale = Vector2.One;
        Node.Scale = Vector2.Zero;
        EnableBack(false);
    }

    public Tweener Deal(float delay) => this.PopIn(0.35f, delay);

    public void Reveal(bool picked)
    {
        glow.Active = picked;
        // A card already turned only has its glow updated.
        if (face.Active)
            return;
        // The back narrows for 0.25 seconds, then the face widens for another 0.25. Swapping them
        // at zero width hides the change.
        backView.TweenScale(new Vector2(0, 1), FlipSeconds).OnComplete(() =>
        {
            backView.Active = false;
            face.Active = true;
            face.Scale = new Vector2(0, 1);
            face.TweenScale(Vector2.One, FlipSeconds).Eased(Ease.OutBack);
        });
    }

    protected override Node Build()
    {
        face.With(
            Theme.Rounded(Tone.Paper, 22).Fill(),
            Layout.Column(rewardTitle.Within(Width - 16), rewardIcon, rewardValues[0], rewardValues[1]).Gap(4));
        face.Sized(Width, Height).Hidden();
        back = Theme.TapArea(() => picked(this));
        backView = Layout.Box(Width, Height, Theme.Panel(Tone.Violet, 22).Fill(), Theme.Icon("magic-card", 110), back);
        return Layout.Box(Width, Height, glow, backView, face);
    }
}
