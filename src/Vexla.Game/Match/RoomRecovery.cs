using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>On entering the lobby, asks whether a match that was cut off still runs. The deferred popups wait for the answer.</summary>
public sealed class RoomRecovery : Component
{
    /// <summary>Whether this visit has handed an unfinished match back to the match manager.</summary>
    public bool Reconnecting { get; private set; }

    protected override void OnEnable()
    {
        Reconnecting = false;
        var roomId = StoredRoom.Id;
        if (roomId.Length == 0)
        {
            WaitlistManager.Instance.Resume();
            return;
        }

        // Without an acknowledged connection the check is dropped, and the deferred popups wait for a later visit. The lobby does
        // not wait for the login, though, so a join acknowledged in this visit still sends it.
        Network.RoomCheckAckHandler = RoomCheckAckHandler;
        if (!Network.IsConnected())
            Network.RouterJoinAckHandler += CheckOnJoin;
        SendCheck(roomId);
    }

    protected override void OnDisable()
    {
        Network.RouterJoinAckHandler -= CheckOnJoin;
        if (Network.RoomCheckAckHandler == RoomCheckAckHandler)
            Network.RoomCheckAckHandler = null;
    }

    static void SendCheck(string roomId) => Network.SendMessageToRouter(new RoomCheckMessage
    {
        RouterHeader = RouterHeader.Game,
        PayloadURI = GamePayloadURI.RoomCheck,
        Payload = new() { RoomId = roomId },
    });

    void CheckOnJoin()
    {
        Network.RouterJoinAckHandler -= CheckOnJoin;
        if (Network.RoomCheckAckHandler == RoomCheckAckHandler && StoredRoom.Id is { Length: > 0 } roomId)
            SendCheck(roomId);
    }

    static void ForgetRoom()
    {
        StoredRoom.Forget();
        OnlineStatus.Announce();
        WaitlistManager.Instance.Resume();
    }

    void RoomCheckAckHandler(RoomCheckAck answer)
    {
        Network.RoomCheckAckHandler = null;
        try
        {
            GameManager.CheckAmounts(answer);
        }
        catch (BadMessageException)
        {
            // Dropped whole: the stored room stays for the next visit, and the deferred popups stop waiting.
            WaitlistManager.Instance.Resume();
            throw;
        }

        if (answer.ErrorCode != 0 || answer.GameState == GameState.Over)
        {
            ForgetRoom();
            return;
        }

        Reconnecting = true;
        var match = new GameConfiguration
        {
            IsRemoteGame = true,
            GameMode = answer.GameMode,
            RoomType = answer.RoomType,
            MatchType = answer.MatchType,
            RoomCost = answer.RoomCost,
        };
        GameManager.Instance.Reconnect(match, answer.GameState);
        GameManager.Instance.Enqueue(answer);
    }
}
