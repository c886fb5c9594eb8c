using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vexla.Protocol.Json;

/// <summary>The form in which records are saved on the device: keyed by member name, never by wire key.</summary>
/// <remarks>
/// It carries public fields and the public properties that have a setter of any access, except maps.
/// The attributes of System.Text.Json add, leave out or rename a member.
/// </remarks>
public static class StoredJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not a stored <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The stored {typeof(T).Name} is null.");

    static void KeepStoredMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            if (member is { Get: not null, Set: null, AttributeProvider: PropertyInfo { CanWrite: true } property })
                member.Set = property.SetValue;
            if (member.Set is null || member.PropertyType.IsAssignableTo(typeof(IDictionary)))
                type.Properties.RemoveAt(i);
        }
    }
}
