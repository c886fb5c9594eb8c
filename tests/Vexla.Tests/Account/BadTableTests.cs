/*
 * Checks that config tables are vetted on both ways into the game: pushed by the router during a
 * login, and read back from the data folder at a start. A refused push must leave the table in
 * memory, its stored version and its file as they were, while the login itself completes. A stored
 * table that fails the check is replaced by the built-in one, and the built-in tables are held to
 * the same check. The push test runs once for each row of the theory data, whose delegates reach
 * the config manager only when the test calls them, after the app has started.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Tests.Account;

/// <summary>Tables that a server could send, each of which breaks a reader of its kind.</summary>
public sealed class BadTableTests : AccountTest
{
    /// <summary>
    /// The version the login reply announces for the kind under test. The tables below carry the
    /// same number, except the last, which is an empty object.
    /// </summary>
    const int ServerVersion = 900;

    /// <summary>A kind's push, a table of it that must be refused, and the way to read and keep that kind.</summary>
    public sealed record Bad(string Command, string Json, ConfigType Kind, Func<Record> Current, Action<Record> Keep)
    {
        /// <summary>
        /// Names the test case by what is pushed; the text generated for a record would list the
        /// two delegates as well.
        /// </summary>
        public override string ToString() => $"{Command} {Json}";
    }

    /// <summary>
    /// The kind is looked up at once, but reading and keeping are lambdas, because they need the
    /// running app's config manager. After a restart they go to whichever instance is current then.
    /// </summary>
    static Bad Table<T>(string command, string json) where T : Record => new(command, json.Replace('\'', '"'),
        ConfigData.ConfigInfo[typeof(T)].ConfigType, () => ConfigManager.Instance.GetConfig<T>(), kept => ConfigManager.Instance.UpdateConfig((T)kept));

    /// <summary>
    /// Besides plain negatives, the rows hold sums that overflow, lists of unequal length and empty
    /// lists. For instance, tier deltas of 2147483647 and 1 add up to 2147483648, one more than an
    /// int holds, and 1e39 is beyond the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<Bad> BadTables => new(
        Table<StoreConfig>(ConfigURI.StoreConfig, "{'version':900,'SS':{'coins':[{'cost':'0.99','grant':-1000}]}}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'BO':[{'BA':9223372036854775807,'AN':'arena_1'}]}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'BO':[{'BA':100,'HC':250}]}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'BO':[{'BA':100,'PIP':2147483647,'WM':2147483647}]}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'BO':[{'BA':100,'DHP':{'1':2147483647,'2':1}}]}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'BO':[]}"),
        Table<BetConfig>(ConfigURI.BetConfig, "{'version':900,'xow':[10,20,30],'AIBO':{'BA':100}}"),
        Table<LevelConfig>(ConfigURI.LevelConfig, "{'version':900,'levels':[{'max':-2147483648},{'max':-2147483648}]}"),
        Table<LevelConfig>(ConfigURI.LevelConfig, "{'version':900,'levels':[{'max':2147483647},{'max':2147483647}]}"),
        Table<LevelConfig>(ConfigURI.LevelConfig, "{'version':900,'levels':[{'max':100,'max':-5}]}"),
        Table<LevelConfig>(ConfigURI.LevelConfig, "{'version':900,'levels':[]}"),
        Table<AppReviewConfig>(ConfigURI.AppleReviewConfig, "{'version':900,'dw':-9223372036854775808}"),
        Table<LuckyDiceConfig>(ConfigURI.LuckyDiceConfig, "{'VS':900,'RW':{'1':{'GEM':-50}}}"),
        Table<GiftConfig>(ConfigURI.GiftConfig, "{'version':900,'gifts':{'rose':{'cost':-10}}}"),
        Table<AdRewardConfig>(ConfigURI.AdRewardConfig, "{'version':900,'RB':{'1':{'1':{'TY':1,'VL':-100}}}}"),
        Table<DailyQuestConfig>(ConfigURI.DailyQuestConfig, "{'version':900,'mq':-3}"),
        Table<DailyLoginRewardConfig>(ConfigURI.DailyLoginRewardConfig, "{'version':900,'rewards':{'days':[{'gold':-100}]}}"),
        Table<XpBoostConfig>(ConfigURI.XPBoostConfig, "{'version':900,'xbe':{'-1':{'muls':[-1.5],'rgs':[-10]}}}"),
        Table<XpBoostConfig>(ConfigURI.XPBoostConfig, "{'version':900,'xbe':{'1':{'muls':[1.2,1.5],'rgs':[10]}}}"),
        Table<XpBoostConfig>(ConfigURI.XPBoostConfig, "{'version':900,'rbe':1e39}"),
        Table<XpBoostConfig>(ConfigURI.XPBoostConfig, "{'version':900,'rbe':'NaN'}"),
        Table<LeagueConfig>(ConfigURI.LeagueConfig, "{'version':900,'bucket_size':-30}"),
        Table<HypergammonConfig>(ConfigURI.HypergammonConfig, "{'version':900,'BO':[{'BA':-100}]}"),
        Table<PrivateBetConfig>(ConfigURI.PrivateBetConfig, "{'version':900,'BO':[{'BA':100,'UC':[-5]}]}"),
        Table<DiceConfig>(ConfigURI.DiceConfig, "{'version':900,'specials':{'d1':{'id':'d1','gems':-500}}}"),
        Table<AvatarConfig>(ConfigURI.AvatarConfig, "{'version':900,'specialAvatars':{'a1':{'id':'a1','price':-1}}}"),
        Table<SeasonPassConfig>(ConfigURI.SeasonPassConfig, "{'version':900,'tier_deltas':[2147483647,2147483647,2147483647]}"),
        Table<SeasonPassConfig>(ConfigURI.SeasonPassConfig, "{'version':900,'unlock_gems':[-2147483648]}"),
        Table<OnARollConfig>(ConfigURI.OnARollConfig, "{'version':900,'oare':{'e1':{'frc':3,'rc':[]}}}"),
        Table<DiceHeistConfig>(ConfigURI.DiceHeistConfig, "{'version':900,'tier_deltas':[2147483647,1]}"),
        Table<EverLastSaleConfig>(UserPayloadURI.EverLastSaleConfig, "{'version':900,'disable_purchase_time':-1}"),
        Table<CardCollectionConfig>(ConfigURI.CardCollectionConfig, "{'version':900,'srwc':-2147483648}"),
        Table<InvitometerConfig>(ConfigURI.InvitometerConfig, "{'version':900,'rewardConfig':[{'Gem':-100,'referralCount':1}]}"),
        Table<LiveOpsRaceConfig>(ConfigURI.LiveOpsRaceConfig, "{'version':900,'rli':{'1':{'lvl':1,'pc':-2147483648}}}"),
        Table<CardCollectionConfig>(ConfigURI.CardCollectionConfig, "{'version':900,'rwd':[{'typ':6,'dinf':{'did':'d1','dfn':-2,'qty':1}}]}"),
        Table<DailyLoginRewardConfig>(ConfigURI.DailyLoginRewardConfig, "{'version':900,'giftDays':[3,-7]}"),
        Table<AppReviewConfig>(ConfigURI.AppleReviewConfig, "{'version':900,'li':-1}"),
        Table<SeasonPassConfig>(ConfigURI.SeasonPassConfig, "{'version':900,'tiers':{'1':{'tier_id':1,'bonus':{'type':5,'order':-1}}}}"),
        Table<LiveOpsRaceConfig>(ConfigURI.LiveOpsRaceConfig, "{}"));

    [Theory]
    [MemberData(nameof(BadTables))]
    public void ABadTableIsRefusedAndTheLoginGoesOn(Bad bad)
    {
        // Storing the table in use first puts a file on disk to compare with later; reading a
        // missing one would throw.
        bad.Keep(bad.Current());
        var key = ConfigData.VersionKey(bad.Kind);
        var (kept, keptVersion) = (bad.Current(), KXPrefStore.GetInt(key));
        var file = ConfigData.ConfigInfo.Values.First(info => info.ConfigType == bad.Kind).ConfigDownloadPath;
        var keptFile = File.ReadAllText(file);
        (Router.User.ConfigVersions ??= [])[(int)bad.Kind] = ServerVersion;
        // Only a request for this kind is answered with the bad table. The router outlives the
        // restart, so this handler and the announced version serve the second login too.
        Router.On("GC", request =>
        {
            if (request.Payload<GetConfig>().Type == bad.Kind)
                Router.PushRaw(bad.Command, bad.Json);
        });
        // Listening has to begin before the login, or its event would be missed.
        var announced = Watch(Events.UserGet);

        LogIn();
        Run(1);

        // The login was announced once, so the refused table neither held it up nor repeated it.
        Assert.Single(announced);
        // Compares references: even an equal copy put in its place would fail.
        Assert.Same(kept, bad.Current());
        Assert.Equal((keptVersion, keptFile), (KXPrefStore.GetInt(key), File.ReadAllText(file)));

        App.Restart();
        LogIn();
        Run(1);
        // The router's requests span both runs, so two means one for each login: the refused table
        // is not asked for over and over, nor taken as already held after the restart.
        Assert.Equal(2, Router.Requests("GC").Count(request => request.Payload<GetConfig>().Type == bad.Kind));
        Assert.Empty(Platform.Crashes.Reports);
    }

    [Fact]
    public void EveryBuiltInTablePassesItsOwnCheck()
    {
        foreach (var info in ConfigData.ConfigInfo.Where(info => info.Key != typeof(CityConfig)))
        {
            // The table type is known only at run time, so the generic getter is closed over it by
            // reflection.
            var read = typeof(ConfigManager).GetMethod(nameof(ConfigManager.GetConfig))!.MakeGenericMethod(info.Key);
            var table = (Record)read.Invoke(ConfigManager.Instance, null)!;
            Assert.True(ConfigCheck.FaultOf(table) is null, $"{info.Key.Name}: {ConfigCheck.FaultOf(table)}");
        }
    }

    [Fact]
    public void AStoredTableThatFailsItsCheckGivesWayToTheBuiltInOne()
    {
        var file = DataFolder.PathOf("download/config/level_config");
        // A valid table goes in by the normal way first; then only the file's content is swapped,
        // under the same version 5, so that the limit of -1 is what sets it apart.
        ConfigManager.Instance.UpdateLevelConfig(new LevelConfig { Version = 5, Levels = [new() { Max = 100 }] });
        // The file must be encrypted as the game expects, or it would fail at decryption and never
        // reach the check.
        var cipher = DeviceCipher.For(Platform.Settings.ConfigKeyPiece);
        File.WriteAllText(file, cipher.Encrypt(WireJson.WriteText(new LevelConfig { Version = 5, Levels = [new() { Max = -1 }] })));

        App.Restart();

        Assert.Equal(1, ConfigManager.Instance.GetLevelConfig().Version);
        // The stored entry must go along with the table, or version 5 would still be on record
        // while the built-in version 1 is in use.
        Assert.False(KXPrefStore.HasKey("LevelConfig"));
    }
}
