using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Where one kind of configuration is kept; its default is named like its download unless it says otherwise.</summary>
public sealed class ConfigInfo(ConfigType configType, string fileName, string? resourceName = null)
{
    public ConfigType ConfigType => configType;

    public string VersionKey => ConfigData.VersionKey(configType);

    public string ConfigDownloadPath => DataFolder.PathOf("download/config/" + fileName);

    public string ConfigResourcePath => "Config/" + (resourceName ?? fileName);
}
