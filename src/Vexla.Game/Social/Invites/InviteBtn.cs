using Vexla.Game.Account;

namespace Vexla.Game.Social.Invites;

/// <summary>Opens the invitometer while its rewards are open, and shares a referral link otherwise.</summary>
public sealed class InviteBtn() : ShareBtn(Tone.Yellow, "INVITE")
{
    /// <summary>Only in the invitometer's cohort; without an invite host it can still open the invitometer.</summary>
    protected override bool IsOffered => UserData.InvitometerCohort != 0;

    protected override void Clicked()
    {
        AudioManager.Instance.PlayClickEffect();
        if (UserManager.Instance.CanShowInvitometerPopUp() && !ModalManager.Instance.IsOpen<InviteBuddyPopup>())
            ModalManager.Instance.OpenInviteBuddyPopup();
        else if (ShareLinks.CanMakeLinks)
            OnClicked();
    }
}
