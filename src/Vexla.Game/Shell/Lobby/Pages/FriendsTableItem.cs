namespace Vexla.Game.Shell.Lobby;

/// <summary>The friends page.</summary>
public sealed class FriendsTableItem : TableItem
{
    protected override Node Build() => Frame(Tone.Blue, "friends", "FRIENDS", new EmptyState(Theme.Icon("friends", 240), "FRIENDS_EMPTY", "FRIENDS_EMPTY_MSG"));
}
