namespace Vexla.Game.Platform;

/// <summary>One text WebSocket, used for a single connection. Its events arrive on the main thread, in order.</summary>
public interface IWebSocket
{
    event Action? Opened;

    /// <summary>A whole text message. Binary messages are ignored.</summary>
    event Action<string>? Received;

    /// <summary>The connection was refused or broke off.</summary>
    event Action<Exception>? Failed;

    /// <summary>The peer ended the connection with a close handshake.</summary>
    event Action? Closed;

    bool IsOpen { get; }

    void Open();

    void Send(string text);

    /// <summary>Delivers what was sent so far and ends the connection. No event follows.</summary>
    void Close();
}
