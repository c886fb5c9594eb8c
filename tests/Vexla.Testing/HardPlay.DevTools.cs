using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Testing.Router;

namespace Vexla.Testing;

public static partial class HardPlay
{
    /// <summary>A property, so that the table of players, in another part of the class, never meets it unset.</summary>
    static Player Developer => new(ReturnAsADeveloper, DevBuild: true);

    /// <summary>
    /// A developer on a development build, a seasoned player on the development server that it picked on an earlier run of the
    /// build, who works the build's tools (<see cref="RandomPlayer"/> does that once chance has had its turn).
    /// </summary>
    static void ReturnAsADeveloper(ScriptedRouter router)
    {
        router.User = SampleLogin.User();
        PlainPrefs.SetString(RouterAddress.HostKey, ScriptedRouter.Host);
        PlainPrefs.Save();
    }
}
