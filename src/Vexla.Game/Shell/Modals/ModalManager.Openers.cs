using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Shell.Modals;

// The shell's own openers: questions, messages, pickers, toasts and rewards, and the screens that a lower layer opens by
// name (the rules, the settings). A feature's openers are in its own folder. Texts are locale tags.
public sealed partial class ModalManager
{
    public void OpenCommonModal(CommonModalParams options) => OpenModal(ModalNames.CommonModal, options);

    public void CloseCommonModal() => CloseModalByName(ModalNames.CommonModal);

    /// <summary>A common modal with one button, which closes it and then runs <paramref name="then"/>.</summary>
    public void OpenNotice(string heading, string message, string btnName = "OKAY", Action? then = null, bool stubborn = false) =>
        OpenCommonModal(new CommonModalParams
        {
            Heading = heading,
            Message = message,
            GreenBtnName = btnName,
            GreenBtnAction = CloseCommonModal + then,
            Stubborn = stubborn,
        });

    /// <summary>Asks whether to close the app, from outside a match: nothing is at stake there.</summary>
    public void OpenGameQuit() =>
        OpenCommonModal(new CommonModalParams
        {
            Heading = "QUIT_QUES",
            Message = "QUIT_GAME_MSG",
            GreenBtnName = "NO",
            GreenBtnAction = CloseCommonModal,
            RedBtnName = "YES",
            RedBtnAction = Host.Quit,
        });

    /// <summary>
    /// Says that the server is out of reach; a copy of the game that has no server at all says so instead of blaming a
    /// connection that was never set up.
    /// </summary>
    public void OpenNoNetworkModal(string btnName, Action? callback = null)
    {
        if (RouterAddress.IsSet)
            OpenNotice("NO_INTERNET", "NO_INTERNET_CHECK", btnName, callback, stubborn: true);
        else
            // With no server at all, trying again cannot help: the one button only acknowledges.
            OpenNotice("NO_SERVER", "NO_SERVER_MSG", "OKAY", callback, stubborn: true);
    }

    /// <summary>The guard before anything that needs the server: true, with the no-network modal opened, when it is out of reach.</summary>
    public bool CanShowNetworkError(bool checkRouter)
    {
        if (Services.Device.IsOnline && (!checkRouter || Network.IsConnected()))
            return false;
        OpenNoNetworkModal("OKAY");
        return true;
    }

    public void OpenGenericPopup(CommonModalParams options) => OpenModal(ModalNames.GenericPopup, options);

    public void CloseGenericPopup() => CloseModalByName(ModalNames.GenericPopup);

    public void OpenExitGameModal(CommonModalParams options) => OpenModal(ModalNames.ExitPopup, options);

    public void OpenLoaderModal(string message) => OpenListed(ModalNames.LoaderModal, new ModalData<string>(message));

    public void CloseLoaderModal() => CloseModalByName(ModalNames.LoaderModal);

    public void OpenFloatMessage(string message, float waitTime = 1.5f) =>
        OpenListed(ModalNames.FloatMessage, new FloatMessageData(message, waitTime));

    /// <summary>A floating message that rises from a point of the canvas, so that it speaks of what lies there.</summary>
    public void OpenFloatMessage(string message, Vector2 near, float waitTime = 1.5f) =>
        OpenListed(ModalNames.FloatMessage, new FloatMessageData(message, waitTime, near));

    public void OpenGameInvite(GameToastParams data) => OpenListed(ModalNames.GameToast, new ModalData<GameToastParams>(data));

    /// <summary>Makes the toast, if it is not made, and readies it for a request that shows in a moment (<see cref="GameToast.ReadyAhead"/>).</summary>
    public void ReadyGameInviteAhead(GameToastParams data) => (GetModal(ModalNames.GameToast) as GameToast)?.ReadyAhead(data);

    public void OpenCountryChangeModal(bool calledFromClubPage = false) =>
        OpenListed(ModalNames.SelectCountryModal, new CountryPickerData(calledFromClubPage));

    /// <summary>Opens the rules at their first page, or at the page of that number.</summary>
    public void OpenRulesModal(int page = 0) => OpenModal(ModalNames.RulesInfoScreen, new ModalData<int>(page));

    public void OpenChooseLangModal() => OpenModal(ModalNames.SelectLanguageModal);

    public void OpenSettingsModal() => OpenModal(ModalNames.SettingsPopup);

    public void CloseBotSelectionScreenModal() => CloseModalByName(ModalNames.BotSelectionScreen);

    public void OpenGiftModal(int playerIndex) => OpenListed(ModalNames.GiftModal, new GiftModalData(playerIndex));

    public void OpenRewardModal(CommonModalParams options, long coins, long gems) =>
        OpenListed(ModalNames.RewardModal, new RewardModalData(options, coins, gems));

    public void OpenRewardsClaimModal(RewardClaimModalData data) => OpenModal(ModalNames.RewardsClaimModal, data);

    public void OpenGiftRewardsModal(IReadOnlyList<GameRewardsInfo> rewards, string giftIcon, Action? callback = null) =>
        OpenModal(ModalNames.GiftRewardsModal, new GiftRewardsModalData(giftIcon, rewards, callback));

    public void OpenHudAnimModal(
        IReadOnlyList<EventDataCurrency> currencies,
        Action? callback = null,
        int deltaXP = 0,
        Vector2 xpOriginPos = default,
        bool skippable = false) =>
        OpenListed(ModalNames.HudAnimModal, new HudAnimData(currencies, callback, deltaXP, xpOriginPos, skippable));

    /// <summary>A level-up that fails to set itself up never traps the player: it can still be dismissed, or else is dropped.</summary>
    public void OpenLevelupModal(int levelReached, bool showNext)
    {
        if (!TryLevelupStep(() => OpenListed(ModalNames.LevelupModal, new LevelupData(levelReached, showNext))))
            RescueLevelupModal();
    }

    void RescueLevelupModal()
    {
        if (!cachedModals.TryGetValue(ModalNames.LevelupModal, out var modal))
            return;
        if (modal is IDismissable dismissable && TryLevelupStep(() => ShowModal(modal)) && TryLevelupStep(dismissable.OfferDismissal))
            return;
        activeModals.Remove(modal);
        modal.Node.DestroyNow();
    }

    static bool TryLevelupStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Debug.LogError("Error in Level up modal: " + error);
            return false;
        }
    }
}
