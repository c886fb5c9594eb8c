/*
 * Pops up an emoji or a line of text in one of two containers that share a single sequence, so a
 * new bubble replaces the one on show. ShowEmoji and ShowMessage fill in their content and pass
 * its container to AnimateIn. That resets both containers, plays the chosen one in and out, and
 * hides it at the end.
 */
namespace Vexla.Game.Match.RoomChat;

/// <summary>A bubble at a seat that shows an emoji or a line for a few seconds.</summary>
public sealed class SpeechBubble : View
{
    const float ScaleSeconds = 0.3f;
    const float HoldSeconds = 2.5f;

    readonly Image emoji = new Image().Sized(88);
    readonly Label message = Theme.Body().Literal().Within(300);
    readonly Node emojiContainer;
    readonly Node messageContainer;
    Sequence? scaleSeq;

    public SpeechBubble() => (emojiContainer, messageContainer) = (Bubble(emoji), Bubble(message));

    public void Initialise()
    {
        // The old sequence goes first; left running, it would go on scaling a bubble that has just
        // been reset.
        scaleSeq?.Kill();
        emojiContainer.Scaled(0).Hidden();
        messageContainer.Scaled(0).Hidden();
    }

    /// <summary>An id without a picture shows nothing.</summary>
    public void ShowEmoji(int id)
    {
        emoji.Picture = Assets.TryPicture(FormattableString.Invariant($"Art/Emoji/emotion{id}"));
        if (emoji.Picture is not null)
            AnimateIn(emojiContainer);
    }

    public void ShowMessage(string text)
    {
        message.Text = text;
        AnimateIn(messageContainer);
        // Raised for text but not for emoji.
        EventManager.Instance.TriggerEvent(Events.NewMessage);
    }

    protected override Node Build() => new("", emojiContainer, messageContainer);

    static Node Bubble(INode content) => Theme.Bubble(content).Pivoted(Anchor.Top).Hidden();

    void AnimateIn(Node bubble)
    {
        Initialise();
        bubble.Active = true;
        // The bubble is up for 3.1 seconds in all: 0.3 in, 2.5 held, 0.3 out.
        scaleSeq = this.NewSequence()
            .Append(bubble.PopIn(ScaleSeconds))
            .AppendInterval(HoldSeconds)
            .Append(bubble.PopOut(ScaleSeconds))
            .OnComplete(() => bubble.Hidden());
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
    }
}
