using Vexla.Game.Match.Pawns;
using Vexla.Rules;

namespace Vexla.Game.Match.Board;

/// <summary>One tile. It is lit as <i>selected</i> when a move may end on it, and as <i>active</i> under the chosen pawn.</summary>
public sealed class TileHandler(int tileID, string art) : View
{
    const string Outline = "outline";
    const string SplitSelected = "7_selected";
    const string CellLand = "cellLand";
    const string CellLastLand = "cellLastLand";
    const float PopSeconds = 0.22f;

    readonly Image face = new(art);
    readonly Node light = new Node("Light").Hidden();
    readonly Node bullseye = new Image("Art/Board/bullseye").Sorted(MatchSorting.Markers).Hidden();
    readonly Label stepCount = Theme.Number(size: TextSize.Body).Sorted(MatchSorting.Markers).Hidden();
    readonly Node stepDot = new Image("Art/Board/step").Sorted(MatchSorting.Tiles).Hidden();
    readonly Node crosshairs = Brackets(Tone.Yellow.Light).At(0, 6);
    readonly Node outline = Brackets(Color.White);
    readonly Animator animator = [];
    readonly CustomFeedbackPlayer feedbackPlayer = new();

    public int TileID => tileID;

    public BoardButton Button { get; } = new();

    public bool Selected { get; private set; }

    public bool Active { get; private set; }

    /// <summary>The number shown on the tile while it is offered as a part of a split.</summary>
    public string? StepsShown => stepCount.Node.Active ? stepCount.Text : null;

    bool IsHome => Positions.IsInHomeLane(tileID) && Positions.IsInHome(BoardLayout.LaneOwner(tileID), tileID);

    public void Normal()
    {
        feedbackPlayer.PlayFeedback(GetFeedbackID(Selected), false);
        (Selected, Active, Button.Interactable, stepDot.Active) = (false, false, false, false);
        SetSortingLayer(SortingLayer.Default);
    }

    /// <summary>Offers the tile as a destination. For the split card it shows how many steps away it is.</summary>
    public void Selected_Highlight(TokenHandler? token = null, string cardID = "", int steps = 0)
    {
        (Selected, Active, Button.Interactable, stepDot.Active) = (true, false, true, false);
        SetSortingLayer(SortingLayer.Overlay);
        token?.SetSortingLayer(SortingLayer.Overlay);
        stepCount.Text = $"{steps}";
        feedbackPlayer.PlayFeedback(GetFeedbackID(true, cardID), true);
        bullseye.Active = token is null && cardID != Card.SplitID && !IsHome;
        crosshairs.Active = token is not null;
    }

    public void Active_Highlight()
    {
        (Selected, Active) = (false, true);
        SetSortingLayer(SortingLayer.Overlay);
        feedbackPlayer.PlayFeedback(GetFeedbackID(false), true);
    }

    /// <summary>Marks the tile as one that an offered move passes over.</summary>
    public void ShowStep() => stepDot.Active = !Selected;

    /// <summary>Frames the tile as the end of the move that is being played.</summary>
    public void TileSelected()
    {
        Button.Interactable = false;
        feedbackPlayer.PlayFeedback(Outline, true);
    }

    public void HideOutline() => feedbackPlayer.PlayFeedback(Outline, false);

    public void TokenLand() => animator.Play(CellLand);

    public void TokenLastLand()
    {
        animator.Play(CellLastLand);
        HideOutline();
    }

    /// <summary>Lifts the tile above the dimmed board, or puts it back.</summary>
    public void SetSortingLayer(SortingLayer layer) => Node.Sorting = layer == SortingLayer.Overlay ? MatchSorting.Tiles : null;

    /// <summary>Pales the tile, or gives it its colour back.</summary>
    public void SetVivid(bool vivid) =>
        face.TweenValue(face.Node.Saturation, vivid ? 1 : 0.6f, 0.4f, value => face.Node.Saturation = value);

    public string GetFeedbackID(bool selected, string cardID = "")
    {
        if (selected && cardID == Card.SplitID)
            return SplitSelected;
        var shape = BoardLayout.IsCorner(tileID) ? "c" : BoardLayout.IsOnHorizontalSide(tileID) ? "h" : "v";
        return $"{shape}_{(selected ? "selected" : "active")}";
    }

    protected override Node Build()
    {
        AddClips();
        AddFeedbacks();
        light.Add(new Image(IsHome ? "Art/Board/home-glow" : "Art/Board/target").Pulsing(IsHome ? 0.05f : 0.09f, 0.7f));
        return new Node("", face, light, stepDot, bullseye, stepCount, crosshairs, outline)
            .Sized(IsHome ? 100 : BoardLayout.TileSize).At(BoardLayout.Tile(tileID)).Having(Button).Having(animator);
    }

    static Node Brackets(Color color) =>
        new Image("Art/Board/brackets") { Tint = color }.Sorted(MatchSorting.Markers).Pulsing(0.12f, 0.5f).Hidden();

    void AddClips()
    {
        animator.Add(CellLand, 0.25f, t => Dip(Curve.Arc(t), 0.14f));
        animator.Add(CellLastLand, 0.45f, t => Dip(Curve.Wave(t, 1.5f) * (1 - t), IsHome ? 0.12f : 0.3f));

        void Dip(float depth, float amount) => face.Node.Scale = new Vector2(1 - amount * depth);
    }

    void AddFeedbacks()
    {
        // A light unfolds across the track, so that neighbours which light up together do not run into each other.
        var folded = BoardLayout.IsCorner(tileID) ? Vector2.Zero : BoardLayout.IsOnHorizontalSide(tileID) ? Vector2.UnitX : Vector2.UnitY;
        feedbackPlayer.Add(GetFeedbackID(true), () => Light(folded, showSteps: false), Unlight);
        feedbackPlayer.Add(SplitSelected, () => Light(Vector2.Zero, showSteps: true), Unlight);
        feedbackPlayer.Add(GetFeedbackID(false), () => face.TweenValue(0.7f, 1, PopSeconds, scale => face.Scaled(scale)), Unlight);
        feedbackPlayer.Add(Outline, () => outline.SetActive(true).Faded(0).TweenAlpha(1, PopSeconds), () => outline.Active = false);
    }

    Tweener Light(Vector2 fromScale, bool showSteps)
    {
        (light.Active, light.Scale, stepCount.Node.Active) = (true, fromScale, showSteps);
        return light.TweenScale(1, PopSeconds).Eased(Ease.OutBack);
    }

    void Unlight() => light.Active = bullseye.Active = crosshairs.Active = stepCount.Node.Active = false;
}
