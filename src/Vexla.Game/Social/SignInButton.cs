/*
 * Base of the buttons that sign in or out through one service. A tap reaches the subclass's
 * OnClick unless the button is busy. AskToLogOut runs the given action only once the user
 * confirms; LogOut clears the stored account and ends in StartOver, which reloads the user and
 * moves to the loading scene.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Social;

/// <summary>Signs in or out. Either way the game starts over from the loading screen, with the identity now stored.</summary>
public abstract class SignInButton : View
{
    const float IconSize = 34;

    static readonly string[] IdentityPrefs = [Prefs.Fbid, Prefs.FbToken, Prefs.Apid, Prefs.Name, Prefs.Email, Prefs.UserId];
    static readonly string[] AccountMarks = [Prefs.PnToken, Prefs.RateDone, Prefs.BranchReferrer];

    readonly Image spinner = Theme.Icon("spinner", IconSize).Spinning(period: 2);

    protected SignInButton(Tone tone, string icon)
    {
        // Logo must be set before Button, which takes it in; Caption, Tick and the spinner are
        // ready by now, since initialisers run before the constructor body.
        Logo = Theme.Icon(icon, IconSize);
        Button = new ThemeButton(tone, Caption, Tap, Logo, Tick.Hidden(), spinner.Hidden());
    }

    /// <summary>While set, a spinner takes the logo's place and taps are ignored.</summary>
    public bool IsBusy
    {
        get => spinner.Node.Active;
        protected set
        {
            spinner.SetActive(value);
            // Only this setter shows or hides the logo, so after changing the tick a subclass must
            // set IsBusy again for the logo to follow.
            Logo.SetActive(!value && !Tick.Node.Active);
        }
    }

    protected static UserManager Users => UserManager.Instance;
    protected static bool IsWithFacebook => Users.IsFbConnected(checkUser: true);

    protected Label Caption { get; } = Theme.Caption();
    protected Image Tick { get; } = Theme.Icon("tick", IconSize);
    protected ThemeButton Button { get; }

    Image Logo { get; }

    protected static void Empty(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            KXPrefStore.SetString(key, "");
    }

    /// <param name="alsoEmptied">What the service stores besides the identity.</param>
    protected static void LogOut(string alsoEmptied)
    {
        Empty([.. IdentityPrefs, alsoEmptied]);
        Array.ForEach(AccountMarks, KXPrefStore.DeleteKey);
        StartOver();
    }

    /// <param name="signedInWith">The kind of sign-in that has just succeeded, if one has.</param>
    protected static void StartOver(LoginType? signedInWith = null)
    {
        // Prefs are flushed before Reload, and the login flags are set after it so that the reload
        // cannot overwrite them.
        KXPrefStore.Flush();
        Users.Reload();
        Users.IsAppleLoggedIn = signedInWith == LoginType.Apple;
        // With no sign-in given, the Apple flag turns false but the settings type keeps its value.
        Users.SettingsLoginType = signedInWith ?? Users.SettingsLoginType;
        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
    }

    protected static void AskToLogOut(Action logOut)
    {
        var modals = ModalManager.Instance;
        // The red action joins two delegates that run in order, so an exception in logOut would
        // leave the modal open.
        modals.OpenCommonModal(new CommonModalParams
        {
            Heading = "LOGOUT_QUES",
            Message = "LOGOUT_MSG",
            GreenBtnName = "NO",
            GreenBtnAction = modals.CloseCommonModal,
            RedBtnName = "LOGOUT",
            RedBtnAction = logOut + modals.CloseCommonModal,
        });
    }

    protected abstract void OnClick();

    protected override Node Build() => Button;

    void Tap()
    {
        if (!IsBusy)
            OnClick();
    }
}
