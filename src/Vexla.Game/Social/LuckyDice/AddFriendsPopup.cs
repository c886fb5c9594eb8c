/*
 * Builds a bottom sheet of recent opponents who are not yet friends, one list row for each game
 * kept. Open fills the list and slides the sheet in through SendDicePopup, whose height it shares.
 * While the sheet is enabled, OnSendBuddyRequest makes it compute its rows again.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>The sheet offered when no friend can take a die: the players of recent matches, to ask to be buddies.</summary>
public sealed class AddFriendsPopup : View
{
    readonly DynamicScrollView list = new(() => new RecentlyPlayedScrollItem());

    public DynamicScrollView List => list;

    /// <summary>
    /// Drops a game when its player is already a friend by either id, game code or Facebook id.
    /// Missing strings become empty ones, so the row data holds no nulls.
    /// </summary>
    public static List<RecentlyPlayedScrollData> Rows()
    {
        var friends = FriendsManager.Instance;
        return
        [
            .. friends.GetRecentGames()
                .Where(game => !friends.IsGameBuddy(game.GameCode) && !friends.IsFbFriend(game.Fbid))
                .Select(game => new RecentlyPlayedScrollData
                {
                    Name = game.Name ?? "",
                    AvatarId = game.AvatarId ?? "",
                    FrameID = game.FrameID ?? "",
                    Fbid = game.Fbid ?? "",
                    GameCode = game.GameCode ?? "",
                    ProfilePicUrl = game.ProfilePicUrl ?? "",
                }),
        ];
    }

    public void Open()
    {
        // The rows are computed at each opening, because friendships may have changed since the
        // last one.
        list.SetData(Rows());
        SendDicePopup.SlideIn(Node);
    }

    protected override Node Build() => Layout.Column(
            Layout.Row(Theme.Icon("friends", 40), Theme.Title("ADD_FRIENDS", TextSize.Large)).Gap(10),
            Theme.Caption("ADD_FRIENDS_MSG", TextSize.Small).Within(480),
            list.Sized(480, SendDicePopup.Height - 160))
        .Gap(8).Padded(new Insets(20, 18, 20, 18)).Sized(540, SendDicePopup.Height).Having(Theme.Panel(Tone.Violet, 32)).Pin(Anchor.Bottom, 0, -20);

    protected override void OnEnable() => this.Listen(Events.OnSendBuddyRequest, () => list.SetData(Rows()));
}
