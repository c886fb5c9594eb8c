using Vexla.Game.Match.Board;
using Vexla.Rules;
using static Vexla.Engine.Animation.Curve;

namespace Vexla.Game.Match.Cards;

/// <summary>A card that can lie face down on the deck, ask to be drawn and turn over.</summary>
public sealed class CardHandler : View
{
    public const string SELECTED = "CardSelected";
    public const string UNSELECTED = "CardUnselected";
    public const string DRAW = "DrawCard";
    public const string REDRAW = "RedrawAnimation";
    public const string CARDENTRY = "CardEntry";

    /// <summary>How large a drawn card is held up.</summary>
    public const float OpenScale = 1.2f;

    const float DeckScale = 0.86f;

    readonly Node held = new("Held");
    readonly Node wiggled = new("Wiggled");
    readonly Node front = new Node("Front").Hidden();
    readonly Node back = Back();
    readonly Node glow = new Image("Art/Cards/glow").Pulsing(0.035f, 0.8f).Hidden();
    readonly Node arrowIndicator = new Image("Art/Board/arrow").At(0, 134).Bobbing(9, 0.8f).Hidden();
    readonly Particles sparks = new("Art/Effects/sparkle") { Speed = (220, 380), Colors = [Color.White, Tone.Yellow.Light] };
    readonly Animator wiggle = [];

    public Button Button { get; } = new() { Interactable = false };

    public Animator Animator { get; } = [];

    public Card? Card { get; private set; }

    /// <summary>A draw or a redraw is under way.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsOpen => front.Active;

    /// <summary>The rest of the deck, for the card that is drawn to lie on.</summary>
    public static Node Pile() => new Node("Pile", Back().At(-7, -11).Rotated(6), Back().At(5, -6).Rotated(-3.5f), Back()).Scaled(DeckScale);

    /// <summary>Asks to be drawn and takes the tap, or stops doing so.</summary>
    public void Wiggle(bool on)
    {
        (arrowIndicator.Active, Button.Interactable, Node.CatchesPointer, wiggle.Enabled, wiggled.Rotation) = (on, on, on, on, 0);
        Glow(on);
    }

    public void Init(Card card)
    {
        Card = card;
        front.Clear();
        front.Add(new CardFace(card));
        Glow(false);
    }

    public void Open() => (front.Active, back.Active) = (true, false);

    public void Close() => (front.Active, back.Active) = (false, true);

    public void Hide() => (front.Active, back.Active) = (false, false);

    public void Glow(bool on) => glow.Active = on;

    public void Deactivate() => Node.Active = false;

    /// <summary>Drops onto the deck, then asks to be drawn.</summary>
    public void PlayCardEntry() => Animator.Play(CARDENTRY, () => Wiggle(true));

    /// <summary>Turns over and shows <paramref name="card"/>; it still counts as playing while <paramref name="onShown"/> runs.</summary>
    public void Draw(Card card, Action? onShown = null)
    {
        Wiggle(false);
        Init(card);
        IsPlaying = true;
        AudioManager.Instance.PlayEffect(AudioClipNames.VexlaCardDraw);
        Animator.Play(DRAW, () =>
        {
            onShown?.Invoke();
            IsPlaying = false;
        });
    }

    /// <summary>Throws the open card away and draws <paramref name="card"/> in its place.</summary>
    public void Redraw(Card card, Action? onShown = null)
    {
        IsPlaying = true;
        AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
        Animator.Play(REDRAW, () => Draw(card, onShown));
    }

    /// <summary>Lies face down on the deck again at once; a draw that was under way never ends.</summary>
    public void Unselect()
    {
        IsPlaying = false;
        Animator.Play(UNSELECTED);
    }

    /// <summary>Lifts the card above everything on the board, or puts it back.</summary>
    public void SetSortingLayer(SortingLayer layer) => Node.Sorting = layer == SortingLayer.Overlay ? MatchSorting.Card : null;

    protected override Node Build()
    {
        AddClips();
        wiggle.Add("Wiggle", 1.6f, t => wiggled.Rotation = 5 * Wave(t, 6) * Arc(Between(t, 0, 0.5f))).Looping();
        wiggle.DefaultClip = "Wiggle";
        return new Node("", sparks, held.Scaled(DeckScale).With(wiggled.With(glow, back, front)), arrowIndicator)
            .Sized(CardFace.Width + 40, CardFace.Height + 20).Having(Button).Having(Animator).Having(wiggle);
    }

    protected override void OnAttach() => Wiggle(false);

    static Node Back() => new Image("Art/Cards/back");

    void AddClips()
    {
        Animator.Add(UNSELECTED, 0, _ => Pose(DeckScale, turned: 0));
        Animator.Add(SELECTED, 0, _ => Pose(OpenScale, turned: 1));
        Animator.Add(CARDENTRY, 0.55f, t => Pose(
            float.Lerp(2.2f, DeckScale, Between(t, 0, 1, Ease.OutBounce)), turned: 0, tilt: 40 * (1 - Between(t, 0, 0.4f)), alpha: 5 * t));
        Animator.Add(DRAW, 0.65f, t => Pose(
                Keys(t, (0, DeckScale), (0.55f, OpenScale + 0.16f), (0.85f, OpenScale)),
                turned: Between(t, 0.05f, 0.6f, Ease.InOutSine),
                offset: new Vector2(0, 34 * Arc(Between(t, 0, 0.8f))),
                tilt: -9 * Arc(Between(t, 0, 0.8f))))
            .Event(0.3f, () => sparks.Burst(Card?.CardType == CardType.ForwardOrVexla ? 36 : 12))
            .Then(SELECTED);
        Animator.Add(REDRAW, 0.35f, t => Pose(
            OpenScale - 0.4f * t, turned: 1, new Vector2(340 * t * t, 70 * t), -50 * t * t, 1 - t * t * t));
    }

    /// <summary><paramref name="turned"/> goes from 0, face down, to 1, face up.</summary>
    void Pose(float scale, float turned, Vector2 offset = default, float tilt = 0, float alpha = 1)
    {
        (front.Active, back.Active) = (turned > 0.5f, turned <= 0.5f);
        held.Scale = new Vector2(Math.Abs(MathF.Cos(turned * MathF.PI)), 1) * scale;
        (held.Position, held.Rotation, held.Alpha) = (offset, tilt, Math.Min(1, alpha));
    }
}
