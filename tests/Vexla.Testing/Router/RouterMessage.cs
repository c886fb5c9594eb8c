/*
 * Pairs a decoded envelope's header, command and sequence with its raw JSON bytes, which become a
 * typed payload only when a script asks.
 */
using System.Text;
using Vexla.Game.Networking;

namespace Vexla.Testing.Router;

/// <summary>A message that the router got from a client.</summary>
public sealed record RouterMessage(string? Header, string? Command, int Sequence, byte[] Json)
{
    public string Text => Encoding.UTF8.GetString(Json);

    public T Payload<T>() where T : class =>
        CommandTable.PayloadOf<T>(Json) ?? throw new InvalidOperationException($"The message has no payload: {Text}");

    public override string ToString() => Text;
}
