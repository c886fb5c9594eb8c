using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol.Users;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Testing;

public sealed partial class TestApp
{
    ScriptedRouter? router;
    bool routerIsDevServer;

    public bool HasRouter => router is not null;

    /// <summary>Starts when first asked for; from then on the app has a router host, also after a restart.</summary>
    public ScriptedRouter Router
    {
        get
        {
            if (router is null)
                RouterLink.Install(Host, router = new(), routerIsDevServer);
            return router;
        }
    }

    /// <summary>Starts the router as the first development server rather than the deployment's router host.</summary>
    public ScriptedRouter RouterAsDevServer()
    {
        routerIsDevServer = router is null || routerIsDevServer;
        return Router;
    }

    /// <summary>A returning player whom the loading screen has logged in, and who has just arrived in the lobby.</summary>
    /// <param name="user">Null for a plain guest; <see cref="SampleLogin.User"/> is a seasoned player.</param>
    /// <param name="script">Prepares the router before the app connects.</param>
    public static TestApp LoggedIn(
        UserPayload? user = null, Action<ScriptedRouter>? script = null, int seed = 1, Action<TestPlatform>? configure = null)
    {
        var app = Start(seed, configure);
        app.Router.User = user ?? app.Router.User;
        script?.Invoke(app.Router);
        StoreReturningPlayer();
        UserManager.HideSplash = true;
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        return app;
    }

    /// <summary>Connects from wherever the app is, without the loading screen, and runs until the login reply has been applied.</summary>
    /// <param name="user">Null for the router's current user, at first a plain guest.</param>
    public void LogIn(UserPayload? user = null)
    {
        Router.User = user ?? Router.User;
        Network.Connect();
        RunUntil(() => UserManager.Instance.UserGetDone);
        Step();
    }
}
