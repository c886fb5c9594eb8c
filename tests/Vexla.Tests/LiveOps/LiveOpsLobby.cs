using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.LiveOps;

/// <summary>The seasoned player in the lobby once the automatic popups of the arrival have been seen and closed.</summary>
static class LiveOpsLobby
{
    public static TestApp Enter(Action<UserPayload>? change = null)
    {
        var user = SampleLogin.User();
        change?.Invoke(user);
        var app = TestApp.LoggedIn(user);
        app.Run(2);
        for (var tries = 0; tries < 5 && app.Modals.IsModalOpen(); tries++)
        {
            app.Back();
            app.Run(1);
        }
        return app;
    }
}
