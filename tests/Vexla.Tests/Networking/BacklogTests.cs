using System.Collections.Concurrent;
using System.Globalization;
using Vexla.Desktop.Platform;
using Vexla.Testing.Router;

namespace Vexla.Tests.Networking;

/// <summary>The desktop socket against a server that sends faster than the game takes its messages, or reads nothing.</summary>
public sealed class BacklogTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ScriptedRouter router = new();

    /// <summary>What the socket has handed to the game and the game has not yet taken.</summary>
    readonly BlockingCollection<Action> waiting = [];
    readonly List<string> received = [];
    readonly DesktopWebSocket socket;
    bool failed;

    public BacklogTests()
    {
        socket = new DesktopWebSocket(new Uri($"ws://{ScriptedRouter.Host}:{router.Port}/shws"), waiting.Add);
        socket.Received += (text, _) => received.Add(text);
        socket.Failed += _ => failed = true;
    }

    public void Dispose()
    {
        socket.Close();
        router.Dispose();
    }

    /// <summary>Many small messages stop at the bound on their number, a few long ones at the bound on their bytes.</summary>
    [Theory]
    [InlineData(3 * DesktopWebSocket.MaxWaitingMessages, 1, DesktopWebSocket.MaxWaitingMessages)]
    [InlineData(40, 1 << 20, (int)(DesktopWebSocket.MaxWaitingBytes >> 20))]
    public void While_the_game_takes_nothing_the_socket_stops_reading_at_its_bound_and_then_gives_every_message_in_order(
        int count, int length, int bound)
    {
        Open();
        var sent = Enumerable.Range(0, count).Select(i => i.ToString(CultureInfo.InvariantCulture).PadLeft(length, '0')).ToList();
        sent.ForEach(text => router.PushFrame(text));

        Until(() => waiting.Count >= bound);
        // Long enough for a socket that reads on to be seen doing so.
        Thread.Sleep(500);
        Assert.Equal(bound, waiting.Count);

        Until(() =>
        {
            while (waiting.TryTake(out var take))
                take();
            return received.Count == count;
        });
        Assert.Equal(sent, received);
        Assert.False(failed);
    }

    [Fact]
    public void The_reader_reads_each_message_as_it_arrives_before_the_game_takes_any_and_its_reading_comes_with_the_message()
    {
        var reads = new ConcurrentQueue<(string Text, int Thread)>();
        var delivered = new List<(string Text, object? Read)>();
        socket.Reader = text =>
        {
            reads.Enqueue((text, Environment.CurrentManagedThreadId));
            return text == "bad" ? throw new FormatException() : $"read {text}";
        };
        socket.Received += (text, read) => delivered.Add((text, read));
        Open();
        string[] sent = ["first", "bad", "last"];
        foreach (var text in sent)
            router.PushFrame(text);

        Until(() => waiting.Count == sent.Length);
        Assert.Equal(sent, reads.Select(read => read.Text));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, reads.Select(read => read.Thread));

        while (waiting.TryTake(out var take))
            take();
        // A reader that fails leaves the message for the game to read itself.
        Assert.Equal([("first", "read first"), ("bad", null), ("last", "read last")], delivered);
        Assert.False(failed);
    }

    [Fact]
    public void A_server_that_reads_nothing_of_what_is_sent_breaks_the_connection_off()
    {
        router.HoldsHandshakes = true;
        socket.Open();
        var message = new string('A', 1 << 20);
        for (var sent = 0; sent <= DesktopWebSocket.MaxWaitingBytes >> 20; sent++)
            socket.Send(message);

        Until(() =>
        {
            while (waiting.TryTake(out var take))
                take();
            return failed;
        });
    }

    void Open()
    {
        socket.Open();
        Until(() => waiting.TryTake(out var opened) && Run(opened) && socket.IsOpen);
    }

    static bool Run(Action action)
    {
        action();
        return true;
    }

    static void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The socket did not get there.");
            Thread.Sleep(5);
        }
    }
}
