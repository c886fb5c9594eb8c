using Vexla.Protocol;
using Vexla.Protocol.Json;

namespace Vexla.Game.Networking;

/// <summary>The handlers of one channel, by exact command code.</summary>
public sealed class CommandTable
{
    readonly Dictionary<string, Action<byte[]>> handlers;
    readonly Func<bool> accepts;

    public CommandTable() : this([], () => true)
    {
    }

    CommandTable(Dictionary<string, Action<byte[]>> handlers, Func<bool> accepts) => (this.handlers, this.accepts) = (handlers, accepts);

    public IReadOnlyCollection<string> Codes => handlers.Keys;

    /// <summary>The payload of an envelope, or null when it has none.</summary>
    /// <exception cref="WireFormatException">The payload is not a <typeparamref name="TPayload"/>.</exception>
    public static TPayload? PayloadOf<TPayload>(byte[] json) =>
        WireJson.Read<Envelope<TPayload>>(json) is { } envelope ? envelope.Payload : default;

    /// <summary>This same table, for adding codes whose messages are dropped unread unless the condition holds when they arrive.</summary>
    public CommandTable When(Func<bool> condition) => new(handlers, () => accepts() && condition());

    /// <summary>Handles a code whose message means nothing without its payload.</summary>
    public void On<TPayload>(string command, Action<TPayload> handle) => OnOptional<TPayload>(command, payload =>
    {
        if (payload is not null)
            handle(payload);
    });

    /// <summary>Handles a code for which an absent payload is an answer too.</summary>
    public void OnOptional<TPayload>(string command, Action<TPayload?> handle) => handlers.Add(command, json =>
    {
        if (accepts())
            handle(PayloadOf<TPayload>(json));
    });

    /// <summary>Handles a code by the envelope's own bytes, for a handler that must hear of a payload that does not read.</summary>
    public void OnBytes(string command, Action<byte[]> handle) => handlers.Add(command, json =>
    {
        if (accepts())
            handle(json);
    });

    public void Dispatch(string? command, byte[] json)
    {
        if (command is not null && handlers.TryGetValue(command, out var handle))
            handle(json);
    }

    sealed class Envelope<TPayload> : Message<TPayload>;
}
