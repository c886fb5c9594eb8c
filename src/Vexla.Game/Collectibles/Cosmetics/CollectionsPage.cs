/*
 * Keeps a header with the equipped dice or board in step with two levels of tabs. Initialize
 * selects the dice tab, and the refresh callbacks subscribed in Build then fill the header and,
 * for dice, set up the inner season and special tabs. The events listened to change the header
 * only when they concern the kind in view. Both kinds end in ShowEquipped, which loads the picture
 * asynchronously.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The collections page: the dice or board that the player has equipped, over tabs for each kind of collectible.</summary>
public sealed class CollectionsPage : TableItem
{
    const int DiceTab = 0;
    const int BoardsTab = 1;
    const int SeasonDiceTab = 0;
    const int SpecialsTab = 1;
    const string DefaultDice = "0";
    const float HeaderHeight = 156;

    readonly Image equippedIcon = new();
    readonly Image spinner = Theme.Icon("spinner", 56).Spinning(1);
    readonly Label equippedName = Theme.Number();
    readonly ThemeButton defaultBtn = Theme.Button(Tone.Yellow, "USE_DEFAULT");
    readonly TabbedPages tabsHandler;
    readonly SeasonDiceContainer seasonGrid = new();
    readonly SpecialsContainer specialsGrid = new();
    readonly DiceContainer diceGrid = new();
    readonly TabbedPages diceTabsHandler;

    /// <summary>
    /// The address that ShowEquipped asked for last; its callback compares against this to drop
    /// pictures that come too late.
    /// </summary>
    string? wantedAddress;

    public CollectionsPage()
    {
        diceTabsHandler = new(("SEASON_DICE", seasonGrid), ("SPECIAL_DICE", specialsGrid));
        tabsHandler = new(("DICE", diceTabsHandler), ("BOARDS", new BoardSkinContainer()));
    }

    /// <summary>The plain grid, kept hidden while it lists no dice.</summary>
    public DiceContainer DiceContainer => diceGrid;

    bool ShowsBoards => tabsHandler.SelectedTabIndex == BoardsTab;

    /// <summary>The padlock that stays on the page's button until the player has something to collect.</summary>
    public override void Decorate(INode button) => button.Node.Add(new CollectionsNode());

    public override void OpenFromMenu(Action open)
    {
        // The lock guards entry only: when this page is already the active one, open runs even
        // while the lock holds.
        if (TableManager.ActivePage != PageType.CollectionsPage && CollectionsNode.IsLocked)
            ModalManager.Instance.OpenFloatMessage("COLLECTIONS_LOCKED");
        else
            open();
    }

    public override void Initialize()
    {
        tabsHandler.Initialize();
        // The list counts the running album's prize as well as the owned boards, so a user who
        // owns none can still get this tab while an album awards one.
        tabsHandler.ToggleTab(BoardsTab, ConfigManager.Instance.GetBoardConfig().GetBoardListToDisplay().Count > 0);
        tabsHandler.OnTabSelection(DiceTab);
    }

    protected override Node Build()
    {
        tabsHandler.SubscribeToRefreshCallback(DiceTab, DiceTabRefreshHandler);
        tabsHandler.SubscribeToRefreshCallback(BoardsTab, SetActiveBoard);
        diceTabsHandler.SubscribeToRefreshCallback(SeasonDiceTab, seasonGrid.Initialize);
        diceTabsHandler.SubscribeToRefreshCallback(SpecialsTab, specialsGrid.Initialize);
        defaultBtn.Clicked += SwitchToDefault;

        var header = Layout.Row(
            Layout.Box(150, 130, Theme.Art("Effects/glow", 210), equippedIcon.Sized(116), spinner),
            Layout.Column(
                Theme.Light("EQUIPPED", TextSize.Small),
                equippedName.Within(390),
                defaultBtn.Sized(190, 50)).Gap(2).Aligned(Anchor.Left).Flexible());
        return Frame(Tone.Pink, "collect", "COLLECTIONS", Layout.Layer(
            header.Padded(new Insets(16, 0, 16, 8)).DockTop(HeaderHeight).Having(Theme.Panel(Tone.Violet, 30)),
            tabsHandler.Fill(new Insets(0, HeaderHeight + 12, 0, 0)),
            diceGrid.Fill(new Insets(0, HeaderHeight + 12, 0, 0)).Hidden()));
    }

    protected override void OnEnable()
    {
        this.Listen(Events.DiceEquipped, change =>
        {
            // A dice equipped while the boards are in view must not replace the board in the
            // header. The dice tab's refresh reads the equipped dice again, so the change is not
            // lost.
            if (!ShowsBoards)
                SetActiveDice(change.DiceID);
        });
        this.Listen(Events.UpdateCollectionsItemCard, () =>
        {
            if (ShowsBoards)
                SetActiveBoard();
        });
    }

    void DiceTabRefreshHandler()
    {
        diceGrid.Hidden();
        diceTabsHandler.Initialize();
        diceTabsHandler.ToggleTab(SeasonDiceTab, CollectionsNode.HasSeasonDice);
        diceTabsHandler.ToggleTab(SpecialsTab, CollectionsNode.HasSpecials);
        // With neither season dice nor specials there is no inner tab to select, so a message
        // takes its place. Otherwise season dice come first: a player with both lands on tab 0,
        // and one with specials alone on tab 1.
        if (CollectionsNode.IsLocked)
            ModalManager.Instance.OpenFloatMessage("WILL_BE_UPDATED");
        else
            diceTabsHandler.OnTabSelection(CollectionsNode.HasSeasonDice ? SeasonDiceTab : SpecialsTab);
        // Runs in the locked case too, so the header names the equipped dice even when there is no
        // grid to show.
        SetActiveDice(UserManager.Instance.User.GetDiceID());
    }

    void SetActiveDice(string diceId) => ShowEquipped(
        LocaleManager.Instance.GetLocaleString("NAMED_DICE", "XYZ", DiceConfig.GetDiceName(diceId)), Addresses.GetNeutralDiceFaceAddress(diceId),
        isDefault: diceId == DefaultDice);

    void SetActiveBoard()
    {
        var boardId = UserManager.Instance.GetCurrentBoardSkin();
        var skins = ConfigManager.Instance.GetBoardConfig();
        // A null or empty id stands for the default board, which has an icon address of its own
        // and no asset prefix to look up.
        var isDefault = string.IsNullOrEmpty(boardId);
        var address = isDefault
            ? Addresses.GetDefaultBoardSkinIconAddress()
            : Addresses.GetBoardSkinIconAddress(skins.GetBoardAssetPrefixFromBoardId(boardId));
        ShowEquipped(LocaleManager.Instance.GetNameText(NameKind.Arena, skins.GetBoardNameFromBoardId(boardId)), address, isDefault);
    }

    void ShowEquipped(string name, string address, bool isDefault)
    {
        equippedName.Text = name;
        defaultBtn.SetActive(!isDefault);
        equippedIcon.Override = null;
        // The spinner must go on before the request, because the callback is what hides it; in the
        // other order, a callback that ran at once would leave it turning.
        spinner.SetActive(true);
        // The field is set while the arguments are evaluated, before the load starts. If a dice is
        // asked for and then a board, and the dice picture comes last, its address no longer
        // matches and it is dropped, so it neither covers the board nor stops the spinner early.
        AssetCatalogManager.Instance.LoadAssetAsync(wantedAddress = address, picture =>
        {
            if (IsDestroyed || address != wantedAddress)
                return;
            equippedIcon.Override = picture;
            spinner.Hidden();
        });
    }

    void SwitchToDefault()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        if (ShowsBoards)
            UserManager.Instance.EquipDefaultBoard();
        else
            UserManager.Instance.EquipDice(DefaultDice);
        // Hidden at once so that the same choice is not sent twice; the next ShowEquipped decides
        // again from the item it shows.
        defaultBtn.Hidden();
    }
}
