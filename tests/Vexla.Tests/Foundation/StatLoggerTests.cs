/*
 * Follows rows of statistics from logging to the server: they are gathered into batches, sent
 * after about five seconds, written to a file on pause and queued again when a request fails. One
 * test posts to a real local server, while the others read the recorded requests and complete them
 * by hand. StartWithHost must run before anything is logged, since the host setting decides
 * whether rows are kept.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vexla.Game.Account;
using Vexla.Game.Foundation;

namespace Vexla.Tests.Foundation;

public sealed class StatLoggerTests : HostTest
{
    static StatLogger Stats => StatLogger.Instance;

    string EventsFile => Path.Join(Folder, "events");

    [Fact]
    public void RowsSurviveAPauseAndARestartAndReachARealServer()
    {
        var received = new ConcurrentQueue<IFormCollection>();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system choose a free one; the real address is read from server.Urls
        // after the start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        using var server = builder.Build();
        server.MapPost("/vexla/v1/stats", async context => received.Enqueue(await context.Request.ReadFormAsync()));
        Microsoft.Extensions.Hosting.HostingAbstractionsHostExtensions.Start(server);

        StartWithHost(server.Urls.Single());
        var user = new UserData { Id = "u1", CountryCode = "NL" };
        user.AddPips(45);
        user.SetGold(5000);
        user.SetGem(200);
        GiveUser(user);
        Stats.SendWalletStats();
        // A bar separates rows and a colon separates fields, so both become spaces inside a value,
        // while the ampersand and the accent arrive unchanged.
        Stats.LogGameActionEvent("game_start", "[A|n:n&é_Bot]", 100, 1.5f);
        Host.SetPaused(true);
        Restart();
        // This user has no country or balances, so the row received must still hold the values
        // from when it was logged.
        GiveUser(new() { Id = "u1" });
        Stats.Initialise();

        Assert.True(SpinWait.SpinUntil(() => !received.IsEmpty, TimeSpan.FromSeconds(30)));
        Assert.Equal(
            ["u=u1", "o=1", "c=90", "e=wallet:NL:45:en:1.0.0:u1:5000:200|game_actions:game_start:[A n n&é_Bot]:100:1.5:::"],
            received.Single().Select(field => $"{field.Key}={field.Value}"));
        Assert.False(File.Exists(EventsFile));
    }

    /// <summary>
    /// Even 204 counts as a failure here; the 200 below is what ends the retries.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(204)]
    [InlineData(500)]
    public void AFailedBatchGoesOutAgainBehindNewerRows(int status)
    {
        StartWithHost("stats.example");
        Log("first");
        Run(5.1f);
        Log("meanwhile");
        // A second interval passes while the first request is open, and no other request may start
        // until it is answered.
        Run(5.1f);

        var first = Assert.Single(Platform.Http.Requests);
        Assert.Equal("https://stats.example/vexla/v1/stats", first.Url);
        first.Complete(status);
        Run(5.1f);
        Assert.Equal("notif:meanwhile::::::|notif:first::::::", Platform.Http.Requests[1]["e"]);

        Platform.Http.Requests[1].Complete(200);
        // Long enough for two more intervals, so a row still queued after the 200 would show up as
        // a third request.
        Run(11);
        Assert.Equal(2, Platform.Http.Requests.Count);
    }

    [Fact]
    public void ABatchInFlightAtAPauseComesBackOnce()
    {
        StartWithHost("stats.example");
        Log("flying");
        Run(5.1f);
        Host.SetPaused(true);
        Host.SetPaused(false);
        // The row was in flight when the pause came, so it could return both from the saved file
        // and from this failure. The next batch must hold it once.
        Platform.Http.Requests[0].Complete(500);
        Run(5.1f);

        Assert.Equal("notif:flying::::::", Platform.Http.Requests[1]["e"]);
    }

    /// <summary>
    /// Table names are compared by case: "Notif" is not the known name, which appears in the rows
    /// as "notif".
    /// </summary>
    [Theory]
    [InlineData("", TableNames.NOTIF)]
    [InlineData("stats.example", "Notif")]
    public void NothingIsKeptWithoutAHostOrForAnUnknownTable(string host, string table)
    {
        StartWithHost(host);
        Log("row", table);
        Run(6);
        Host.SetPaused(true);

        Assert.Empty(Platform.Http.Requests);
        Assert.False(File.Exists(EventsFile));
    }

    /// <summary>
    /// Only the first field is filled; each null becomes an empty one, as in "notif:first::::::".
    /// </summary>
    static void Log(string kingdom, string table = TableNames.NOTIF) =>
        Stats.LogBQEvent(table, kingdom, null, null, null, null, null, null);

    void StartWithHost(string host)
    {
        // The settings are replaced before Restart so that the new logger starts with this host.
        Platform.Settings = Platform.Settings with { StatsHost = host };
        Restart();
        Stats.Initialise();
    }
}
