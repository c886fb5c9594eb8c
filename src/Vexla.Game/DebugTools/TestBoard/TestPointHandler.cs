using System.Globalization;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.DebugTools.TestBoard;

/// <summary>A box of the piece-layout editor: a point of the board, or one side's bar or borne-off tray.</summary>
public sealed class TestPointHandler : View, IPointerHandler, IDragHandler
{
    public const float Width = 34;
    public const float Height = 64;
    public const int MaxCount = 15;

    /// <summary>The pointer distance that adds or takes one piece in a drag.</summary>
    const float DragStep = 50;

    readonly TestBoardSetupModal testBoardSetupModal;
    readonly Node container = new("Pieces");
    readonly Label countText = Theme.Number("", TextSize.Tiny);
    readonly Image redPiece = Theme.Art("Pawns/red", 26);
    readonly Image bluePiece = Theme.Art("Pawns/blue", 26);
    Vector2 dragBeginPosition;
    int tokenCountAtStart;

    public TestPointHandler(TestBoardSetupModal owner, int playerIndex, int pointIndex)
    {
        (testBoardSetupModal, PlayerIndex, PointIndex) = (owner, playerIndex, pointIndex);
    }

    /// <summary>0 the user, 1 the opponent.</summary>
    public int PlayerIndex { get; private set; }

    /// <summary>0 to 23 for a point, -1 for a bar or a tray.</summary>
    public int PointIndex { get; }

    public int TokenCount { get; private set; }
    public TokenState TokenState { get; private set; }
    public bool IsPoint => PointIndex >= 0;
    public bool ShowsPieces => container.Active;

    /// <summary>The count, negative for the opponent's pieces.</summary>
    int SignedCount => PlayerIndex == 0 ? TokenCount : -TokenCount;

    public void Initialize(int side, int point, int count, TokenState state)
    {
        TokenState = state;
        OnValueChange(count, side);
    }

    /// <summary>Shows the count; a side of -1 keeps the box's side.</summary>
    public void OnValueChange(int count, int side)
    {
        TokenCount = count;
        countText.Text = count.ToString(CultureInfo.InvariantCulture);
        if (side != -1)
            PlayerIndex = side;
        redPiece.SetActive(PlayerIndex == 0);
        bluePiece.SetActive(PlayerIndex != 0);
        container.Active = count != 0;
    }

    public void OnTap() => testBoardSetupModal.SelectPoint(this);

    void IPointerHandler.OnClick(Vector2 point) => OnTap();

    bool IDragHandler.AcceptsDrag(Axes direction) => true;

    void IDragHandler.OnDragBegin(Vector2 point) => OnBeginDrag(point);

    void IDragHandler.OnDrag(Vector2 point) => OnDrag(point);

    public void OnBeginDrag(Vector2 point) => (dragBeginPosition, tokenCountAtStart) = (point, SignedCount);

    public void OnDrag(Vector2 point)
    {
        var offset = point - dragBeginPosition;
        CalculateTokens(MathF.Abs(offset.X) > MathF.Abs(offset.Y) ? offset.X : offset.Y);
    }

    /// <summary>A whole step of the pointer for each piece, counted from the drag's start.</summary>
    public void CalculateTokens(float offset)
    {
        var signed = Math.Clamp(tokenCountAtStart + (int)(offset / DragStep), -MaxCount, MaxCount);
        OnValueChange(Math.Abs(signed), IsPoint ? (signed > 0 ? 0 : 1) : -1);
        testBoardSetupModal.OnDragValueChange();
    }

    protected override Node Build()
    {
        var face = new RoundedRect(IsPoint ? Tone.Paper.Light : Tone.Violet.Light, 10) { BorderColor = Palette.Ink, BorderThickness = 2 }.Fill();
        return Layout.Box(Width, Height, face.Node, container.With(redPiece.At(0, 10), bluePiece.At(0, 10), countText.At(0, -16)))
            .Blocking();
    }
}
