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

    /// <summary>
    /// The most messages that wait, read and not yet taken by the game, before the socket reads no more until the game has
    /// taken some: the server then waits on the connection, and nothing read is ever dropped or put out of order. The
    /// largest real burst, the login's arrival with every table and the chat history, is some thirty messages and a few
    /// hundred kilobytes; a server that sends faster than the game takes its messages would otherwise fill the memory.
    /// </summary>
    public const int MaxWaitingMessages = 4096;

    /// <summary>The most bytes of messages that wait before the socket stops reading, four of the longest message.</summary>
    public const long MaxWaitingBytes = 4L * MaxMessageBytes;

    /// <summary>How much of the receive buffer is kept after a long message.</summary>
    const int KeptBufferBytes = 4 * ReadSize;
    static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    readonly Lock waiting = new();
    bool closed;
    ArrayBufferWriter<byte> message = new();
    int waitingMessages;
    long waitingBytes;
    long unsentBytes;

    /// <summary>Set while reading waits for the game to take what was read.</summary>
    TaskCompletionSource? room;

    public event Action? Opened;
    public event Action<string, object?>? Received;
    public event Action<Exception>? Failed;
    public event Action? Closed;

    public bool IsOpen { get; private set; }

    public Func<string, object?>? Reader { private get; set; }

    /// <summary>What the receive buffer holds on to between messages.</summary>
    internal int ReceiveBufferBytes => message.Capacity;

    public void Open() => Task.Run(Run);

    /// <summary>
    /// Queues a message. A server that has left as many bytes unread as may wait the other way is as good as dead, and the
    /// connection is broken off rather than the queue left to grow.
    /// </summary>
    public void Send(string text)
    {
        if (Interlocked.Add(ref unsentBytes, text.Length) > MaxWaitingBytes)
            abort.Cancel();
        else
            outbox.Writer.TryWrite(text);
    }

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
            if (message.WrittenCount == 0 && RoomToRead() is { IsCompleted: false } taken)
                await taken.WaitAsync(abort.Token);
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
                Deliver(text, ReadAhead(text), message.WrittenCount);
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
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
                Interlocked.Add(ref unsentBytes, -text.Length);
            }
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Aborting fails the pending receive, so a broken connection is reported once, from there.
            socket.Abort();
        }
    }

    /// <summary>What the reader makes of a message; nothing where it fails, so that the game reads it again and meets the failure itself.</summary>
    object? ReadAhead(string text)
    {
        try
        {
            return Reader?.Invoke(text);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Hands a message to the game, and counts it as waiting until the game has taken it.</summary>
    void Deliver(string text, object? read, int bytes)
    {
        lock (waiting)
            (waitingMessages, waitingBytes) = (waitingMessages + 1, waitingBytes + bytes);
        post(() =>
        {
            Taken(bytes);
            if (closed)
                return;
            IsOpen = true;
            Received?.Invoke(text, read);
        });
    }

    void Taken(int bytes)
    {
        TaskCompletionSource? wake = null;
        lock (waiting)
        {
            (waitingMessages, waitingBytes) = (waitingMessages - 1, waitingBytes - bytes);
            if (room is not null && HasRoom)
                (wake, room) = (room, null);
        }
        wake?.TrySetResult();
    }

    /// <summary>Done when another message may be read; else done once the game has taken enough of those that wait.</summary>
    Task RoomToRead()
    {
        lock (waiting)
            return HasRoom ? Task.CompletedTask : (room ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    bool HasRoom => waitingMessages < MaxWaitingMessages && waitingBytes < MaxWaitingBytes;

    void Report(bool open, Action raise) => post(() =>
    {
        if (closed)
            return;
        IsOpen = open;
        raise();
    });
}
