namespace Vexla.Game.Foundation;

/// <summary>The tabs of the lobby's friends page, by the index that <see cref="Events.SwitchFriendsTab"/> carries.</summary>
public static class FriendsTabs
{
    public const int Facebook = 0;
    public const int Buddies = 1;
    public const int Recents = 2;
    public const int Chats = 3;
}
