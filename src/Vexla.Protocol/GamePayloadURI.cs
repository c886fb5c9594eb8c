/*
 * Names the messages about rooms, play and seats by short text codes, all of them different. Where
 * a request and its acknowledgement are both listed, the acknowledgement adds an A to the
 * request's code, as RJ and RJA do. The codes do not all follow the order of the words in their
 * names, so use the constants rather than deriving a code.
 */
namespace Vexla.Protocol;

/// <summary>The command codes of the game channel.</summary>
public static class GamePayloadURI
{
    // Entering and leaving a room
    public const string RoomCheck = "RC";
    public const string RoomCheckAck = "RCA";
    public const string RoomJoin = "RJ";
    public const string RoomJoinAck = "RJA";
    /// <summary>
    /// RSEA rather than RSA, which is the code for the removal of a spectator.
    /// </summary>
    public const string RoomSearchAck = "RSEA";
    public const string GameInvite = "GI";
    public const string RejectPrivateChallenge = "RPC";
    public const string GameCancel = "GC";
    public const string GameQuit = "QG";
    public const string GameQuitAck = "QGA";
    public const string Rematch = "RMC";
    public const string AddSpectatorAck = "ASA";
    public const string RemoveSpectatorAck = "RSA";

    // Play
    public const string StartGame = "SG";
    /// <summary>
    /// The reverse of StartGame's SG; swapping the two letters still gives a valid code.
    /// </summary>
    public const string GameStart = "GS";
    public const string TurnSwitch = "TS";
    public const string TokenMove = "TM";
    public const string RedoMove = "RM";
    public const string Toss = "TO";
    public const string DiceRoll = "DR";
    public const string DoubleOffered = "DO";
    public const string Undo = "UN";
    public const string UndoAck = "UNA";
    public const string PredictWinType = "PWT";
    public const string GameEnd = "GE";

    // Seats
    public const string PlayerInfo = "PA";
    public const string PlayerStat = "PS";
    public const string RoomPurchaseAck = "RPA";
    public const string UpdateDice = "UD";
    public const string FetchDice = "FD";
    public const string FetchDiceAck = "FDA";
    public const string Chat = "CM";
    public const string Emoji = "EM";
    public const string Gift = "GM";
}
