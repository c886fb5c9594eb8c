using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vexla.Protocol.Json;

/// <summary>The form in which records are saved on the device: keyed by member name, never by wire key.</summary>
/// <remarks>
/// It carries public fields and the public properties that have a setter, except maps; a setter that is not public counts
/// where its property is marked <see cref="JsonIncludeAttribute"/>. The other attributes of System.Text.Json leave out or
/// rename a member. The records' metadata comes from a context generated at build time, so that reading and writing them
/// makes no code and no reflection's records at run time: a type that the context does not name cannot be stored.
/// </remarks>
public sealed class StoredJson
{
    readonly JsonSerializerOptions options;

    public StoredJson(IJsonTypeInfoResolver records)
    {
        options = new()
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = records.WithAddedModifier(KeepStoredMembers),
        };
        options.MakeReadOnly();
    }

    public string Write<T>(T record) => JsonSerializer.Serialize(record, Of<T>());

    /// <exception cref="JsonException">The text is not a stored <typeparamref name="T"/>.</exception>
    public T Read<T>(string text) =>
        JsonSerializer.Deserialize(text, Of<T>()) ?? throw new JsonException($"The stored {typeof(T).Name} is null.");

    JsonTypeInfo<T> Of<T>() => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    static void KeepStoredMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            if (member.Set is null || member.PropertyType.IsAssignableTo(typeof(IDictionary)))
                type.Properties.RemoveAt(i);
        }
    }
}
