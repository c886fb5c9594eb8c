using Vexla.Game.Config;
using Vexla.Protocol.Json;

namespace Vexla.Tests.Config;

/// <summary>A bare host, and a way to push tables written as JSON.</summary>
public abstract class ConfigTest : HostTest
{
    protected static ConfigManager Configs => ConfigManager.Instance;

    /// <summary>Reads JSON written with single quotes.</summary>
    protected static T Parse<T>(string json) => WireJson.Read<T>(json.Replace('\'', '"'))!;

    protected static T Push<T>(string json) where T : Vexla.Protocol.Config.Config
    {
        var config = Parse<T>(json);
        Configs.UpdateConfig(config);
        return config;
    }
}
