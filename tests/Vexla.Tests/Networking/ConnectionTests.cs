using System.Net.WebSockets;
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Platform;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Testing.Router;
using Vexla.Tests.Account;

namespace Vexla.Tests.Networking;

public sealed class ConnectionTests : AccountTest
{
    // Reserved ports, on which nothing listens.
    const int DeadPort = 1;
    const int OtherDeadPort = 2;

    readonly List<(bool HeartbeatMissed, int Attempt, float At)> reconnects = [];

    public ConnectionTests() => Network.ReconnectHandler += (missed, attempt) => reconnects.Add((missed, attempt, Time.Elapsed));

    RouterLink Link => App.Find<RouterLink>();

    [Fact]
    public void WithoutARouterHostNothingLeavesTheMachine()
    {
        Host.Provide(Platform.Settings with { ReportHost = "report.test" });
        Network.Connect();
        Run(20);

        Assert.Equal(State.None, NetworkManager.Instance.State);
        Assert.Empty(Platform.Http.Requests);
    }

    [Fact]
    public void AHostThatNamesNoMachineIsRefusedAtStartOrLeavesTheGameOnItsOwn()
    {
        var variables = new Dictionary<string, string> { ["VEXLA_ROUTER_HOST"] = $"{ScriptedRouter.Host}:{Router.Port}" };
        var refusal = Assert.Throws<FormatException>(() => DeploymentSettings.FromEnvironment(variables.GetValueOrDefault));
        Assert.Contains("VEXLA_ROUTER_HOST", refusal.Message);

        Platform.Device.IsDevBuild = true;
        PlainPrefs.SetString(RouterAddress.HostKey, "router by the window");
        Network.Connect();
        Run(1);
        Assert.Equal(State.None, NetworkManager.Instance.State);
        Assert.Empty(Link.Attempts);
    }

    [Fact]
    public void NothingButTheJoinIsSentOrKeptBeforeItIsAcknowledged()
    {
        Router.AcknowledgesJoins = false;
        LogIn();
        PayloadSender.RequestSeasonPassData();
        Run(30);
        Assert.Equal("jo", Assert.Single(Router.Received).Header);

        Router.Signal("ja");
        Run(5);
        Assert.Empty(Router.Requests("SPD"));
        Assert.Contains("""{"RH":"ha","PU":"","SQ":0}""", Router.Received.Select(message => message.Text));
        Assert.Empty(reconnects);
    }

    [Fact]
    public void ADroppedSocketIsReplacedAtOnceWithoutASecondReport()
    {
        Configure(settings => settings with { ReportHost = $"http://{ScriptedRouter.Host}:{Router.Port}" });
        Host.Provide<IHttp>(Host.Get<DesktopHttp>());
        LogIn();
        Router.DropConnections();
        Run(0.1f);

        AssertOneLiveConnection();
        Assert.False(Assert.Single(reconnects).HeartbeatMissed);
        Eventually(() => Router.Posts.Count > 0);
        Assert.Equal([("/appopen", "did=test-device&cv=90&os=1&adid=&idfa=&campaign=&email=")], Router.Posts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SilenceOrACleanCloseIsFoundByTheHeartbeatWatch(bool closed)
    {
        Router.SendsHeartbeats = false;
        LogIn();
        if (closed)
            Router.CloseConnections();
        Run(14.5f);
        Assert.Empty(reconnects);
        Assert.Equal(!closed, Network.IsConnected());

        Run(6);
        Router.SendsHeartbeats = true;
        Run(60);
        AssertOneLiveConnection();
        Assert.True(Assert.Single(reconnects).HeartbeatMissed);
    }

    [Fact]
    public void ADeadFirstPortLeadsToTheOtherOne()
    {
        Configure(settings => settings with { RouterPort = DeadPort, RouterAltPort = Router.Port });
        LogIn();
        Run(2);

        AssertOneLiveConnection();
        Assert.Equal([DeadPort, DeadPort, DeadPort, Router.Port], Link.Attempts.Select(address => address.Port));
        Assert.Equal((Router.Port, DeadPort), (PlainPrefs.GetInt("current-port"), RouterAddress.GetPort()));
        Platform.Device.IsDevBuild = true;
        Assert.Equal(Router.Port, RouterAddress.GetPort());
    }

    [Fact]
    public void AttemptsBackOffAndAlternatePortsUntilALogout()
    {
        Configure(settings => settings with { RouterPort = DeadPort, RouterAltPort = OtherDeadPort });
        LogIn();
        Run(18);
        Network.Reload();
        Run(30);

        Assert.Equal([1, 1, 1, 2, 2, 2, 1, 1, 1, 2], Link.Attempts.Select(address => address.Port));
        var delays = reconnects.Zip(reconnects.Skip(1), (earlier, later) => Math.Round((later.At - earlier.At) * 2) / 2);
        Assert.Equal([0, 0.5, 1, 1.5, 2, 2.5, 3, 3, 3], delays);
    }

    [Fact]
    public void ASlowSocketThatOpensAfterAllIsTakenOverWithItsOwnPort()
    {
        Configure(settings => settings with { RouterAltPort = DeadPort });
        Router.HoldsHandshakes = true;
        LogIn();
        Run(47);
        Assert.Equal([Router.Port, Router.Port, Router.Port, DeadPort], Link.Attempts.Select(address => address.Port));

        Router.ReleaseHandshakes();
        Run(30);
        AssertOneLiveConnection();
        Assert.Single(Router.Joins);
        Assert.Equal(Router.Port, PlainPrefs.GetInt("current-port"));
    }

    [Fact]
    public void AnOldSocketTakenOverLeavesTheStillOpeningOneAloneUntilItOpens()
    {
        Configure(settings => settings);
        var sockets = new HeldSockets();
        Host.Provide<IWebSocketFactory>(sockets);
        Network.Connect();
        Run(15.1f);
        var (old, opening) = (sockets[0], sockets[1]);

        old.Accept();
        Run(0.1f);
        Assert.Equal((false, false), (old.IsClosed, opening.IsClosed));
        Assert.Equal((State.Connected, 1), (NetworkManager.Instance.State, old.Sent.Count(frame => frame.RouterHeader == RouterHeader.Join)));

        opening.Accept();
        Assert.Equal((false, true, 2), (old.IsClosed, opening.IsClosed, sockets.Count));
        Assert.Empty(opening.Sent);
    }

    [Fact]
    public void ConnectingTwiceLeavesOneConnectionAndOneWatch()
    {
        LogIn();
        LogIn();
        Run(60);

        AssertOneLiveConnection();
        Assert.Empty(reconnects);
    }

    [Fact]
    public void ARefusalEndsAllConnectingForTheRun()
    {
        LogIn();
        Router.Signal("cr");
        Run(0.1f);
        Router.DropConnections();
        Run(30);
        Account.Reload();
        LogIn();

        Assert.Single(Link.Attempts);
        Assert.False(Network.IsConnected());
    }

    [Fact]
    public void ABadFrameOrAFailingHandlerCostsOnlyItsOwnMessage()
    {
        LogIn();
        Network.RoomCheckAckHandler = _ => throw new InvalidOperationException();

        Router.PushFrame("not base64!");
        Router.PushFrame(Convert.ToBase64String("[1,2]"u8));
        Router.PushFrame(Frame.Encode(new KXMessage { RouterHeader = "cr" }), WebSocketMessageType.Binary);
        Router.PushRaw(null, "[]", "sld");
        Router.PushRaw("RCA", "{}", "ga");
        Router.Push(null, new ReceiveLuckyDice { Sender = "PAL1:" + new string('9', 50_000) }, "sld");
        // A payload of the user channel is read as it arrives, off the main thread, and one that does not read is dropped all the same.
        Router.PushRaw(UserPayloadURI.LobbyInfoGet, "[]");
        Assert.Throws<InvalidOperationException>(() => App.Step());

        Assert.Single(User.LuckyDices);
        Assert.Empty(Platform.Crashes.Reports);
        Assert.Equal(4, Platform.Log.Lines.Count(line => line.Line.StartsWith("Dropped a bad message", StringComparison.Ordinal)));
        Assert.False(NetworkManager.Instance.IsKicked);
    }

    [Fact]
    public void SecretsAreMaskedInTheLog()
    {
        Platform.Device.IsDevBuild = true;
        WireLog.Write("", """{"TK":"secret","RC":"{\"Payload\":\"secret\\\\\"}","fbt":null,"next":{"RC":500}}"""u8);
        Assert.EndsWith("""{"TK":"***","RC":"***","fbt":null,"next":{"RC":500}}""", Platform.Log.Lines.Last().Line);
    }

    /// <summary>Sockets that open only when the test says so.</summary>
    sealed class HeldSockets : List<HeldSocket>, IWebSocketFactory
    {
        public IWebSocket Create(Uri address)
        {
            Add(new HeldSocket());
            return this[^1];
        }
    }

    sealed class HeldSocket : IWebSocket
    {
        public event Action? Opened;
        public event Action<string, object?>? Received { add { } remove { } }
        public event Action<Exception>? Failed { add { } remove { } }
        public event Action? Closed { add { } remove { } }

        public bool IsOpen { get; private set; }
        public Func<string, object?>? Reader { set { } }
        public bool IsClosed { get; private set; }
        public List<KXMessage> Sent { get; } = [];

        public void Open() { }

        /// <summary>Completes the handshake that the app began.</summary>
        public void Accept()
        {
            IsOpen = true;
            Opened?.Invoke();
        }

        public void Send(string text) => Sent.Add(Frame.TryDecode(text, out var envelope, out _) ? envelope : throw new FormatException(text));

        public void Close() => (IsOpen, IsClosed) = (false, true);
    }

    static void Eventually(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)));

    void Configure(Func<DeploymentSettings, DeploymentSettings> change)
    {
        _ = Router;
        Host.Provide(change(Services.Settings));
    }

    void AssertOneLiveConnection()
    {
        Assert.True(Network.IsConnected());
        Eventually(() => Router.LiveConnections == 1);
    }
}
