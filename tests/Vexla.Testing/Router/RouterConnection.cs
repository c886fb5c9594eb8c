/*
 * Serves one client's WebSocket with a receiving loop and a sending loop that run side by side.
 * Send only queues a message, and the sending loop alone writes to the socket, so messages leave
 * in queue order. Run joins the two loops: the end of receiving completes the queue, which lets
 * sending finish too.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Vexla.Testing.Router;

/// <summary>The router's end of one client's socket.</summary>
sealed class RouterConnection(HttpContext http)
{
    /// <summary>Small, so that every longer message reaches the client in pieces.</summary>
    const int FragmentSize = 1000;

    readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outbox = Channel.CreateUnbounded<(byte[], WebSocketMessageType)>();

    public void Send(string text, WebSocketMessageType type = WebSocketMessageType.Text) =>
        outbox.Writer.TryWrite((Encoding.UTF8.GetBytes(text), type));

    public void Close() => outbox.Writer.TryComplete();

    /// <summary>
    /// Messages already queued still go out; then the reader throws this exception, so Run aborts
    /// the connection without a close frame.
    /// </summary>
    public void Drop() => outbox.Writer.TryComplete(new IOException("The connection was dropped."));

    /// <summary>Accepts the socket and serves it until it ends, in whatever way.</summary>
    public async Task Run(Action<string> received)
    {
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var receiving = ReceiveAll(socket, received);
            await SendAll(socket);
            await receiving;
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException)
        {
            // Clients are free to vanish, and tests drop them on purpose.
            http.Abort();
        }
    }

    async Task ReceiveAll(WebSocket socket, Action<string> received)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        try
        {
            while (await socket.ReceiveAsync(buffer, default) is { MessageType: not WebSocketMessageType.Close } fragment)
            {
                message.Write(buffer, 0, fragment.Count);
                if (!fragment.EndOfMessage)
                    continue;
                // Decoded only once whole, because a fragment may end inside a multi-byte
                // character.
                received(Encoding.UTF8.GetString(message.ToArray()));
                message.SetLength(0);
            }
        }
        finally
        {
            // Without this, SendAll would wait on the queue forever after the client has gone.
            Close();
        }
    }

    async Task SendAll(WebSocket socket)
    {
        await foreach (var (bytes, type) in outbox.Reader.ReadAllAsync())
        {
            var rest = bytes.AsMemory();
            // 2500 bytes go out as 1000, 1000 and 500; exactly 1000, or none, take just the final
            // send.
            for (; rest.Length > FragmentSize; rest = rest[FragmentSize..])
                await socket.SendAsync(rest[..FragmentSize], type, endOfMessage: false, default);
            await socket.SendAsync(rest, type, endOfMessage: true, default);
        }
        // Sends the close frame without awaiting the client's, which ReceiveAll reads.
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }
}
