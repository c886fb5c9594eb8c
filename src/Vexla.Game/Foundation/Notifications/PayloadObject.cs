namespace Vexla.Game.Foundation;

/// <summary>The named fields of a push notification's data. A missing one is empty.</summary>
sealed class PayloadObject(IReadOnlyDictionary<string, string> data)
{
    public const string GameInvite = "game-invite";
    public const string LobbyChat = "lobby-chat";
    public const string FriendOnline = "online-status-notif";
    public const string FriendJoined = "user-joined-notif";
    public const string LuckyDice = "lucky-dice-notif";

    public string Type => this["TY"];
    public string Id => this["ID"];
    public string Expiry => this["EX"];
    public string RoomCost => data.GetValueOrDefault("RC", "0");
    public string RoomId => this["RI"];
    public string GameMode => this["GM"];
    public string RoomType => this["RT"];
    public string Name => this["NM"];
    public string AvatarID => this["AV"];

    /// <summary>The sender's frame in an invite; the friend's social id in every other kind.</summary>
    public string FrameId => this["FI"];

    public string ProfilePicURL => this["PPU"];
    public string UserId => this["UI"];

    /// <summary>Whom an invite is meant for; empty for anyone.</summary>
    public string Fbid => this["fbid"];

    public string GameCode => this["GC"];
    public string SynergyRank => this["SRK"];
    public string SynergyScore => this["SCR"];
    public string SenderGameCode => this["SGC"];

    string this[string key] => data.GetValueOrDefault(key) ?? "";

    public override string ToString() => string.Concat(data.Select(entry => $"{entry.Key}:{entry.Value}\n"));
}
