namespace Vexla.Protocol.Json;

/// <summary>The one error for input that cannot be read as the record asked for.</summary>
public sealed class WireFormatException(string message, int offset) : InvalidOperationException(message)
{
    /// <summary>The byte of the input at which reading stopped.</summary>
    public int Offset { get; } = offset;
}
