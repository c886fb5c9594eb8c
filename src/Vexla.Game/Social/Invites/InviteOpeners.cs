namespace Vexla.Game.Social.Invites;

/// <summary>The openers of the invitometer.</summary>
public static class InviteOpeners
{
    extension(ModalManager manager)
    {
        public void OpenInvitometerInfoPopUp() => manager.Open<InviteBuddyInfoPopup>();

        public void OpenInviteBuddyPopup() => manager.Open<InviteBuddyPopup>();
    }
}
