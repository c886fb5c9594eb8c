/*
 * Turns an invitation from a link or a push into a ShareData, checks it, then remembers, refuses,
 * shows or joins it. Links enter through OnDynamicLink and ProcessPendingMessage, which split
 * referrals from game invites. Pushes enter through PushInvites, which RoutePushNotifications must
 * first register with the host. Both paths end in Accept, which joins at once, or in ShowInvite,
 * whose toast joins only when its button is pressed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.Social.Invites;

/// <summary>
/// Invitations that arrive in a push notification or inside a link: refused, remembered as a referral, shown as a toast or
/// joined at once. The app services read them; what becomes of them is the social feature's.
/// </summary>
public static class AppServicesInvites
{
    extension(AppServicesManager manager)
    {
        /// <summary>Acts on the invitation that a link carries under the query key "PY".</summary>
        public void OnDynamicLink(Uri link)
        {
            Debug.Log("Received dynamic link " + link);
            // Splitting at the first '=' only keeps any later '=' inside the JSON value.
            var pieces = Uri.UnescapeDataString(link.Query).Split('&').Select(piece => piece.Split('=', 2, StringSplitOptions.TrimEntries));
            // Uri.Query starts with '?', so the first key arrives as "?PY" and is trimmed before
            // it is compared. A link without the key is ignored.
            if (pieces.FirstOrDefault(piece => piece.Length == 2 && piece[0].Trim('?', ' ') == "PY") is not [_, var json])
                return;

            Debug.Log("Received dynamic link payload " + json);
            if (ReadShareData(json) is not { } share)
                Debug.Log("ShareData is null");
            else if (KxHelper.IsActiveScene(Scenes.Home) || share.Type is BranchType.GameInvite or BranchType.Referral)
                manager.ProcessPendingMessage(share);
            else
                WaitlistManager.Instance.AddNewWaitlist(Open, WaitlistType.None, Scenes.Home, checkNoModal: false);

            // Runs once the waitlist reaches the home scene, so the expiry is checked then and not
            // when the link came.
            void Open() => manager.ProcessPendingMessage(share);
        }

        // The order matters: a referral is taken before the expiry is looked at, so it never
        // expires here. For the rest, an expiry equal to the present second already counts as
        // expired. Kinds other than a referral or a game invite do nothing more.
        public void ProcessPendingMessage(ShareData share)
        {
            if (string.IsNullOrEmpty(share.UserID))
                Debug.Log("userID is null");
            else if (share.Type == BranchType.Referral)
                RememberReferrer(share.UserID);
            else if (KXTime.UnixTimeNow() >= share.Expiry)
                Refuse("ProcessingPendingMessage : shareData is expired", "LINK_EXPIRED");
            else if (share.Type == BranchType.GameInvite)
                ProcessLinkInvite(share);
        }
    }

    /// <summary>Hands the app services the way to this feature's kinds of push notification. The app's start calls this.</summary>
    public static void RoutePushNotifications(Host host) => host.Provide<IPushRoute>(new PushInvites());

    // Some apps escape the quotes of the JSON as they pass the link on.
    static ShareData? ReadShareData(string json)
    {
        try
        {
            // Text that begins {\"UserID\" is unescaped to {"UserID" before it is read; text that
            // begins {" is read as it stands. Broken escapes and broken JSON both give null, which
            // the caller logs.
            return WireJson.Read<ShareData>(json.StartsWith("{\\", StringComparison.Ordinal) ? Regex.Unescape(json) : json);
        }
        catch (Exception e) when (e is WireFormatException or RegexParseException)
        {
            return null;
        }
    }

    /// <summary>
    /// Kept in memory for this session and flushed to the preferences, so that it outlasts a
    /// restart.
    /// </summary>
    static void RememberReferrer(string userId)
    {
        UserManager.Instance.ReffererId = userId;
        KXPrefStore.SetString(Prefs.BranchReferrer, userId);
        KXPrefStore.Flush();
    }

    /// <summary>
    /// Without a loaded user the invite is dropped silently, since the sender cannot be compared
    /// with the player. A player already in a room gets a toast and chooses; anyone else joins
    /// directly.
    /// </summary>
    static void ProcessLinkInvite(ShareData share)
    {
        if (string.IsNullOrEmpty(share.RoomId) || string.IsNullOrEmpty(share.Name))
            Debug.Log("Empty data in link");
        else if (UserManager.Instance.UserData is not { } user)
            return;
        else if (share.UserID == user.Id)
            Refuse("Sender is receiver", "SOMETHING_WRONG");
        else if (AppServicesManager.IsInRoom)
            ShowInvite(share, picture: "", () => JoinFromLink(RoomOf(share)));
        else
            Accept(share);
    }

    /// <summary>
    /// Runs when the toast's button is pressed, so coins and access are judged at that moment.
    /// Coins equal to the room's cost are enough.
    /// </summary>
    static void JoinFromLink(GameConfiguration room)
    {
        var game = GameManager.Instance;
        if (UserManager.Instance.User.Coins < room.RoomCost)
            ModalManager.Instance.OpenFloatMessage("NOT_ENOUGH_GOLD");
        else if (!GameManager.CanJoin(room.GameMode, room.RoomType))
            ToastManager.Instance.ShowUpgrade();
        else if (game.GameState == GameState.InActive)
            Join();
        else
            game.GameQuit(Join);

        // Passed to GameQuit as its callback when a game is running, so the new room is set up
        // from there and not beside the old game.
        void Join()
        {
            ToastManager.Instance.Pause();
            game.Init(room);
        }
    }

    static void Refuse(string reason, string messageTag)
    {
        Debug.Log(reason);
        ModalManager.Instance.OpenFloatMessage(messageTag);
    }

    static GameConfiguration RoomOf(ShareData invite) => new()
    {
        RoomId = invite.RoomId,
        GameMode = invite.GameMode,
        RoomType = invite.RoomType,
        RoomCost = invite.RoomCost,
        IsRemoteGame = true,
    };

    static void Accept(ShareData invite)
    {
        // A toast for the same room would offer to join it a second time, so it goes before the
        // challenge is accepted.
        ToastManager.Instance.RemoveToastWithRoomID(invite.RoomId);
        GameManager.Instance.OnAcceptPrivateChallenge(RoomOf(invite));
    }

    /// <summary>
    /// The id joins sender and room, so "u1" inviting to "r7" gives "u1_r7", and another room from
    /// the same sender gets its own id. The picture is a parameter because only the push path has
    /// one; links pass an empty string.
    /// </summary>
    static void ShowInvite(ShareData invite, string picture, Action join) => ToastManager.Instance.AddNew(
        new GameToastParams
        {
            Type = ToastType.GameInvite,
            UniqueId = $"{invite.UserID}_{invite.RoomId}",
            Message = invite.GameMode == GameMode.Private ? "INVITED_FOR_PRIVATE" : "INVITED_YOU",
            Identity = invite.Identity with { PictureUrl = picture },
            BetAmount = invite.RoomCost,
            RoomType = invite.RoomType,
            RoomID = invite.RoomId,
            RedBtnName = "CANCEL",
            GreenBtnName = "JOIN",
            GreenBtnAction = join,
        },
        addInFront: true);

    /// <summary>The invitations and lucky dice of push notifications.</summary>
    sealed class PushInvites : IPushRoute
    {
        /// <summary>
        /// Returns true only when a toast was put up; a refused invite and one accepted at once
        /// both return false.
        /// </summary>
        public bool OnGameInvite(PayloadObject payload)
        {
            if (UserManager.Existing?.UserData is not { } user || ReadPushInvite(payload) is not var (id, invite))
                return false;

            if (WhyRefused(id, invite, payload.GameCode, user) is { } reason)
            {
                Debug.Log(reason);
                return false;
            }

            // Asked only after the checks have passed, so a refused invite leaves the auto-accept
            // untouched.
            var acceptAtOnce = AppServicesManager.Instance.TakeAutoAccept();
            if (acceptAtOnce)
                Accept(invite);
            else
                ShowInvite(invite, payload.ProfilePicURL, () => GameManager.Instance.OnAcceptPrivateChallenge(RoomOf(invite)));
            return !acceptAtOnce;
        }

        /// <summary>
        /// Waits for the home scene with no modal open, and only for players who have unlocked the
        /// lucky dice.
        /// </summary>
        public void OnLuckyDice()
        {
            if (UserManager.Instance.IsLuckyDiceUnlocked())
                WaitlistManager.Instance.AddNewWaitlist(OpenLuckyDice, WaitlistType.None, Scenes.Home, checkNoModal: true);
        }

        static void OpenLuckyDice() => EventManager.Instance.TriggerEvent(Events.LuckyDiceAppOpened);

        /// <summary>
        /// The payload carries its numbers as text. A single one that does not parse, such as an
        /// empty expiry, rejects the whole invite. Type stays unset, as nothing on the push path
        /// reads it.
        /// </summary>
        static (long Id, ShareData Invite)? ReadPushInvite(PayloadObject payload)
        {
            var invariant = CultureInfo.InvariantCulture;
            if (!long.TryParse(payload.Id, invariant, out var id) || !long.TryParse(payload.Expiry, invariant, out var expiry)
                || !long.TryParse(payload.RoomCost, invariant, out var cost)
                || !int.TryParse(payload.GameMode, invariant, out var mode) || !int.TryParse(payload.RoomType, invariant, out var roomType))
            {
                Debug.Log($"Invalid invite {payload.Id}");
                return null;
            }

            return (id, new ShareData
            {
                Expiry = expiry,
                RoomCost = cost,
                GameMode = (GameMode)mode,
                RoomType = (RoomType)roomType,
                RoomId = payload.RoomId,
                Fbid = payload.Fbid,
                AvatarId = payload.AvatarID,
                FrameID = payload.FrameId,
                UserID = payload.UserId,
                Name = payload.Name,
            });
        }

        /// <summary>
        /// The first reason that applies wins, and null means the invite may go on. An empty Fbid
        /// or game code places no demand on the receiver, while a filled one must match the
        /// player's own.
        /// </summary>
        static string? WhyRefused(long id, ShareData invite, string gameCode, UserData user) =>
            ToastManager.Instance.HasShownInvite(id) ? $"Invite is shown {id}"
            : KXTime.UnixTimeNow() >= invite.Expiry ? $"Invite is expired {id}"
            : invite.RoomId == "" || invite.Name == "" || invite.UserID == user.Id ? $"Invalid invite {id}"
            : invite.Fbid != "" && invite.Fbid != user.Fbid ? $"Invalid invite {id} wrong fbID"
            : gameCode != "" && gameCode != user.GameCode ? $"Invalid invite {id} wrong gameCode"
            : null;
    }
}
