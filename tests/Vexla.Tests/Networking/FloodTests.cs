using Vexla.Desktop.Platform;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;
using Vexla.Testing;
using Vexla.Testing.Router;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Tests.Networking;

/// <summary>The logged-in game against a router that sends small frames as fast as the socket takes them.</summary>
public sealed class FloodTests
{
    static readonly string Heartbeat = Frame.Encode(new KXMessage { RouterHeader = RouterHeader.Heartbeat });

    /// <summary>A header that the game logs and ignores: the smallest frame that is not a heartbeat.</summary>
    static readonly string Stray = Frame.Encode(new KXMessage { RouterHeader = RouterHeader.HeartbeatAck });

    [Fact]
    public void A_flood_waits_on_the_server_while_the_game_takes_every_message_of_it()
    {
        const int flood = 50_000;
        using var app = TestApp.LoggedIn();
        var link = app.Find<RouterLink>();
        var answered = Answers(app.Router);

        for (var frame = 0; frame < flood; frame++)
            app.Router.PushFrame(Heartbeat);
        app.Run(1);

        Assert.InRange(link.PeakWaiting, 1, DesktopWebSocket.MaxWaitingMessages + 8);
        Assert.Equal(flood, Answers(app.Router) - answered);
        Assert.Equal(State.Acked, NetworkManager.Instance.State);
    }

    /// <summary>
    /// Ten thousand frames a second of game time. Frames of the flood are no heartbeats, so they keep nothing alive: the
    /// connection lasts while heartbeats come among them, and is given up for lost as soon after they stop as without a flood.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_flooded_missing_heartbeats_are_noticed_as_in_quiet(bool beats)
    {
        using var app = TestApp.LoggedIn();
        var reconnects = new List<(bool Missed, double At)>();
        Network.ReconnectHandler += (missed, _) => reconnects.Add((missed, app.Host.Clock.Elapsed));
        app.Router.SendsHeartbeats = beats;
        var silentSince = app.Host.Clock.Elapsed;

        for (var frame = 0; frame < 25 * 50; frame++)
        {
            for (var stray = 0; stray < 200; stray++)
                app.Router.PushFrame(Stray);
            app.Step(1f / 50);
        }

        if (beats)
        {
            Assert.Empty(reconnects);
            return;
        }
        var (missed, at) = reconnects[0];
        Assert.True(missed);
        Assert.InRange(at - silentSince, 10, 20);
    }

    /// <summary>The largest burst a real router sends, the login's arrival with every table and the chat history, is read at once.</summary>
    [Fact]
    public void The_logins_burst_stays_far_below_the_bound()
    {
        var lines = Enumerable.Range(0, 500).Select(line => new LobbyChatMessage
        {
            Name = "Marlow",
            GameCode = "G" + line,
            Message = new string('a', 200),
            MsgType = LobbyChatType.TextMessage,
            TimeDifference = 60,
        }).ToList();
        using var app = TestApp.LoggedIn(script: router =>
        {
            ServeEveryTable(router);
            router.On(ChatPayloadURI.FetchLobbyChat, _ => router.Push(ChatPayloadURI.FetchLobbyChatAck, lines, RouterHeader.Chat));
        });
        app.Run(2);

        var pushed = app.Router.Pushed;
        Assert.True(pushed.Count > ConfigData.ConfigInfo.Count - 5, $"Only {pushed.Count} messages came with the login.");
        var bytes = pushed.Sum(message => (long)message.Payload.Length) + WireJson.WriteText(lines).Length;
        Assert.InRange(app.Find<RouterLink>().PeakWaiting, 1, DesktopWebSocket.MaxWaitingMessages / 16);
        Assert.InRange(bytes, 1, DesktopWebSocket.MaxWaitingBytes / 16);
    }

    static int Answers(ScriptedRouter router) => router.Received.Count(message => message.Header == RouterHeader.HeartbeatAck);

    /// <summary>Names a new version of every table in the login reply, and pushes the built-in one when it is asked for.</summary>
    static void ServeEveryTable(ScriptedRouter router)
    {
        Serve<StoreConfig>(ConfigURI.StoreConfig);
        Serve<BetConfig>(ConfigURI.BetConfig);
        Serve<LevelConfig>(ConfigURI.LevelConfig);
        Serve<AppReviewConfig>(ConfigURI.AppleReviewConfig);
        Serve<LuckyDiceConfig>(ConfigURI.LuckyDiceConfig);
        Serve<LeaderboardRewardConfig>(ConfigURI.LeaderboardRewardConfig);
        Serve<GiftConfig>(ConfigURI.GiftConfig);
        Serve<AdRewardConfig>(ConfigURI.AdRewardConfig);
        Serve<DailyQuestConfig>(ConfigURI.DailyQuestConfig);
        Serve<DailyLoginRewardConfig>(ConfigURI.DailyLoginRewardConfig);
        Serve<XpBoostConfig>(ConfigURI.XPBoostConfig);
        Serve<LeagueConfig>(ConfigURI.LeagueConfig);
        Serve<HypergammonConfig>(ConfigURI.HypergammonConfig);
        Serve<PrivateBetConfig>(ConfigURI.PrivateBetConfig);
        Serve<DiceConfig>(ConfigURI.DiceConfig);
        Serve<AvatarConfig>(ConfigURI.AvatarConfig);
        Serve<SeasonPassConfig>(ConfigURI.SeasonPassConfig);
        Serve<OnARollConfig>(ConfigURI.OnARollConfig);
        Serve<DiceHeistConfig>(ConfigURI.DiceHeistConfig);
        Serve<UserRatingColorConfig>(ConfigURI.UserRatingColorConfig);
        Serve<EverLastSaleConfig>(UserPayloadURI.EverLastSaleConfig);
        Serve<CardCollectionConfig>(ConfigURI.CardCollectionConfig);
        Serve<CardCollectionDispensationConfig>(ConfigURI.CardCollectionDispensationConfig);
        Serve<InvitometerConfig>(ConfigURI.InvitometerConfig);
        Serve<PriorityConfig>(ConfigURI.PriorityConfig);
        Serve<LoadingSceneConfig>(ConfigURI.LoadingSceneConfig);
        Serve<BoardSkinConfig>(ConfigURI.UpdateBoardConfig);
        Serve<LiveOpsRaceConfig>(ConfigURI.LiveOpsRaceConfig);

        void Serve<T>(string command) where T : Record
        {
            var table = WireJson.Read<T>(WireJson.WriteText(ConfigManager.Instance.GetConfig<T>()))!;
            table.Version += 900;
            router.ServeConfig(ConfigData.ConfigInfo[typeof(T)].ConfigType, command, table);
        }
    }
}
