/*
 * Plays the card album on screen, from the lobby button through packs, sets and wild cards to the
 * completion modals and popups. Most tests start from Seasoned.InLobby, open the album with
 * OpenAlbum, and pick a pack with Pack once the tray has appeared. The router plays the server and
 * keeps its own user and album, so several tests compare its balances with the app's to show that
 * a reward was paid once. Steps that depend on an animation or an answer run the app until the
 * state is reached or for a set time, and skipping one would tap something not yet there.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Collectibles;

public sealed class CardAlbumTests
{
    /// <summary>
    /// Edges that coincide count as covered, so the tray may be exactly as large as what it hides.
    /// </summary>
    static bool Covers(Rect over, Rect under) =>
        over.Min.X <= under.Min.X && over.Min.Y <= under.Min.Y && over.Max.X >= under.Max.X && over.Max.Y >= under.Max.Y;

    [Fact]
    public void A_pack_opens_card_by_card_and_the_set_it_completes_is_paid_once()
    {
        using var app = Seasoned.InLobby();
        var coins = app.User.Coins;
        app.Screenshot("lobby-album-button");
        // The badge counts unopened packs, the same four that the album shows below.
        Assert.Equal(4, app.Find<CardCollectionLobbyButton>().NotifCount);
        app.Tap(app.Find<CardCollectionLobbyButton>());
        // The modal opens before its data has arrived, so being open is not enough to read its
        // progress.
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumModal>() && !app.Find<CardCollectionAlbumModal>().IsLoading, 3);
        app.Settle("album");
        var album = app.Find<CardCollectionAlbumModal>();
        Assert.Single(app.Router.Requests(UserPayloadURI.GetCardCollectionAlbumData));
        // The album has six sets of nine cards, 54 in all.
        Assert.Equal("14/54", album.ProgressText);
        Assert.Equal(4, album.OpenPackNode.Count);

        app.Tap("OpenPacks");
        // The packs can be tapped only after they have appeared, and the extra 0.3 seconds leaves
        // a margin for that.
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        app.Screenshot("album-packs");
        // The packs stand on a tray of their own, under its heading, that hides the album's pack and wild-card buttons.
        var tray = album.PackOpenHandler.Tray;
        Assert.Contains(tray.FindAll<Label>(), label => label.Node.ActiveInHierarchy && label.Text == LocaleManager.Instance.GetLocaleString("OPEN_PACKS"));
        foreach (var beneath in (Node[])[album.OpenPackNode.Node, album.WildCardButton.Node])
            Assert.True(Covers(tray.WorldRect, beneath.WorldRect), $"{beneath.Path} shows beside the tray");
        Assert.Single(tray.FindAll<Game.Widgets.Plate>());
        app.Tap(Pack(app, 1));
        app.Run(1.4f);
        app.Screenshot("album-pack-reveal");
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionSetCompleteModal>(), 5);
        app.Settle("set-complete");
        // A long card name wraps rather than being cut short.
        Assert.Empty(app.Find<CardCollectionSetCompleteModal>().Node.FindAll<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.IsTruncated).Select(label => label.Text));

        // The reward is already in the wallet while the modal is still celebrating, so the taps
        // that follow must not add it again.
        Assert.Equal(coins + 2000, app.User.Coins);
        Assert.Equal(9, CardCollectionManager.Instance.CardCollectionAlbumData.GetOwnedCardsForSet(1).Count);
        Assert.Equal((true, false), (album.SetItemFor(1)!.IsComplete, album.SetItemFor(1)!.ShowsProgress));
        for (var tap = 0; tap < 3; tap++)
        {
            app.Tap("TapToContinue");
            app.Run(0.6f);
        }

        app.RunUntil(() => !app.Modals.IsOpen<CardCollectionSetCompleteModal>() && !album.PackOpenHandler.IsRevealing, 5);
        // The pack brought two cards that were missing, from 14 to 16.
        Assert.Equal("16/54", album.ProgressText);
        // The app's balance must agree with the server's. A reward applied both from the answer
        // and by the celebration would set them apart.
        Assert.Equal(coins + 2000, app.Router.User.Coins);
        Assert.Equal(coins + 2000, app.User.Coins);
        // Packs are left, so the tray stays open for the next one.
        Assert.True(album.PackOpenHandler.Node.Active);
    }

    /// <summary>
    /// The kill falls at times from just after the tap to well into the reveal, and the outcome has
    /// to be the same for each.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.6f)]
    [InlineData(2.2f)]
    [InlineData(6f)]
    public void A_pack_opening_killed_at_any_stage_loses_no_card_and_pays_once(float killedAfter)
    {
        using var app = Seasoned.InLobby();
        var coins = app.User.Coins;
        OpenAlbum(app);
        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        app.Tap(Pack(app, 1));
        app.Run(killedAfter);

        app.Restart(killed: true);
        // The lobby must be built from the user the server sends after the restart, not from a
        // state before that answer.
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        // Popups that the lobby opened by itself would otherwise lie over the album button.
        app.Modals.CloseAllModals(excludeStubborn: false);
        var album = OpenAlbum(app);

        Assert.Equal(coins + 2000, app.User.Coins);
        Assert.Equal("16/54", album.ProgressText);
        // One of the four packs is spent, however little of its opening was seen.
        Assert.Equal(3, album.OpenPackNode.Count);
        Assert.True(album.SetItemFor(1)!.IsComplete);

        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        app.Tap(Pack(app, 1));
        // The router outlives the restart, so its count includes the first opening. Waiting on
        // IsRevealing alone could end before the second opening had begun.
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.OpenCardCollectionCardPack).Count == 2 && !album.PackOpenHandler.IsRevealing, 8);
        // Set 1 was complete before this pack, so there is no second celebration and no second
        // reward.
        Assert.False(app.Modals.IsOpen<CardCollectionSetCompleteModal>());
        Assert.Equal(coins + 2000, app.User.Coins);
    }

    [Fact]
    public void A_wild_card_that_completes_the_last_set_celebrates_the_set_and_then_the_album_and_pays_each_once()
    {
        using var app = Seasoned.InLobby();
        var script = CardAlbumScript.Of(app.Router);
        var full = CardAlbumScript.Held(1, 1, 1, 1, 1, 1, 1, 1, 1);
        // The sets are filled and marked as claimed before the album is fetched, so they pay
        // nothing during the test.
        foreach (var set in script.Album.CollectionSetsData!.Values)
            (set.CardsValue, set.IsRewardsClaimed) = (full, true);
        // Set 6 lacks only card 6 and is not marked as claimed. The wild card therefore completes
        // the set and the album at once.
        script.Album.CollectionSetsData[6] = new() { CardsValue = CardAlbumScript.Held(1, 1, 1, 1, 1, 0, 1, 1, 1) };
        var (coins, gems) = (app.User.Coins, app.User.Gems);

        OpenAlbum(app);
        app.Tap(app.Find<CardCollectionAlbumModal>().SetItemFor(6)!);
        app.Run(0.6f);
        var popup = app.Find<CardCollectionSetPopup>();
        // Cards counts from 0, so index 5 is card 6, the missing one.
        var missing = popup.Cards[5].GetCard();
        Assert.True(missing.IsInLockedState);
        // Tapping a locked card only offers the wild card. It is spent by the button in the
        // bubble.
        app.Tap(missing);
        Assert.True(missing.ShowsWildCardBubble);
        app.Screenshot("set-popup-wild-card");
        app.Tap("UseWildCard");
        app.Run(0.5f);
        app.Screenshot("set-popup-wild-card-opening");

        app.RunUntil(() => app.Modals.IsOpen<CardCollectionSetCompleteModal>(), 4);
        Assert.False(missing.IsInLockedState);
        for (var tap = 0; tap < 3; tap++)
        {
            app.Tap("TapToContinue");
            app.Run(0.6f);
        }

        // The album's celebration comes only after the set's has been tapped through to its end.
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumCompleteModal>(), 4);
        app.Settle("album-complete");
        Assert.True(app.Find<CardCollectionAlbumCompleteModal>().ShowsAlbumImage);
        app.Tap("TapToContinue");
        app.Run(0.5f);
        app.Screenshot("album-complete-rewards");
        app.Tap("TapToContinue");
        app.Run(1);
        app.Tap("UseAlbumBoard");
        // The board is put into use from within the modal, which stays open until the next tap.
        app.RunUntil(() => app.User.ActiveBoardId == "Carnival", 3);
        app.Screenshot("album-complete-board");
        app.Tap("TapToContinue");
        app.RunUntil(() => !app.Modals.IsOpen<CardCollectionAlbumCompleteModal>(), 2);

        // The coins are 15,000 for the set and 100,000 for the album, each counted once on top of
        // the starting balance.
        Assert.Equal((coins + 15_000 + 100_000, gems + 1000), (app.User.Coins, app.User.Gems));
        Assert.Equal((app.Router.User.Coins, app.Router.User.Gems), (app.User.Coins, app.User.Gems));
        Assert.Equal(0, CardCollectionManager.Instance.GetWildCardCount());

        var completed = app.Find<CardCollectionAlbumModal>().SetItemFor(6)!;
        // Initialising the tile again makes it read the state after the claim, where the set is
        // complete and no prize is left to show.
        completed.Initialise(6);
        Assert.Equal((true, false), (completed.IsComplete, completed.ShowsPrize));
    }

    [Fact]
    public void The_match_widget_shows_a_won_pack_draws_it_into_the_count_and_holds_the_lobby_popups_meanwhile()
    {
        using var app = TestApp.InLobby();
        new MatchPlayer(app).Start();
        var widget = app.Find<CardCollectionGameWidget>();
        // A single step is enough to show that the widget stays hidden in a match until a pack is
        // won.
        app.Step();
        Assert.False(widget.IsShowing);

        widget.TriggerCarcollectionPackAnimation(new CardCollectionCardPackData { PackType = 3 });
        app.Run(0.5f);
        app.Screenshot("match-card-pack");
        // The waitlist is paused while the pack is on show, so no lobby popup can come up over the
        // match.
        Assert.True(widget.IsShowing && WaitlistManager.Instance.IsWaitlistPaused());
        // The count still leaves the new pack out. It becomes 1 once the pack has been drawn into
        // it.
        Assert.Equal("0", widget.Count);

        app.Run(CardCollectionGameWidget.PackShowSeconds + 0.5f);
        Assert.Equal("1", widget.Count);
        // The waitlist resumes as soon as the pack is counted, a little before the widget itself
        // goes away.
        Assert.False(WaitlistManager.Instance.IsWaitlistPaused());
        app.Run(0.5f);
        Assert.False(widget.IsShowing);
        Assert.Equal(1, CardCollectionManager.Instance.CardCollectionAlbumData.GetUnopenedCardPackCountForPackType(3));
        Assert.Equal(1, KXPrefStore.GetInt(Prefs.CCPackOpenCount));
    }

    [Fact]
    public void A_completion_screen_that_cannot_show_its_rewards_closes_at_once_and_lets_the_opening_go_on_once()
    {
        using var app = Seasoned.InLobby();
        OpenAlbum(app);
        // Counts how often the pack opening is told to go on. A missing event would leave it
        // stuck, and a second one would carry it on twice.
        var resumed = 0;
        EventManager.Instance.StartListening(Events.OnResumeCCPackOpenPostRevealSequence, () => resumed++);

        // One coin reward is too little for the album screen to show, so it closes by itself and
        // still has to raise the event.
        app.Modals.OpenCardCollectionAlbumCompleteModal(new ModalData<List<GameRewardsInfo>>([new() { Type = GameRewardType.Coin, Coin = 5 }]));
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<CardCollectionAlbumCompleteModal>());
        Assert.Equal(1, resumed);

        app.Modals.OpenCardCollectionSetCompleteModal(new SetCompleteModalData(2, [new() { Type = GameRewardType.Gem, Gem = 20 }]));
        app.Run(0.5f);
        // The back key must not close this modal, as the reveal behind it waits for its end.
        app.Back();
        Assert.True(app.Modals.IsOpen<CardCollectionSetCompleteModal>());
        app.Modals.CloseModalByName(ModalNames.CardCollectionSetCompleteModal);
        app.Run(0.5f);
        // The count goes from 1 to 2: closing the modal by name also resumes the opening, and only
        // once.
        Assert.Equal(2, resumed);
    }

    [Fact]
    public void A_pack_tapped_without_a_connection_sends_nothing_and_leaves_the_way_out()
    {
        using var app = Seasoned.InLobby();
        var album = OpenAlbum(app);
        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        // The connection is cut only after the album and the tray are open, so the pack is the
        // first thing to need it.
        app.Platform.Device.IsOnline = false;
        app.Tap(Pack(app, 2));
        app.Run(0.3f);

        Assert.Empty(app.Router.Requests(UserPayloadURI.OpenCardCollectionCardPack));
        // The message about the connection has to be dismissed before the tray's own close button
        // can be reached.
        app.Tap("OKAY");
        Assert.True(app.CanTap(album.PackOpenHandler.CloseButton));
        app.Tap(album.PackOpenHandler.CloseButton);
        Assert.False(album.PackOpenHandler.Node.Active);
    }

    [Fact]
    public void The_new_album_popup_leads_into_the_album_and_its_info_pages_go_round()
    {
        using var app = Seasoned.InLobby();
        app.Modals.OpenCardCollectionNewAlbumPopupModal(new ModalData<string>("1"));
        var popup = app.Find<CardCollectionNewAlbumPopup>();
        // The art is not there in the first frame, so the popup has to cope without it until it
        // has loaded.
        Assert.False(popup.ShowsArt);
        app.Settle("album-new");
        Assert.Equal(("Grand Days Out", true), (popup.AlbumName, popup.ShowsArt));
        app.Tap("ViewAlbum");
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumModal>() && !app.Find<CardCollectionAlbumModal>().IsLoading, 3);
        Assert.False(app.Modals.IsOpen<CardCollectionNewAlbumPopup>());
        // The icon may come later than the album data, so it is given a second of its own.
        app.RunUntil(() => app.Find<CardCollectionAlbumModal>().ShowsAlbumIcon, 1);

        app.Tap("AlbumInfo");
        app.Settle("album-info");
        var info = app.Find<CardCollectionInfoPopUp>();
        Assert.Equal((0, true, "42/50"), (info.CurIndex, info.ShowsWildCardBadge, info.ProgressText));
        app.Tap("PreviousPage");
        // There are four pages, 0 to 3, so going back from the first leads to the last, and going
        // on from there leads to the first again.
        Assert.Equal(3, info.CurIndex);
        app.Tap("NextPage");
        Assert.Equal(0, info.CurIndex);
    }

    [Fact]
    public void A_tap_on_the_lobby_button_ends_its_spotlight_even_once_the_tutorial_is_no_longer_due()
    {
        using var app = Seasoned.InLobby();
        var dismissed = new List<string>();
        EventManager.Instance.StartListening(Events.UntriggerFTUE, key => dismissed.Add(key.Value));
        // Marks the tutorial as already shown before the tap, so the dismissal cannot depend on
        // its still being due.
        KXPrefStore.SetBool(Prefs.CCLobbyFtueShown, true);

        app.Tap(app.Find<CardCollectionLobbyButton>());

        Assert.Equal([Prefs.CardCollectionFTUE], dismissed);
    }

    [Fact]
    public void A_pack_of_more_than_six_cards_reveals_every_card_in_a_slot_of_its_own()
    {
        using var app = Seasoned.InLobby();
        // This answer stands in for the router's usual pack and brings cards 1 to 8 of set 6.
        app.Router.On(UserPayloadURI.OpenCardCollectionCardPack, _ => app.Router.Push(UserPayloadURI.OpenCardCollectionCardPack, new OpenCCCardPackResponse
        {
            PackType = 1,
            OpenedPackData = new() { PackType = 1, Cards = [.. Enumerable.Range(1, 8).Select(card => new CardCollectionCardData { SetNumber = 6, CardNumber = card })] },
        }));
        var album = OpenAlbum(app);
        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        app.Tap(Pack(app, 1));
        app.Run(3);
        app.Screenshot("album-pack-of-eight");

        var revealed = album.PackOpenHandler.RevealedCardItems;
        Assert.Equal(8, revealed.Count);
        // Eight distinct positions mean that no two cards share a slot, which a count of the items
        // alone would not show.
        Assert.Equal(8, revealed.Select(item => item.Node.WorldPosition).Distinct().Count());
    }

    [Fact]
    public void The_wild_cards_button_shows_the_stars_towards_the_next_and_a_second_tap_puts_them_away()
    {
        using var app = Seasoned.InLobby();
        var button = OpenAlbum(app).WildCardButton;

        app.Tap("WildCards");
        app.Run(0.3f);
        app.Screenshot("album-wild-cards-tapped");
        Assert.Equal((true, "42/50"), (button.IsTooltipShown, button.ProgressText));
        app.Tap("WildCards");
        app.Run(0.3f);
        Assert.False(button.IsTooltipShown);
        // Shown once more and left alone, the tooltip goes away by itself within three seconds.
        app.Tap("WildCards");
        app.Run(3);
        Assert.False(button.IsTooltipShown);
    }

    [Fact]
    public void The_back_key_puts_the_pack_tray_and_then_a_set_page_away_and_leaves_the_album_open()
    {
        using var app = Seasoned.InLobby();
        var album = OpenAlbum(app);
        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);

        // The back key closes only the topmost layer: first the tray, then the set page. The third
        // press finds just the album, which stays open.
        app.Back();
        app.Run(0.3f);
        Assert.False(album.PackOpenHandler.Node.Active);
        app.Tap(album.SetItemFor(2)!);
        app.Run(0.6f);
        Assert.True(app.Modals.IsOpen<CardCollectionSetPopup>());

        app.Back();
        app.Run(0.6f);
        Assert.False(app.Modals.IsOpen<CardCollectionSetPopup>());
        app.Back();
        app.Run(0.6f);
        Assert.True(app.Modals.IsOpen<CardCollectionAlbumModal>());
    }

    [Fact]
    public void An_album_first_opened_from_its_tutorial_is_not_announced_afterwards()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Run(1);
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
        // The case depends on the tutorial still being due, so this is checked before the album is
        // opened.
        Assert.False(KXPrefStore.GetBool(Prefs.CCLobbyFtueShown));

        OpenAlbum(app);
        app.Tap("CloseAlbum");
        var announced = false;
        // Twelve polls of half a second watch for six seconds. The modals are closed each time so
        // that one popup cannot hold back another waiting behind it, and the flag keeps a sighting
        // from any poll.
        for (var poll = 0; poll < 12; poll++)
        {
            app.Run(0.5f);
            announced |= app.Modals.IsOpen<CardCollectionNewAlbumPopup>();
            app.Modals.CloseAllModals(excludeStubborn: false);
        }

        Assert.False(announced);
        // Opening the album has stored the event id, the mark that an announcement would otherwise
        // leave.
        Assert.Equal("1", KXPrefStore.GetString(Prefs.CurCardCollectionEventIdKey));
    }

    /// <summary>
    /// Expects the lobby button to be uncovered. It returns the modal once its data has loaded,
    /// with 0.6 seconds more for its entrance to finish.
    /// </summary>
    static CardCollectionAlbumModal OpenAlbum(TestApp app)
    {
        app.Tap(app.Find<CardCollectionLobbyButton>());
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumModal>() && !app.Find<CardCollectionAlbumModal>().IsLoading, 3);
        app.Run(0.6f);
        return app.Find<CardCollectionAlbumModal>();
    }

    /// <summary>
    /// Finds only a pack that can be tapped already, so it has to be called after the tray has
    /// appeared.
    /// </summary>
    static CardCollectionCardPack Pack(TestApp app, int type) => app.Find<CardCollectionCardPack>(pack => pack.PackType == type && pack.IsTappable);
}
