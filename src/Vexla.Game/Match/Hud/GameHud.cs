/*
 * Runs the bar over the board, with its arena title or wallet, the spectator strip and the
 * drop-down menu. Initialize picks what is shown from the game manager's current configuration,
 * once at Start and again whenever a room is joined. UpdateInfo refills the menu's room name and
 * prize when the menu opens, the language changes or a room is restored. Opening and closing both
 * go through ShowMenu, which keeps the open flag, the auto-close timer, the button colour and the
 * animation in step.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Spectators;
using Vexla.Game.Shell.Features;
using Vexla.Game.Widgets.Balances;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Hud;

/// <summary>The bar over the board: the arena's name or the wallet, and the menu with the prize, settings, rules and exit.</summary>
public sealed class GameHud : View
{
    public const float Height = 110;
    const float MenuSeconds = 0.2f;
    const float MenuStaysSeconds = 4;
    const string HideMenuCall = "HideBurgerMenu";

    readonly Label variationName = Theme.Number(size: TextSize.Large).Within(250);
    readonly Label winAmount = Theme.Number().Within(110);
    readonly Stack arenaTitle = Layout.Row().Gap(10);
    readonly Stack counters = Layout.Row();
    readonly SpectatorView spectatorView = new();
    readonly Node burgerTooltip = new("Menu");
    readonly ThemeButton burgerButton;
    readonly ConsumableButton gemsBtn;

    /// <summary>
    /// Both buttons are made here because a field initializer cannot refer to instance methods such
    /// as ToggleBurgerMenu and OpenGemStore.
    /// </summary>
    public GameHud()
    {
        burgerButton = Theme.IconButton(Tone.Violet, "menu", ToggleBurgerMenu);
        gemsBtn = new ConsumableButton(GameCurrencyType.Gem, OpenGemStore);
    }

    public bool IsMenuOpen { get; private set; }

    static GameConfiguration? Config => GameManager.Instance.GameConfig;

    /// <summary>Sets the bar up for the current match; only a server-hosted room shows the wallet.</summary>
    public void Initialize()
    {
        if (Config is not { } config)
        {
            Debug.LogError("GameHud Initialize: True");
            return;
        }

        // Starts from an empty state, as Initialize can run again for another room: the strip is
        // hidden until spectators are reported, and the old title is cleared before a new one is
        // added.
        spectatorView.Hidden();
        counters.SetActive(config.IsRemoteGame);
        arenaTitle.Node.Clear();
        // A remote room gets no arena look, so its title stays hidden and the method ends before
        // the bet is read. A local match without a look ends the same way, with neither title nor
        // wallet.
        var look = config.IsRemoteGame ? null : ArenaLook.Of(config);
        arenaTitle.SetActive(look is not null);
        if (look is null)
            return;

        var bet = config.GetBetOption();
        // Trim drops the space left over when one half of the name is missing: "Rome" with an
        // empty last name gives "Rome", not "Rome ", as the key to look up.
        arenaTitle.With(Theme.Art(look.Emblem, 60), Theme.Number(LocaleManager.Instance.GetNameText(NameKind.Arena, $"{bet.ArenaFirstName} {bet.ArenaLastName}".Trim())).Within(300));
    }

    /// <summary>A room that is taken up again may pay into the dice heist, so the user needs a record of it.</summary>
    public void OnRoomCheckAck()
    {
        UserManager.Instance.UserData?.GetDiceHeistData();
        UpdateInfo();
    }

    /// <summary>Writes the room's name and the prize into the menu.</summary>
    public void UpdateInfo()
    {
        if (Config is not { } config)
            return;

        variationName.Text = config.GetRoomNameStr();
        // The prize is worked out from the room's cost; SetWinAmount can later overwrite it, until
        // the next UpdateInfo.
        SetWinAmount(config.GetWinAmount(config.RoomCost));
    }

    public void SetWinAmount(long amount) => winAmount.Text = NumberFormatter.ToSimpleK(amount);

    /// <summary>Shows the room's spectators; without any, the strip is hidden.</summary>
    public void UpdateSpectators(IReadOnlyList<Spectator>? spectators) =>
        spectatorView.SetActive(spectators is { Count: > 0 }).Init(spectators);

    public void AddSpectator(Spectator? spectator)
    {
        // A null spectator is ignored, so it cannot bring up an empty strip.
        if (spectator is not null)
            spectatorView.SetActive(true).AddSpectator(spectator);
    }

    public void RemoveSpectator(Spectator? spectator) => spectatorView.RemoveSpectator(spectator?.UserId);

    public void ToggleBurgerMenu()
    {
        if (IsMenuOpen)
        {
            CloseMenu();
            return;
        }

        ShowMenu(true);
        UpdateInfo();
        // Has to follow ShowMenu, which stops the routine of this name and would cancel the timer
        // just set. The menu then closes by itself after 4 seconds unless it is closed sooner.
        After(MenuStaysSeconds, CloseMenu, HideMenuCall);
    }

    public void CloseMenu() => ShowMenu(false);

    /// <summary>
    /// The menu starts at scale 0 and hidden, which is the state that the opening tween in ShowMenu
    /// grows from. Views that features register for the match are added after the bar's own nodes.
    /// </summary>
    protected override Node Build() => new Node("",
        arenaTitle.Padded(new Insets(0, 0, 26, 0)).Tall(52).Having(Theme.Slot()).Pin(Anchor.Top, 0, -22).Hidden(),
        counters.With(new ConsumableButton(GameCurrencyType.Coin), gemsBtn).Pin(Anchor.TopRight, -24, -22).Hidden(),
        spectatorView.Pin(Anchor.Top, 0, -80).Hidden(),
        burgerButton.Pin(Anchor.TopLeft, 18, -17),
        Menu().Pin(Anchor.TopLeft, 18, -92).Scaled(0).Hidden()).With(FeatureRegistry.MatchViews.Select(view => view.Make())).DockTop(Height);

    protected override void OnEnable()
    {
        this.Listen(Events.LocaleChange, UpdateInfo);
        // Held in a local so that the handlers are removed from the very instance they were added
        // to.
        var manager = GameManager.Instance;
        manager.RoomJoined += Initialize;
        manager.RoomRestored += OnRoomCheckAck;
        WhileEnabled(() =>
        {
            manager.RoomJoined -= Initialize;
            manager.RoomRestored -= OnRoomCheckAck;
        });
    }

    /// <summary>
    /// Covers a match whose configuration is already set when the bar starts; RoomJoined covers
    /// those that follow.
    /// </summary>
    protected override void Start() => Initialize();

    void OpenGemStore()
    {
        gemsBtn.StopShakeNudge();
        // The popup takes a shortfall, which is 0 here because the user tapped the wallet and no
        // purchase fell short.
        if (UserData.IsLowGemPoupEnabled)
            ModalManager.Instance.OpenModal(ModalNames.LowGemSlidingPopup, new ModalData<long>(0));
        else
            ModalManager.Instance.OpenModal(ModalNames.StoreModal, new StoreModalData(StoreType.Gem, StoreSource.InGameGemButton));
        AppServicesManager.Instance.LogEvent("gem_hud_click");
    }

    static ThemeButton Entry(Tone tone, string icon, string tag, Action onClick) =>
        Theme.Button(tone, tag, onClick).WithIcon(icon, 36).Sized(256, 70);

    /// <summary>
    /// Sorted one step under the BelowModals order, and blocking.
    /// </summary>
    Node Menu() => burgerTooltip.Sized(304, 408).Blocking().Sorted(SortingLayer.Overlay, ShellSorting.BelowModals.Order - 1)
        .Having(new Plate(Tone.Violet) { Radius = 30, Paper = new Insets(10, 132, 10, 10) })
        .With(
            variationName.Pin(Anchor.Top, 0, -14),
            Layout.Row(Theme.Title("MATCH_PRIZE", TextSize.Body).Within(90).Colored(Tone.Yellow.Light), Theme.Amount("coin", winAmount))
                .Gap(10).Sized(264, 58).Having(Theme.Slot()).Pin(Anchor.Top, 0, -62),
            Layout.Column(
                Entry(Tone.Blue, "gear", "SETTINGS", OnOpenSettings),
                Entry(Tone.Green, "question", "RULES", OpenRulesModal),
                Entry(Tone.Red, "exit", "LEAVE_MATCH", OnExitGame)).Gap(10).Pin(Anchor.Top, 0, -147));

    void OnOpenSettings()
    {
        ModalManager.Instance.OpenSettingsModal();
        CloseMenu();
        AppServicesManager.Instance.LogEvent("settings_click");
    }

    void OpenRulesModal()
    {
        CloseMenu();
        ModalManager.Instance.OpenRulesModal();
    }

    void OnExitGame()
    {
        CloseMenu();
        GameManager.Instance.GameQuit();
    }

    /// <summary>
    /// Sets the open or closed state whatever the state was before, so CloseMenu may be called on a
    /// closed menu.
    /// </summary>
    void ShowMenu(bool open)
    {
        IsMenuOpen = open;
        // A timer left from an earlier opening would otherwise close a menu that was reopened in
        // the meantime.
        StopRoutine(HideMenuCall);
        burgerButton.Tone = open ? Tone.Yellow : Tone.Violet;
        // Stops the running animation first, so that a quick second tap does not leave two tweens
        // pulling the scale in opposite directions.
        burgerTooltip.KillTweens();
        // Opening activates the node before it grows, while closing hides it only once the
        // shrinking is complete, so both animations can be seen.
        if (open)
            burgerTooltip.SetActive(true).TweenScale(1, MenuSeconds).Eased(Ease.OutBack);
        else
            burgerTooltip.PopOut(MenuSeconds).OnComplete(() => burgerTooltip.Hidden());
    }
}
