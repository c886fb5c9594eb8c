namespace Vexla.Game.Match.Prompts;

/// <summary>
/// The small board of the dice tutorial: twelve points in two rows, a loop that the player's red pieces run along from the
/// bottom right and the opponent's blue ones the other way, eight pieces a side stacked on their starting points.
/// It stays hidden until the tutorial sets it up.
/// </summary>
public sealed class TutorialBoard : View
{
    public const int Seats = 2;
    public const int PiecesPerSeat = 8;
    public const int PointCount = 12;

    const float PointWidth = 84;
    const float PointHeight = 200;
    const float PieceSize = 46;
    const float RowGap = 36;

    /// <summary>Where each piece starts: the player's on the bottom row, the opponent's mirrored on the top one.</summary>
    static readonly int[] StartPoints = [0, 0, 3, 3, 3, 5, 5, 5];

    readonly Node[,] pieces = new Node[Seats, PiecesPerSeat];
    readonly Node[,] shadows = new Node[Seats, PiecesPerSeat];
    readonly Node[] points = new Node[PointCount];
    readonly Node pieceLayer = new("Pieces");

    public TutorialBoard()
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            for (var piece = 0; piece < PiecesPerSeat; piece++)
            {
                var tone = seat == 0 ? Tone.Red : Tone.Blue;
                shadows[seat, piece] = new RoundedRect(Palette.Ink.WithAlpha(0.3f), float.MaxValue).Sized(PieceSize, PieceSize * 0.5f).At(0, -PieceSize * 0.4f).Node;
                pieces[seat, piece] = Layout.Box(PieceSize, PieceSize,
                        shadows[seat, piece],
                        new Node("Disc").Fill().Having(Theme.Outlined(tone.Base, float.MaxValue)),
                        new Node("Rim").Fill(9).Having(new RoundedRect(tone.Light, float.MaxValue)))
                    .Named($"Piece{seat}.{piece}");
            }
        }
    }

    public Node Piece(int seat, int piece) => pieces[seat, piece];

    public void ShowShadow(int seat, int piece, bool shown) => shadows[seat, piece].Active = shown;

    /// <summary>The point where a piece of a seat begins.</summary>
    public static int StartPoint(int seat, int piece) => seat == 0 ? StartPoints[piece] : PointCount - 1 - StartPoints[piece];

    /// <summary>Where the piece that stands <paramref name="height"/> pieces up a point's stack goes, in the board's own space.</summary>
    public static Vector2 PointPosition(int point, int height)
    {
        var isBottom = point < PointCount / 2;
        var column = isBottom ? PointCount / 2 - 1 - point : point - PointCount / 2;
        var x = (column - (PointCount / 2 - 1) / 2f) * PointWidth;
        var edge = RowGap / 2 + PointHeight - PieceSize / 2;
        var step = Math.Min(PieceSize - 2, (PointHeight - PieceSize) / Math.Max(height, 4));
        return new Vector2(x, isBottom ? -edge + height * step : edge - height * step);
    }

    /// <summary>Takes every piece off the board, to its seat's side, hidden.</summary>
    public void ResetBoard()
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            for (var piece = 0; piece < PiecesPerSeat; piece++)
            {
                pieces[seat, piece].KillTweens();
                pieces[seat, piece].Hidden().Position = new Vector2(0, seat == 0 ? -PointHeight : PointHeight);
                shadows[seat, piece].Active = false;
            }
        }
    }

    /// <summary>Resets the board, shows it and sets the pieces of the seats given on their starting points.</summary>
    public void Initialize(int seats = Seats)
    {
        ResetBoard();
        Node.Active = true;
        for (var seat = 0; seat < Math.Min(seats, Seats); seat++)
        {
            var heights = new int[PointCount];
            for (var piece = 0; piece < PiecesPerSeat; piece++)
            {
                var point = StartPoint(seat, piece);
                pieces[seat, piece].SetActive(true).Position = PointPosition(point, heights[point]++);
            }
        }
    }

    protected override Node Build()
    {
        for (var point = 0; point < PointCount; point++)
        {
            var position = PointPosition(point, 0);
            var tone = point % 2 == 0 ? Palette.Well : Palette.Mist.WithAlpha(0.55f);
            var toward = position.Y < 0 ? 1 : -1;
            points[point] = new Node($"Point{point}").Sized(PointWidth - 10, PointHeight)
                .At(position.X, position.Y + toward * (PointHeight - PieceSize) / 2)
                .Having(new RoundedRect(tone, 30));
        }
        foreach (var seat in Enumerable.Range(0, Seats))
        {
            foreach (var piece in Enumerable.Range(0, PiecesPerSeat))
                pieceLayer.Add(pieces[seat, piece]);
        }
        return Layout.Box(PointWidth * PointCount / 2 + 40, 2 * PointHeight + RowGap + 40,
                new Node("Frame").Fill().Having(Theme.Panel(Tone.Yellow, 36)),
                new Node("Felt").Fill(14).Having(Theme.Rounded(Tone.Paper, 26)))
            .With(points).With(pieceLayer.Fill()).Named("TutorialBoard").Hidden();
    }
}
