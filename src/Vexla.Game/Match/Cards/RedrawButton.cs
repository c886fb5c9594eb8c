/*
 * Springs a gem-priced button in and out, inside a ring that empties as the offer runs down.
 * DeckController sets the price, calls Activate and starts its timer from the callback, and the
 * timer's ticks come back through UpdateTimer. Both directions share one tween, so a new switch
 * replaces the one still running.
 */
namespace Vexla.Game.Match.Cards;

/// <summary>The offer of another card for gems, inside a ring that runs out with the offer.</summary>
public sealed class RedrawButton : View
{
    const float SwitchSeconds = 0.25f;
    const float RingMargin = -13;
    const float RingRadius = 36;

    readonly Label gemCostText = Theme.Number(size: TextSize.Body);
    readonly Ring timerImage = new(Tone.Yellow.Light, 7, RingRadius - 2);
    Tween? switching;

    public RedrawButton(Action redraw) => Button = Theme.Button(Tone.Blue, "REDRAW", redraw).Then(Theme.Amount("gem", gemCostText));

    public ThemeButton Button { get; }

    /// <summary>
    /// Turns false as soon as the button starts to leave, while the node stays visible until the
    /// shrinking ends.
    /// </summary>
    public bool IsActive { get; private set; }

    public void UpdateGemCost(int cost) => gemCostText.Text = $"{cost}";

    /// <summary>Springs in, unless it is there already, and then calls back. A later switch cancels the call.</summary>
    public void Activate(Action onComplete)
    {
        (IsActive, Button.Interactable, Node.Active) = (true, true, true);
        UpdateTimer(1);
        SwitchTo(1, Ease.OutBack, onComplete);
    }

    public void Deactivate()
    {
        // DeckController withdraws the offer at every turn's end, shown or not; a repeated call
        // must not restart the shrinking.
        if (!IsActive)
            return;

        (IsActive, Button.Interactable) = (false, false);
        SwitchTo(0, Ease.InBack, () => Node.Active = false);
    }

    public void UpdateTimer(float fraction) => timerImage.FillAmount = fraction;

    protected override Node Build()
    {
        Button.Interactable = Button.GreysWhenDisabled = false;
        return Layout.Box(222, 70,
            new RoundedRect(Palette.Ink.WithAlpha(0.75f), RingRadius).Fill(new Insets(RingMargin, RingMargin)),
            timerImage.Fill(new Insets(RingMargin + 2, RingMargin + 2)),
            Button.Sized(222, 70)).Scaled(0).Hidden();
    }

    void SwitchTo(float scale, Ease ease, Action onComplete)
    {
        // Killing a spring-in keeps the offer's timer from starting; killing a shrink keeps the
        // node from being hidden.
        switching?.Kill();
        switching = this.TweenScale(scale, SwitchSeconds).Eased(ease).OnComplete(onComplete);
    }
}
