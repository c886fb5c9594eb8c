using System.Text.Json;

namespace Vexla.Game.Social;

/// <summary>A list of Facebook friends as the Graph API writes it, which is also how it is cached. Safe on any thread.</summary>
/// <param name="entries">A JSON array of objects with "id" and "name".</param>
sealed class FriendList(JsonElement entries)
{
    public bool IsEmpty => entries.GetArrayLength() == 0;

    /// <summary>A new row for each object in the list; null in the place of one that lacks its id or its name.</summary>
    public IEnumerable<FriendScrollData?> Rows =>
        entries.EnumerateArray().Where(entry => entry.ValueKind == JsonValueKind.Object).Select(RowOf);

    /// <summary>Null when the request failed or its answer holds no list.</summary>
    public static FriendList? FromGraph(FacebookAnswer answer) =>
        answer.Succeeded && Parse(answer.Raw) is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty("data", out var data)
            ? From(data)
            : null;

    /// <summary>Null when the file is missing, damaged, or another device's.</summary>
    public static FriendList? Read(string path, DeviceCipher cipher)
    {
        try
        {
            return DataFile.ReadText(path) is { } stored ? From(Parse(cipher.Decrypt(stored))) : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }

    public void Write(string path, DeviceCipher cipher)
    {
        try
        {
            AtomicFile.WriteAllText(path, cipher.Encrypt(JsonSerializer.Serialize(entries)));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // Without its cache the next login merely waits for the Graph API.
        }
    }

    static FriendList? From(JsonElement element) => element.ValueKind == JsonValueKind.Array ? new(element) : null;

    static JsonElement Parse(string json)
    {
        try
        {
            return JsonElement.Parse(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    static FriendScrollData? RowOf(JsonElement entry) =>
        entry.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String && entry.TryGetProperty("name", out var name)
            ? new() { Fbid = id.GetString(), Name = name.ToString(), GameCode = "", AvatarId = "" }
            : null;
}
