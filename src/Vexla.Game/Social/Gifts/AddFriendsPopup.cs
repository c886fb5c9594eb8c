using Vexla.Game.Account;
using Vexla.Game.Social.Invites;
using Vexla.Game.Social.LuckyDice;
using Vexla.Game.Widgets.Sheets;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Social.Gifts;

/// <summary>
/// The sheet below the lucky dice for a player who cannot send one now: the wait until the next, and the latest opponents
/// who could become buddies, to grow the circle that dice go to.
/// </summary>
public sealed class AddFriendsPopup : SlidingPopup
{
    const int NumberOfItems = 5;

    readonly CountDownTimer timer = CountDownTimer.Pill(TextSize.Body);
    readonly Label nextBefore = Theme.Body(size: TextSize.Small);
    readonly Label nextAfter = Theme.Body(size: TextSize.Small);
    readonly Node dicesBackgroundImage = Layout.Row(Theme.Art("Dice/101", 110).Rotated(-12), Theme.Art("Dice/203", 130), Theme.Art("Dice/202", 110).Rotated(12))
        .Gap(-20).Named("DicePicture");
    readonly Node scrollviewContent = Layout.Column().Gap(8);

    // With nobody to add, friends who do not play yet can be asked in.
    readonly ShareBtn luckyDiceRequest = new ShareBtn(Tone.Blue, "INVITE_FRIENDS_BTN") { LuckyDiceRequest = true }.Named("LuckyDiceRequest");

    public AddFriendsPopup() => timer.TimeUp = () => EventManager.Instance.TriggerEvent(Events.OnAbleToSendAtLeastOneLuckyDice);

    public IReadOnlyList<RecentlyPlayedScrollData> Rows { get; private set; } = [];

    /// <summary>The latest opponents, each once, who are neither friends, buddies nor blocked.</summary>
    public static List<RecentlyPlayedScrollData> Eligible()
    {
        var friends = FriendsManager.Instance;
        var users = UserManager.Instance;
        var recent = friends.GetRecentGames();
        return [.. recent
            .Where(game => !friends.IsFbFriend(game.Fbid) && !friends.IsGameBuddy(game.GameCode) && !users.IsUserBlocked(game.GameCode))
            .Where(game => !string.IsNullOrEmpty(game.GameCode))
            .DistinctBy(game => game.GameCode)
            .Take(Math.Min(recent.Count, NumberOfItems))
            .Select(game => new RecentlyPlayedScrollData(
                game.Name ?? "", game.AvatarId, game.FrameID, game.Fbid, game.GameCode!, game.ProfilePicUrl, game.UniqueId))];
    }

    public static bool ShouldShowRecentlyPlayed() => Eligible().Exists(game => !UserManager.Instance.IsBuddyRequestSent(game.GameCode));

    /// <summary>The sheet lies over the lucky dice: a tap on the shade above it puts it away and leaves the dice to roll.</summary>
    protected override void CloseByOverlay() => Hide();

    public override void Show()
    {
        Initialize(null);
        base.Show();
    }

    public override void Initialize(ModalData? data)
    {
        // The language puts the time where its grammar wants it: "Next one in" and the time, or words on both sides.
        (nextBefore.Text, nextAfter.Text) = LocaleManager.Instance.JoinParts("NEXT_IN");
        nextAfter.SetActive(nextAfter.Text != "");
        timer.SetActive(true).StartTimer(UserManager.Instance.User.GetMinTimeTillNextLuckyDice());
        UpdateUIBasedOnRecentlyPlayed();
    }

    protected override Node Build() => Sheet(
        640,
        Theme.Title("GROW_YOUR_CIRCLE").Within(420).Pin(Anchor.Top, 0, -40),
        Layout.Row(nextBefore, timer, nextAfter).Gap(10).InReadingOrder().Pin(Anchor.Top, 0, -100),
        dicesBackgroundImage.Pin(Anchor.Top, 0, -250),
        scrollviewContent.Pin(Anchor.Top, 0, -150),
        luckyDiceRequest.Sized(300, 76).Pin(Anchor.Bottom, 0, 40));

    protected override void OnEnable()
    {
        this.ListenValue<string?>(Events.BuddyUpdate, _ => UpdateUIBasedOnRecentlyPlayed());
        this.Listen(Events.OnSendBuddyRequest, UpdateUIBasedOnRecentlyPlayed);
    }

    void UpdateUIBasedOnRecentlyPlayed()
    {
        var show = ShouldShowRecentlyPlayed();
        dicesBackgroundImage.Active = !show;
        luckyDiceRequest.Node.Active = !show && Services.Facebook.IsInitialized;
        scrollviewContent.Active = show;
        if (!show)
            return;

        Rows = Eligible();
        foreach (var old in scrollviewContent.Children.ToList())
            old.Destroy();
        foreach (var game in Rows)
        {
            var row = new RecentlyPlayedScrollItem();
            scrollviewContent.Add(row);
            row.SetInfo(game);
        }
    }
}
