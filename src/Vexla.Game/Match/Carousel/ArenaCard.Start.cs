/*
 * Takes a tap on PLAY through a chain of checks, any of which can end it, and then starts the
 * match. OnClickStart builds the room's configuration, and that one object travels through the
 * all-in question and the gem offer to StartGame, which settles the final stake. Launch hands it
 * to GameModeButton.
 */
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Carousel;

// From the tap to the room: level, network, coins, the all-in question and the offer of gems.
public sealed partial class ArenaCard
{
    public void OnClickStart()
    {
        // The flag is up while the lock comes off and until the ticket's tutorial has been
        // presented, so a tap in that time does nothing.
        if (isTutorialRunning || Host.Scenes.Active?.Find<RoomRecovery>() is { Reconnecting: true })
            return;

        HideFreeTicketFTUE();
        if (IsLevelLocked(BetOption))
        {
            ArenaStaticHeader.ShowLevelNeeded(BetOption.UnlockLevel);
            return;
        }

        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        var config = new GameConfiguration
        {
            IsRemoteGame = true,
            GameMode = GameMode.Public,
            RoomType = RoomType,
            RoomCost = BetOption.BetAmount,
            IsAllInBet = BetOption.IsAllInBet,
        };
        // For an all-in bet this still checks the option's BetAmount, since the real stake is
        // filled in later, by StartGame.
        if (!User.IsGoldSufficient(config.RoomCost, config.RoomType))
            ModalManager.Instance.OpenModal(ModalNames.LowGoldModal, new LowGoldModalData(config));
        else if (config.IsAllInBet)
            ConfirmAllIn(config);
        else
            OfferGemsThenStart(config);
    }

    void ConfirmAllIn(GameConfiguration config) => ModalManager.Instance.OpenCommonModal(new CommonModalParams
    {
        Heading = "GO_ALL_IN",
        Message = "ALL_IN_CONFIRM_BODY",
        GreenBtnName = "ALL_IN",
        GreenBtnAction = () =>
        {
            ModalManager.Instance.CloseCommonModal();
            OfferGemsThenStart(config);
        },
        RedBtnName = "NOPE",
        RedBtnAction = ModalManager.Instance.CloseCommonModal,
        Stubborn = true,
    });

    void OfferGemsThenStart(GameConfiguration config) => RedrawAdOffer.OfferThenStart(BetOption, () => StartGame(config));

    void StartGame(GameConfiguration config)
    {
        // Read as late as this, the stake is what the user holds after the question and the offer:
        // with 12500 coins, RoomCost becomes 12500.
        if (config.IsAllInBet)
            config.RoomCost = User.Coins;

        if (DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomPlay))
        {
            // The board setup takes over from here, so neither Launch nor the click's log event
            // runs.
            ModalManager.Instance.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(config));
            return;
        }

        Launch(config);
        AppServicesManager.Instance.LogEvent("play_1on1_click");
    }

    static void Launch(GameConfiguration config)
    {
        GameModeButton.StartMatch(config);
        AppServicesManager.Instance.LogEvent("play_bet_screen");
    }

    /// <summary>
    /// Answers Events.DisableStart; the next Initialize enables the button again.
    /// </summary>
    void DisableStart() => startBtn.Toggle(enable: false, noClickActionOnDisable: true);
}
