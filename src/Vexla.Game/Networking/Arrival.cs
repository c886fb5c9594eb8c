using System.Collections.Frozen;
using Vexla.Protocol;

namespace Vexla.Game.Networking;

/// <summary>
/// One message as the socket's thread read it when it arrived: its envelope (none when it is no envelope), its JSON, and its
/// payload where the channel that owns it reads it as a record, so that the main thread only applies it.
/// </summary>
sealed record Arrival(KXMessage? Envelope, byte[] Json, ReadPayload? Payload)
{
    /// <summary>The payload readers of each router header, by command code.</summary>
    public sealed class Readers(IReadOnlyDictionary<string, IReadOnlyDictionary<string, Func<byte[], object?>>> byHeader)
    {
        public static Readers None { get; } = new(FrozenDictionary<string, IReadOnlyDictionary<string, Func<byte[], object?>>>.Empty);

        public Func<byte[], object?>? Of(KXMessage envelope) =>
            envelope is { RouterHeader: { } header, PayloadURI: { } code } && byHeader.TryGetValue(header, out var codes)
                ? codes.GetValueOrDefault(code)
                : null;
    }

    /// <summary>Decodes a frame's text and reads its payload where a reader is known; pure, so it runs on any thread.</summary>
    public static Arrival Read(string text, Readers readers)
    {
        if (!Frame.TryDecode(text, out var envelope, out var json))
            return new(null, json, null);
        return new(envelope, json, readers.Of(envelope) is { } read ? ReadPayload.Of(read, json) : null);
    }
}
