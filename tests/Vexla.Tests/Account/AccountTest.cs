using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Tests.Account;

/// <summary>The managers on a host without scenes, and a router that starts when a test first speaks of it.</summary>
public abstract class AccountTest : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexla-").FullName;
    ScriptedRouter? router;

    protected AccountTest()
    {
        Platform = new TestPlatform(folder);
        Host = new Host(new HostOptions { Content = new EmbeddedContent(typeof(UserManager).Assembly) });
        Platform.Install(Host);
    }

    protected Host Host { get; }
    protected TestPlatform Platform { get; }
    protected RouterLink Link { get; private set; } = null!;

    protected ScriptedRouter Router
    {
        get
        {
            if (router is null)
                Link = RouterLink.Install(Host, router = new());
            return router;
        }
    }

    protected static UserManager Account => UserManager.Instance;
    protected static UserData User => Account.User;
    protected static UserData Saved => StoredJson.Read<UserData>(KXPrefStore.GetString(DeviceManager.Instance.GetDeviceId()));

    public void Dispose()
    {
        Host.Dispose();
        router?.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes the current record from a login reply's JSON, written with single quotes, without any connection.</summary>
    protected static UserData Load(string json = "{}") => Account.UserData = new UserData(Parse<UserPayload>(json), Account.UserData);

    protected static T Parse<T>(string json) => WireJson.Read<T>(json.Replace('\'', '"'))!;

    /// <summary>A list that gains an entry whenever one of these events is raised.</summary>
    protected static List<EventType> Watch(params EventType[] types)
    {
        var raised = new List<EventType>();
        foreach (var type in types)
            EventManager.Instance.StartListening(type, _ => raised.Add(type));
        return raised;
    }

    protected void LogIn(UserPayload? user = null)
    {
        Router.User = user ?? Router.User;
        Network.Connect();
        Run(0.1f);
    }

    protected void Run(float seconds)
    {
        for (var step = 0; step < Math.Round(seconds / Time.FixedDelta); step++)
            Host.Step(Time.FixedDelta);
    }

    protected void StayAway(float seconds)
    {
        Host.SetPaused(true);
        Host.Step(seconds);
        Host.SetPaused(false);
    }
}
