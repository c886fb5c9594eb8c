using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol.Users;
using Vexla.Testing.Router;

namespace Vexla.Testing;

public sealed partial class TestApp
{
    ScriptedRouter? router;

    /// <summary>Starts when first asked for; from then on the app has a router host, also after a restart.</summary>
    public ScriptedRouter Router
    {
        get
        {
            if (router is null)
                RouterLink.Install(Host, router = new());
            return router;
        }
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
