namespace Vexla.Game.Platform;

/// <summary>One text WebSocket, used for a single connection. Its events arrive on the main thread, in order.</summary>
public interface IWebSocket
{
    event Action? Opened;

    /// <summary>
    /// A whole text message, with what <see cref="Reader"/> made of it (null without a reader, or where the socket reads
    /// nothing ahead). Binary messages are ignored.
    /// </summary>
    event Action<string, object?>? Received;

    /// <summary>The connection was refused or broke off.</summary>
    event Action<Exception>? Failed;

    /// <summary>The peer ended the connection with a close handshake.</summary>
    event Action? Closed;

    bool IsOpen { get; }

    /// <summary>
    /// Reads each message as it arrives, on the thread that received it and one message at a time in their order, so that a
    /// long message is not read on the main thread; it must touch nothing that the main thread changes. Set before
    /// <see cref="Open"/>.
    /// </summary>
    Func<string, object?>? Reader { set; }

    void Open();

    void Send(string text);

    /// <summary>Delivers what was sent so far and ends the connection. No event follows.</summary>
    void Close();
}
