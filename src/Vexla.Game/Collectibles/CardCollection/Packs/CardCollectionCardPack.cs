/*
 * Draws one pack and offers its parts as separate switches and tweens, which the opening screen
 * combines. Build creates the nodes that the switches act on, so the view must be built before
 * Initialise is called. Initialise brings a used pack back to a plain, highlighted, untappable
 * state; count, glow and tapping are then switched on by the caller. Two opacities are kept apart:
 * the root's for highlighting and the view's own for fading out.
 */
using System.Globalization;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>A card pack: its type's colours and stars, a count badge, a glow while it can be opened, and the torn-open look.</summary>
public sealed class CardCollectionCardPack(Action<int>? onTap = null) : View
{
    public const float Width = 104;
    public const float Height = 136;

    /// <summary>
    /// The list also sets the number of stars and the highest valid type: type 3 takes the third
    /// tone and lights three of the five stars.
    /// </summary>
    static readonly Tone[] PackTones = [Tone.Blue, Tone.Green, Tone.Violet, Tone.Pink, Tone.Yellow];

    readonly Plate wrapper = Theme.Panel(Tone.Blue, 16);
    readonly Image[] stars = [.. Enumerable.Range(0, PackTones.Length).Select(_ => Theme.Icon("star", 20))];
    readonly Node packOpenPatch = Layout.Box(Width - 12, 22).Having(new RoundedRect(Palette.Ink.WithAlpha(0.6f), 10));
    readonly Label notifCount = Theme.Number("", TextSize.Tiny);
    readonly Image glow = Theme.Art("Effects/glow", 200);
    Stack notifContainer = null!;
    Node root = null!;
    Button? button;

    /// <summary>
    /// An optional parameter does not count as a parameterless constructor where a type is required
    /// to have one, hence this overload.
    /// </summary>
    public CardCollectionCardPack() : this(null) { }

    public int PackType { get; private set; } = 1;

    public bool IsTappable => button?.Interactable == true;

    /// <summary>
    /// The opacity runs between 0.7 and 1, so a pack being highlighted counts only from 0.9 on,
    /// near the end of its tween.
    /// </summary>
    public bool IsHighlighted => root.Alpha > 0.9f;

    /// <summary>
    /// Copies only the tap handler. Type, badge and look start afresh, so the copy needs its own
    /// Initialise.
    /// </summary>
    public CardCollectionCardPack Clone() => new(onTap);

    public void Initialise(int packType)
    {
        SetPack(packType);
        ToggleNotif(false);
        TogglePackOpenState(false);
        ToggleHighlightedState(true);
        ToggleGlow(false);
        ToggleClick(false);
        root.Alpha = 1;
        // Undoes GetPackFadeOutSequence, which fades the view itself and not the root; without it
        // a pack that was faded out would stay invisible.
        Node.Alpha = 1;
    }

    public void SetPack(int packType)
    {
        // An invalid type is logged and changes nothing: the pack keeps its earlier type, tone and
        // stars.
        if (packType < 1 || packType > PackTones.Length)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture,
                "CardCollectionCardPack: SetPack: invalid packType: {0}, packIconsCount: {1}", packType, PackTones.Length));
            return;
        }

        PackType = packType;
        wrapper.Tone = PackTones[packType - 1];
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < packType);
    }

    public void ToggleNotif(bool show)
    {
        notifContainer.SetActive(show);
        // Restores the badge after GetPackNotifFadeOutSequence, which leaves it active but at
        // opacity 0.
        notifContainer.Node.Alpha = 1;
    }

    public void SetNotifCount(int count) => notifCount.Text = count.ToString(CultureInfo.InvariantCulture);

    public void TogglePackOpenState(bool open) => packOpenPatch.SetActive(open);

    public void ToggleGlow(bool on) => glow.SetActive(on);

    public void ToggleClick(bool enabled)
    {
        if (button is not null)
            button.Interactable = enabled;
    }

    public void ToggleHighlightedState(bool highlighted)
    {
        root.Scale = new Vector2(highlighted ? 1 : 0.8f);
        root.Alpha = highlighted ? 1 : 0.7f;
    }

    public void AnimateToHighlightedState(bool highlighted, Action? done = null)
    {
        root.TweenScale(highlighted ? 1 : 0.8f, 0.2f);
        // The callback hangs on the opacity tween alone; the scale tween runs for the same 0.2 s,
        // so both have ended by then.
        root.TweenAlpha(highlighted ? 1 : 0.7f, 0.2f).OnComplete(done);
    }

    public void AnimateNotifJump() => notifContainer.PunchScale(0.3f, 0.35f);

    public void PlayGlowAnimation()
    {
        glow.SetActive(true);
        glow.Node.Scale = new Vector2(0.6f);
        glow.TweenScale(1.3f, 0.3f).Eased(Ease.OutQuad);
    }

    public Tweener GetPackFadeOutSequence(float duration) => this.TweenAlpha(0, duration);

    public Tweener GetPackNotifFadeOutSequence(float duration) => notifContainer.TweenAlpha(0, duration);

    /// <summary>A hop on the spot, glowing, with a tap of the hand.</summary>
    public Sequence GetPackJumpAndGlowSequence(Vector2 position, float duration)
    {
        var sequence = this.NewSequence();
        sequence.AppendCallback(() =>
        {
            PlayGlowAnimation();
            KxHelper.GiveHapticFeedback(HapticConfig.CC_HAPTIC);
        });
        // Both targets are counted from the given position and not from where the pack stands, so
        // repeated hops with the same position do not drift.
        sequence.Append(this.TweenWorldPosition(position + new Vector2(0, 20), duration / 2));
        sequence.Append(this.TweenWorldPosition(position - new Vector2(0, 20), duration / 2).Eased(Ease.OutBounce));
        return sequence;
    }

    protected override Node Build()
    {
        notifContainer = Theme.Badge(notifCount);
        var pack = Layout.Box(Width, Height,
            Layout.Column(Layout.Row(stars).Gap(0), Theme.Icon("card-pack", 64)).Gap(4),
            packOpenPatch.Pin(Anchor.Top, 0, -8).Hidden())
            .Having(wrapper);
        var face = Layout.Box(Width, Height, glow.Hidden(), pack);
        root = face;
        // The type is read at the tap, so a later SetPack is respected. The badge stands outside
        // the face and does not dim with it.
        var tappable = Theme.Tappable(face, () => onTap?.Invoke(PackType)).Named("CardPack");
        button = tappable;
        return Layout.Box(Width, Height, tappable, notifContainer.Hidden());
    }
}
