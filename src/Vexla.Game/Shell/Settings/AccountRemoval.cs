using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Shell.Settings;

/// <summary>Erases the player, here and on the server, and starts the game over from the loading screen.</summary>
static class AccountRemoval
{
    /// <summary>Only the server hands out game codes, so a record with one has a copy there.</summary>
    static bool HasServerAccount => UserManager.Instance is { UserGetDone: true } or { UserData.GameCode.Length: > 0 };

    public static void AskToDelete() => ModalManager.Instance.OpenCommonModal(new CommonModalParams
    {
        Heading = "DELETE_ACCOUNT_QUES",
        Message = "DELETE_ACCOUNT_MSG",
        GreenBtnName = "NO",
        GreenBtnAction = ModalManager.Instance.CloseCommonModal,
        RedBtnName = "DELETE",
        RedBtnAction = () => Erase(isDeletion: true),
    });

    /// <summary>For development builds: no question is asked.</summary>
    public static void Reset() => Erase(isDeletion: false);

    static void Erase(bool isDeletion)
    {
        if (HasServerAccount && ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        PayloadSender.Send(UserPayloadURI.UserDelete, new KXMessage());
        KXPrefStore.DeleteAll();
        if (isDeletion)
            KXPrefStore.SetBool(Prefs.FirstLogin, false);
        KXPrefStore.Flush();
        AudioManager.Instance.SoundToggle(true);
        AudioManager.Instance.MusicToggle(true);
        UserManager.Instance.Reload();
        GameManager.Instance.MoveToLogin(delay: 0);
        ModalManager.Instance.CloseAllModals(excludeStubborn: false);
    }
}
