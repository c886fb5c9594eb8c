using Vexla.Game.Match.Board;

namespace Vexla.Game.Match.Pawns;

/// <summary>The badge that names what the card would do to a pawn or on a tile.</summary>
public sealed class TokenTooltipHandler : View
{
    public const int VEXLA = 0;
    public const int SWAP = 1;
    public const int HOME = 2;
    public const int KILL = 3;
    public const int SLIDE = 4;

    const float Size = 44;

    readonly Image actionImage = new Image().Sized(Size).Bobbing(2, 0.7f);

    /// <summary>Interactable only where a tap on the badge means something else than a tap on its pawn.</summary>
    public BoardButton Button { get; } = new();

    /// <summary>The action on show, if any.</summary>
    public int? Action { get; private set; }

    public static string Art(int actionIndex) =>
        "Art/Badges/" + actionIndex switch { VEXLA => "vexla", SWAP => "swap", HOME => "home", KILL => "kill", _ => "slide" };

    public void Activate(int actionIndex)
    {
        Action = actionIndex;
        actionImage.Show(Art(actionIndex));
        Node.Active = true;
        this.KillTweens();
        this.Scaled(0.3f).TweenScale(1, 0.25f).Eased(Ease.OutBack);
    }

    public void Deactivate() => (Action, Node.Active, Button.Interactable) = (null, false, false);

    protected override Node Build() => new Node("", actionImage).Sized(Size).Having(Button).Sorted(MatchSorting.Markers).Hidden();
}
