/*
 * Sends messages through the test router to a connected app and checks how the dispatch copes with
 * them. One test floods each kind of player with useless payloads and compares balances before and
 * after, using Connected to build the player and Balances to take the snapshot. The others check
 * that codes are matched exactly and that each configuration code updates a separate table.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Testing;

namespace Vexla.Tests.Account.Messages;

public sealed class DispatchTests
{
    /// <summary>
    /// Compared, sorted, with the codes that the game registers, so a command added or removed
    /// there must be added or removed here too.
    /// </summary>
    const string AllCodes =
        "UG UGE CDU LOIG EVLSR SC BC LC AR LDC LRC GF ARC DQC DLC XBC LGC HC PC DC AVC SPC OARC DHC URC EVLC "
        + "CCC CCDC IMC PRC LSC UBC LORC PU POSD GLGP GEOD EVTC GEVD ARA FBG BU BR ABR RB SU GP CS BLUA UBLUA LMUA LNDA CIRA "
        + "DQD CQA DLDG DLARA ULDA SLDA LDD GLGR GLM LGRC GLR GLD SPD USPT CSTR DHD CDHR GTRD CTD TDPS "
        + "OARD ROAR GXBD SBD XBSR GCCAD UWCA OCP ULRD CRRA CBS CBSAA CB ABRDA EQD UDS";

    /// <summary>
    /// Mixes valid JSON of the wrong shape with two texts that do not parse, "{\"CO\":" and "}{".
    /// </summary>
    static readonly string[] UselessPayloads = ["null", "{}", "[]", "[null]", "7", "\"text\"", "{\"nonsense\":[1,{}]}", "{\"CO\":", "}{"];

    public enum Player
    {
        WithoutARecord,
        OnTheLocalProfile,
        AGuest,
        Seasoned,
    }

    [Theory]
    [InlineData(Player.WithoutARecord)]
    [InlineData(Player.OnTheLocalProfile)]
    [InlineData(Player.AGuest)]
    [InlineData(Player.Seasoned)]
    public void NoUselessMessageBreaksTheGameOrChangesABalance(Player player)
    {
        using var app = Connected(player);
        var before = Balances();
        Assert.Equal(AllCodes.Split(' ').Order(), UserManager.Instance.Commands.Codes.Order());

        // "CDU" echoes the development build's value editor, which sets every value it names and zero for any it leaves
        // out; its own tests cover it.
        foreach (var code in AllCodes.Split(' ').Where(code => code != "CDU"))
        {
            foreach (var payload in UselessPayloads)
                app.Router.PushRaw(code, payload);
            // The same code also goes out once in a message whose payload is not set.
            app.Router.PushMessage(new KXMessage { RouterHeader = RouterHeader.Status, PayloadURI = code });
            app.Run(0.1f);
            // The code is part of both tuples so that a failure names the message that caused it.
            Assert.Equal((code, before), (code, Balances()));
        }

        // Whatever the messages queued gets its turn.
        for (var round = 0; round < 10; round++)
        {
            // Stubborn modals are closed as well, since one left open could hold back what is
            // queued behind it.
            app.Modals.CloseAllModals(excludeStubborn: false);
            app.Run(1);
        }
        Assert.Equal(before, Balances());
        Assert.True(Network.IsConnected());
        // Reports of unreadable payloads are accepted, but a crash report of any other type fails
        // the test.
        Assert.All(app.Platform.Crashes.Reports, report => Assert.IsType<WireFormatException>(report));
        if (player == Player.OnTheLocalProfile)
            new MatchPlayer(app).WinAtOnce();
    }

    [Fact]
    public void ACodeMustMatchExactlyOnEitherChannel()
    {
        using var app = TestApp.Empty();
        app.LogIn();
        app.Router.Ignore(UserPayloadURI.DailyLoginDataUpdate);
        // Two requests are opened because two of the four pushes below carry the exact code, one
        // on each channel. Each pays one coin, which makes 5002; the lower-case code and the one
        // with a trailing space must pay nothing.
        UserManager.Instance.RequestForDailyLoginData();
        UserManager.Instance.RequestForDailyLoginData();
        foreach (var (code, header) in new[] { ("dldg", "us"), ("DLDG ", "us"), ("DLDG", "us"), ("DLDG", "st") })
            app.Router.PushRaw(code, "{\"UC\":1}", header);
        app.Step();

        Assert.Equal(5002, app.User.Coins);
    }

    [Fact]
    public void EveryConfigurationCodeReplacesATableOfItsOwn()
    {
        using var app = TestApp.Empty();
        app.LogIn();
        var updated = new List<ConfigType>();
        ConfigManager.Instance.Updated += updated.Add;
        // The codes are read by reflection, so a new field in ConfigURI is covered without a
        // change here, provided that the shared payload below suits its table.
        var codes = typeof(ConfigURI).GetFields().Select(code => (string?)code.GetValue(null)).Append("EVLC").ToList();
        foreach (var code in codes)
            app.Router.PushRaw(code, "{\"version\":77,\"VS\":77,\"levels\":[{\"max\":100}],\"BO\":[{\"BA\":100}],\"etpd\":{\"esp\":{\"1\":1}},\"rating_colors\":[{\"max\":1}]}");
        app.Step();

        // Distinct table kinds must equal the number of codes, so two codes that update the same
        // table fail here.
        Assert.Equal(codes.Count, updated.Distinct().Count());
        Assert.All(updated, kind => Assert.Equal((kind, 77), (kind, KXPrefStore.GetInt(ConfigData.VersionKey(kind)))));
    }

    static TestApp Connected(Player player)
    {
        if (player is Player.AGuest or Player.Seasoned)
            return TestApp.LoggedIn(player == Player.Seasoned ? SampleLogin.User() : null);

        var app = player == Player.OnTheLocalProfile ? TestApp.InLobby() : TestApp.Empty();
        // The app connects without logging in, and the router is told to ignore the request for
        // the user, so that the player keeps the state chosen above.
        app.Router.Ignore(UserPayloadURI.UserGet);
        Network.Connect();
        app.RunUntil(Network.IsConnected);
        return app;
    }

    /// <summary>
    /// Gives null when there is no record, so for a player without one the comparison also demands
    /// that no message creates one.
    /// </summary>
    static (long, long, long, int)? Balances() =>
        UserManager.Instance.UserData is { } user ? (user.Coins, user.Gems, user.Pips, user.Xp) : null;
}
