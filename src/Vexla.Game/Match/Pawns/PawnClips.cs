namespace Vexla.Game.Match.Pawns;

/// <summary>The three clips of an action that winds up, acts and recovers.</summary>
public readonly record struct ClipSet(string Start, string Action, string End);

/// <summary>The names of a pawn's clips. Those with a direction are drawn as seen from the pawn's side of the board.</summary>
public static class PawnClips
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Cower = "cower";
    public const string TileJump = "tileJump";
    public const string FirstJump = "firstJump";
    public const string SecondJump = "secondJump";
    public const string FinalJump = "finalJump";
    public const string LastTokenFinalJump = "homeFinalTokenJump";
    public const string TokenRotateRight = "killTokenRotateCW";
    public const string TokenRotateLeft = "killTokenRotateCCW";
    public const string TokenSettle = "killTokenSettle";
    public const string StartSettle = "tokenSettleAnim";

    public static ClipSet Kill(Vector2 facing) => Set(facing, "killStart", "kill", "killEnd");

    public static ClipSet Slide(Vector2 facing, bool haveTokensToKill) => haveTokensToKill
        ? Set(facing, "slideKillStart", "slideKillAction", "slideKillEnd")
        : Set(facing, "slideStart", "slideMove", "slideEnd");

    /// <summary>Pawns go up the left side and down the right one; the top's clips, mirrored, also serve the bottom.</summary>
    static ClipSet Set(Vector2 facing, string start, string action, string end)
    {
        var side = facing.Y > 0 ? "Left" : facing.Y < 0 ? "Right" : "Top";
        return new(start + side, action + side, end + side);
    }
}
