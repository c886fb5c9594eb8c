using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Widgets.Development;
using Vexla.Rules;

namespace Vexla.Game.DebugTools.TestBoard;

/// <summary>
/// Takes the starting tile of each pawn of the user and of the opponent before a match, and starts the match with them. A pawn
/// may start in the start area or on any tile of its own seat's path; anything else starts nothing.
/// </summary>
[Modal(ModalNames.TestBoardSetupModal)]
public sealed partial class TestBoardSetupModal : DebugModal
{
    // The user sits in seat 0; the opponent of a two-seat match in seat 2. Outside the board they are players 0 and 1.
    static readonly (int Seat, string Side)[] Sides = [(0, "Your"), (2, "The opponent's")];

    readonly TextField[] playerTokenPosition = PositionFields("You");
    readonly TextField[] opponentTokenPosition = PositionFields("Opponent");
    GameConfiguration? gameConfiguration;

    protected override Node Build() =>
        Theme.Dialog("Test board", BuildPawnsPage(), BuildLayoutEditor()).Closable(OnClickClose);

    Stack BuildPawnsPage() => pawnsPage = Layout.Column(
                Theme.Body("Leave a pawn empty, or -1, to keep it in start. The track runs from 0 to 59; your lane from 60 to 65, the opponent's from 72 to 77.",
                    TextSize.Small),
                DebugLayout.Group("Your pawns", Pawns(playerTokenPosition)),
                DebugLayout.Group("The opponent's pawns", Pawns(opponentTokenPosition)),
                DebugLayout.Button(Tone.Violet, "Piece layout", () => ShowPage(pawns: false)).Sized(240, 58),
                Layout.Row(
                        Theme.Button(Tone.Red, "Close", OnClickClose).Named("CloseSetup").Sized(200, 76),
                        Theme.Button(Tone.Green, "Start", OnClickDone).Named("Start").Sized(200, 76))
                    .Gap(20))
            .Gap(22);

    /// <summary>Keeps the match's configuration. The start and close actions of the opener are not kept: the done control starts the match.</summary>
    protected override void Open(ModalData? data)
    {
        if (data is not ModalData<GameConfiguration> setup)
        {
            CloseModal(playSound: false);
            return;
        }
        gameConfiguration = setup.Value;
        ResetLayoutEditor();
    }

    static TextField[] PositionFields(string side) =>
        [.. Enumerable.Range(1, Positions.PLAYER_TOKENS_COUNT).Select(pawn => DebugLayout.Field("Start", 120).Named($"{side} {pawn}"))];

    static Grid Pawns(TextField[] fields) =>
        Layout.Grid(3, [.. fields.Select((field, i) => Layout.Column(Theme.Body($"Pawn {i + 1}", TextSize.Tiny), field).Gap(2))]).Gap(16);

    /// <summary>The tiles typed for one side's pawns, -1 for the start area; null, with a message, when one is not of that seat's path.</summary>
    static List<int>? GetTokenPoints(TextField[] fields, int seat, string side)
    {
        var path = TileUtility.GetClassicPathByPlayerIndex(seat);
        var points = new List<int>();
        for (var pawn = 0; pawn < fields.Length; pawn++)
        {
            var text = fields[pawn].Text.Trim();
            if (text.Length == 0)
            {
                points.Add(Positions.START_POS);
                continue;
            }
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var point)
                || (point != Positions.START_POS && !path.Contains(point)))
            {
                Say($"{side} pawn {pawn + 1}: \"{text}\" is not a tile of its path");
                return null;
            }
            points.Add(point);
        }
        return points;
    }

    void OnClickDone()
    {
        if (gameConfiguration is not { } config
            || GetTokenPoints(playerTokenPosition, Sides[0].Seat, Sides[0].Side) is not { } user
            || GetTokenPoints(opponentTokenPosition, Sides[1].Seat, Sides[1].Side) is not { } opponent)
        {
            return;
        }

        // The set-up moves pawns, not coins: a bet that the user cannot pay stays refused, as it is without the switch.
        if (!UserManager.Instance.User.IsGoldSufficient(config.RoomCost, config.RoomType))
        {
            ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GOLD");
            return;
        }

        config.CustomBoardSetup = true;
        config.InitialTokenPoints = new() { [0] = user, [1] = opponent };
        GameManager.Instance.Init(config);
        CloseModal(playSound: false);
    }

    void OnClickClose() => CloseModal();
}
