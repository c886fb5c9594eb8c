using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Tests.Account;

/// <summary>The managers on a host without scenes, and a router that starts when a test first speaks of it.</summary>
public abstract class AccountTest : IDisposable
{
    protected TestApp App { get; } = TestApp.Empty();
    protected Host Host => App.Host;
    protected TestPlatform Platform => App.Platform;
    protected ScriptedRouter Router => App.Router;

    protected static UserManager Account => UserManager.Instance;
    protected static UserData User => Account.User;
    protected static UserData Saved => UserData.StoredForm.Read<UserData>(KXPrefStore.GetString(DeviceManager.Instance.GetDeviceId()));

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes the current record from a login reply's JSON, written with single quotes, without any connection.</summary>
    protected static UserData Load(string json = "{}") => Account.UserData = new UserData(Parse<UserPayload>(json), Account.UserData);

    protected static T Parse<T>(string json) => WireJson.Read<T>(json.Replace('\'', '"'))!;

    /// <summary>A list that gains an entry whenever one of these events is raised.</summary>
    protected static List<EventKey> Watch(params EventKey[] keys)
    {
        var raised = new List<EventKey>();
        foreach (var key in keys)
            EventManager.Instance.StartListening(key, () => raised.Add(key));
        return raised;
    }

    /// <summary>Connects and gives the login time to happen, without insisting that it does.</summary>
    protected void LogIn(UserPayload? user = null)
    {
        Router.User = user ?? Router.User;
        Network.Connect();
        Run(0.1f);
    }

    /// <summary>Has the router push a payload written with single quotes.</summary>
    protected void Push(string command, string json) => Router.PushRaw(command, json.Replace('\'', '"'));

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    protected void Run(float seconds)
    {
        for (var step = 0; step < Math.Round(seconds / Time.FixedDelta); step++)
            App.Step(Time.FixedDelta);
    }

    protected void StayAway(float seconds)
    {
        Host.SetPaused(true);
        App.Step(seconds);
        Host.SetPaused(false);
    }
}
