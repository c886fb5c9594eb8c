namespace Vexla.Game.Social.Invites;

/// <summary>The openers of the invitometer.</summary>
public static class InviteOpeners
{
    extension(ModalManager manager)
    {
        public void OpenInvitometerInfoPopUp() => manager.Open<InviteBuddyInfoPopup>();

        public void OpenInviteBuddyPopup() => manager.Open<InviteBuddyPopup>();

        /// <summary>Has the invitometer drawn ahead of a login's reply, which may open it as the lobby arrives.</summary>
        internal void RehearseInviteBuddyPopup() => manager.Rehearse(ModalNames.InviteBuddyPopup, showsSoon: true);
    }
}
