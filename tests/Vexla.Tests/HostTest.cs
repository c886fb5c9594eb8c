using Vexla.Game.Account;
using Vexla.Testing.Platform;

namespace Vexla.Tests;

/// <summary>A bare host with no scenes, on a fresh data folder: enough for the managers that need no screen.</summary>
public abstract class HostTest : IDisposable
{
    const float FrameSeconds = 1f / 60;

    protected HostTest()
    {
        Platform = new TestPlatform(Folder);
        Host = Start();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vexla-").FullName;
    protected TestPlatform Platform { get; }
    protected Host Host { get; private set; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a new run on the same data folder, with the platform's settings as they now stand.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    protected void Run(float seconds = FrameSeconds)
    {
        for (var frames = Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Host.Step(FrameSeconds);
    }

    protected static UserData GiveUser(UserData user)
    {
        UserManager.Instance.AddTestUser(user);
        return user;
    }

    Host Start()
    {
        var started = new Host(new HostOptions { Content = new EmbeddedContent(typeof(UserData).Assembly) });
        Platform.Install(started);
        started.Missing += (kind, name) => Assert.Fail($"Missing {kind}: {name}");
        return started;
    }
}
