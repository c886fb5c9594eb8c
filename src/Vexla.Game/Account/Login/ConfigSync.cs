using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account.Login;

/// <summary>
/// Requests the tables whose stored version is not the server's, and calls <paramref name="synced"/> once the outdated ones are in.
/// A table that was never stored is requested but not waited for.
/// </summary>
sealed class ConfigSync(OrderedDictionary<int, int> versions, List<int> mandatoryAfterUpdate, Action synced) : Component
{
    readonly HashSet<ConfigType> awaited = [];

    protected override void OnEnable()
    {
        // Any push of a kind ends the wait for it: the server may have moved on to a newer version since its reply. So does
        // one that fails its check, which keeps the stored version, so that the next login asks again.
        var config = ConfigManager.Instance;
        config.Updated += OnPushed;
        config.Refused += OnPushed;
        WhileEnabled(() =>
        {
            config.Updated -= OnPushed;
            config.Refused -= OnPushed;
        });

        var appVersion = DeviceManager.Instance.GetAppVersion();
        var appWasUpdated = KXPrefStore.GetString(Prefs.UpdatedAppVersion) != appVersion;
        foreach (var (kind, version) in versions)
            Check((ConfigType)kind, version, mustRefetch: appWasUpdated && mandatoryAfterUpdate.Contains(kind));
        KXPrefStore.SetString(Prefs.UpdatedAppVersion, appVersion);
        KXPrefStore.Flush();

        StartRoutine(AwaitPushes());
    }

    void Check(ConfigType kind, int version, bool mustRefetch)
    {
        var key = ConfigData.VersionKey(kind);
        Debug.Log($"checking config type: {key} verison: {version}");
        if (KXPrefStore.HasKey(key))
        {
            if (KXPrefStore.GetInt(key) == version)
            {
                if (!mustRefetch)
                    return;
                KXPrefStore.SetInt(key, 0);
            }
            Debug.Log($"Waiting for config: {key}, prevVersion: {KXPrefStore.GetInt(key)}, newVersion: {version}");
            awaited.Add(kind);
        }

        Debug.Log("sending get config message for: " + key);
        PayloadSender.RequestConfig(kind);
    }

    void OnPushed(ConfigType kind) => awaited.Remove(kind);

    IEnumerable<Wait> AwaitPushes()
    {
        while (awaited.Count > 0)
            yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        synced();
    }
}
