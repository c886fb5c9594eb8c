namespace Vexla.Game.Foundation;

/// <summary>A table of typed preferences, read from its file once and written back whole on request.</summary>
sealed class PrefFile
{
    readonly string path;
    readonly DeviceCipher? cipher;
    readonly Dictionary<string, object?> entries = [];
    bool changed;

    /// <param name="plainPath">A file in the clear, read instead while <paramref name="path"/> does not exist.</param>
    public PrefFile(string path, DeviceCipher? cipher = null, string? plainPath = null)
    {
        this.path = path;
        this.cipher = cipher;
        if (DataFile.Read(path) is { } stored)
            entries = Load(stored);
        else if (plainPath is not null && DataFile.ReadText(plainPath) is { } plain)
            entries = Parse(plain, out _);
    }

    /// <summary>Raised once, at the first flush that fails, so that the player can be told their progress is not kept.</summary>
    public event Action<Exception>? SaveFailed;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string? GetText(string key) => PrefText.TextOf(entries.GetValueOrDefault(key));

    /// <exception cref="InvalidCastException">The key holds a value of another type.</exception>
    public T Get<T>(string key, T fallback) where T : struct
    {
        if (!entries.TryGetValue(key, out var held))
            return fallback;

        return held is T value ? value : throw new InvalidCastException($"The preference \"{key}\" does not hold a {typeof(T).Name}.");
    }

    public void SetText(string key, string text)
    {
        if (GetText(key) != text)
            Store(key, text);
    }

    public void Set<T>(string key, T value) where T : struct, IEquatable<T>
    {
        if (!HasKey(key) || !Get(key, value).Equals(value))
            Store(key, value);
    }

    public void Delete(string key)
    {
        entries.Remove(key);
        changed = true;
    }

    public void Clear()
    {
        entries.Clear();
        changed = true;
    }

    /// <summary>Writes the table if it changed. A failed write is tried again by the next flush.</summary>
    public void Flush()
    {
        if (!changed)
            return;

        var text = PrefText.Serialize(entries);
        try
        {
            AtomicFile.WriteAllText(path, cipher?.Encrypt(text) ?? text);
            changed = false;
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning($"Could not save the preferences: {e.Message}");
            var failed = SaveFailed;
            SaveFailed = null;
            failed?.Invoke(e);
        }
    }

    void Store(string key, object value)
    {
        entries[key] = value;
        changed = true;
    }

    Dictionary<string, object?> Load(byte[] bytes)
    {
        var stored = DataFile.TextOf(bytes);
        var text = cipher?.Decrypt(stored) ?? stored;
        var loaded = Parse(text, out var intact);
        if (!intact || (text.Length == 0 && !string.IsNullOrWhiteSpace(stored)))
            KeepUnreadable(bytes);
        return loaded;
    }

    // The next flush overwrites the file, and it may be the only copy of someone's progress.
    void KeepUnreadable(byte[] stored)
    {
        try
        {
            var copy = path + DataFile.AsideSuffix;
            for (var number = 2; DataFile.KindOf(copy) != EntryKind.None && DataFile.Read(copy)?.AsSpan().SequenceEqual(stored) != true; number++)
                copy = $"{path}{DataFile.AsideSuffix}{number}";
            AtomicFile.WriteAllBytes(copy, stored);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning($"Could not set the unreadable preferences aside: {e.Message}");
        }
    }

    static Dictionary<string, object?> Parse(string text, out bool intact) => PrefText.Deserialize(text.TrimEnd('\r', '\n'), out intact);
}
