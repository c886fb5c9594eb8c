using Vexla.Game.Config;
using Vexla.Protocol.Json;
using Vexla.Testing.Platform;

namespace Vexla.Tests.Config;

/// <summary>A bare host on a fresh data folder, and a way to push tables written as JSON.</summary>
public abstract class ConfigTest : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexla-").FullName;
    Host host;

    protected ConfigTest()
    {
        Platform = new TestPlatform(folder);
        host = Start();
    }

    protected TestPlatform Platform { get; }

    protected static ConfigManager Configs => ConfigManager.Instance;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Restart()
    {
        host.Dispose();
        host = Start();
    }

    /// <summary>Reads JSON written with single quotes.</summary>
    protected static T Parse<T>(string json) => WireJson.Read<T>(json.Replace('\'', '"'))!;

    protected static T Push<T>(string json) where T : Vexla.Protocol.Config.Config
    {
        var config = Parse<T>(json);
        Configs.UpdateConfig(config);
        return config;
    }

    Host Start()
    {
        var started = new Host(new HostOptions { Content = new EmbeddedContent(typeof(ConfigManager).Assembly) });
        Platform.Install(started);
        started.Missing += (kind, name) => Assert.Fail($"Missing {kind}: {name}");
        return started;
    }
}
