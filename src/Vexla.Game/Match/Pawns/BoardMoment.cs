using Vexla.Game.Match.Board;
using static Vexla.Engine.Animation.Curve;

namespace Vexla.Game.Match.Pawns;

/// <summary>A short scene across the whole board, in which two large pawns act out a special move.</summary>
public abstract class BoardMoment(BoardSkin skin, string clip, float seconds, string sound) : View
{
    protected const float PawnHeight = 170;
    protected const float Ground = -125;

    readonly Node banner = new Node("Banner").Sized(Screen.Width + 80, 360).Rotated(5).Clipped();
    readonly Image rays = new Image("Art/Effects/rays").Sized(900).Faded(0.35f);
    readonly Node cast = new("Cast");
    readonly Label title = Theme.Title(size: 84);
    readonly Animator animator = [];

    protected PawnFigure Actor { get; } = new(skin, PawnHeight);

    protected PawnFigure Target { get; } = new(skin, PawnHeight);

    protected abstract Tone Tone { get; }

    /// <summary>The banner's words, by their tag; a name such as "VEXLA!" has no row and reads as it stands.</summary>
    protected abstract string Title { get; }

    /// <summary>Shows the scene with the two seats' pawns, and hides it again before calling back.</summary>
    public void Play(int actingSeat, int otherSeat, Action? onComplete = null)
    {
        Actor.ApplySkin(PawnFigure.SkinOf(actingSeat));
        Target.ApplySkin(PawnFigure.SkinOf(otherSeat));
        Node.Active = true;
        AudioManager.Instance.PlayEffect(sound);
        animator.Play(clip, () =>
        {
            Node.Active = false;
            onComplete?.Invoke();
        });
    }

    protected abstract Node BuildProp();

    protected abstract void Act(float t);

    protected sealed override Node Build()
    {
        animator.Add(clip, seconds, Pose);
        title.Localized(Title);
        banner.With(
            new RoundedRect(Tone.Light) { BottomColor = Tone.Lip, BorderColor = Palette.Ink, BorderThickness = 6 }.Fill(),
            rays);
        return new Node("",
                new RoundedRect(Palette.Ink.WithAlpha(0.55f), 27).Sized(BoardLayout.Side + 2),
                banner,
                title.At(0, 175).Rotated(5),
                cast.With(BuildProp(), Target, Actor))
            .Having(animator).Sorted(MatchSorting.Moments).Hidden();
    }

    void Pose(float t)
    {
        var leaving = Between(t, 0.9f, 1);
        Node.Alpha = Between(t, 0, 0.06f) - leaving;
        banner.Scale = new Vector2(1, Between(t, 0, 0.16f, Ease.OutBack) * (1 - leaving));
        cast.Scale = new Vector2(Between(t, 0.02f, 0.18f, Ease.OutBack));
        title.Node.Scale = new Vector2(Between(t, 0.08f, 0.28f, Ease.OutBack));
        rays.Node.Rotation = -40 * t;
        Act(t);
    }
}
