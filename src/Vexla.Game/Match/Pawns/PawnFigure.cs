using Vexla.Game.Match.Board;
using Vexla.Rules;

namespace Vexla.Game.Match.Pawns;

public enum Mood
{
    Calm,
    Blink,
    Eager,
    Joy,
    Fierce,
    Scared,
    Dizzy,
}

/// <summary>A pawn's body, face and hat, standing on the node's origin, to be posed by whoever animates it.</summary>
public sealed class PawnFigure(BoardSkin skin, float height = PawnFigure.BoardHeight) : View
{
    /// <summary>How tall a pawn is on the board, without its hat.</summary>
    public const float BoardHeight = 50;

    readonly Picture?[] faces = [.. Enum.GetNames<Mood>().Select(mood => Assets.Picture($"Art/Pawns/face-{mood.ToLowerInvariant()}"))];
    readonly Image shadow = new Image("Art/Effects/shadow") { Tint = Palette.Ink.WithAlpha(0.6f), Fit = ImageFit.Stretch };
    readonly Image body = new();
    readonly Image face = new();
    readonly Node legs = new("Legs");
    readonly Node torso = new("Torso");

    /// <summary>Two players sit opposite each other, so each half of the table has one colour.</summary>
    public static string SkinOf(int seat) => ((ColorType)(seat / 2)).ToString().ToLowerInvariant();

    public void ApplySkin(string colour) => body.Show($"Art/Pawns/{colour}");

    /// <summary>Distances are in the pawn's own heights, angles in degrees anticlockwise.</summary>
    /// <param name="mood">The face.</param>
    /// <param name="lift">How high it is off the ground.</param>
    /// <param name="stretch">Above 0 it is tall and thin, below 0 squashed.</param>
    /// <param name="lean">The tilt about its feet.</param>
    /// <param name="spin">The turn about its middle.</param>
    /// <param name="shift">How far it and its shadow are from where it stands.</param>
    public void Pose(Mood mood, float lift = 0, float stretch = 0, float lean = 0, float spin = 0, Vector2 shift = default)
    {
        face.Override = faces[(int)mood];
        legs.Position = (shift + new Vector2(0, lift)) * height;
        legs.Scale = new Vector2(1 - stretch * 0.7f, 1 + stretch);
        (legs.Rotation, torso.Rotation) = (lean, spin);
        shadow.Node.Position = (shift + new Vector2(0, 0.06f)) * height;
        shadow.Node.Scale = new Vector2(1 / (1 + lift));
    }

    protected override Node Build()
    {
        var width = height / 1.2f;
        torso.At(0, height / 2).With(
            body.Sized(width, height),
            face.Sized(width, height),
            new Image(skin.Hat).Sized(width, width * 0.7f).At(0, height * 0.5f));
        face.Picture = faces[(int)Mood.Calm];
        // A blink lasts a few frames: each face is made beside the one shown, so that a change of mood shows in its first frame.
        face.Alternates = faces;
        return new Node("", shadow.Sized(width * 1.15f, width * 0.5f), legs.With(torso));
    }
}
