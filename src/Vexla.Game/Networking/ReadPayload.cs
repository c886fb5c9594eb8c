using Vexla.Protocol.Json;

namespace Vexla.Game.Networking;

/// <summary>A message's payload read ahead of its handler, as the message arrived: the record, or why it does not read.</summary>
public sealed class ReadPayload
{
    readonly object? payload;
    readonly WireFormatException? error;

    ReadPayload(object? payload, WireFormatException? error) => (this.payload, this.error) = (payload, error);

    public static ReadPayload Of(Func<byte[], object?> read, byte[] json)
    {
        try
        {
            return new(read(json), null);
        }
        catch (WireFormatException error)
        {
            return new(null, error);
        }
    }

    /// <summary>The payload, which the reader read as a <typeparamref name="TPayload"/>.</summary>
    /// <exception cref="WireFormatException">The payload did not read.</exception>
    public TPayload? As<TPayload>() => error is null ? (TPayload?)payload : throw new WireFormatException(error.Message, error.Offset);
}
