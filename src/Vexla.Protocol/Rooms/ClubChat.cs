namespace Vexla.Protocol.Rooms;

/// <summary>The kind of a chat entry.</summary>
public enum ChatMessageType
{
    Text = 1,
    Info = 2,
    RequestCoin = 3,
    RequestGem = 4,
    RequestDice = 5,
    Emoji = 6,
    GameInvite = 7,
    GameResult = 8,
    ClubOffer = 9,
}

/// <summary>Where a chat entry was posted.</summary>
public enum ChatType
{
    CLUB = 0,
    GAME = 1,
}

/// <summary>An entry of a club's chat; despite its name, not an envelope.</summary>
public sealed class ClubChatMessage
{
    [Wire(1, "TY")] public ChatMessageType Type { get; set; }
    [Wire(2, "NM")] public string? Name { get; set; }
    [Wire(3, "UI")] public string? UserID { get; set; }
    [Wire(4, "GC")] public string? GameCode { get; set; }
    [Wire(5, "MSG")] public string? Text { get; set; }
    [Wire(6, "CO")] public int Count { get; set; }
    [Wire(7, "MA")] public int MaxAmt { get; set; }
    [Wire(8, "FI")] public int FaceID { get; set; }
    [Wire(9, "SQ")] public int Sequence { get; set; }
    [Wire(10, "DO")] public List<string>? Donors { get; set; }
    [Wire(11, "EXP")] public string? Expiry { get; set; }
    [Wire(12, "CTY")] public ChatType ChatType { get; set; }
    [Wire(13, "GM")] public GameMode GameMode { get; set; }
    [Wire(14, "RT")] public RoomType RoomType { get; set; }
    [Wire(15, "RI")] public string? RoomID { get; set; }
    [Wire(16, "RC")] public long RoomCost { get; set; }
    [Wire(17, "RS")] public List<ClubPlayerInfo>? Result { get; set; }
}

/// <summary>One player's row in a game result posted to a club.</summary>
public sealed class ClubPlayerInfo
{
    [Wire(1, "TM")] public string? Team { get; set; }
    [Wire(2, "CN")] public string? ClubName { get; set; }
    [Wire(3, "BID")] public int BadgeID { get; set; }
    [Wire(4, "CO")] public int CoinsWon { get; set; }
    [Wire(5, "NM")] public string? Name { get; set; }
    [Wire(6, "RK")] public int Rank { get; set; }
}
