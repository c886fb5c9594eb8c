using Vexla.Game.Account;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Loading;

/// <summary>Acts on the server's answer to a login, which can come after the loading screen has gone.</summary>
public sealed class LoginOutcome : Singleton<LoginOutcome>
{
    int rejectionsInARow;

    /// <summary>A rejection restarts the loading screen, so without a limit a refusing server would lock the player out.</summary>
    public bool IsWorthRetrying => rejectionsInARow < 2;

    protected override void OnEnable()
    {
        this.Listen(Events.UserGet, OnUserGet);
        this.Listen(Events.UserGetError, () => rejectionsInARow++);
    }

    void OnUserGet()
    {
        rejectionsInARow = 0;
        UserManager.Instance.SettingsLoginType = LoginType.Guest;
        FeatureRegistry.RunLoadingSteps(LoadingMoment.LoggedIn);
        if (Services.Facebook is { IsInitialized: true, Token: not null })
            Services.Facebook.LogAppEvent("fbLoggedIn");
    }
}
