namespace Vexla.Game.Social.Friends;

/// <summary>What the Facebook tab can show: the list, or why there is none.</summary>
public enum FriendsModalType
{
    None,

    /// <summary>Not signed in with Facebook.</summary>
    Benefits,

    /// <summary>Signed in, without leave to read the friend list.</summary>
    Permission,
}
