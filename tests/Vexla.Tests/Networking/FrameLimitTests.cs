using System.Collections.Concurrent;
using Vexla.Desktop.Platform;
using Vexla.Testing.Router;

namespace Vexla.Tests.Networking;

/// <summary>The desktop socket against a server that sends messages far longer than any real one.</summary>
public sealed class FrameLimitTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ScriptedRouter router = new();
    readonly BlockingCollection<string> events = [];
    readonly DesktopWebSocket socket;

    public FrameLimitTests()
    {
        socket = new DesktopWebSocket(new Uri($"ws://{ScriptedRouter.Host}:{router.Port}/shws"), post => post());
        socket.Opened += () => events.Add("opened");
        socket.Received += (text, _) => events.Add($"received {text.Length}");
        socket.Failed += error => events.Add("failed");
        socket.Closed += () => events.Add("closed");
        socket.Open();
        Assert.Equal("opened", Next());
    }

    public void Dispose()
    {
        socket.Close();
        router.Dispose();
    }

    [Fact]
    public void ALongMessageIsTakenAndTheBufferShrinksBackAfterIt()
    {
        router.PushFrame(new string('A', 1 << 20));
        Assert.Equal($"received {1 << 20}", Next());
        router.PushFrame("short");
        Assert.Equal("received 5", Next());
        Assert.True(socket.ReceiveBufferBytes <= 64 * 1024, $"The buffer kept {socket.ReceiveBufferBytes} bytes.");
    }

    [Fact]
    public void AMessageFarLongerThanAnyRealOneBreaksTheConnection()
    {
        router.PushFrame(new string('A', 16 << 20));
        Assert.Equal("failed", Next());
        Assert.True(socket.ReceiveBufferBytes <= 64 * 1024);
    }

    string Next() => events.TryTake(out var next, Patience) ? next : throw new TimeoutException("The socket told nothing.");
}
