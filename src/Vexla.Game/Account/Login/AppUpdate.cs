using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Account.Login;

/// <summary>Tells the player about a newer version that the login reply offers or demands.</summary>
static class AppUpdate
{
    const int Forced = 1;
    const int Optional = 2;

    /// <summary>Shows the notice, if any, and tells whether this version may still log in.</summary>
    public static bool MayGoOn(int updateType)
    {
        var modals = ModalManager.Instance;
        // A notice opened while the scenes are swapped would go with the scene that leaves.
        if (updateType == Forced)
            VexlaTransitionScene.WhenScenesAreSwapped(UserManager.Instance, () => modals.OpenCommonModal(Notice("NEW_UPDATE_HARD") with { Stubborn = true }));
        else if (updateType == Optional)
            WaitlistManager.Instance.AddNewWaitlist(Offer, WaitlistType.None, Scenes.Home);
        return updateType != Forced;

        void Offer() =>
            modals.OpenCommonModal(Notice("NEW_UPDATE_SOFT") with { RedBtnName = "LATER", RedBtnAction = modals.CloseCommonModal });
    }

    static CommonModalParams Notice(string message) => new()
    {
        Heading = "NEW_UPDATE",
        Message = message,
        GreenBtnName = "UPDATE",
        GreenBtnAction = DeviceManager.Instance.OpenApplicationURL,
    };
}
