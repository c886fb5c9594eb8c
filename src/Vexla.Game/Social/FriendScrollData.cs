using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>The tabs of the friends page.</summary>
public enum FriendType
{
    None,
    Facebook,
    GameBuddy,
    LobbyChat,
    Recents,
}

/// <summary>The action that the rows of a friend list offer.</summary>
public enum FriendListType
{
    NoAction,
    Challenge,
    SendSpin,
    GameInvite,
    SendDice,
    ClubInvite,
    LuckyDice,
    LobbyChat,
}

/// <summary>A friend, a buddy or a recent opponent.</summary>
public sealed class FriendScrollData : BaseScrollData
{
    /// <summary>The locale tag of every row's action button.</summary>
    public static string BtnName { get => OpenList.Current.BtnName; set => OpenList.Current.BtnName = value; }

    public static FriendListType ListType { get => OpenList.Current.ListType; set => OpenList.Current.ListType = value; }

    /// <summary>The player of the row, which the members below read and write.</summary>
    public PlayerIdentity Identity { get; set; }

    public string? Name { get => Identity.Name; set => Identity = Identity with { Name = value }; }
    public string? AvatarId { get => Identity.AvatarId; set => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; set => Identity = Identity with { FrameId = value }; }
    public string? Fbid { get => Identity.Fbid; set => Identity = Identity with { Fbid = value }; }

    /// <summary>Empty for a Facebook friend whom the server has not matched to a player yet.</summary>
    public string? GameCode { get => Identity.GameCode; set => Identity = Identity with { GameCode = value }; }

    public string? ProfilePicUrl { get => Identity.PictureUrl; set => Identity = Identity with { PictureUrl = value }; }

    /// <summary>The friend as the matching overlay shows a challenged opponent: seat 1, the level in place of the XP.</summary>
    public PlayerInfo AsOpponent() =>
        new() { Name = Name, Index = 1, AvatarID = AvatarId, FrameID = FrameID, ProfilePicURL = ProfilePicUrl, Xp = Math.Max(1, Level) };

    /// <summary>The coins won against a recent opponent; negative for a loss.</summary>
    public long AmtWonOrLost { get; set; }

    /// <summary>Whether the row's action has been used.</summary>
    public bool Clicked { get; set; }

    public bool Online { get; set; }

    /// <summary>What the friend is playing; none means that they are in the lobby.</summary>
    public GameMode GameMode { get; set; }

    public MatchType MatchType { get; set; }
    public int Level { get; set; }
    public int Designation { get; set; }

    /// <summary>Unread chat lines; -1 until they have been counted.</summary>
    public int NewMessagesCount { get; set; } = -1;

    public FriendType CurrentTab { get; set; }
    public bool IsFbFriend { get; set; }
    public int SynergyWithUser { get; set; }
    public float SearchSimilarity { get; set; }

    /// <summary>Names a person once, whichever table they are listed in.</summary>
    public string UniqueId => string.IsNullOrEmpty(Fbid) ? GameCode ?? "" : Fbid;

    /// <summary>Higher for a friend who is likelier to take a challenge now.</summary>
    public int AvailablityForPrivateGame => GameMode switch
    {
        GameMode.None => 5,
        GameMode.Offline => 4,
        GameMode.Private => 3,
        GameMode.Public => 2,
        _ => 0,
    };

    public float SearchScore => SearchSimilarity * (SynergyWithUser + (Online ? AvailablityForPrivateGame : 0));

    sealed class OpenList
    {
        public static OpenList Current => Host.Current.State<OpenList>();

        public string BtnName { get; set; } = "";
        public FriendListType ListType { get; set; }
    }
}
