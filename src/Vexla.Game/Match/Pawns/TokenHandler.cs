using Vexla.Game.Match.Board;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Pawns;

/// <summary>One pawn on a board: it can be offered and chosen, and it plays out moves, writing them to its record as it goes.</summary>
public sealed partial class TokenHandler(BoardView board, TokenData token) : View
{
    const float ChoosableScale = 1.2f;
    const float ScaleSeconds = 0.2f;

    /// <summary>A pawn with a neighbour shrinks by this much, so that even two offered side by side stay apart.</summary>
    const float CrowdedScale = 0.72f;

    /// <summary>A pawn's feet are a little below the middle of its tile, so that it looks as if it stood on it.</summary>
    const float FeetOffset = -14;

    readonly Node stand = new Node("Stand").At(0, FeetOffset);
    readonly Node highlightCircle = new Image("Art/Pawns/ring").Sized(48, 33).At(0, 6).Pulsing(0.16f, 0.625f).Hidden();
    readonly Node highlightCircleSelected = new Image("Art/Pawns/ring-selected").Sized(52).At(0, 13).Pulsing(0.12f, 0.7f).Hidden();
    readonly Node pointer = new Image("Art/Pawns/pointer").Sized(24, 21).At(0, 70).Bobbing(4, 0.625f).Hidden();
    bool isLifted;
    bool isRaised;
    bool homecomingTold;

    /// <summary>The live record, shared with the match state.</summary>
    public TokenData Token { get; private set; } = token;

    public int TokenIndex => Token.Index;

    public int PlayerIndex => Token.PlayerIndex;

    public int Position { get => Token.Position; set => Token.Position = value; }

    /// <summary>Interactable exactly while the pawn may be chosen.</summary>
    public BoardButton Button { get; } = new();

    public TokenTooltipHandler Tooltip { get; } = new();

    public PawnRig Rig { get; } = new(board.Skin);

    public bool IsSelected { get; private set; }

    /// <summary>Whether another pawn stands on a neighbouring tile.</summary>
    public bool IsCrowded { get; private set; }

    /// <summary>Whether one of those stands just above, where the pointer would be.</summary>
    public bool IsRoofed { get; private set; }

    /// <summary>Where on the board the record's position is.</summary>
    public Vector2 Spot => SpotAt(Position);

    /// <summary>Binds the view to a record and stands it there, whatever it was doing.</summary>
    public void Init(TokenData record)
    {
        Token = record;
        Rig.Animator.Skin = PawnFigure.SkinOf(PlayerIndex);
        Rig.Phase = TokenIndex * 1.3f + PlayerIndex * 0.4f;
        StopMoving();
        StopAllRoutines();
        Node.Position = Spot;
        Rig.Play(PawnClips.Idle);
        CheckHomecomingTakenBack();
    }

    /// <summary>Puts the pawn at once where its record says; in start it drops in, dazed.</summary>
    public void UpdatePos(bool playSound = false)
    {
        StopMoving();
        Node.Position = Spot;
        CheckHomecomingTakenBack();
        var inStart = Positions.IsInStart(Position);
        Rig.Play(inStart ? PawnClips.StartSettle : PawnClips.TokenSettle);
        if (inStart && playSound)
            AudioManager.Instance.PlayEffect(AudioClipNames.VexlTokenSettle);
    }

    /// <summary>Shows that the pawn may be chosen, and lets it be.</summary>
    public void HighlightToken()
    {
        ShowRings(plain: true, selected: false);
        Activate();
        ScaleUp();
        Tooltip.Deactivate();
        SetSortingLayer(SortingLayer.Overlay);
    }

    public void Activate() => Button.Interactable = true;

    public void DeactivateToken()
    {
        (IsSelected, Button.Interactable) = (false, false);
        DisableCircle();
        Lower();
    }

    public void SelectToken()
    {
        IsSelected = true;
        ShowRings(plain: false, selected: true);
        ScaleUp();
        SetSortingLayer(SortingLayer.Overlay);
        EventManager.Instance.TriggerEvent(Events.TokenSelected, new EventDataToken(this));
        if (Positions.IsOnTrack(Position))
            board.Tiles[Position].Active_Highlight();
        board.ToggleOverlay(true);
    }

    /// <summary>Steps back behind the chosen pawn, but keeps its ring: it can still be chosen instead.</summary>
    public void DeselectToken()
    {
        Button.Interactable |= IsSelected;
        IsSelected = false;
        DisableCircle();
        highlightCircle.Active = true;
        Lower();
    }

    public void DisableCircle() => ShowRings(plain: false, selected: false);

    /// <summary>Shows one of the badges of <see cref="TokenTooltipHandler"/> beside a pawn on the track.</summary>
    public void ActivateTooltip(int toolTipIndex)
    {
        Tooltip.At(BoardLayout.BadgeOffset(Position)).Activate(toolTipIndex);
        (pointer.Active, Rig.RestingMood) = (false, Mood.Scared);
    }

    /// <summary>Narrows the pawn beside its neighbours, and keeps its pointer out of the face of one above; the board calls it.</summary>
    public void FitAmong(bool crowded, bool roofed)
    {
        if ((crowded, roofed) == (IsCrowded, IsRoofed))
            return;

        (IsCrowded, IsRoofed) = (crowded, roofed);
        pointer.Active = highlightCircle.Active && !roofed;
        Refit();
    }

    public void ScaleUp() => Raise(true);

    public void ScaleDown() => Raise(false);

    /// <summary>Lifts the pawn above the dimmed board, or puts it back.</summary>
    public void SetSortingLayer(SortingLayer layer)
    {
        isLifted = layer == SortingLayer.Overlay;
        RefreshSorting();
    }

    protected override Node Build() =>
        new Node("", dust, stand.With(highlightCircle, highlightCircleSelected, Rig, pointer), confetti, Tooltip)
            .Sized(BoardLayout.TileSize).Having(Button);

    protected override void OnEnable()
    {
        this.Listen(Events.TokenSelected, data =>
        {
            if (data.Token != this && data.Token.PlayerIndex == PlayerIndex && Button.Interactable)
                DeselectToken();
        });
        this.Listen(Events.TokenDragged, data =>
        {
            if (data.Token != this)
                DeactivateToken();
        });
    }

    Vector2 SpotAt(int position) => BoardLayout.Spot(PlayerIndex, TokenIndex, position);

    void ShowRings(bool plain, bool selected)
    {
        (highlightCircle.Active, pointer.Active, highlightCircleSelected.Active) = (plain, plain && !IsRoofed, selected);
        Rig.RestingMood = plain ? Mood.Eager : selected ? Mood.Joy : Mood.Calm;
    }

    void Lower()
    {
        ScaleDown();
        Tooltip.Deactivate();
        SetSortingLayer(SortingLayer.Tokens);
    }

    void Raise(bool raised)
    {
        isRaised = raised;
        Refit();
    }

    void Refit()
    {
        stand.KillTweens();
        stand.TweenScale((isRaised ? ChoosableScale : 1) * (IsCrowded ? CrowdedScale : 1), ScaleSeconds);
    }

    void RefreshSorting() => Node.Sorting = isLifted || bounce is { IsActive: true } ? MatchSorting.Pawns : null;
}
