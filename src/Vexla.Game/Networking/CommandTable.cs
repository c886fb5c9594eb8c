using System.Collections.Frozen;
using Vexla.Protocol;
using Vexla.Protocol.Json;

namespace Vexla.Game.Networking;

/// <summary>The handlers of one channel, by exact command code.</summary>
public sealed class CommandTable
{
    readonly Dictionary<string, Action<byte[], ReadPayload?>> handlers;
    readonly Dictionary<string, Func<byte[], object?>> readers;
    readonly Dictionary<string, string[]> answered;
    readonly Func<bool> accepts;
    readonly string[] requests;

    public CommandTable() : this([], [], [], () => true, [])
    {
    }

    CommandTable(Dictionary<string, Action<byte[], ReadPayload?>> handlers, Dictionary<string, Func<byte[], object?>> readers,
        Dictionary<string, string[]> answered, Func<bool> accepts, string[] requests) =>
        (this.handlers, this.readers, this.answered, this.accepts, this.requests) = (handlers, readers, answered, accepts, requests);

    public IReadOnlyCollection<string> Codes => handlers.Keys;

    /// <summary>
    /// How the payload of each code whose handler reads it as a record is read, for reading a message as it arrives; a
    /// copy, so that it may be used on any thread while the table grows.
    /// </summary>
    public IReadOnlyDictionary<string, Func<byte[], object?>> PayloadReaders => readers.ToFrozenDictionary();

    /// <summary>The requests that an answer's code must close to apply; empty for a code that is no such answer.</summary>
    public IReadOnlyList<string> RequestsAnsweredBy(string command) => answered.GetValueOrDefault(command, []);

    /// <summary>The payload of an envelope, or null when it has none.</summary>
    /// <exception cref="WireFormatException">The payload is not a <typeparamref name="TPayload"/>.</exception>
    public static TPayload? PayloadOf<TPayload>(byte[] json) =>
        WireJson.Read<Envelope<TPayload>>(json) is { } envelope ? envelope.Payload : default;

    /// <summary>This same table, for adding codes whose messages are dropped unread unless the condition holds when they arrive.</summary>
    public CommandTable When(Func<bool> condition) => new(handlers, readers, answered, () => accepts() && condition(), requests);

    /// <summary>
    /// This same table, for adding answers that apply only when they close an open request of one of these codes
    /// (<see cref="OpenRequests"/>); a repeated or unasked one is a bad message and changes nothing.
    /// </summary>
    public CommandTable Answering(params string[] requests) => new(handlers, readers, answered, accepts, requests);

    /// <summary>
    /// Handles an answer to one of <paramref name="requests"/> that applies only when <paramref name="closesRequest"/>,
    /// given its payload, closes the request that it answers.
    /// </summary>
    public void OnAnswer<TPayload>(string command, string[] requests, Func<TPayload, bool> closesRequest, Action<TPayload> handle)
    {
        On<TPayload>(command, payload =>
        {
            if (!closesRequest(payload))
                throw Unasked(command);
            handle(payload);
        });
        answered[command] = requests;
    }

    /// <summary>Handles a code whose message means nothing without its payload.</summary>
    public void On<TPayload>(string command, Action<TPayload> handle) => OnOptional<TPayload>(command, payload =>
    {
        if (payload is not null)
            handle(payload);
    });

    /// <summary>Handles a code for which an absent payload is an answer too.</summary>
    public void OnOptional<TPayload>(string command, Action<TPayload?> handle)
    {
        var requests = this.requests;
        handlers.Add(command, (json, read) =>
        {
            if (!accepts())
                return;
            var payload = read is null ? PayloadOf<TPayload>(json) : read.As<TPayload>();
            if (requests.Length > 0 && !OpenRequests.Current.CloseAny(requests))
                throw Unasked(command);
            handle(payload);
        });
        readers.Add(command, json => PayloadOf<TPayload>(json));
        if (requests.Length > 0)
            answered[command] = requests;
    }

    static BadMessageException Unasked(string command) => new($"\"{command}\" answers no request of this device that is still open.");

    /// <summary>Handles a code by the envelope's own bytes, for a handler that must hear of a payload that does not read.</summary>
    public void OnBytes(string command, Action<byte[]> handle) => handlers.Add(command, (json, _) =>
    {
        if (accepts())
            handle(json);
    });

    /// <summary>Applies a message; <paramref name="read"/> is its payload where it was read as the message arrived.</summary>
    public void Dispatch(string? command, byte[] json, ReadPayload? read = null)
    {
        if (command is not null && handlers.TryGetValue(command, out var handle))
            handle(json, read);
    }

    sealed class Envelope<TPayload> : Message<TPayload>;
}
