/*
 * Covers what the game takes from the machine around it: settings from environment variables, a
 * lasting device id, HTTP requests, the frame rate and the log, and also the flight of a node.
 * Each test sets up its surroundings, calls the game's code and reads the result from the host or
 * the test platform. Work that spans frames goes forward through Run, and the desktop platform has
 * to be installed again after a Restart.
 */
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Tests.Foundation;

public sealed class DeviceTests : HostTest
{
    [Fact]
    public void SettingsComeFromTheirVariables()
    {
        var variables = new Dictionary<string, string> { ["VEXLA_ROUTER_ALT_PORT"] = "8443", ["VEXLA_EVENT_TOKENS"] = "a=one, b=two" };
        // Settings ask for each variable through a function, so the dictionary stands in for the
        // real environment and gives null for a name it lacks. That is how the unset router port
        // falls to 6081.
        var settings = DeploymentSettings.FromEnvironment(variables.GetValueOrDefault);
        Assert.Equal((6081, 8443), (settings.RouterPort, settings.RouterAltPort));
        // The pairs are split at commas and trimmed, so " b=two" is found under "b"; a name
        // without a pair, such as "c", comes back as itself.
        Assert.Equal(("two", "c"), (settings.EventToken("b"), settings.EventToken("c")));

        variables["VEXLA_ROUTER_PORT"] = "high";
        var refusal = Assert.Throws<FormatException>(() => DeploymentSettings.FromEnvironment(variables.GetValueOrDefault));
        Assert.Contains("VEXLA_ROUTER_PORT", refusal.Message);
    }

    [Fact]
    public void ADesktopKeepsItsIdAndSoItsPreferences()
    {
        DesktopPlatform.Install(Host, Platform.Settings);
        var id = DeviceManager.Instance.GetDeviceId();
        KXPrefStore.SetInt(Prefs.ClientVersion, 90);
        KXPrefStore.Flush();
        Restart();
        DesktopPlatform.Install(Host, Platform.Settings);

        Assert.Equal(id, Device.GetDeviceId());
        Assert.Equal(90, KXPrefStore.GetInt(Prefs.ClientVersion));
        Assert.Equal(90, NativePrefs.GetIntPrefs(Prefs.ClientVersion));
    }

    [Fact]
    public void AFailedRequestCompletesOnTheMainThreadAndAnAbortedOneNever()
    {
        using var http = new DesktopHttp(Host);
        HttpResult? result = null;
        http.Get("no address", _ => Assert.Fail("An aborted request completed.")).Dispose();
        http.Get("http://127.0.0.1:1/", answer => result = answer);

        // Run is called between the checks because the answer is handed over on the main thread,
        // which is this one. The same turns would also expose the aborted request if it still
        // completed.
        Assert.True(SpinWait.SpinUntil(() => { Run(); return result != null; }, TimeSpan.FromSeconds(30)));
        Assert.NotNull(result!.Error);
    }

    /// <summary>
    /// The custom rate needs both its switch and a usable number: on with 30 gives 30, while on
    /// with 0, or off with 30, leaves the temporary 45.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 30)]
    [InlineData(true, 0, 45)]
    [InlineData(false, 30, 45)]
    public void AForcedFrameRateWins(bool forced, int rate, int expected)
    {
        KXPrefStore.SetBool(DebugPrefs.UseCustomFPS, forced);
        KXPrefStore.SetInt(DebugPrefs.CustomFPS, rate);
        DeviceManager.Instance.SetTempFPS(45);

        Assert.Equal(expected, Host.TargetFrameRate);
    }

    [Fact]
    public void OnlyADevelopmentBuildLogsButAssertionsAlwaysDo()
    {
        Debug.LogError("silent");
        Debug.Assert(false, "broken");
        Platform.Device.IsDevBuild = true;
        Debug.Log(new { Coins = 5 });
        // An object holding a Type does not come out as JSON, so its line falls back to the
        // object's ToString text.
        Debug.Log(new { Unwritable = typeof(int) });

        Assert.Equal(
            ["[12:00:00.000] broken", """[12:00:00.000] {"Coins":5}""", "[12:00:00.000] { Unwritable = System.Int32 }"],
            Platform.Log.Lines.Select(entry => entry.Line));
    }

    [Fact]
    public void AFlightCurvesLandsExactlyAndSkipsItsEndingIfTheNodeWasGone()
    {
        var (flyer, gone) = (Host.Persistent.Add(new Node()), Host.Persistent.Add(new Node()));
        var (end, middle, endings) = (new Vector2(100, 0), new Vector2(50, 80), 0);
        foreach (var node in new[] { flyer, gone })
            MainThreadDispatcher.Instance.Enqueue(KxHelper.MoveAnimation(node, end, middle, 1, 0.5f, after: () => endings++));
        // Destroyed after its flight was queued, so of the two flights only one may count an
        // ending.
        gone.DestroyNow();

        Run(0.5f);
        // Halfway the height is three quarters of the middle point's 80, so that point pulls the
        // path towards it without lying on it.
        Assert.Equal(60, flyer.Y, 1f);
        Run(0.6f);
        Assert.Equal((end, new Vector2(0.5f), 1), (flyer.Position, flyer.Scale, endings));
    }
}
