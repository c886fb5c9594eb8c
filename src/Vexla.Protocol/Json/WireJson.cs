using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vexla.Protocol.Json;

/// <summary>Writes and reads the JSON of the router and the configuration files, always by the type named at the call.</summary>
/// <remarks>
/// System.Text.Json cannot speak this dialect: control characters travel unescaped, floats have their own notation,
/// and a repeated key is an error in a map but not in a record.
/// </remarks>
public static class WireJson
{
    public static byte[] Write<T>(T value) => Write(value, json => json.ToArray());

    public static string WriteText<T>(T value) => Write(value, json => Encoding.UTF8.GetString(json));

    /// <summary>Reads a whole text; the text <c>null</c> gives no record.</summary>
    /// <exception cref="WireFormatException">The input is not the JSON of a <typeparamref name="T"/>.</exception>
    public static T? Read<T>(ReadOnlySpan<byte> json)
    {
        var reader = new WireReader(json);
        var value = Codec<T>.Instance.Read(ref reader);
        reader.ExpectEnd();
        return value;
    }

    /// <inheritdoc cref="Read{T}(ReadOnlySpan{byte})"/>
    public static T? Read<T>(string json) => Read<T>(Encoding.UTF8.GetBytes(json));

    /// <summary>False for malformed input, and for the text <c>null</c>.</summary>
    public static bool TryRead<T>(ReadOnlySpan<byte> json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(json);
            return value is not null;
        }
        catch (WireFormatException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Lends the written bytes to <paramref name="finish"/>, which must not keep them.</summary>
    internal static TResult Write<T, TResult>(T value, Func<ReadOnlySpan<byte>, TResult> finish)
    {
        using var writer = new WireWriter();
        Codec<T>.Instance.Write(writer, value);
        return finish(writer.Written);
    }
}
