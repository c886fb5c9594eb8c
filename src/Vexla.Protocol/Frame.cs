using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using Vexla.Protocol.Json;

namespace Vexla.Protocol;

/// <summary>The text of one WebSocket frame: the Base64 of an envelope's JSON.</summary>
public static class Frame
{
    /// <summary>Writes the members of <typeparamref name="T"/>: a message passed as its base class loses its payload.</summary>
    public static string Encode<T>(T message) where T : KXMessage => WireJson.Write(message, json => Convert.ToBase64String(json));

    /// <summary>Reads the envelope to route by, and gives the JSON for the handler to read again as its own message class.</summary>
    public static bool TryDecode(string text, [NotNullWhen(true)] out KXMessage? envelope, out byte[] json)
    {
        json = Base64.IsValid(text) ? Convert.FromBase64String(text) : [];
        return WireJson.TryRead(json, out envelope);
    }
}
