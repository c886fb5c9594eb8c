/*
 * Collects a toast for each friend or buddy of a status push, then hands a limited choice to the
 * toast manager. AddFriend and AddBuddy must run before Offer, which only picks from what they
 * gathered. A toast's green button starts a private game against its player.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Starts;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Social;

/// <summary>The "is online" toasts of one status push.</summary>
sealed class StatusToasts
{
    const float ToastSeconds = 3;
    const int DefaultLimit = 5;

    readonly OrderedDictionary<string, GameToastParams> toasts = [];

    static AppServicesManager App => AppServicesManager.Instance;

    /// <summary>
    /// Someone in a match, or who came in through a lobby chat notification, gets no toasts.
    /// </summary>
    static bool IsPlayerBusy =>
        GameManager.Instance.GameState != GameState.InActive
        || App.LobbyChatNotificationOpenedFbid.Length > 0
        || App.LobbyChatNotificationOpenedGameCode.Length > 0;

    /// <summary>
    /// The unique id serves as both key and fbid; a buddy is keyed by game code and challenged with
    /// an empty fbid.
    /// </summary>
    public void AddFriend(FriendScrollData friend) => Add(friend.UniqueId, friend, friend.UniqueId, pictureUrl: "");

    public void AddBuddy(FriendScrollData buddy) => Add(buddy.GameCode ?? "", buddy, fbid: "", buddy.ProfilePicUrl);

    /// <summary>Queues the friend whose notification opened the app, then the closest friends, then others up to the limit.</summary>
    public void Offer()
    {
        OfferNotifiedFriend();
        var user = UserManager.Instance.UserData;
        var closest = (user?.GetTopRankSynergyList() ?? []).Keys.Where(toasts.ContainsKey).Select(id => toasts[id]).ToList();
        // With a limit of 5 and 2 closest friends, 3 places remain. If the closest exceed the
        // limit, the count is negative and Take yields nothing, yet all the closest still go out.
        var others = toasts.Values.Take((user?.MaximumOnlineStatusToasts ?? DefaultLimit) - closest.Count);
        foreach (var toast in closest.Concat(others))
            ToastManager.Instance.AddNew(toast);
    }

    static void Challenge(string fbid, string gameCode, PlayerInfo? opponent = null)
    {
        // Checked at the tap, since the connection may have dropped after the toast was queued.
        if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            GameModeButton.StartPrivateGame(fbid, gameCode, customPlay: false, opponent);
    }

    void Add(string id, FriendScrollData friend, string fbid, string? pictureUrl)
    {
        if (IsPlayerBusy || UserManager.Instance.IsUserBlocked(friend.GameCode))
            return;

        // Adding the same id again replaces the toast but keeps its place in the order.
        toasts[id] = new GameToastParams
        {
            Type = ToastType.Status,
            UniqueId = id,
            Message = "IS_ONLINE_CHALLENGE",
            Identity = friend.Identity with { PictureUrl = pictureUrl },
            AutoHideTime = ToastSeconds,
            RedBtnName = "LATER",
            GreenBtnName = "CHALLENGE",
            GreenBtnAction = () => Challenge(fbid, friend.GameCode ?? "", Opponent(friend, pictureUrl)),
        };
    }

    static PlayerInfo Opponent(FriendScrollData friend, string? pictureUrl)
    {
        var opponent = friend.AsOpponent();
        opponent.ProfilePicURL = pictureUrl;
        return opponent;
    }

    void OfferNotifiedFriend()
    {
        // Only a friend notification with exactly four arguments matches; others stay stored
        // untouched.
        if (App.OpenedNotification is not (PayloadObject.FriendJoined or PayloadObject.FriendOnline, [var fbid, _, _, var gameCode]))
            return;

        if (toasts.TryGetValue(fbid, out var toast))
        {
            toast.GreenBtnAction = () => Challenge(fbid, gameCode);
            ToastManager.Instance.AddNew(toast);
        }
        // Cleared even when no toast matched, so a later push does not offer it again.
        App.OpenedNotification = null;
        App.AppOpenedThroughNotification = false;
    }
}
