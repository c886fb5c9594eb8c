/*
 * Plays the end of a match that is fixed in advance: which cards are drawn, which tiles are
 * crossed and which pawn is struck. The constructor sets the pawns out, and each entry of Steps
 * pairs a line of text with a routine that yields waits for taps, pauses and animations. Finish
 * turns callback-style animations into such waits, and TapOn and Draw build on it. Nothing here
 * checks a path against the card or the board, so starting positions, paths and the order of steps
 * must be changed together.
 */
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Tutorials.FirstGame;

// The script. Each step's routine is lazy: it runs only when its turn comes, and the step ends with it.
public sealed partial class InGameFTUEManager
{
    const int YourSeat = 0;
    const int RivalSeat = 2;
    const int StruckTile = 54;
    const float ReadingSeconds = 2;

    readonly TokenHandler yourPawn;
    readonly TokenHandler struckRival;
    readonly TokenHandler chasingRival;

    public InGameFTUEManager()
    {
        TokenHandler Place(int seat, int index, int position) => board.AddPawn(new TokenData(seat, index, position));
        yourPawn = Place(YourSeat, 0, Positions.START_POS);
        Place(YourSeat, 1, Positions.HomeTile(YourSeat));
        Place(YourSeat, 2, Positions.HomeTile(YourSeat));
        struckRival = Place(RivalSeat, 0, StruckTile);
        chasingRival = Place(RivalSeat, 1, 56);
        Place(RivalSeat, 2, Positions.HomeTile(RivalSeat));
    }

    /// <summary>
    /// Positions carry over from step to step. Your 5 ends on tile 4; the rival's 8 runs from 56
    /// past 59 to 0 and lands on 4 as well, which is the bump. The exchange then puts your pawn on
    /// 54, and the 10 takes it over ten tiles from 55 to 65, leaving out 59.
    /// </summary>
    Step[] Steps => field ??=
    [
        new("intro", "TUTORIAL_GAME_INTRO", TapAnywhere()),
        new("draw_5", "TUTORIAL_GAME_DRAW_5", YourDraw("5")),
        new("move_5", "TUTORIAL_GAME_MOVE_5", YourMove(0, 1, 2, 3, 4)),
        new("bot_8", "TUTORIAL_GAME_BOT_8", BotMove("8", 57, 58, 59, 0, 1, 2, 3, 4)),
        new("bumped", "TUTORIAL_GAME_BUMPED", Reading()),
        new("draw_vexla", "TUTORIAL_GAME_DRAW_VEXLA", YourDraw(Card.VexlaID)),
        new("vexla_card", "TUTORIAL_GAME_VEXLA_CARD", Reading()),
        new("move_vexla", "TUTORIAL_GAME_MOVE_VEXLA", VexlaMove()),
        new("bot_3", "TUTORIAL_GAME_BOT_3", BotMove("3", 5, 6, 7)),
        new("draw_10", "TUTORIAL_GAME_DRAW_10", YourDraw("10")),
        new("move_10", "TUTORIAL_GAME_MOVE_10",
            YourMove(55, 56, 57, 58, 60, 61, 62, 63, 64, 65)),
    ];

    /// <summary>
    /// Cards are fetched by ID, so the deck's order has no bearing on the script.
    /// </summary>
    Deck Deck => field ??= new Deck(StaticStrings.CardTypes, Chance.Source);

    SeatArea YourStart => board.Areas[YourSeat];

    static IEnumerable<Wait> TapAnywhere()
    {
        yield return Wait.Until(() => Input.PointerReleased);
    }

    static IEnumerable<Wait> Reading()
    {
        yield return Wait.Seconds(ReadingSeconds);
    }

    /// <summary>Starts something that reports its end through a callback, and waits for that.</summary>
    static Wait Finish(Action<Action> start)
    {
        // The start runs at once, when the wait is made, not when it is yielded; if it reports
        // back immediately, the flag is already set and the wait still ends.
        var isDone = false;
        start(() => isDone = true);
        return Wait.Until(() => isDone);
    }

    IEnumerable<Wait> YourDraw(string cardId)
    {
        withdrawCard.Unselect();
        withdrawCard.Wiggle(true);
        yield return TapOn(withdrawCard.Button);
        yield return Draw(cardId);
    }

    IEnumerable<Wait> YourMove(params int[] path)
    {
        yield return OfferYourPawn();
        var destination = board.Tiles[path[^1]];
        ChooseYourPawn(destination);
        Light(path);
        // Pawns already on the destination rise with it, or the overlay would cover them.
        foreach (var pawn in board.Pawns.Where(pawn => pawn.Position == path[^1]))
            pawn.SetSortingLayer(SortingLayer.Overlay);
        yield return TapOn(destination.Button);

        ClearChoice();
        yield return Finish(done => yourPawn.CustomMovePath(path, done));
    }

    IEnumerable<Wait> VexlaMove()
    {
        yield return OfferYourPawn();
        var tile = board.Tiles[StruckTile];
        ChooseYourPawn(tile, struckRival);
        struckRival.Activate();
        struckRival.ActivateTooltip(TokenTooltipHandler.VEXLA);
        struckRival.Tooltip.Button.Interactable = true;
        arrow.PointAt(struckRival.Tooltip);
        // Tile, rival and tooltip stand for the same choice, so a tap on whichever is enough.
        yield return TapOn(tile.Button, struckRival.Button, struckRival.Tooltip.Button);

        struckRival.DeactivateToken();
        ClearChoice();
        yield return Finish(done => board.VexlaAnim.Play(YourSeat, RivalSeat, done));
        (yourPawn.Position, struckRival.Position) = (StruckTile, Positions.START_POS);
        // Neither this call nor the move below is given a target, so the two positions have to be
        // assigned first.
        struckRival.UpdatePos(playSound: true);
        yield return Finish(done => yourPawn.Move(0.5f, done));
    }

    IEnumerable<Wait> BotMove(string cardId, params int[] path)
    {
        withdrawCard.Unselect();
        yield return Wait.Seconds(ReadingSeconds);
        bubble.Dismiss();
        yield return Wait.Seconds(0.2f);
        yield return Draw(cardId);

        // The last tile decides: the 8 ends on 4, where your pawn stands, so it bumps; the 3 ends
        // on 7 while your pawn is on 54, so it does not.
        var bumps = yourPawn.Position == path[^1];
        Light(path);
        board.ToggleOverlay(true);
        chasingRival.SetSortingLayer(SortingLayer.Overlay);
        yourPawn.SetSortingLayer(bumps ? SortingLayer.Overlay : SortingLayer.Tokens);
        // On a bump the rival stops one tile short, on 3 for the 8, strikes from there, and takes
        // the last tile once the blow has played out.
        yield return Finish(done => chasingRival.CustomMovePath(bumps ? path[..^1] : path, done));
        if (bumps)
        {
            YourStart.SetSortingLayer(SortingLayer.Overlay);
            chasingRival.SetNextTileDirection(Vector2.UnitY);
            yield return Finish(done => chasingRival.PlayKillAnimation(
                chasingRival.GetKillAnimationName(), onStruck: () => yourPawn.GetBounceSequence(1), onComplete: done));
            yield return Finish(done => chasingRival.LastTileMoveSequence(path[^1], 0.2f, done));
        }

        withdrawCard.Unselect();
        yield return Wait.Seconds(0.7f);
        chasingRival.SetSortingLayer(SortingLayer.Tokens);
        ClearChoice();
    }

    /// <summary>
    /// An ID missing from the deck throws only when the step that draws it is reached.
    /// </summary>
    Wait Draw(string cardId) => Finish(done =>
    {
        withdrawCard.SetSortingLayer(SortingLayer.Overlay);
        withdrawCard.Draw(Deck.GetCardByID(cardId) ?? throw new KeyNotFoundException($"The deck has no card \"{cardId}\"."), done);
    });

    /// <summary>Waits for the first tap on any of the buttons; none of them answers a second one.</summary>
    Wait TapOn(params Button[] buttons) => Finish(done =>
    {
        foreach (var button in buttons)
            button.Clicked += Tapped;

        void Tapped()
        {
            foreach (var button in buttons)
                button.Clicked -= Tapped;
            arrow.Hidden();
            done();
        }
    });

    Wait OfferYourPawn()
    {
        board.ToggleOverlay(true);
        LiftYourStart(Positions.IsInStart(yourPawn.Position));
        yourPawn.HighlightToken();
        arrow.PointAt(yourPawn);
        return TapOn(yourPawn.Button);
    }

    void ChooseYourPawn(TileHandler destination, TokenHandler? occupant = null)
    {
        yourPawn.SelectToken();
        yourPawn.Button.Interactable = false;
        destination.Selected_Highlight(occupant);
        arrow.PointAt(destination, keepClear: withdrawCard);
    }

    void Light(int[] path)
    {
        foreach (var tile in path.Select(id => board.Tiles[id]))
        {
            tile.SetSortingLayer(SortingLayer.Overlay);
            tile.ShowStep();
        }
    }

    void LiftYourStart(bool lifted)
    {
        YourStart.SetSortingLayer(lifted ? SortingLayer.Overlay : SortingLayer.Default);
        YourStart.StartOverlay.Active = lifted;
    }

    /// <summary>
    /// Undoes what offering and choosing a pawn and lighting a path switched on; BotMove uses it
    /// too, after putting the rival's layer back itself.
    /// </summary>
    void ClearChoice()
    {
        bubble.Dismiss();
        yourPawn.DeactivateToken();
        LiftYourStart(false);
        board.DeactivateAllTiles();
        board.ToggleOverlay(false);
    }

    sealed record Step(string Stat, string Tag, IEnumerable<Wait> Play);
}
