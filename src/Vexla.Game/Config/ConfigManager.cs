using System.Collections.Concurrent;
using System.Reflection;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Game.Config;

/// <summary>Serves each table from memory, else from its enciphered download, else from its built-in default.</summary>
/// <remarks>Records are shared, so callers only read them. Nothing here belongs to a user, so everything outlives a logout.</remarks>
public sealed partial class ConfigManager : Singleton<ConfigManager>
{
    // One slot a kind number: the album and the bot list evict each other.
    readonly Dictionary<ConfigType, Record?> cachedConfigs = [];
    readonly Dictionary<string, CityConfig> cachedCityConfigs = [];
    readonly HashSet<ConfigType> lostDownloads = [];

    /// <summary>Raised when a pushed record has become the current one of its kind.</summary>
    public event Action<ConfigType>? Updated;

    /// <summary>Raised when a pushed record failed its check: the kind keeps what it had, and is asked for again at the next login.</summary>
    public event Action<ConfigType>? Refused;

    DeviceCipher Cipher => field ??= DeviceCipher.For(Services.Settings.ConfigKeyPiece);

    /// <summary>Notes the versions of the two tables that a match needs, so that a login waits for newer ones.</summary>
    public void Initialize()
    {
        StoreVersion(InfoOf<BetConfig>(), GetConfig<BetConfig>());
        // The bot list is never pushed, and its version key is the album's too: once an album has been downloaded the key
        // holds the album's version, which the bot list's would overwrite at every start, so that every login fetched it again.
        var bots = InfoOf<BotProfilesConfig>();
        if (!ConfigData.ConfigInfo.Values.Any(other => other.VersionKey == bots.VersionKey && other.ConfigDownloadPath != bots.ConfigDownloadPath
                && DataFile.KindOf(other.ConfigDownloadPath) != EntryKind.None))
            StoreVersion(bots, GetConfig<BotProfilesConfig>());
    }

    /// <summary>The current record of a kind. Cities have one record each: see <see cref="GetCityConfig"/>.</summary>
    public T GetConfig<T>() where T : Record
    {
        var info = InfoOf<T>();
        if (cachedConfigs.GetValueOrDefault(info.ConfigType) is T cached)
            return cached;

        var config = ReadDownload<T>(info) ?? ReadBuiltIn<T>(info.ConfigResourcePath);
        cachedConfigs[info.ConfigType] = config;
        return config;
    }

    /// <summary>Like <see cref="GetConfig{T}"/>, but null for a class that is no kind of configuration.</summary>
    public T? GetGeneralConfig<T>() where T : Record
    {
        if (ConfigData.ConfigInfo.ContainsKey(typeof(T)))
            return GetConfig<T>();
        Debug.LogError(NoSuchKind<T>());
        return null;
    }

    /// <summary>A city, named by its id in decimal.</summary>
    public CityConfig GetCityConfig(string name)
    {
        if (cachedCityConfigs.TryGetValue(name, out var cached))
            return cached;

        var info = InfoOf<CityConfig>();
        return cachedCityConfigs[name] = ReadDownload<CityConfig>(info) ?? ReadBuiltIn<CityConfig>(info.ConfigResourcePath + name);
    }

    public CityConfig GetCurrentCityConfig(string name) => GetCityConfig(name);

    /// <summary>A city as the game comes with it, whatever a download says of it.</summary>
    public CityConfig GetBuiltInCityConfig(string name) => ReadBuiltIn<CityConfig>(InfoOf<CityConfig>().ConfigResourcePath + name);

    /// <summary>Makes a pushed record the current one and keeps it for later runs; null only forgets the one in memory.</summary>
    public void UpdateConfig<T>(T? config) where T : Record
    {
        var info = InfoOf<T>();
        if (config is not null && ConfigCheck.FaultOf(config) is { } fault)
        {
            Refuse<T>($"version {config.Version}: {fault}");
            return;
        }

        cachedConfigs[info.ConfigType] = config;
        if (config is null)
            return;

        Updated?.Invoke(info.ConfigType);
        try
        {
            // The file goes first: a version stored without its file would never be requested again.
            AtomicFile.WriteAllText(info.ConfigDownloadPath, Cipher.Encrypt(WireJson.WriteText(config)));
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogError(e.Message);
            ForgetVersion(info);
            return;
        }

        lostDownloads.Remove(info.ConfigType);
        StoreVersion(info, config);
        Debug.Log($"{info.VersionKey} updated");
        Debug.Log($"configVersion {config.Version}");
    }

    /// <summary>Drops a pushed record that cannot be used, and lets whoever waits for its kind go on.</summary>
    public void Refuse<T>(string fault) where T : Record
    {
        var info = InfoOf<T>();
        Services.Log.Write(LogLevel.Warning, $"Refused a pushed {info.VersionKey}, {fault}.");
        Refused?.Invoke(info.ConfigType);
    }

    T? ReadDownload<T>(ConfigInfo info) where T : Record
    {
        if (DataFile.KindOf(info.ConfigDownloadPath) == EntryKind.None)
        {
            // A version kept for a file that is gone, removed or set aside with its folder, would never be asked for again;
            // a version that two kinds share stays while the other's file is there.
            if (KXPrefStore.HasKey(info.VersionKey) && ConfigData.ConfigInfo.Values.Where(other => other.VersionKey == info.VersionKey)
                    .All(other => DataFile.KindOf(other.ConfigDownloadPath) == EntryKind.None))
                ForgetVersion(info);
            return null;
        }

        try
        {
            // What is set aside is forgotten like a damaged file, so that the table is asked for again.
            // A table kept before it was checked on arrival is checked here, so that it cannot break every start.
            if (DataFile.ReadText(info.ConfigDownloadPath) is { } stored && WireJson.Read<T>(Cipher.Decrypt(stored)) is { } config)
            {
                if (ConfigCheck.FaultOf(config) is not { } fault)
                    return config;
                Debug.LogError($"{info.ConfigDownloadPath}: {fault}");
            }
        }
        catch (Exception e) when (e is WireFormatException || AtomicFile.IsFileError(e))
        {
            Debug.LogError(e.Message);
        }

        ForgetVersion(info);
        return null;
    }

    void StoreVersion(ConfigInfo info, Record config)
    {
        if (lostDownloads.Contains(info.ConfigType))
            return;
        KXPrefStore.SetInt(info.VersionKey, config.Version);
        KXPrefStore.Flush();
    }

    /// <summary>A kind without a stored version is requested at the next login, but never waited for.</summary>
    void ForgetVersion(ConfigInfo info)
    {
        lostDownloads.Add(info.ConfigType);
        KXPrefStore.DeleteKey(info.VersionKey);
        KXPrefStore.Flush();
    }

    /// <summary>
    /// Decodes every built-in table on the calling thread, those of the loading screen first, and keeps each for the first read
    /// of it: a worker does this while the intro plays. What no read takes by <see cref="DropReadAhead"/> is let go.
    /// </summary>
    public static void ReadBuiltInsAhead()
    {
        var ahead = Host.Current.State<TablesReadAhead>();
        var decode = typeof(ConfigManager).GetMethod(nameof(Decode), BindingFlags.NonPublic | BindingFlags.Static)!;
        Type[] first = [typeof(BetConfig), typeof(BotProfilesConfig), typeof(LoadingSceneConfig)];
        var kinds = first.Concat(ConfigData.ConfigInfo.Keys.Except(first)).Where(type => type != typeof(CityConfig))
            .Select(type => (type, ConfigData.ConfigInfo[type].ConfigResourcePath))
            .Concat(Assets.List(InfoOf<CityConfig>().ConfigResourcePath).Select(city => (typeof(CityConfig), Path.ChangeExtension(city, null))))
            .Concat(ReferenceLists);
        foreach (var (type, path) in kinds)
        {
            if (ahead.IsDropped)
                return;
            try
            {
                if (Assets.ReadText(path + ".json") is not null && decode.MakeGenericMethod(type).Invoke(null, [path]) is { } record)
                    ahead.Records.TryAdd(path, record);
            }
            catch (TargetInvocationException error) when (error.InnerException is WireFormatException or InvalidOperationException)
            {
                // The table's own read reports it, when it is needed.
            }
        }
        if (ahead.IsDropped)
            ahead.Records.Clear();
    }

    /// <summary>Lets go of the tables read ahead that nothing has read, once the first screens are made.</summary>
    public static void DropReadAhead()
    {
        var ahead = Host.Current.State<TablesReadAhead>();
        ahead.IsDropped = true;
        ahead.Records.Clear();
    }

    static T ReadBuiltIn<T>(string path) where T : class =>
        Host.Current.State<TablesReadAhead>().Records.TryRemove(path, out var read) && read is T record ? record : Decode<T>(path);

    static T Decode<T>(string path) where T : class =>
        WireJson.Read<T>(Assets.ReadText(path + ".json") ?? "null") ?? throw new InvalidOperationException($"{path} is not built in.");

    /// <summary>Built-in tables decoded on a worker, each kept for the first read of its path. Records are only read, so one may be shared.</summary>
    internal sealed class TablesReadAhead
    {
        public ConcurrentDictionary<string, object> Records { get; } = [];

        public volatile bool IsDropped;
    }

    static ConfigInfo InfoOf<T>() => ConfigData.ConfigInfo.GetValueOrDefault(typeof(T)) ?? throw new KeyNotFoundException(NoSuchKind<T>());

    static string NoSuchKind<T>() => $"Config Download Path not found for type: {typeof(T).Name}";
}
