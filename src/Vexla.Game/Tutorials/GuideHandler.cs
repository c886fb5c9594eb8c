/*
 * Moves a hand from one point to another and fades it, repeating this for a set number of passes.
 * Events start and stop it: ShowGuide yields to a guide already playing, whereas GuideUser
 * replaces it. The shared sign of that is guideSequence, non-null from the start of the first pass
 * until StopGuide clears it. Apart from this, Update runs an inactivity timer while
 * CheckForInactivity is set, and Disarm ends it.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;

namespace Vexla.Game.Tutorials;

/// <summary>A hand that shows where to tap, or how to drag a pawn, a given number of times.</summary>
public sealed class GuideHandler : View
{
    const int LastGuidedLevel = 4;
    const float TriggerTime = 5;

    // The pivot is the fingertip.
    readonly Image handGuide = Theme.Icon("hand", 110).Pivoted(new Vector2(0.38f, 0.95f));
    readonly Image token = Theme.Art("Pawns/red", 60, 76);
    Sequence? guideSequence;
    float inactivityTime;

    /// <summary>Arms the timer that asks for the guide after a while with no modal open.</summary>
    public bool CheckForInactivity { get; set; }

    /// <summary>Plays the guide, unless one is playing already.</summary>
    public void ShowGuide(EventDataGuide guide)
    {
        if (guideSequence is null)
            GuideUser(guide.StartPosition, guide.EndPosition, guide.TapCount);
    }

    /// <summary>
    /// Each pass ends by calling this again with one fewer. With 2 passes it runs with 2, then 1,
    /// then 0, and the call with 0 only clears the sequence, so that ShowGuide accepts a new guide.
    /// A pass takes 2.3 seconds, pauses included.
    /// </summary>
    public void GuideUser(Vector2 start, Vector2 end, int passes)
    {
        StopGuide();
        if (passes <= 0)
            return;

        this.Faded(0).Node.WorldPosition = start;
        token.Hidden();
        // The pawn joins the hand only when start and end lie apart; for a plain tap the hand
        // stays alone.
        guideSequence = this.NewSequence()
            .AppendInterval(0.3f)
            .AppendCallback(() => handGuide.SetActive(true))
            .Append(this.TweenAlpha(1, 0.1f))
            .Append(handGuide.TweenScale(1.1f, 0.167f))
            .Append(handGuide.TweenScale(0.95f, 0.133f))
            .Append(handGuide.TweenScale(1, 0.1f))
            .AppendCallback(() => token.SetActive(Vector2.DistanceSquared(start, end) >= 1e-10f))
            .Append(this.TweenWorldPosition(end, 0.8f))
            .Append(this.TweenAlpha(0, 0.2f))
            .AppendCallback(() => token.Node.Active = handGuide.Node.Active = false)
            .AppendInterval(0.5f)
            .AppendCallback(() => GuideUser(start, end, passes - 1));
    }

    public void HideGuide()
    {
        // Stopping first keeps the sequence from raising the alpha again during the fade.
        StopGuide();
        this.TweenAlpha(0, 0.2f);
    }

    /// <summary>Stands the timer down on a beginner's turn in a remote match.</summary>
    public void TriggerInactivityGuide()
    {
        if (UserManager.Instance.UserData is not null && ConfigManager.Instance.GetCurrentLevel() <= LastGuidedLevel
            && GameManager.Instance is { GameConfig.IsRemoteGame: true, GameData: { } match }
            && match.GetSelfIndex() == match.GetActivePlayer()?.Index)
        {
            Disarm();
        }
    }

    public void UntriggerInactivityGuide()
    {
        Disarm();
        HideGuide();
    }

    protected override Node Build() => new Node("", token.Hidden(), handGuide.Hidden()) { Sorting = ShellSorting.AboveModals };

    protected override void OnEnable()
    {
        this.Listen(Events.ShowFTUE, ShowGuide);
        this.Listen(Events.HideFTUE, HideGuide);
        this.Listen(Events.TriggerGuide, TriggerInactivityGuide);
        this.Listen(Events.UntriggerGuide, UntriggerInactivityGuide);
    }

    protected override void Update()
    {
        if (!CheckForInactivity)
            return;

        inactivityTime += Time.Delta;
        // Time also counts while a modal is open; the timer then goes off once none is.
        if (inactivityTime < TriggerTime || ModalManager.Instance.IsModalOpen())
            return;
        Disarm();
        ShowGuide(new EventDataGuide(Vector2.Zero, Vector2.Zero, TapCount: 0));
    }

    /// <summary>
    /// Both are reset together, so a timer armed again counts from zero.
    /// </summary>
    void Disarm() => (inactivityTime, CheckForInactivity) = (0, false);

    void StopGuide()
    {
        guideSequence?.Kill();
        guideSequence = null;
    }
}
