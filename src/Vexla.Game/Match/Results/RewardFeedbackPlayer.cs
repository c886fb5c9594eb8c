/*
 * Animates one reward, a picture with its quantity, from the centre of its parent to a target
 * node. The owner calls SetReward and SetDestination before Play, which runs the tween that Fly
 * builds. Land adds the sparks and sound on arrival, and OnComplete lets the owner carry on with
 * its next step.
 */
namespace Vexla.Game.Match.Results;

/// <summary>One reward that bursts in at the centre of its parent and flies to its place.</summary>
public sealed class RewardFeedbackPlayer : View
{
    public const string Coins = "coins";
    public const string Pips = "pips";
    public const string Gems = "gems";

    readonly Image picture = new Image().Sized(150);
    readonly Label quantityText = Theme.Number(size: TextSize.Title).Within(180);
    readonly Particles sparks =
        new("Art/Effects/sparkle") { Speed = (160, 340), Size = (20, 40), Colors = [Tone.Yellow.Light, Color.White] };
    readonly Feedback flight;
    Node? destination;

    public RewardFeedbackPlayer() => flight = new Feedback(Fly);

    /// <summary>Runs when the reward has landed.</summary>
    public Action? OnComplete { get; set; }

    public void SetReward(Data data)
    {
        // An id other than the coins or gems constants falls to the default arm and shows the pips
        // art.
        picture.Show(data.Id switch { Coins => "Art/Piles/coins-2", Gems => "Art/Piles/gems-2", _ => "Art/Piles/pips-2" });
        quantityText.Text = NumberFormatter.ToSimpleK(data.Quantity);
    }

    public void SetDestination(Node place) => destination = place;

    public void Play() => flight.Play(() => OnComplete?.Invoke());

    public void SkipToEnd() => flight.SkipToEnd();

    protected override Node Build() => Layout.Box(200, 212, sparks.Sized(60), picture.At(0, 28), quantityText.At(0, -66));

    Tween Fly()
    {
        this.At(0, 0).Scaled(0);
        return this.NewSequence()
            .Append(this.TweenScale(1.5f, 0.28f).Eased(Ease.OutBack))
            .AppendInterval(0.17f)
            .Append(this.TweenWorldPosition((destination ?? Node).WorldPosition, 0.28f).Eased(Ease.InOutCubic))
            .Join(this.TweenScale(1, 0.28f))
            .AppendCallback(Land)
            .Append(this.PunchScale(0.14f, 0.2f));
    }

    void Land()
    {
        sparks.Burst(14);
        AudioManager.Instance.PlayEffect(AudioClipNames.CoinEndTing);
    }

    /// <summary>A quantity of "coins", "pips" or "gems".</summary>
    public readonly record struct Data(string Id, long Quantity);
}
