namespace Vexla.Game.Widgets.Avatars;

/// <summary>A bot's portrait over a speech bubble that shows one line at a time; the newest line always wins.</summary>
/// <param name="avatars">The ids of the avatars that the bot may wear.</param>
public sealed class DPBot(IReadOnlyList<string> avatars) : View
{
    const float TooltipAnimationDuration = 0.2f;
    const string DialogueTimerEvent = nameof(DialogueTimerEvent);

    readonly ProfileHolder botPicture = new(110);
    readonly Label botDialogue = Theme.Body(null, TextSize.Small).Within(260);
    readonly Stack bubble = Theme.Bubble();

    /// <summary>Shows a line for <paramref name="delay"/> seconds; a hidden bot keeps it up until told to end it.</summary>
    public void ShowDialogue(string dialogueKey, float delay, bool animateIn, bool animateOut)
    {
        StopRoutine(DialogueTimerEvent);
        bubble.KillTweens();
        botDialogue.Text = LocaleManager.Instance.GetLocaleString(dialogueKey);
        bubble.SetActive(true).Scaled(1);
        if (animateIn)
            bubble.PopIn(TooltipAnimationDuration).OnComplete(StartTimer);
        else
            StartTimer();

        void StartTimer() => StartRoutine(KxHelper.DelayedAction(() => TerminateDialogue(animateOut), delay), DialogueTimerEvent);
    }

    public void TerminateDialogue(bool animateOut)
    {
        if (!Node.ActiveInHierarchy)
            return;
        bubble.KillTweens();
        if (animateOut)
            bubble.PopOut(TooltipAnimationDuration).OnComplete(Clear);
        else
            bubble.Hidden();
    }

    public void UpdateBotPicture(int avatarIndex) => botPicture.SetAvatar(avatars[Math.Clamp(avatarIndex, 0, avatars.Count - 1)]);

    protected override Node Build() =>
        Layout.Box(110, 110, botPicture, bubble.With(botDialogue).Pin(Anchor.Bottom, 0, -24).Pivoted(Anchor.Top).Hidden());

    protected override void OnAttach() => UpdateBotPicture(0);

    void Clear()
    {
        bubble.Hidden();
        botDialogue.Text = "";
    }
}
