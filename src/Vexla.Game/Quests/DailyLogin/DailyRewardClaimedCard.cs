using Vexla.Game.Shell.Lobby;
using Vexla.Protocol;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>A day reached: today's, which is lifted out to be collected, or one already collected, under its tick.</summary>
public sealed class DailyRewardClaimedCard(int day) : DailyRewardCard(day)
{
    const float TickSeconds = 0.5f;

    readonly Node claimTick = Theme.Icon("tick", 76).Hidden();
    readonly Node deactivateOverlay = new RoundedRect(Palette.Ink.WithAlpha(0.35f), 22).Fill().Hidden().Node;
    readonly Node glow = Theme.Art("Effects/rays", 220).Faded(0.45f).Spinning(12).Hidden();
    readonly Node spinner = Theme.Icon("spinner", 44).Spinning(1.2f).Straddle(Anchor.TopRight, -12, -12).Hidden();
    bool canUnload = true;

    /// <summary>The cell of the calendar that the card belongs in, and goes back to.</summary>
    public Node InitialParent { get; private set; } = null!;

    public bool IsTicked => claimTick.Active;

    protected override Tone Tone => Tone.Yellow;

    /// <summary>Shows the tick with a stamp; the returned time is how long the stamp takes.</summary>
    public float ClaimCard()
    {
        claimTick.SetActive(true).Scale = new Vector2(2.2f);
        claimTick.Faded(0).TweenAlpha(1, TickSeconds / 2);
        claimTick.TweenScale(1, TickSeconds).Eased(Ease.OutBounce);
        return TickSeconds;
    }

    public void UnclaimCard() => claimTick.Hidden();

    public void MarkClaimed()
    {
        glow.Hidden();
        deactivateOverlay.Active = true;
    }

    /// <summary>Today's look: bright, with rays behind.</summary>
    public void MarkNotClaimed()
    {
        glow.Active = true;
        deactivateOverlay.Active = false;
    }

    public void ToggleSpinner(bool shown) => spinner.Active = shown;

    /// <summary>Lifts the card out of the calendar into the collect layer, larger unless it is the wide last day.</summary>
    public void LoadToLayer(Node layer)
    {
        Node.SetParent(layer, keepWorldPosition: true);
        canUnload = true;
        var move = this.NewSequence().Append(Node.TweenPosition(Vector2.Zero, 0.15f).Eased(Ease.OutSine));
        if (!IsWide)
            move.Join(Node.TweenScale(2, 0.2f).Eased(Ease.OutBack));
    }

    /// <summary>Puts the card back in its cell, over the time given; empty when it is not out.</summary>
    public Sequence GetUnloadSequenceFromLayer(float time)
    {
        var sequence = this.NewSequence();
        if (!canUnload)
            return sequence;
        canUnload = false;
        Node.SetParent(InitialParent, keepWorldPosition: true);
        return sequence.Append(Node.TweenPosition(Vector2.Zero, time).Eased(Ease.OutSine))
            .Join(Node.TweenScale(1, time).Eased(Ease.OutCubic));
    }

    public void MultiplyRewardAfterWatchingAd(long gold, long gems, Action done) => UpdateWithEffect(gold, gems, done);

    /// <summary>Flies the day's coins and gems to the top bar; without either, goes straight on.</summary>
    public static void PlayCoinGemAddAnimation(Vector2 coinStart, Vector2 gemStart, long gold, long gems, Action done)
    {
        List<EventDataCurrency> flights = [];
        if (gold > 0)
            flights.Add(new() { Type = GameCurrencyType.Coin, Grant = gold, OriginPos = coinStart, TimeFactor = 0.5f });
        if (gems > 0)
            flights.Add(new() { Type = GameCurrencyType.Gem, Grant = gems, OriginPos = gemStart, ElemCounts = (int)Math.Min(gems, 10), TimeFactor = 0.5f });
        if (flights.Count == 0)
        {
            done();
            return;
        }
        ModalManager.Instance.OpenHudAnimModal(flights, done);
    }

    protected override void Awake() => InitialParent = Node.Parent!;

    protected override void OnEnable() => this.Listen(Events.OnRecieveDailyLoginData, () => spinner.Active = false);

    protected override INode? Decoration() => glow;

    protected override INode? Overlay() => Layout.Layer(deactivateOverlay, claimTick, spinner);
}
