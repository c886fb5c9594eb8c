using System.Text.Json;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Shared preferences kept as one JSON object, saved at each change.</summary>
sealed class SharedPreferencesFile(string path) : ISharedPreferences
{
    readonly Dictionary<string, JsonElement> entries = Load(path);

    public object? Get(string key) => entries.GetValueOrDefault(key) switch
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

        entries[key] = JsonSerializer.SerializeToElement(value);
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(entries));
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
