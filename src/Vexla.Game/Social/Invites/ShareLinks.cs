using System.Text;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Invites;

/// <summary>The invitations that a shared link carries, and the link itself.</summary>
public static class ShareLinks
{
    const long TableLinkSeconds = 3600;

    /// <summary>Whether links can be made at all: only with a host to point them at.</summary>
    public static bool CanMakeLinks => Services.Settings.InviteHost.Length > 0;

    /// <summary>The record of a link to the user's table, to the game, or, for a referral, only who sent it; null when there is no table to invite to.</summary>
    public static ShareData? RecordOf(BranchType type, UserData user)
    {
        if (type == BranchType.Referral)
            return new() { SenderID = user.Id, UserID = user.Id, Type = BranchType.Referral };

        var record = new ShareData
        {
            Expiry = KXTime.UnixTimeNow() + TableLinkSeconds,
            Identity = user.Identity,
            UserID = user.Id,
            SenderID = user.Id,
            Type = BranchType.Referral,
        };
        if (type != BranchType.GameInvite)
            return record;

        var match = GameManager.Instance;
        if (match.GameConfig is not { } config || match.GameData?.RoomId is not { Length: > 0 } roomId)
            return null;
        (record.RoomCost, record.GameMode, record.RoomType, record.RoomId, record.Type) =
            (config.RoomCost, config.GameMode, config.RoomType, roomId, BranchType.GameInvite);
        Debug.Log($"RoomID: {roomId} GM: {config.GameMode} RT: {config.RoomType} RC: {config.RoomCost}");
        return record;
    }

    /// <summary>
    /// The record's JSON, with the characters that end a query's parts written as escapes inside its strings, since the
    /// reader splits the query after decoding it.
    /// </summary>
    public static string JsonOf(ShareData record)
    {
        var json = new StringBuilder(WireJson.WriteText(record));
        foreach (var breaking in "%&=#")
            json.Replace($"{breaking}", $"\\u{(int)breaking:x4}");
        return json.ToString();
    }

    /// <summary>The address that opens the game with the invitation; null without an invite host.</summary>
    public static string? LinkOf(ShareData record) =>
        Services.Settings.WebAddress(Services.Settings.InviteHost, "/invite?PY=" + Uri.EscapeDataString(JsonOf(record)));

    public static string MessageOf(ShareData record) => record.Type == BranchType.GameInvite
        ? LocaleManager.Instance.GetLocaleReplace("JOIN_MY_TABLE", "ROOM_ID", record.RoomId)
        : LocaleManager.Instance.GetLocaleReplace("COME_PLAY", "WUX", Services.Settings.ProductName);
}
