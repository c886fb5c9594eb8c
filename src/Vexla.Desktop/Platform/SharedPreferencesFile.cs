using System.Text.Json;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Shared preferences kept as one JSON object, saved at each change.</summary>
sealed class SharedPreferencesFile(string path) : ISharedPreferences
{
    // Read on a worker: the serializer's first use of a run takes a fifth of a second, which the window's opening need not wait
    // for, and the first question comes only as the loading screen starts.
    readonly Task<Dictionary<string, JsonElement>> loading = Task.Run(() => Load(path));

    Dictionary<string, JsonElement> Entries => loading.GetAwaiter().GetResult();

    public object? Get(string key) => Entries.GetValueOrDefault(key) switch
    {
        { ValueKind: JsonValueKind.String } text => text.GetString(),
        { ValueKind: JsonValueKind.True or JsonValueKind.False } flag => flag.GetBoolean(),
        { ValueKind: JsonValueKind.Number } number => number.TryGetInt32(out var whole) ? (object)whole : number.GetDouble(),
        _ => null,
    };

    public void Set(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;

        Entries[key] = JsonSerializer.SerializeToElement(value);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(Entries));
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning($"Could not save the shared preferences: {e.Message}");
        }
    }

    static Dictionary<string, JsonElement> Load(string path)
    {
        try
        {
            return DataFile.ReadText(path) is { Length: > 0 } text ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) ?? [] : [];
        }
        catch (Exception e) when (e is JsonException || AtomicFile.IsFileError(e))
        {
            return [];
        }
    }
}
