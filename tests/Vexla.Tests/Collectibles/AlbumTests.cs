/*
 * Checks the card album's data and its handling of server answers, mostly without touching the
 * screen. Enter logs in, pushes StartingAlbum as the server's answer and then begins to collect
 * the two card events in answers. A test after that pushes or scripts a further answer, runs the
 * app briefly so that it is handled, and compares the album held by the manager, the user's
 * balances and the stored preferences with the starting values.
 */
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Testing.Router;
using Vexla.Tests.Account;

namespace Vexla.Tests.Collectibles;

public sealed class AlbumTests : AccountTest
{
    /// <summary>
    /// The tests count from these values: one copy of card 1 in set 1, an empty set 2, one wild
    /// card, 48 duplicate stars, two unopened packs of type 3, and event 1 with 1,728,000 seconds
    /// (20 days) left.
    /// </summary>
    const string StartingAlbum =
        "{'csd':{'1':{'crd':1},'2':{'crd':0}},'wcd':{'uwc':1,'dsp':48},'ucp':{'3':2},'fed':{'CID':'1','TLTE':1728000}}";

    readonly List<EventData?> answers = [];

    static CardCollectionManager Collection => CardCollectionManager.Instance;
    static CardCollectionAlbumData Held => Collection.CardCollectionAlbumData;

    /// <summary>
    /// A set keeps its copies in one number, two decimal digits per card with card 1 lowest. 30201
    /// reads 3, 02, 01, so five more of card 2 give 3, 07, 01. A count stops at 99 instead of
    /// carrying into the next card, as the last two cases show.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1, 10_000_000_000_000_000)]
    [InlineData(30201, 2, 5, 30701)]
    [InlineData(199, 1, 1, 199)]
    [InlineData(989_999_999_999_999_999, 9, 99, 999_999_999_999_999_999)]
    public void Adding_copies_changes_only_that_cards_digits(long before, int card, int quantity, long after)
    {
        var set = new CardCollectionSetData { CardsValue = before };

        set.AddCards(card, quantity);

        Assert.Equal(after, set.CardsValue);
        // Bad arguments throw instead of being clamped: 100 does not fit in two digits, and a set
        // has cards 1 to 9.
        Assert.Equal("AddCards: invalid quantity: 100", Assert.Throws<ArgumentException>(() => set.AddCards(0, 100)).Message);
        Assert.Equal("AddCards: invalid cardNumber 10", Assert.Throws<ArgumentException>(() => set.AddCards(10, 1)).Message);
    }

    [Fact]
    public void A_pack_opens_into_the_album_and_its_unseen_cards_survive_a_restart()
    {
        Enter();
        // The pack brings card 4 of set 2 twice, another copy of card 1 of set 1, and a card of
        // set 77, which the album does not have and which must leave no trace.
        Router.On(UserPayloadURI.OpenCardCollectionCardPack, _ => Push(UserPayloadURI.OpenCardCollectionCardPack, """
            {'opd':{'ptp':3,'crd':[{'stn':2,'crd':4},{'stn':77,'crd':1},{'stn':1,'crd':1},{'stn':2,'crd':4}]},
             'uwcc':2,'uds':3,'scr':{'2':[{'typ':1,'coin':700}],'1':null},'acr':[{'typ':11,'cpi':{'pt':5}}]}
            """));

        PayloadSender.RequestOpenCardCollectionPack(3);
        Run(0.1f);

        var opening = Assert.IsType<OnOpenCardPackResponseEventData>(Assert.Single(answers));
        // The answer gives new totals and the event gives differences. Wild cards go from 1 to 2.
        // Stars go from 48 to 3 with one wild card made from 50 of them, so 5 were earned: 48 + 5
        // - 50 = 3.
        Assert.Equal((0, 1, 5), (opening.Error, opening.WildCardDelta, opening.DuplicateStarsDelta));
        // The event carries the album as it was before the pack, while the manager already holds
        // the new one.
        Assert.Equal([(1, 1)], Owned(opening.AlbumData!));
        Assert.Equal([(1, 1), (2, 4)], Owned(Held));
        // Two copies of card 4 stand in the fourth pair of digits: 2 × 100 × 100 × 100 =
        // 2,000,000.
        Assert.Equal((2, 2_000_000), (Held.GetSetData(1).CardsValue, Held.GetSetData(2).CardsValue));
        // One of the two packs of type 3 is used up, and the pack of type 5 comes from the extra
        // rewards in the answer.
        Assert.Equal([new(3, 1), new(5, 1)], Held.UnopenedPacksCounts!.ToList());
        Assert.Equal((5700, 2), (User.Coins, Collection.GetWildCardCount()));
        // Card 4 is listed once although it came twice, and card 1 of set 1 is missing because it
        // was already owned.
        Assert.Equal("""{"cards":[{"SetNumber":2,"CardNumber":4}]}""", KXPrefStore.GetString(Prefs.CardCollectionNewCards));

        // The album is carried over the restart by hand, so that only the list of unseen cards
        // depends on what was stored.
        var (album, unseen) = (Held, new CardCollectionCardData { SetNumber = 2, CardNumber = 4 });
        App.Restart(killed: true);
        Collection.SetCardCollectionAlbumData(album);
        Collection.MarkSetViewed(1);
        Assert.True(Collection.IsNewCard(unseen));
        Collection.MarkSetViewed(2);
        Assert.False(Collection.IsNewCard(unseen));
    }

    [Fact]
    public void A_wild_card_brings_the_whole_set_map()
    {
        Enter();
        Assert.Equal((true, false), (Collection.IsEligibleToUseWildCard(4), Collection.IsEligibleToUseWildCard(5)));

        // The test pushes the answer itself, so the request it belongs to is opened by hand.
        OpenRequests.Current.Open(UserPayloadURI.UseCCWildCard);
        Push(UserPayloadURI.UseCCWildCardAck, "{'CTU':{'stn':2,'crd':2},'NWCC':0,'NSD':{'2':{'crd':100}},'ACR':[{'typ':2,'gem':9}]}");
        Run(0.1f);

        Assert.Equal(2, Assert.IsType<CardOpenedWithWildcardEventData>(Assert.Single(answers)).OpenedCard?.CardNumber);
        // The set map in the answer replaces the old one instead of being merged with it: set 1 is
        // gone, and the value 100 means one copy of card 2.
        Assert.Equal([(2, 2)], Owned(Held));
        Assert.Equal((209, false), (User.Gems, Collection.IsEligibleToUseWildCard(4)));
    }

    /// <summary>
    /// Two answers carry a server error, one of them along with cards, and two lack the data needed
    /// to apply them. The latter are reported as IncompleteAnswer, and their counts and coins must
    /// not be applied.
    /// </summary>
    [Theory]
    [InlineData("OCP", "{'err':4,'opd':{'ptp':3,'crd':[{'stn':2,'crd':1}]}}", 4)]
    [InlineData("OCP", "{'uwcc':9,'acr':[{'typ':1,'coin':1}]}", CardCollectionManager.IncompleteAnswer)]
    [InlineData("UWCA", "{'err':2,'NSD':{}}", 2)]
    [InlineData("UWCA", "{'NWCC':9}", CardCollectionManager.IncompleteAnswer)]
    public void A_failed_or_incomplete_answer_changes_nothing(string command, string answer, int error)
    {
        Enter();

        // The wild-card answer has a command name of its own, so its request is opened under the
        // other name. A pack uses one name for both.
        OpenRequests.Current.Open(command == UserPayloadURI.UseCCWildCardAck ? UserPayloadURI.UseCCWildCard : command);
        Push(command, answer);
        Run(0.1f);

        var reported = Assert.Single(answers);
        Assert.Equal(error, (reported as OnOpenCardPackResponseEventData)?.Error ?? (reported as CardOpenedWithWildcardEventData)?.Error);
        Assert.Equal([(1, 1)], Owned(Held));
        Assert.Equal((2, 1, 5000), (Held.GetTotalUnopenedPacksCount(), Collection.GetWildCardCount(), User.Coins));
    }

    [Fact]
    public void A_new_album_is_announced_once_and_only_after_the_tutorial()
    {
        Enter();
        Assert.Contains("Carnival", ConfigManager.Instance.GetBoardConfig().GetBoardListToDisplay().Keys);
        Assert.Equal("", KXPrefStore.GetString(Prefs.CurCardCollectionEventIdKey));
        // Empties the list of whatever the login queued, so that the count below is of the
        // announcement alone.
        WaitlistManager.Instance.Reload();

        Collection.UpdateShowLobbyFtue(true);
        Collection.CheckEventUpdate();
        // By now the event id is stored as announced, so the second check must add nothing.
        Collection.CheckEventUpdate();

        Assert.Equal(1, WaitlistManager.Instance.GetCountByType(WaitlistType.AutoPopup));
        Assert.Equal("1", KXPrefStore.GetString(Prefs.CurCardCollectionEventIdKey));
    }

    [Fact]
    public void Weeks_of_the_event_count_down_and_its_end_asks_for_the_album_once()
    {
        Enter();
        var before = Collection.GetFeatureEventStatus().TimeToEndInSeconds;
        Run(10);
        Assert.Equal(before - 10, Collection.GetFeatureEventStatus().TimeToEndInSeconds, tolerance: 0.25f);

        // The server's album ends as well: the album it sends back counts towards the next one.
        CardAlbumScript.Of(Router).Album.FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextStartInSeconds = 3600 };
        // The time left was measured ten seconds ago, so staying away that long goes about ten
        // seconds past the end.
        StayAway(before);
        Run(1);

        Assert.Equal(FeatureEventStatus.Inactive, Collection.GetFeatureEventStatus().Status);
        Assert.Single(Router.Requests(UserPayloadURI.GetCardCollectionAlbumData));
    }

    [Fact]
    public void Reload_forgets_the_album_and_keeps_the_unseen_cards_for_the_next()
    {
        Enter();
        var unseen = new CardCollectionCardData { SetNumber = 2, CardNumber = 4 };
        Collection.AddCardToNewCards(unseen);

        Collection.Reload();

        // The event is no longer active without its album, but the unseen cards remain both in
        // memory and in the preferences.
        Assert.False(Collection.IsEventActive());
        Assert.True(Collection.IsNewCard(unseen));
        Assert.Equal("""{"cards":[{"SetNumber":2,"CardNumber":4}]}""", KXPrefStore.GetString(Prefs.CardCollectionNewCards));
    }

    [Fact]
    public void An_album_with_too_few_rewards_is_reported()
    {
        Enter();
        ConfigManager.Instance.GetCardCollectionConfig().AlbumRewards = [new() { Type = GameRewardType.Coin, Coin = 5 }];

        ModalManager.Instance.OpenCardCollectionAlbumModal();
        Run(0.5f);

        var report = Assert.Single(App.Platform.Crashes.Reports);
        Assert.Equal("Not enough album Rewards in config for album evnetID: 1", report.Message);
    }

    /// <summary>
    /// Gives set and card numbers without the number of copies, so a second copy of an owned card
    /// does not show here.
    /// </summary>
    static IEnumerable<(int, int)> Owned(CardCollectionAlbumData album) =>
        album.GetOwnedCards().Select(card => (card.SetNumber, card.CardNumber));

    /// <summary>
    /// The router's user is set up before the login that reads it. The listeners come last, so
    /// answers holds only what the test itself causes.
    /// </summary>
    void Enter()
    {
        Router.User.Xp = 100_000_000;
        LogIn();
        Push(UserPayloadURI.GetCardCollectionAlbumData, StartingAlbum);
        Run(0.1f);
        EventManager.Instance.StartListening(Events.OnOpenCardCollectionPackResponse, answers.Add);
        EventManager.Instance.StartListening(Events.CardOpenedWithWildCard, answers.Add);
    }
}
