using System.Collections.Frozen;
using Vexla.Protocol;

namespace Vexla.Game.Networking;

/// <summary>
/// The owner of every message under some router headers. The network finds each class marked <see cref="RouterChannelAttribute"/>
/// by itself and puts one of each on its own node when it is made, so that the owners above it are reached without being named
/// here, and hear every join and reconnect from the first.
/// </summary>
public abstract class RouterChannel : Component
{
    /// <summary>Runs at each <see cref="Network.Connect"/>, before the connection starts: whoever answers every join listens by then.</summary>
    public virtual void Connecting()
    {
    }

    /// <summary>Adds what the channel's owner knows of the user to the join that opens each connection.</summary>
    public virtual void FillJoin(RouterJoin join)
    {
    }

    /// <summary>
    /// How the payloads of the codes that the channel reads as records are read, by code, so that a message is read as it
    /// arrives, off the main thread. Asked on the main thread as each connection starts; the readers run on any thread.
    /// </summary>
    public virtual IReadOnlyDictionary<string, Func<byte[], object?>> PayloadReaders => FrozenDictionary<string, Func<byte[], object?>>.Empty;

    /// <summary>Takes one message of the channel's headers; what does not read throws <see cref="Protocol.Json.WireFormatException"/>.</summary>
    public abstract void Receive(KXMessage envelope, byte[] json);

    /// <summary>Takes one message whose payload was read as it arrived, by a reader of <see cref="PayloadReaders"/>.</summary>
    public virtual void Receive(KXMessage envelope, byte[] json, ReadPayload payload) => Receive(envelope, json);
}
