using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>A <see cref="ClientWebSocket"/> run in the background; <paramref name="post"/> carries its events to the main thread.</summary>
public sealed class DesktopWebSocket(Uri address, Action<Action> post) : IWebSocket
{
    const int ReadSize = 16 * 1024;

    /// <summary>
    /// The longest message taken. The longest real ones, the configuration pushes, are a few tens of kilobytes; a message
    /// a hundred times longer is a broken or hostile server, and would otherwise hold the game and the memory up.
    /// </summary>
    public const int MaxMessageBytes = 4 * 1024 * 1024;

    /// <summary>How much of the receive buffer is kept after a long message.</summary>
    const int KeptBufferBytes = 4 * ReadSize;
    static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    bool closed;
    ArrayBufferWriter<byte> message = new();

    public event Action? Opened;
    public event Action<string>? Received;
    public event Action<Exception>? Failed;
    public event Action? Closed;

    public bool IsOpen { get; private set; }

    /// <summary>What the receive buffer holds on to between messages.</summary>
    internal int ReceiveBufferBytes => message.Capacity;

    public void Open() => Task.Run(Run);

    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close()
    {
        if (closed)
            return;
        abort.CancelAfter(IsOpen ? CloseGrace : TimeSpan.Zero);
        closed = true;
        IsOpen = false;
        outbox.Writer.TryComplete();
    }

    public override string ToString() => address.ToString();

    async Task Run()
    {
        using var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(address, abort.Token);
            Report(open: true, () => Opened?.Invoke());

            var sending = SendAll(socket);
            await ReceiveAll(socket);
            outbox.Writer.TryComplete();
            await sending;
            Report(open: false, () => Closed?.Invoke());
        }
        catch (Exception error)
        {
            outbox.Writer.TryComplete();
            Report(open: false, () => Failed?.Invoke(error));
        }
    }

    async Task ReceiveAll(ClientWebSocket socket)
    {
        while (true)
        {
            var fragment = await socket.ReceiveAsync(message.GetMemory(ReadSize), abort.Token);
            if (fragment.MessageType == WebSocketMessageType.Close)
                return;

            message.Advance(fragment.Count);
            if (message.WrittenCount > MaxMessageBytes)
            {
                message = new();
                throw new WebSocketException(WebSocketError.Faulted, $"The server sent a message of more than {MaxMessageBytes} bytes.");
            }
            if (!fragment.EndOfMessage)
                continue;

            if (fragment.MessageType == WebSocketMessageType.Text)
            {
                var text = Encoding.UTF8.GetString(message.WrittenSpan);
                Report(open: true, () => Received?.Invoke(text));
            }
            if (message.Capacity > KeptBufferBytes)
                message = new();
            else
                message.ResetWrittenCount();
        }
    }

    async Task SendAll(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in outbox.Reader.ReadAllAsync(abort.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Aborting fails the pending receive, so a broken connection is reported once, from there.
            socket.Abort();
        }
    }

    void Report(bool open, Action raise) => post(() =>
    {
        if (closed)
            return;
        IsOpen = open;
        raise();
    });
}
