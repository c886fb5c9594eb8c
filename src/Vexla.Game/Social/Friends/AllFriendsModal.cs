/*
 * Lists friends and buddies in a searchable sheet whose rows can be challenged. Opening the sheet
 * and each friends or buddy update go through Initialize, which empties the search and rebuilds
 * the list; typing rebuilds it with the text kept. A rebuild takes the friends from
 * FriendsManager, passes them through Ranked and hands the result to the scroll view. A status
 * update rewrites the online count alone, so the order of the rows holds until the next rebuild.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;
using Vexla.Game.Widgets.Sheets;

namespace Vexla.Game.Social.Friends;

/// <summary>Every friend and buddy in one sheet, ranked by how well the name matches, how close the friend is and how free.</summary>
[Modal(ModalNames.AllFriendsModal)]
public sealed class AllFriendsModal : SlidingPopup
{
    readonly Label onlineInfo = Theme.Number(size: TextSize.Small).Named("AllOnline");
    readonly Node noFriendsWrap = Layout.Column(Theme.Icon("friends", 110).Bobbing(5, 3), Theme.Body("NO_FRIENDS_YET").Within(460)).Gap(12);
    readonly DynamicScrollView scrollView = new(() => new FriendScrollItem());
    readonly TextField searchInput = Theme.Field("SEARCH_FRIENDS", characterLimit: 20).Named("AllFriendsSearch");
    readonly ThemeButton searchClearButton;

    public AllFriendsModal()
    {
        searchClearButton = Theme.IconButton(Tone.Red, "close", ClearSearch, 40).Named("AllFriendsClear");
        searchInput.Changed += _ => OnSearchTextChange();
    }

    /// <summary>
    /// What the last ranking kept, in the order shown; an empty friends list returns before this is
    /// assigned.
    /// </summary>
    public IReadOnlyList<FriendScrollData> Rows { get; private set; } = [];

    protected override float MaxHeight => Screen.Height - 60;

    /// <summary>Keeps the friends whose names come close enough to the search, best first.</summary>
    public static List<FriendScrollData> Ranked(IEnumerable<FriendScrollData> friends, string search, Func<string?, int> synergyOf)
    {
        var kept = new List<FriendScrollData>();
        foreach (var friend in friends)
        {
            var name = friend.Name ?? "";
            // An empty search counts as a full match, so the score comes down to synergy plus
            // availability.
            var similarity = search.Length == 0
                ? 1
                : StringHelper.GetSimilarityInSearch(search.ToLowerInvariant(), name.ToLowerInvariant());
            // Written into the shared friend record, because SearchScore reads it from there when
            // the list is sorted below.
            friend.SearchSimilarity = similarity;
            // The bar falls as the name outgrows the search: "ann" against the six letters of
            // "Joanna" needs more than 0.5 * 3 / 6 = 0.25, while a search as long as the name or
            // longer needs more than 0.5. A friend without a name appears only when the search is
            // empty.
            var keeps = search.Length == 0 || (name.Length > 0 && similarity > 0.5f * Math.Min(search.Length, name.Length) / name.Length);
            if (!keeps)
                continue;
            // Synergy is looked up by Facebook id; a friend without one keeps the value already on
            // the record.
            if (!string.IsNullOrEmpty(friend.Fbid))
                friend.SynergyWithUser = synergyOf(friend.Fbid);
            kept.Add(friend);
        }
        // An online friend in the lobby with similarity 0.5 and synergy 4 scores 0.5 * (4 + 5) =
        // 4.5. The sort is stable, so equal scores keep their incoming order.
        return [.. kept.OrderByDescending(friend => friend.SearchScore)];
    }

    public override void Initialize(ModalData? data)
    {
        noFriendsWrap.Active = false;
        searchInput.Text = "";
        // The caption is shared by all rows and read as each one is bound, so it must be set
        // before the list is filled; an empty caption would hide the button.
        FriendScrollData.BtnName = "CHALLENGE";
        OnSearchTextChange();
        RefreshStatus();
    }

    public void ClearSearch()
    {
        searchInput.Text = "";
        if (searchInput.IsFocused)
            Host.Current.Input.Focus = null;
    }

    protected override Node Build() => Sheet(
        900,
        Theme.Title("ALL_FRIENDS").Within(420).Pin(Anchor.Top, 0, -40),
        onlineInfo.Pin(Anchor.Top, 0, -92),
        Layout.Box(460, 62, searchInput.Fill(), searchClearButton.Pin(Anchor.Right, -10)).Pin(Anchor.Top, 0, -130),
        scrollView.Fill(new Insets(20, 210, 20, 20)),
        noFriendsWrap.Pin(Anchor.Top, 0, -330),
        Theme.CloseButton(() => CloseModal(playSound: false)).Pin(Anchor.TopRight, -22, -24));

    protected override void OnEnable()
    {
        this.Listen(Events.FBFriendsFetched, () => Initialize(null));
        this.Listen(Events.BuddyUpdate, _ => Initialize(null));
        this.Listen(Events.StatusCountUpdate, RefreshStatus);
        this.Listen(Events.DisableStart, () => CloseModal(playSound: false));
    }

    void OnSearchTextChange()
    {
        SetFriendsDataInScrollView();
        searchClearButton.Node.Active = searchInput.Text.Length > 0;
    }

    void SetFriendsDataInScrollView()
    {
        var all = FriendsManager.Instance.GetAllFriends().Values.ToList();
        if (all.Count == 0)
        {
            noFriendsWrap.Active = true;
            return;
        }
        var user = UserManager.Instance.UserData;
        // Without user data each synergy is 0, and availability alone ranks the matches.
        Rows = Ranked(all, searchInput.Text, fbid => user?.GetSynergyForFbid(fbid) ?? 0);
        scrollView.SetData(Rows);
    }

    void RefreshStatus()
    {
        var friends = FriendsManager.Instance;
        onlineInfo.Text = LocaleManager.Instance.GetLocaleString("ONLINE") + " "
            + friends.GetActiveFriendCount().ToString(CultureInfo.InvariantCulture) + "/"
            + friends.GetAllFriends().Count.ToString(CultureInfo.InvariantCulture);
    }
}
