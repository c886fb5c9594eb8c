/*
 * Draws the wild card button with its count badge, a bubble holding the duplicate star meter, and
 * a separate screen for a wild card won. A tap fills the meter from the album data and opens the
 * bubble, while GetAddProgressSequence plays earned stars into the same meter. Opening and closing
 * share the IsTooltipAnimating flag, and a call to either is dropped while it is set.
 * ShowWildCardScreen raises an event after a second, which the listener set in OnEnable answers
 * with the prompt to continue. Build assigns the icon, so it must run before IconPosition is read
 * or the pulse plays.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Meters;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// The wild cards the player holds, the meter of duplicate stars that earns the next one, and the screen that shows one won.
/// Each star that lands on it makes it pulse.
/// </summary>
public sealed class CardCollectionWildCardButton : View
{
    const float TappedTooltipSeconds = 2.5f;

    readonly Label notifText = Theme.Number("", TextSize.Tiny);
    readonly Stack notifContainer;
    readonly ProgressBar duplicateStarsSlider = new ProgressBar(Tone.Yellow).Sized(170, 26);
    readonly Label duplicateStarsText = Theme.Number("", TextSize.Tiny);
    readonly Node duplicateStarsTooltip;
    readonly Node tapToContinueContainer = Theme.Light("TAP_TO_CONTINUE", TextSize.Small).Pulsing().Node;
    readonly Node wildCardWonScreen;
    Sequence? tooltipAutoCloseSequence;
    Sequence? buttonScaleSeq;
    Node icon = null!;

    public CardCollectionWildCardButton(Action? onWonTapped = null)
    {
        notifContainer = Theme.Badge(notifText);
        duplicateStarsTooltip = Theme.Bubble(
            Layout.Row(Theme.Icon("star", 30), Layout.Box(170, 26, duplicateStarsSlider, duplicateStarsText)).Gap(8));
        // The tap area is the last layer and does not wait for the prompt. A tap runs only the
        // action the owner passed in; closing the screen is left to a call of HideWildCardScreen.
        wildCardWonScreen = Layout.Layer(
                new RoundedRect(Palette.Shade).Fill().Blocking(),
                Theme.Art("Effects/rays", 700).Spinning(24).Faded(0.6f),
                Layout.Column(Theme.Title("WILD_CARD_WON", TextSize.Huge), Theme.Icon("magic-card", 260).Swaying(), tapToContinueContainer).Gap(24),
                Theme.TapArea(onWonTapped).Named("WildCardWonContinue"))
            .Floating();
    }

    public bool IsTooltipAnimating { get; private set; }

    /// <summary>
    /// Stays true while the bubble scales up or down, since it is deactivated only when the closing
    /// tween completes.
    /// </summary>
    public bool IsTooltipShown => duplicateStarsTooltip.Active;

    public string ProgressText => duplicateStarsText.Text;

    public int NotifCount { get; private set; }

    /// <summary>The screen of a wild card won; the album places it over everything.</summary>
    public Node WildCardWonScreen => wildCardWonScreen;

    public bool IsWildCardScreenShown => wildCardWonScreen.Active;

    public Vector2 IconPosition => icon.WorldPosition;

    public void Initialise() => SetNotifCount(CardCollectionManager.Instance.GetWildCardCount());

    public void SetNotifCount(int count)
    {
        NotifCount = count;
        notifText.Text = count.ToString(CultureInfo.InvariantCulture);
        notifContainer.SetActive(count > 0);
    }

    public void SetProgress(int progressAmount, int totalAmount)
    {
        // A total of zero still gives the bar a range of one, while the text below shows the real
        // figures, such as 0/0.
        duplicateStarsSlider.MaxValue = Math.Max(1, totalAmount);
        duplicateStarsSlider.Value = progressAmount;
        duplicateStarsText.Text = $"{progressAmount.ToString(CultureInfo.InvariantCulture)}/{totalAmount.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Opens the bubble, then starts the auto close timer once the 0.15 second scale has ended. On
    /// a bubble already open and at rest, the scale stays at one and the timer starts afresh. A
    /// call during either tween does nothing, so its duration is lost too.
    /// </summary>
    public void ShowTooltip(float autoCloseDuration)
    {
        if (IsTooltipAnimating)
            return;
        if (!duplicateStarsTooltip.Active)
        {
            duplicateStarsTooltip.Scale = Vector2.Zero;
            duplicateStarsTooltip.SetActive(true);
        }

        // A timer left from an earlier opening would otherwise close the bubble before its new
        // time is up.
        tooltipAutoCloseSequence?.Kill();
        IsTooltipAnimating = true;
        duplicateStarsTooltip.TweenScale(1, 0.15f).Eased(Ease.OutQuad).OnComplete(() =>
        {
            IsTooltipAnimating = false;
            tooltipAutoCloseSequence = this.NewSequence().AppendInterval(autoCloseDuration).AppendCallback(HideTooltip);
        });
    }

    public void HideTooltip()
    {
        if (IsTooltipAnimating)
            return;
        IsTooltipAnimating = true;
        duplicateStarsTooltip.TweenScale(0, 0.15f).Eased(Ease.InQuad).OnComplete(() =>
        {
            IsTooltipAnimating = false;
            duplicateStarsTooltip.Hidden();
        });
    }

    /// <summary>
    /// Does nothing while the screen is active, which includes the 0.2 seconds of its fade out, so
    /// the sound and the delayed event are not started twice for one showing.
    /// </summary>
    public void ShowWildCardScreen()
    {
        if (wildCardWonScreen.Active)
            return;
        AudioManager.Instance.PlayEffect(AudioClipNames.CCWildCardReveal);
        // An earlier showing leaves the prompt active, so it is hidden again until this entrance
        // ends.
        tapToContinueContainer.Hidden();
        wildCardWonScreen.Alpha = 0;
        wildCardWonScreen.SetActive(true);
        wildCardWonScreen.TweenAlpha(1, 0.2f);
        // The screen's entrance lasts a second; its end shows the way on.
        this.After(1, () => EventManager.Instance.TriggerEvent(Events.OnWildCardWonAnimationComplete));
    }

    public void HideWildCardScreen()
    {
        if (wildCardWonScreen.Active)
            wildCardWonScreen.TweenAlpha(0, 0.2f).OnComplete(() => wildCardWonScreen.Hidden());
    }

    /// <summary>The meter filling star by star; past the top it starts again from one.</summary>
    const int MaxSteps = 50;

    /// <summary>
    /// Builds the run of the meter from previousValue up by delta, with star k landing at k times
    /// stepDuration. The values wrap within 1 to maxValue: from 9 of 10, three stars show 10, 1 and
    /// 2, so a full bar is seen before it restarts. A delta of zero or less adds no steps and
    /// leaves the meter at previousValue.
    /// </summary>
    public Sequence GetAddProgressSequence(int previousValue, int delta, int maxValue, float stepDuration, float showTooltipDuration)
    {
        var sequence = this.NewSequence();
        var shown = previousValue;
        // The starting value is set when the sequence plays, not when it is built, so building it
        // leaves the meter as it is.
        sequence.InsertCallback(0, () =>
        {
            SetProgress(previousValue, maxValue);
            ShowTooltip(showTooltipDuration);
        });
        // The two intervals add up to showTooltipDuration plus 0.4 seconds. The bubble needs that
        // duration plus 0.3 for its two scale tweens, so the sequence outlasts a bubble it has
        // opened.
        sequence.AppendInterval(0.2f);
        sequence.AppendInterval(showTooltipDuration + 0.2f);
        // The stars come from the server: past a bar's worth of steps the bar goes straight to where they end.
        var steps = Math.Min(delta, MaxSteps);
        for (var k = 1; k <= steps; k++)
        {
            sequence.InsertCallback(k * stepDuration, () =>
            {
                // The callbacks share this one counter, so each builds on the step before it and
                // they must run in order.
                shown++;
                if (shown > maxValue)
                    shown -= maxValue;
                SetProgress(shown, maxValue);
            });
        }
        // Lands one step after the last single star. With 5 of 10 and a delta of 60, (5 + 60 - 1)
        // % 10 + 1 gives 5, the value that single steps would reach. The sum is done in long so
        // that a huge delta cannot overflow, and maxValue must be above zero for the remainder.
        if (delta > steps && maxValue > 0)
            sequence.InsertCallback((steps + 1) * stepDuration, () => SetProgress((int)(((long)previousValue + delta - 1) % maxValue) + 1, maxValue));

        return sequence;
    }

    protected override Node Build()
    {
        icon = Layout.Box(96, 96, Theme.Icon("magic-card", 84), notifContainer.Hidden());
        return Layout.Box(110, 130,
            Theme.Tappable(Layout.Box(110, 130, icon.Pin(Anchor.Top), Theme.Caption("WILD_CARDS", TextSize.Tiny).Pin(Anchor.Bottom, 0, 4)), OnClick)
                .Named("WildCards"),
            duplicateStarsTooltip.Pin(Anchor.Bottom, -24, -68).Hidden());
    }

    /// <summary>A tap shows how far the stars are towards the next wild card, for a moment; a second tap puts it away.</summary>
    void OnClick()
    {
        AudioManager.Instance.PlayClickEffect();
        // While the bubble is still scaling, a tap falls through to the refresh below, and
        // ShowTooltip then ignores it.
        if (duplicateStarsTooltip.Active && !IsTooltipAnimating)
        {
            HideTooltip();
            return;
        }

        SetProgress(CardCollectionManager.Instance.CardCollectionAlbumData.WildCardData?.DuplicateStarPoints ?? 0,
            ConfigManager.Instance.GetCardCollectionConfig().StarsRequiredForWildCard);
        ShowTooltip(TappedTooltipSeconds);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnWildCardWonAnimationComplete, () =>
        {
            // Made transparent before it is activated, so that it fades in from nothing.
            tapToContinueContainer.Alpha = 0;
            tapToContinueContainer.SetActive(true);
            tapToContinueContainer.TweenAlpha(1, 0.15f).Eased(Ease.OutQuad);
        });
        this.Listen(Events.ScaleCCWildCardButton, PlayScaleSequence);
    }

    void PlayScaleSequence()
    {
        // Stars can land less than the 0.2 seconds of a pulse apart. The old pulse is stopped,
        // perhaps midway, so the new one first puts the scale back to one.
        buttonScaleSeq?.Kill();
        buttonScaleSeq = icon.NewSequence();
        buttonScaleSeq.AppendCallback(() => icon.Scale = Vector2.One);
        buttonScaleSeq.Append(icon.TweenScale(1.2f, 0.1f));
        buttonScaleSeq.Append(icon.TweenScale(1, 0.1f));
    }
}
