/*
 * Prepares a two-player match on one device and hands it to GameManager.Init. The visible opposing
 * seat is itself the state: the switch shows either the computer's seat or the second player's,
 * and the start tap reads player2.Active to tell which was chosen. Each opening replaces the
 * configuration and resets the switch, the seats and the first player's name, but does not touch
 * the name typed for the second.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Seats;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Starts;

/// <summary>Starts a match without a bet on this device, against the computer or a second player.</summary>
[Modal(ModalNames.BetScreenOffline)]
public sealed class BetScreenOfflineModal : BaseModal<BetScreenOfflineData>
{
    const int NameLimit = 12;

    readonly Label player1Name = Theme.Number().Within(330);
    readonly TextField player2Name = Theme.Field("PLAYER_2", NameLimit).Sized(340, 62);
    readonly ButtonToggler startBtn = new();
    readonly Node computer = Seat(Tone.Blue, "blue", Theme.Title("COMPUTER", TextSize.Large).Within(330));
    readonly Node player2;
    readonly Toggle computerOption;
    readonly MatchInfoRow info;
    GameConfiguration config = new();
    bool fromLogin;

    public BetScreenOfflineModal()
    {
        // Made here rather than in a field initializer because it needs the instance field
        // player2Name, which an initializer can't refer to.
        player2 = Seat(Tone.Blue, "blue", player2Name);
        computerOption = Theme.Switch(on => SetOfflinePlayers(on ? 1 : 2)).Named("ComputerOption");
        info = new MatchInfoRow(OnClickTimerInfo, () => ModalManager.Instance.OpenModal(ModalNames.TestBoardSetupModal, new ModalData<GameConfiguration>(config)));
    }

    /// <summary>
    /// BetScreenModal calls this too, so both bet screens open the store on gold with the same
    /// source.
    /// </summary>
    public static void OpenStoreModal() => ModalManager.Instance.OpenModal(ModalNames.StoreModal, new StoreModalData(StoreType.Gold, StoreSource.BetModal));

    /// <summary>How many people play; with one, the computer takes the other seat.</summary>
    public void SetOfflinePlayers(int count) => (player2.Active, computer.Active) = (count > 1, count <= 1);

    public void OnStartBtnClicked()
    {
        // A match that another screen has just started must not be replaced by this one.
        if (GameManager.Instance.GameConfig is not null)
            return;

        startBtn.Toggle(enable: false, noClickActionOnDisable: true);
        (config.GameMode, config.RoomType, config.PopulationType) = (GameMode.Public, RoomType.Classic, PopulationType.TwoPlayer);
        // Read from the visible seat, and set before the names because the second name depends on
        // it.
        config.AgainstAI = !player2.Active;
        // A name left blank becomes the localized default, so an empty second field plays as the
        // PLAYER_2 text. Passing an empty name for the computer forces its localized text in the
        // same way.
        config.PlayerNames =
            [NameOr(player1Name.Text, "PLAYER_1"), config.AgainstAI ? NameOr("", "COMPUTER") : NameOr(player2Name.Text, "PLAYER_2")];
        GameManager.Instance.Init(config);

        var analytics = AppServicesManager.Instance;
        analytics.LogEvent("play_bet_screen");
        if (fromLogin)
            analytics.LogEvent("offline_gameStart_viaLogin");
        analytics.LogGameStartEvent(config, config.AgainstAI);
    }

    protected override Node Build() => Theme.Dialog(
        "LOCAL_GAME",
        Theme.Body("LOCAL_GAME_MSG"),
        Layout.Column(Seat(Tone.Red, "red", player1Name), Theme.Title("VERSUS", TextSize.Large).Colored(Tone.Yellow.Light),
            computer, player2).Gap(6),
        Layout.Row(Theme.Body("AGAINST_COMPUTER").Within(320), Layout.Spring(), computerOption)
            .Padded(22, 0).Sized(Dialog.ContentWidth, 72).Having(Theme.Well()),
        Theme.Button(Tone.Green, "START", OnStartBtnClicked).Sized(320, 92).Having(startBtn),
        info)
        .Closable(() => CloseModal(playSound: false));

    protected override void Initialize(BetScreenOfflineData data)
    {
        (fromLogin, config) = (data.IsLogin, new GameConfiguration());
        startBtn.Toggle(enable: true, noClickActionOnDisable: true);
        // Changes the switch without running its callback, so the seats are set by the explicit
        // call that follows: one person, with the computer opposite.
        computerOption.SetWithoutNotify(true);
        SetOfflinePlayers(1);
        player1Name.Text = NameOr(UserManager.Instance.UserData?.Name, "PLAYER_1");
        // The casts drop any fraction of a second, so 12.5 would show as 12.
        info.ShowTimes((int)GameManager.LocalTurnTime, (int)PlayerHandler.PenaltyBank);
        info.TimerTooltip.Hidden();
    }

    /// <summary>
    /// Null, empty and all-space names fall back to the localized tag; any other name is returned
    /// untrimmed.
    /// </summary>
    static string NameOr(string? name, string tag) => string.IsNullOrWhiteSpace(name) ? LocaleManager.Instance.GetLocaleString(tag) : name;

    static Node Seat(Tone tone, string pawn, INode name) => Layout.Box(
        Dialog.ContentWidth,
        100,
        Layout.Box(90, 108, Theme.Art($"Pawns/{pawn}", 90, 108), Theme.Art("Pawns/face-eager", 90, 108)).Pin(Anchor.Left, 16, 16).Swaying(),
        name.Pin(Anchor.Left, 120, 4)).Having(Theme.Panel(tone));

    /// <summary>
    /// No countdown runs here, unlike in BetScreenModal: the tooltip stays until another tap on the
    /// clocks, the rules button or the next opening hides it.
    /// </summary>
    void OnClickTimerInfo() => info.TimerTooltip.SetActive(!info.TimerTooltip.Node.Active);
}
