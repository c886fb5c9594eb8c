namespace Vexla.Game.Tutorials;

/// <summary>The red pawn who guides new players, with what it has to say.</summary>
/// <param name="guideOnRight">Puts the pawn to the right of its words, clear of the lobby's feature buttons on the left.</param>
public sealed class SpeechBubble(bool guideOnRight = false) : View
{
    readonly Label text = Theme.Body();
    readonly Label hint = Theme.Title("TAP_TO_CONTINUE", TextSize.Small);
    readonly Node guide = Layout.Box(130, 156, Theme.Art("Pawns/red", 130, 156), Theme.Art("Pawns/face-eager", 130, 156));
    readonly Plate paper = Theme.Panel(Tone.Paper, 30);

    Feedback Entry => field ??= new Feedback(() => this.NewSequence()
        .Append(this.TweenAlpha(1, 0.15f))
        .Join(paper.PopIn(0.35f))
        .Join(guide.TweenValue(0, 1, 0.35f, t => guide.Y = 26 * Curve.Arc(t))));

    /// <summary>True while the bubble is still springing in.</summary>
    public bool IsEntering => Entry.IsPlaying;

    /// <param name="tag">The locale tag of the words; they follow the language.</param>
    /// <param name="tapMovesOn">Adds the hint that a tap continues.</param>
    /// <param name="placeholders">What the words' markers stand for.</param>
    public void Say(string tag, bool tapMovesOn, params (string Placeholder, string Value)[] placeholders)
    {
        this.KillTweens();
        text.Localized(tag, placeholders);
        hint.SetActive(tapMovesOn);
        Entry.Play();
        AudioManager.Instance.PlayEffect(AudioClipNames.TooltipAppear);
    }

    public void Dismiss()
    {
        Entry.Stop();
        this.TweenAlpha(0, 0.15f);
    }

    protected override Node Build() => Layout.Box(
        Screen.Width - 28,
        156,
        paper.Sized(490, 144).Pin(guideOnRight ? Anchor.Right : Anchor.Left, guideOnRight ? -122 : 122).With(
            text.Fill(new Insets(22, 10, 22, 18)),
            hint.Straddle(Anchor.Bottom, 0, -16).Pulsing()),
        guide.Pin(guideOnRight ? Anchor.Right : Anchor.Left).Swaying()).Faded(0);
}
