using Vexla.Game.Shell.Features;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Starts;

/// <summary>
/// A lobby button that leads to a game on this device, or to a private room. It goes dead once any match has been started.
/// </summary>
public sealed class GameModeButton(GameMode gameMode)
    : BaseFeatureButton(gameMode == GameMode.Offline ? "Icons/local-game" : "Icons/friends",
        gameMode == GameMode.Offline ? "LOCAL_GAME" : "FRIENDS")
{
    /// <summary>Opens a private room without a bet, and challenges the friend named, if any.</summary>
    /// <param name="customPlay">Lets the debug switch put the board set-up first.</param>
    /// <param name="opponent">The friend challenged, as the matching overlay shows them; none shows a drawn bot.</param>
    public static void StartPrivateGame(string? challengedFbID, string? challengedGameCode, bool customPlay, PlayerInfo? opponent = null)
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
            ModalManager.Instance.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(config));
        else
            StartMatch(config, opponent);
    }

    /// <summary>Starts the match and shuts every other way of starting one.</summary>
    public static void StartMatch(GameConfiguration config, PlayerInfo? opponent = null)
    {
        GameManager.Instance.Init(config, opponent);
        EventManager.Instance.TriggerEvent(Events.DisableStart);
    }

    public override void OnFeatureButtonClick()
    {
        if (gameMode == GameMode.Offline)
            OnClickOfflineMode();
        else if (gameMode == GameMode.Private)
            OnClickPrivateMode();
    }

    protected override void OnEnable() => this.Listen(Events.DisableStart, () => Node.Interactable = false);

    static void OnClickOfflineMode()
    {
        AudioManager.Instance.PlayClickEffect();
        AppServicesManager.Instance.LogEvent("play_local_click");
        ModalManager.Instance.OpenBetScreenOfflineModal(GameMode.Public, isLogin: false);
    }

    static void OnClickPrivateMode()
    {
        AudioManager.Instance.PlayClickEffect();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        AppServicesManager.Instance.LogEvent("play_friends_click");
        StartPrivateGame("", "", DeviceManager.IsDevBuild);
    }
}
