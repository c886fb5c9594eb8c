namespace Vexla.Game.Social.Friends;

/// <summary>The opener of the friends' notices.</summary>
public static class FriendOpeners
{
    extension(ModalManager manager)
    {
        public void OpenNotificationsModal() => manager.Open<FriendNotificationModal>();
    }
}
