/*
 * Builds the rows of the page's four tabs and shows either the list or the note that stands in for
 * an empty one. An update method takes its people from FriendsManager, marks them for its tab,
 * hands them to Rows and the scroll view and switches the spinner off. The marks are written on
 * the friend objects themselves, so they hold until the next update that takes in the same object.
 * Facebook and buddy rows are sorted by Ordered, while chats and recents keep the order they
 * arrive in.
 */
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.Friends;

// The four lists, each built afresh from the friend tables and the chat store.
public sealed partial class FriendsPage
{
    /// <summary>Facebook friends: the online ones by synergy, then the other online ones and the offline ones by name.</summary>
    public void UpdateFriendsList()
    {
        // Switched off before the early return, so that a sign-in panel is not left with the
        // spinner turning over it.
        spinner.Active = false;
        if (ModalType is FriendsModalType.Benefits or FriendsModalType.Permission)
            return;

        var rows = Ordered(Friends.GetFbFriends().Values.Where(Matches), FriendType.Facebook);
        Rows[FacebookTab] = rows;
        scrollView.SetData(rows);
        scrollView.Node.Active = rows.Count > 0;
        // The note says that there are no friends at all, so it stays hidden when it is a search
        // that left the list empty.
        noFriendsWrap.Active = rows.Count == 0 && string.IsNullOrEmpty(searchText);
    }

    public void UpdateGameBuddiesList()
    {
        // A null limit means that there is nothing to warn about, and the hint is hidden.
        var limit = FriendsManager.BuddyLimit;
        gameBuddyLimitMsg.SetActive(limit is not null).Text = limit is null ? "" : LocaleManager.Instance.GetCountString("BUDDY_LIMIT_HINT", "NMBR", limit.Value);
        var rows = Ordered(Friends.GetGameBuddies().Values.Where(Matches), FriendType.GameBuddy);
        spinner.Active = false;
        if (rows.Count > 0)
        {
            Rows[BuddyTab] = rows;
            scrollViewGB.SetData(rows);
        }
        scrollViewGB.Node.Active = rows.Count > 0;
        noGameBuddyWrap.Active = rows.Count == 0;
        noGameBuddy.Text = NothingFound("NO_GAME_BUDDY");
    }

    /// <summary>Everyone with a stored conversation, in the order of the friend tables.</summary>
    public void UpdateLobbyChatMessages()
    {
        lobbyChatMsg.Node.Active = true;
        if (User is not { } user)
            return;

        var rows = new List<FriendScrollData>();
        foreach (var friend in Friends.GetAllFriends().Values.Where(Matches))
        {
            friend.Clicked = false;
            // A conversation may be stored under either id, and the game code is tried first. The
            // Facebook id counts only if no game buddy has it, so that a buddy's conversation is
            // not listed a second time through the Facebook friend.
            if (!string.IsNullOrEmpty(friend.GameCode) && user.SortedLobbyChats.ContainsKey(friend.GameCode))
                friend.NewMessagesCount = user.GetLobbyMessageCount(friend.GameCode);
            else if (!string.IsNullOrEmpty(friend.Fbid) && user.SortedLobbyChats.ContainsKey(friend.Fbid) && !Friends.IsGameBuddyFbid(friend.Fbid))
                friend.NewMessagesCount = user.GetLobbyMessageCount(friend.Fbid);
            else
                continue;
            friend.CurrentTab = FriendType.LobbyChat;
            rows.Add(friend);
        }

        spinner.Active = false;
        Rows[ChatTab] = rows;
        scrollViewChat.SetData(rows);
        scrollViewChat.Node.Active = rows.Count > 0;
        noChatsWrap.Active = rows.Count == 0;
        noChats.Text = NothingFound("NO_CHAT_MESSAGES_FOUND");
    }

    /// <summary>The recent opponents, newest first and unfiltered.</summary>
    public void UpdateRecentGamesList()
    {
        recentsMsg.SetActive(true).Text = LocaleManager.Instance.GetLocaleReplace("LAST_10", "X_NUM", "10");
        var rows = Friends.GetRecentGames();
        foreach (var game in rows)
            game.CurrentTab = FriendType.Recents;
        spinner.Active = false;
        Rows[RecentsTab] = rows;
        scrollViewRecent.SetData(rows);
        scrollViewRecent.Node.Active = rows.Count > 0;
        noRecents.Node.Active = rows.Count == 0;
    }

    /// <summary>Online rows by synergy first, then the remaining online rows, then the offline ones, each by name.</summary>
    public static List<BaseScrollData> Ordered(IEnumerable<FriendScrollData> friends, FriendType tab, IReadOnlyDictionary<string, int>? synergy)
    {
        // Keyed by the id that the synergy keys are looked up with: the Facebook id on the
        // Facebook tab, the game code elsewhere.
        var online = new OrderedDictionary<string, FriendScrollData>();
        var offline = new List<FriendScrollData>();
        foreach (var friend in friends)
        {
            friend.Clicked = false;
            friend.CurrentTab = tab;
            friend.NewMessagesCount = FriendChats.UnreadOf(friend);
            if (friend.Online)
                online[(tab == FriendType.Facebook ? friend.Fbid : friend.GameCode) ?? ""] = friend;
            else
                offline.Add(friend);
        }

        var result = new List<BaseScrollData>();
        // The order of the synergy keys decides, and their values are not read. Removing a friend
        // while adding them keeps them out of the sorted rest: with keys b, x, a and a, b, c
        // online, the result starts b, a, and c follows by name.
        foreach (var key in synergy?.Keys ?? [])
        {
            if (online.Remove(key, out var close))
                result.Add(close);
        }
        result.AddRange(online.Values.OrderBy(NameKey, StringComparer.Ordinal));
        result.AddRange(offline.OrderBy(NameKey, StringComparer.Ordinal));
        return result;
    }

    /// <summary>
    /// Shared by sorting and searching, so both ignore case in the same way and take a missing name
    /// as empty.
    /// </summary>
    static string NameKey(FriendScrollData friend) => (friend.Name ?? "").ToLowerInvariant();

    /// <summary>
    /// Without a user the synergy is null, and the online rows are sorted by name alone.
    /// </summary>
    List<BaseScrollData> Ordered(IEnumerable<FriendScrollData> friends, FriendType tab) => Ordered(friends, tab, User?.Synergy);

    bool Matches(FriendScrollData friend) =>
        string.IsNullOrEmpty(searchText) || NameKey(friend).Contains(searchText.ToLowerInvariant(), StringComparison.Ordinal);

    string NothingFound(string tag) => string.IsNullOrEmpty(searchText)
        ? LocaleManager.Instance.GetLocaleString(tag)
        : LocaleManager.Instance.GetLocaleString("NO_SEARCH_RESULTS_FOUND_FOR") + "\n" + searchText;
}
