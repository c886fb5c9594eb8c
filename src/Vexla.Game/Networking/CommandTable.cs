using Vexla.Protocol;
using Vexla.Protocol.Json;

namespace Vexla.Game.Networking;

/// <summary>The handlers of one channel, by exact command code.</summary>
public sealed class CommandTable
{
    readonly Dictionary<string, Action<byte[]>> handlers = [];

    public IReadOnlyCollection<string> Codes => handlers.Keys;

    /// <summary>The payload of an envelope, or null when it has none.</summary>
    /// <exception cref="WireFormatException">The payload is not a <typeparamref name="TPayload"/>.</exception>
    public static TPayload? PayloadOf<TPayload>(byte[] json) where TPayload : class => WireJson.Read<Envelope<TPayload>>(json)?.Payload;

    /// <summary>Handles a code whose message means nothing without its payload.</summary>
    public void On<TPayload>(string command, Action<TPayload> handle) where TPayload : class => handlers.Add(command, json =>
    {
        if (PayloadOf<TPayload>(json) is { } payload)
            handle(payload);
    });

    public void Dispatch(string? command, byte[] json)
    {
        if (command is not null && handlers.TryGetValue(command, out var handle))
            handle(json);
    }

    sealed class Envelope<TPayload> : Message<TPayload> where TPayload : class;
}
