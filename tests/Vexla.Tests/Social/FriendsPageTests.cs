/*
 * Runs the friends page of the lobby through its four tabs (Facebook, buddies, recents and chats),
 * and checks the rows, badges, counts and prompts each one shows. Tests with friends begin in
 * OnFriendsPage, which signs a sample user in, waits until friends, online states and chats have
 * arrived, and then opens the page. Tests of empty pages begin in a plain lobby on the local
 * profile. Rows are read from the page's data while texts and buttons are read from the screen, so
 * simulated time has to run between a tap and the check of what it drew. The managers are reached
 * through static instances, so they have to be read while the test's app is alive.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Social;
using Vexla.Game.Social.Friends;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class FriendsPageTests
{
    /// <summary>The seasoned player, signed in with Facebook, on the friends page.</summary>
    static TestApp OnFriendsPage()
    {
        var user = SampleLogin.User();
        // The Facebook id has to be on the user before the login, because the login is handed this
        // object.
        user.Fbid = "fb-robin";
        var app = SocialPlay.LoggedIn(user);
        KXPrefStore.SetBool(Prefs.BypassFBAuth, true);
        // Friends, online states and chats are awaited separately, so all three are required here.
        // Opening the page sooner could show a list that is still filling, and the exact names and
        // counts below would then depend on timing.
        app.RunUntil(() => FriendsManager.Instance.GetFbFriends().Count == SocialScript.FriendIds.Length
            && FriendsManager.Instance.GetActiveFriendCount() > 0 && app.User.SortedLobbyChats.Count > 0);
        app.Run(1.5f);
        app.Tap("Friends");
        app.Run(0.5f);
        return app;
    }

    /// <summary>
    /// Reaches the page through the lobby's table item, so the lobby must be up when this is
    /// called.
    /// </summary>
    static FriendsPage Page(TestApp app) => app.Find<FriendsTableItem>().FriendsPage;

    [Fact]
    public void A_new_language_rewrites_the_counted_texts_of_the_open_page()
    {
        using var app = OnFriendsPage();
        app.Tap("BUDDIES");
        // The switch comes while the page is already open, so the texts have to be rewritten in
        // place. The expected strings below are looked up after it and are therefore the Arabic
        // ones.
        LocaleManager.Instance.UpdateCurrLang("ar");
        app.Run(0.5f);
        var locale = LocaleManager.Instance;
        Assert.Contains(app.Texts, text => text.StartsWith(locale.GetLocaleString("ONLINE"), StringComparison.Ordinal));
        Assert.Contains(locale.GetCountString("BUDDY_LIMIT_HINT", "NMBR", app.User.BuddyLimit), app.Texts);
        // Compares just the first six characters of the banner, because the rest of the shown text
        // may differ from the raw locale string. A translation shorter than six characters would
        // make the range throw.
        Assert.Contains(app.Texts, text => text.StartsWith(locale.GetLocaleString("INVITOMETER_BANNER")[..6], StringComparison.Ordinal));
        app.Screenshot("friends-buddies-ar");
    }

    [Fact]
    public void Every_tab_lists_its_people_with_their_state_and_badges()
    {
        using var app = OnFriendsPage();
        var page = Page(app);
        // With a Facebook id on the user the tab holds its rows and no explanation covers them;
        // the local profile further down gets Benefits instead.
        Assert.Equal(FriendsModalType.None, page.ModalType);
        var facebook = page.Rows[FriendsPage.FacebookTab].Cast<FriendScrollData>().ToList();

        // Online first, by synergy; then the offline ones by name.
        Assert.Equal(["Lucía", "Ife", "Sam \"Ace\"", "Ольга", "محمد"], facebook.Select(friend => friend.Name));
        // The total takes in Facebook friends and buddies together, which is why it says 12 while
        // this tab has five rows. The last test of the class computes the same figure from the two
        // lists.
        Assert.True(app.Sees("ONLINE 6/12"));

        // A friend who is no buddy has the lines counted under the Facebook id.
        Assert.Equal(2, facebook.Single(friend => friend.Name == "Ife").NewMessagesCount);
        app.Screenshot("friends-facebook");

        app.Tap("BUDDIES");
        app.Run(0.3f);
        var buddies = page.Rows[FriendsPage.BuddyTab].Cast<FriendScrollData>().ToList();
        // Checks just the head of the list, so more buddies may follow these three without
        // breaking the test.
        Assert.Equal(["Mina", "Noor", "Priya"], buddies.Take(3).Select(buddy => buddy.Name));
        Assert.Equal(4, buddies[0].NewMessagesCount);
        Assert.Contains("You can have up to 100 buddies.", app.Texts);
        app.Screenshot("friends-buddies");

        app.Tap("RECENTS");
        app.Run(0.3f);
        Assert.Equal(10, page.Rows[FriendsPage.RecentsTab].Count);
        // The recent games name no faces: a buddy among them wears her own, a stranger the blank one.
        var recents = app.FindAll<FriendScrollItem>(row => row.Node.ActiveInHierarchy && row.Data is { CurrentTab: FriendType.Recents });
        // Single throws when a name is missing or appears twice, so this line also checks that
        // both opponents have exactly one visible row. Rows without data were filtered out above,
        // which makes the Data! access hold.
        Assert.Equal(("5", ""), (recents.Single(row => row.Data!.Name == "さくら").ShownAvatarId, recents.Single(row => row.Data!.Name == "Jonas").ShownAvatarId));
        // Passes on either form: the amount together with its result, or any text that begins with
        // the amount.
        Assert.True(app.Sees("-500 " + "LOST") || app.Texts.Any(text => text.StartsWith("-500", StringComparison.Ordinal)));
        Assert.DoesNotContain("0", app.Texts); // a recent opponent comes without a level, and shows none
        app.Screenshot("friends-recents");

        app.Tap("CHATS");
        app.Run(0.3f);
        var chats = page.Rows[FriendsPage.ChatTab].Cast<FriendScrollData>().ToList();
        Assert.Equal(["Ife", "Mina", "Priya"], chats.Select(chat => chat.Name));
        // With total set, the count covers the chats together, so it exceeds the 4 on Mina's row
        // and the 2 on Ife's.
        Assert.Equal(7, app.User.GetLobbyMessageCount("", total: true));
        app.Screenshot("friends-chats");
    }

    [Fact]
    public void A_challenged_buddy_is_the_opponent_that_the_matching_overlay_shows()
    {
        using var app = OnFriendsPage();
        app.Tap("BUDDIES");
        app.Run(0.3f);
        var mina = app.Find<FriendScrollItem>(row => row.Data?.Name == "Mina" && row.Node.Active);
        // Taps the button inside Mina's own row; the name Challenge alone would not say which
        // buddy is meant.
        app.Tap(mina.Node.FindChild("Challenge")!);
        app.Run(2.5f);
        app.Screenshot("challenge-matching");
        // The overlay writes the name in capitals. The second half makes sure that no other
        // opponent's name stands there in place of the challenged one.
        Assert.True(app.Sees("MINA") && !app.Sees("LUMI"));
        Assert.Equal("PAL0000", GameManager.Instance.GameConfig?.ChallengedGameCode);
    }

    [Fact]
    public void A_search_narrows_the_tab_in_view_and_says_when_nobody_matches()
    {
        using var app = OnFriendsPage();
        var page = Page(app);
        app.Tap("BUDDIES");
        app.Tap("FriendSearch");
        app.Type("n");
        // The letter matches anywhere in a name and in either case: miNa, Noor, keNji, while Priya
        // drops out. Kenji comes after Noor, so the tab keeps its own order and does not re-sort
        // the matches by name.
        Assert.Equal(["Mina", "Noor", "Kenji"], page.Rows[FriendsPage.BuddyTab].Cast<FriendScrollData>().Select(buddy => buddy.Name));
        // Typing appends to what the field holds, so the search term is now "nzz", which the
        // message repeats on its last line.
        app.Type("zz");
        app.Run(0.2f);
        Assert.Contains(app.Texts, text => text.EndsWith("\nnzz", StringComparison.Ordinal));
        app.Screenshot("friends-search-empty");
    }

    [Fact]
    public void On_the_local_profile_the_facebook_tab_explains_and_the_others_are_empty()
    {
        using var app = TestApp.InLobby();
        app.Tap("Friends");
        app.Run(0.5f);
        // No account is signed in here, so the Facebook tab opens on its explanation of what a
        // login brings.
        Assert.Equal(FriendsModalType.Benefits, Page(app).ModalType);
        Assert.True(app.Sees("FB_BENEFITS_TITLE"));
        app.Screenshot("friends-local-benefits");
        app.Tap("BUDDIES");
        app.Run(0.3f);
        Assert.True(app.Sees("NO_GAME_BUDDY"));
        // "up to" is part of the English limit hint that the signed-in buddies tab shows, such as
        // "You can have up to 100 buddies."
        Assert.DoesNotContain(app.Texts, text => text.Contains("up to", StringComparison.Ordinal)); // no limit is known here

        // What needs the server says that this copy has none; what is on the device opens.
        app.Tap("AllFriends");
        app.RunUntil(() => app.Sees("NO_FRIENDS_YET"));
        app.Back();
        app.Run(0.5f);
        app.Tap("FACEBOOK");
        app.Tap("LOGIN_WITH_FB");
        app.RunUntil(() => app.Sees("NO_SERVER_MSG"));
    }

    [Fact]
    public void Friends_order_by_synergy_then_by_name_with_the_offline_last()
    {
        using var app = TestApp.InLobby();
        FriendScrollData Friend(string name, string id, bool online) => new() { Name = name, Fbid = id, Online = online };
        // The scores are keyed by Facebook id. Online, zed's 9 beats bob's 4, and Alice, who has
        // no entry, comes after both. Offline, cy's 8 carries no weight: Al precedes cy by name.
        var rows = FriendsPage.Ordered(
            [Friend("bob", "b", true), Friend("Alice", "a", true), Friend("zed", "z", true), Friend("cy", "c", false), Friend("Al", "l", false)],
            FriendType.Facebook,
            new Dictionary<string, int> { ["z"] = 9, ["c"] = 8, ["b"] = 4 });
        Assert.Equal(["zed", "bob", "Alice", "Al", "cy"], rows.Cast<FriendScrollData>().Select(row => row.Name));
    }

    [Fact]
    public void An_empty_chats_page_says_so_and_leads_to_the_buddies_with_the_way_to_follow_the_game_below()
    {
        using var app = TestApp.InLobby(configure: platform => platform.Settings = platform.Settings with { FacebookUrl = "https://social.example/vexla" });
        app.Tap("Friends");
        app.Run(0.5f);
        app.Tap("CHATS");
        app.Run(0.5f);
        Assert.True(app.Sees("NO_CHAT_MESSAGES_FOUND") && app.CanTap("ToBuddies") && app.CanTap("FollowUs"));
        // World Y grows upwards, so the prompt's lowest edge lying above the button's highest edge
        // means that they cannot overlap, whatever their widths.
        Assert.True(app.Find<FriendsTableItem>().FriendsPage.Node.FindChild("NoChats")!.WorldRect.Min.Y
            > app.Targets("FollowUs").Single().WorldRect.Max.Y, "The empty chats' prompt and FOLLOW US overlap.");
        app.Screenshot("friends-chats-empty");

        app.Tap("ToBuddies");
        Assert.Equal(FriendsPage.BuddyTab, app.Find<FriendsTableItem>().FriendsPage.Tabs.SelectedTabIndex);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("nl")]
    [InlineData("el")]
    [InlineData("ar")]
    public void An_empty_buddies_page_says_so_under_a_picture_and_leads_to_the_recent_opponents(string language)
    {
        // The callback runs inside InLobby, before the friends page is opened, so the page is laid
        // out in the given language from the start.
        using var app = TestApp.InLobby(user: _ => LocaleManager.Instance.UpdateCurrLang(language));
        app.Tap("FRIENDS");
        app.Run(0.5f);
        app.Tap("BUDDIES");
        app.Run(0.5f);
        Assert.True(app.Sees("NO_GAME_BUDDY") && app.CanTap("ToRecents"));
        var empty = Page(app).Node.FindChild("NoBuddies")!;
        Assert.True(empty.Find<Image>() is { Node.ActiveInHierarchy: true }, "The empty buddies page has no picture.");
        // The length of the texts changes with the language, so each label is measured in all
        // four; a failure reports the label's text.
        Assert.All(empty.FindAll<Label>(), label => Assert.True(label.Fits && !label.IsTruncated, label.Text));
        app.Screenshot($"friends-buddies-empty-{language}");

        app.Tap("ToRecents");
        Assert.Equal(FriendsPage.RecentsTab, Page(app).Tabs.SelectedTabIndex);
    }

    /// <summary>
    /// An odd day of the month picks the Facebook page and an even day the picture page: the 15th
    /// gives 15 % 2 = 1, the 14th gives 0. When the chosen address is empty the other is opened, as
    /// the last two rows show.
    /// </summary>
    [Theory]
    [InlineData("https://social.example/vexla", "https://pictures.example/vexla", 1, "https://social.example/vexla")]
    [InlineData("https://social.example/vexla", "https://pictures.example/vexla", 0, "https://pictures.example/vexla")]
    [InlineData("https://social.example/vexla", "", 0, "https://social.example/vexla")]
    [InlineData("", "https://pictures.example/vexla", 1, "https://pictures.example/vexla")]
    public void Follow_us_leads_to_the_day_s_social_page_or_to_the_other_when_the_day_s_has_none(
        string facebook, string pictures, int dayParity, string expected)
    {
        using var app = TestApp.InLobby(configure: platform => platform.Settings = platform.Settings with
        {
            FacebookUrl = facebook,
            InstagramUrl = pictures,
        });
        var clock = app.Host.Clock;
        // Moves the wall clock on until the day's parity fits. One step is not always enough: from
        // the 31st with parity 0 the next day is the 1st, odd again, and the loop goes on to the
        // 2nd.
        while (clock.Now.Day % 2 != dayParity)
            clock.WallOffset += TimeSpan.FromDays(1);
        app.Tap("Friends");
        app.Run(0.5f);
        app.Tap("CHATS");
        app.Run(0.5f);
        app.Screenshot("friends-chats-follow");
        // The taps that led here may have left clicks behind, so the list is emptied for the count
        // below to cover FollowUs alone.
        app.Sounds.Clear();
        app.Tap("FollowUs");
        Assert.Equal([expected], app.Platform.Apps.OpenedUrls);
        Assert.Single(app.Sounds, sound => sound == "click");
    }

    [Fact]
    public void The_online_count_counts_only_those_the_lists_hold_online()
    {
        using var app = OnFriendsPage();
        var friends = FriendsManager.Instance;

        // The buddies' rows come again and stay offline until the next push; made-up buddies repeat their ids.
        friends.SetGameBuddiesInfo([.. friends.GetGameBuddies().Values.Select(buddy => new FriendOrBuddyInfo { GameCode = buddy.GameCode, Name = buddy.Name })]);
        friends.AddFakeBuddies(400);
        // The fake buddies were added directly, so the event is raised by hand to have the header
        // count again.
        EventManager.Instance.TriggerEvent(Events.StatusCountUpdate);
        app.Run(0.3f);

        // Joins the two lists without removing repeats, so somebody who is both a Facebook friend
        // and a buddy counts twice, and the manager's count has to agree with that.
        var held = friends.GetFbFriends().Values.Concat(friends.GetGameBuddies().Values).ToList();
        Assert.Equal(held.Count(friend => friend.Online), friends.GetActiveFriendCount());
        Assert.True(app.Sees($"ONLINE {held.Count(friend => friend.Online)}/{held.Count}"), string.Join(" | ", app.Texts.Where(text => text.StartsWith("ONLINE", StringComparison.Ordinal))));
        app.Screenshot("friends-online-count");
    }
}
