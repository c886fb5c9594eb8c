/*
 * Applies the server's answers about blocking, muting and chat notifications to the local user.
 * AddTo ties each answer type to its handler. A refused request shows a message and changes
 * nothing; a successful one updates the user's state before any event is raised, so listeners read
 * the new state.
 */
using Vexla.Game.Account.Messages;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

/// <summary>Blocking and muting players, and the chat's notification switch.</summary>
sealed class PrivacyHandlers : MessageHandlers
{
    /// <summary>
    /// Any other Error value, null included, is taken as success by the handlers that compare with
    /// this.
    /// </summary>
    const string Refused = "1";

    public override void AddTo(CommandTable table)
    {
        table.On<BlockUserAck>(UserPayloadURI.BlockUserAck, OnBlocked);
        table.On<UnBlockUserAck>(UserPayloadURI.UnBlockUserAck, OnUnblocked);
        table.On<LobbyChatMuteUserAck>(UserPayloadURI.LobbyChatMuteUserAck, OnMuteToggled);
        table.On<LobbyChatDisableNotificationAck>(UserPayloadURI.LobbyChatDisableNotificationAck, OnNotificationsSwitched);
    }

    static void OnBlocked(BlockUserAck answer)
    {
        Modals.OpenFloatMessage(answer.IsUserBlocked ? "PLAYER_IS_BLOCKED" : "BLOCK_LIMIT_REACHED");
        // A success that names no player still shows its message, but there is nobody to store or
        // announce.
        if (answer is not { IsUserBlocked: true, BlockedUserId: { Length: > 0 } player })
            return;

        Users.AddBlockedUser(player);
        Raise(Events.UserMarkedBlock, new UserMarkedBlockEventData(player));
    }

    static void OnUnblocked(UnBlockUserAck answer)
    {
        // In this answer IsUserBlocked tells whether the unblocking succeeded, so true leads to
        // the player being removed from the blocked list.
        var wentThrough = answer.IsUserBlocked;
        Modals.OpenFloatMessage(wentThrough ? "PLAYER_IS_UNBLOCKED" : "UNBLOCK_LIMIT_REACHED");
        if (!wentThrough || answer.UnBlockedGameCode is not { Length: > 0 } player)
            return;

        Users.RemoveBlockedUser(player);
        Raise(Events.UserMarkedUnBlock, new UserMarkedUnBlockEventData(player));
    }

    static void OnMuteToggled(LobbyChatMuteUserAck answer)
    {
        if (answer.Error == Refused)
        {
            Modals.OpenFloatMessage("LOBBY_CHAT_MUTE_FAILED");
            return;
        }

        // The answer may carry either id or both, and each one present is switched on its own.
        ToggleMute(answer.Fbid);
        ToggleMute(answer.GameCode);
        Raise(Events.LobbyChatMuteButtonToggle);
    }

    /// <summary>
    /// Remove returns true when the id was listed, which unmutes it; only an id that was not there
    /// is added. Two calls with the same id therefore cancel out, and a null or empty id is
    /// ignored.
    /// </summary>
    static void ToggleMute(string? id)
    {
        if (!string.IsNullOrEmpty(id) && !User.LobbyChatMutedUsers.Remove(id))
            User.LobbyChatMutedUsers.Add(id);
    }

    static void OnNotificationsSwitched(LobbyChatDisableNotificationAck answer)
    {
        if (answer.Error == Refused)
        {
            ShowFailure();
            return;
        }

        User.LobbyChatNotificationDisabled = answer.IsDisabled;
        ShowFilled("CHAT_NOTIF_STATE", "STT", answer.IsDisabled ? "OFF" : "ON");
    }
}
