using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>The way into a private game.</summary>
public static class GameModeButton
{
    /// <summary>Opens a private room on the server, challenging the player with these ids if any are given.</summary>
    /// <param name="customPlay">Lets the debug switch of that name have the board set up first.</param>
    public static void StartPrivateGame(string challengedFbID, string challengedGameCode, bool customPlay)
    {
        var config = new GameConfiguration
        {
            IsRemoteGame = true,
            GameMode = GameMode.Private,
            RoomType = RoomType.Classic,
            ChallengedFbID = challengedFbID,
            ChallengedGameCode = challengedGameCode,
        };
        if (customPlay && KXPrefStore.GetBool(DebugPrefs.CustomPlay))
            ModalManager.Instance.OpenTestBoardSetupModal(config, Begin, closeCallback: null);
        else
            Begin();

        void Begin()
        {
            GameManager.Instance.Init(config);
            EventManager.Instance.TriggerEvent(EventType.DisableStart);
        }
    }
}
