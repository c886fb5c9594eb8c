/*
 * Runs the dialog for an online match and hands the finished configuration to GameManager.Init.
 * The base class creates the configuration and picks a bet, Initialize adds the heading, icon and
 * challenge data for the mode, and the start tap writes the cost and the remote flag. A user short
 * of coins gets an advert or the store instead of a match.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Balances;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Starts;

/// <summary>Starts a server-hosted match, public or private, for a bet chosen on a stepper.</summary>
[Modal(ModalNames.BetScreen)]
public sealed class BetScreenModal : BaseStartModal
{
    const float TooltipSeconds = 3;
    const string HideTooltipCall = "HideTooltip";

    readonly Label heading = Theme.Title();
    readonly Label winAmount = Theme.Number().Within(160);
    readonly Image modeIcon = Theme.Icon("trophy", 64);
    readonly ButtonToggler startBtn = new();
    readonly Node joinOption = Theme.Button(Tone.Yellow, "JOIN_ROOM", () => ModalManager.Instance.Open<JoinRoomModal>());
    readonly MatchInfoRow info;

    /// <summary>
    /// Config is read when the button is tapped, not here, so the set-up modal gets the
    /// configuration of the current opening.
    /// </summary>
    public BetScreenModal() =>
        info = new MatchInfoRow(OnClickTimerInfo, () => ModalManager.Instance.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(Config)));

    public void OnStartBtnClicked()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || SelectedBet is not { } bet)
            return;

        if (Coins < bet.BetAmount)
        {
            OfferCoins();
            return;
        }

        // Switched off before Init so that a second tap can't start another match; Initialize
        // switches it on again.
        startBtn.Toggle(enable: false, noClickActionOnDisable: true);
        (Config.RoomCost, Config.IsRemoteGame) = (bet.BetAmount, true);
        GameManager.Instance.Init(Config);
        AppServicesManager.Instance.LogEvent("play_bet_screen");
    }

    protected override Node Build() => new Dialog(heading)
        .With(
            Layout.Row(modeIcon, Layout.Spring(), new ConsumableButton(GameCurrencyType.Coin, OpenStoreModal)).Wide(Dialog.ContentWidth),
            Stepper(),
            Layout.Row(Theme.Title("ARENA_WIN", TextSize.Large).Within(200).Colored(Tone.Yellow.Light), Theme.Amount("coin", winAmount)),
            Layout.Row(joinOption, Theme.Button(Tone.Green, "START", OnStartBtnClicked).Having(startBtn)),
            info)
        .Closable(() => CloseModal(playSound: false))
        .Having(new OnClickHandler(OnClickOnBackground));

    protected override void Initialize(BetScreenData data)
    {
        // Has to come first, because the base replaces Config and would discard the challenge data
        // set below.
        base.Initialize(data);
        var isPrivate = data.Mode == GameMode.Private;
        heading.Localized(isPrivate ? "PLAY_WITH_FRIENDS" : "1ON1");
        modeIcon.Show(isPrivate ? "Art/Icons/friends" : "Art/Icons/trophy");
        joinOption.Active = isPrivate;
        startBtn.Toggle(enable: true, noClickActionOnDisable: true);
        OnClickOnBackground();
        (Config.ChallengedFbID, Config.ChallengedGameCode) = (data.Fbid, data.BuddyID);
        // Matches only a list of two or more entries, taking the first as score and the second as
        // rank. A missing key or a shorter list leaves both unset.
        if (data.ExtraData?.GetValueOrDefault("SNG") is [var score, var rank, ..])
            (Config.SynergyScore, Config.SynergyRank) = (score, rank);
    }

    protected override void UpdateInfo(BetOption bet)
    {
        // HouseCut is added as a percentage of the bet: a bet of 500 with a cut of 80 gives 5 *
        // 180 = 900.
        winAmount.Text = NumberFormatter.ToSimpleK(bet.BetAmount / 100 * (100 + bet.HouseCut));
        info.ShowTimes(bet.TurnTime, bet.PenaltyTime);
    }

    protected override void OnClickOnBackground() => info.TimerTooltip.Hidden();

    void OfferCoins()
    {
        // Someone who can't pay even the lowest classic bet gets the advert on top of this modal,
        // which stays open. Anyone else could still step down to a cheaper bet; for them the modal
        // closes and the store's gold tab opens.
        if (Coins < BetConfig.GetLowestBetForClassic())
        {
            ModalManager.Instance.OpenModal(ModalNames.RewardedAdModal);
            return;
        }

        CloseModal(playSound: false);
        EventManager.Instance.TriggerEvent(Events.OpenStoreTab, (int)StoreType.Gold);
        ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GOLD");
    }

    void OpenStoreModal()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        BetScreenOfflineModal.OpenStoreModal();
        OnClickOnBackground();
    }

    void OnClickTimerInfo()
    {
        // Cancels the pending hide first. Otherwise a tooltip closed and reopened within three
        // seconds would be hidden early by the older countdown.
        StopRoutine(HideTooltipCall);
        if (info.TimerTooltip.SetActive(!info.TimerTooltip.Node.Active).Node.Active)
            After(TooltipSeconds, OnClickOnBackground, HideTooltipCall);
    }
}
