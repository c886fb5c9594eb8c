/*
 * Drives the collections page through a simulated app, tapping from the lobby to the page as a
 * player would. The tests compare what the grids, cards and detail modals show with the client's
 * user, the server's user and the requests the router received. All but the local-profile test
 * start from Seasoned.InLobby, whose callback shapes the user's data first. Taps take effect over
 * time, so a Settle, Run or RunUntil has to come between a tap and the checks on its outcome. Card
 * and BoardCard find only cards that are active in the hierarchy, so the right tab must be on show
 * before they are called.
 */
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Collectibles;

public sealed class CollectionsPageTests
{
    [Fact]
    public void The_season_grid_lists_the_equipped_dice_first_and_equipping_another_reorders_it()
    {
        // The season's pass is not held, so that a dice of its lane tells where it is won.
        using var app = Seasoned.InLobby(user => (user.DiceData!["103"], user.SeasonPassData!.BonusPassActive) = (CollectionsScript.CompleteDice, false));
        app.Tap("COLLECT_PAGE");
        app.Settle("collections-season-dice");

        var grid = app.Find<SeasonDiceContainer>();
        // The equipped 101 leads, the completed 103 follows and the locked 102 comes last,
        // although its id is lower than 103.
        Assert.Equal(["101", "103", "102"], DiceOf(grid));
        Assert.Equal(ScrollItemType.CurrentSeasonDiceHeaderText, grid.Rows[0].ScrollItemType);
        Assert.True(app.Sees("CURRENT_SEASON_DICE"));
        Assert.Equal(["active", "owned", "locked"], new[] { "101", "103", "102" }.Select(id => Card(app, id).Look));

        app.Tap(Card(app, "103"));
        app.Settle("dice-detail");
        var detail = app.Find<DiceCollectionModal>();
        Assert.Equal("103", detail.CurrentDice);
        // The detail steps through the grid's order and not by id, so the dice after 103 is the
        // locked 102.
        app.Tap("NextDice");
        app.Run(0.6f);
        app.Screenshot("dice-detail-season-pass");
        Assert.Equal("102", detail.CurrentDice);
        Assert.True(app.CanTap(app.Find<DiceSourceInfo>()));
        Assert.Equal(6, app.FindAll<DiceFace>(face => face.IsLocked).Count);
        // Goes back to the owned 103, because the use button acts on the dice on show.
        app.Tap("PreviousDice");
        app.Run(0.6f);
        app.Tap("UseDice");
        app.RunUntil(() => !app.Modals.IsOpen<DiceCollectionModal>(), 2);

        Assert.Equal("103", app.User.DiceID);
        // Assert.Single returns the one request it finds, so this fails on a missing or repeated
        // request as well as on a wrong dice id.
        Assert.Equal("103", Assert.Single(app.Router.Requests(UserPayloadURI.EquipDice)).Payload<EquipDice>().DiceID);
        // The grid was found before the change, so the same container must have put its rows in
        // the new order: equipped, owned, locked.
        Assert.Equal(["103", "101", "102"], DiceOf(grid));
        Assert.True(app.Sees("Golden Clover Dice"));
    }

    [Fact]
    public void A_past_season_dice_is_bought_for_its_gems_once_and_is_then_offered_for_use()
    {
        // Moving the user on to season 2 turns 102 from a dice to be won into one with a price.
        using var app = Seasoned.InLobby(user =>
        {
            user.SeasonPassData!.SeasonNumber = 2;
            user.Gems = 900;
        });
        app.Tap("COLLECT_PAGE");
        app.Settle("collections-past-seasons");
        Assert.True(app.Sees("OLD_SEASON_STORE"));
        Assert.Equal("price", Card(app, "102").Look);

        app.Tap(Card(app, "102"));
        app.Run(0.6f);
        app.Tap("BuyDice");
        // The dice costs 400 gems: 900 less 400 leaves the 500 waited for here.
        app.RunUntil(() => app.User.Gems == 500, 2);
        // The purchase opens a success modal of its own, which is closed so that the checks below
        // look at the dice detail again.
        app.Modals.CloseModalByName("PurchaseSuccessfulModal");
        app.Run(0.5f);
        app.Screenshot("dice-detail-bought");

        Assert.True(app.CanTap("UseDice"));
        Assert.False(app.CanTap("BuyDice"));
        // Router.User is the server's copy, so this and the gem check below show that the purchase
        // was stored there and not only drawn by the client.
        Assert.Equal(CollectionsScript.CompleteDice, app.Router.User.DiceData!["102"]);
        Assert.Single(app.Router.Requests(UserPayloadURI.PurchaseOldSeasonDice));
        Assert.Equal(500, app.Router.User.Gems);
    }

    [Fact]
    public void The_board_grid_shows_the_owned_boards_and_the_active_look_follows_the_server()
    {
        // The user owns this board, but its id leads to no name, so its card falls back on the
        // default board's name.
        using var app = Seasoned.InLobby(user => user.Boards!["Lost"] = new() { BoardSkinId = "Lost" });
        app.Tap("COLLECT_PAGE");
        app.Tap("BOARDS");
        app.Settle("collections-boards");
        Assert.Equal("active", BoardCard(app, "Rookie").Look);
        Assert.Equal("owned", BoardCard(app, "Harbor").Look);
        Assert.Equal("Default Board", BoardCard(app, "Lost").Item!.GetCollectionItemName());
        Assert.Equal(2, app.Find<BoardSkinContainer>().Rows.Count);

        app.Tap(BoardCard(app, "Harbor"));
        app.Settle("board-preview");
        app.Tap("UseBoard");
        app.RunUntil(() => app.User.ActiveBoardId == "Harbor", 2);
        // The wait ends as soon as the user's board id changes; one more step lets the cards take
        // their new look.
        app.Step();

        Assert.Equal("owned", BoardCard(app, "Rookie").Look);
        Assert.Equal("active", BoardCard(app, "Harbor").Look);
        Assert.True(app.Sees("Harbor Dash"));
        app.Tap(BoardCard(app, "Harbor"));
        app.Run(0.6f);
        // Once a board is active, its preview no longer offers to use it.
        Assert.False(app.Find<BoardCollectionModal>().CanUse);
    }

    [Fact]
    public void On_the_local_profile_the_grids_show_the_dice_and_buying_asks_for_a_network()
    {
        using var app = TestApp.InLobby();
        app.User.AddDice("201");
        app.Tap("COLLECT_PAGE");
        app.Settle("collections-local");
        Assert.Equal("owned", Card(app, "201").Look);

        app.Tap(Card(app, "201"));
        app.Run(0.6f);
        Assert.True(app.CanTap("UseDice"));
        // On the local profile the tap equips nothing: the modal stays open and the dice id is
        // still "0".
        app.Tap("UseDice");
        app.Run(0.5f);
        Assert.True(app.Modals.IsOpen<DiceCollectionModal>());
        Assert.Equal("0", app.User.GetDiceID());
    }

    [Fact]
    public void A_lone_dice_card_looks_equipped_only_when_whole_where_the_grid_card_follows_the_equipped_dice()
    {
        // 102 is equipped but not complete. The lone card judges by the faces held and reads
        // "faces", while the grid card judges by the equipped id and reads "active".
        using var app = Seasoned.InLobby(user => (user.DiceID, user.DiceData!["102"]) = ("102", 1_001));
        var lone = app.Host.Root.Add(new DiceCard());
        var grid = app.Host.Root.Add(new CollectionsItemCard(134, 178));
        lone.Initialize("102");
        grid.Initialize(new DiceCollectionsItemCard("102"));
        Assert.Equal(("faces", "active"), (lone.Look, grid.Look));

        // The same two cards are initialised again, so the look and state of 102 must give way to
        // those of 202.
        lone.Initialize("202");
        grid.Initialize(new DiceCollectionsItemCard("202"));
        Assert.Equal(("locked", "faces"), (lone.Look, grid.Look));
        Assert.True(lone.IsLoading);
        app.Run(0.2f);
        Assert.False(lone.IsLoading);
    }

    [Fact]
    public void The_plain_dice_grid_stays_hidden_without_dice_and_keeps_the_season_order_for_the_detail()
    {
        using var app = Seasoned.InLobby(user => user.DiceData!["103"] = CollectionsScript.CompleteDice);
        app.Tap("COLLECT_PAGE");
        app.Settle("collections-season-dice");
        var hidden = app.Find<CollectionsPage>().DiceContainer;
        Assert.False(hidden.Node.ActiveInHierarchy);
        Assert.Empty(hidden.DiceIds);
        // The season grid has already filled the shared list that the detail modal steps through.
        // The hidden container holds no dice, and this event must not make it overwrite that list.
        EventManager.Instance.TriggerEvent(Events.OnDiceDataUpdated);
        Assert.Equal(["101", "103", "102"], DiceFaceModalDataManager.Instance.CurrDiceList);

        // Rows hold four dice, so nine ids make rows of 4, 4 and 1.
        var grid = app.Show(new DiceContainer(["101", "102", "103", "104", "105", "106", "107", "108", "109"]).Sized(600, 900));
        grid.Initialize();
        app.Step();
        Assert.Equal([4, 4, 1], grid.Rows.OfType<DiceScrollData>().Select(row => row.Dice.Count));
        // A row may hold cards it does not need, so only the active ones are counted; sorting
        // makes the order in which rows are found irrelevant.
        Assert.Equal([4, 4, 1], app.FindAll<DiceScrollItem>(row => row.Node.ActiveInHierarchy)
            .Select(row => row.DiceCards.Count(card => card.Node.Active)).OrderDescending());
        Assert.Equal(("101", 9), (DiceFaceModalDataManager.Instance.CurrDiceID, DiceFaceModalDataManager.Instance.GetDiceCount()));

        // An empty container that is initialised does publish its list: the count drops to 0 and
        // the current dice to "0".
        app.Show(new DiceContainer()).Initialize();
        Assert.Equal(("0", 0), (DiceFaceModalDataManager.Instance.CurrDiceID, DiceFaceModalDataManager.Instance.GetDiceCount()));
    }

    [Fact]
    public void The_equipped_dice_and_the_default_board_are_named_in_the_players_language()
    {
        // An empty board id stands for the default board, whose translated name is checked below.
        using var app = Seasoned.InLobby(user => user.ActiveBoardId = "");
        LocaleManager.Instance.UpdateCurrLang("de");
        app.Tap("COLLECT_PAGE");
        app.Settle("collections-de");
        Assert.True(app.Sees("Würfel „Gänseblümchen“"));

        // The event is raised by hand, with no request to the server, to show that the heading
        // follows the event's dice id.
        EventManager.Instance.TriggerEvent(Events.DiceEquipped, new EventDataDiceChange("0"));
        Assert.True(app.Sees("Würfel „Standard“"));
        app.Tap("BOARDS");
        app.Settle("collections-boards-de");
        Assert.True(app.Sees("Standardbrett"));
        Assert.Equal("Standardbrett", new BoardCollectionsItemCard("no-such-board").GetCollectionItemName());
    }

    /// <summary>
    /// Flattens the rows into ids in display order; OfType leaves out the header rows.
    /// </summary>
    static List<string> DiceOf(DiceGrid grid) => [.. grid.Rows.OfType<DiceScrollData>().SelectMany(row => row.Dice)];

    static CollectionsItemCard Card(TestApp app, string diceId) =>
        app.Find<CollectionsItemCard>(card => card.Node.ActiveInHierarchy && card.Item is DiceCollectionsItemCard dice && dice.DiceID == diceId);

    static CollectionsItemCard BoardCard(TestApp app, string boardId) =>
        app.Find<CollectionsItemCard>(card => card.Node.ActiveInHierarchy && card.Item is BoardCollectionsItemCard board && board.BoardID == boardId);
}
