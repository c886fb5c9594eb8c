using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

/// <summary>Starting points and pauses that the lobby's tests share.</summary>
static class Seasoned
{
    /// <summary>A logged-in player with every feature, whom no popup of the login disturbs.</summary>
    public static TestApp InLobby(Action<UserPayload>? change = null)
    {
        var user = SampleLogin.User();
        change?.Invoke(user);
        var app = TestApp.LoggedIn(user);
        WaitlistManager.Instance.Reload();
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
        return app;
    }

    /// <summary>Lets the animations finish, then takes a picture.</summary>
    public static void Settle(this TestApp app, string screenshot)
    {
        app.Run(0.8f);
        app.Screenshot(screenshot);
    }
}
