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
        if (File.Exists(path))
            entries = Load();
        else if (File.Exists(plainPath))
            entries = Parse(File.ReadAllText(plainPath), out _);
    }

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
        }
    }

    void Store(string key, object value)
    {
        entries[key] = value;
        changed = true;
    }

    Dictionary<string, object?> Load()
    {
        var stored = File.ReadAllText(path);
        var text = cipher?.Decrypt(stored) ?? stored;
        var loaded = Parse(text, out var intact);
        if (!intact || (text.Length == 0 && !string.IsNullOrWhiteSpace(stored)))
            KeepUnreadable(stored);
        return loaded;
    }

    // The next flush overwrites the file, and it may be the only copy of someone's progress.
    void KeepUnreadable(string stored)
    {
        try
        {
            var copy = path + ".unreadable";
            for (var number = 2; File.Exists(copy) && File.ReadAllText(copy) != stored; number++)
                copy = $"{path}.unreadable{number}";
            File.Copy(path, copy, overwrite: true);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning($"Could not set the unreadable preferences aside: {e.Message}");
        }
    }

    static Dictionary<string, object?> Parse(string text, out bool intact) => PrefText.Deserialize(text.TrimEnd('\r', '\n'), out intact);
}
