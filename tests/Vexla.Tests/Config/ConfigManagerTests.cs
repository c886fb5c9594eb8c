/*
 * Follows a config table from the server's push to memory, to an enciphered file with its version
 * in KXPrefStore, and back after a restart. The rule behind most tests is that a version is kept
 * only while the table it belongs to can be read from disk; otherwise the built-in table takes
 * over and the version goes. Push hands a table over as the server would, and Restart makes the
 * next read start from what was stored. The theories at the end cover numbers below zero, country
 * names and bad words.
 */
using Vexla.Testing.Storage;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Protocol.Config;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Tests.Config;

public sealed class ConfigManagerTests : ConfigTest
{
    /// <summary>
    /// Version 7 cannot be taken for the built-in table's version 1, and the sign is a word that
    /// would stand out in a file left in plain text.
    /// </summary>
    const string Levels = "{'version':7,'levels':[{'max':5,'sign':'SECRET'}]}";

    static string LevelFile => DataFolder.PathOf("download/config/level_config");

    [Fact]
    public void A_pushed_table_is_served_at_once_and_survives_a_restart_enciphered()
    {
        var pushed = Push<LevelConfig>(Levels);
        // The very object that was pushed is served, so no reread from disk comes between.
        Assert.Same(pushed, Configs.GetLevelConfig());
        Assert.DoesNotContain("SECRET", File.ReadAllText(LevelFile));

        Restart();

        Assert.Equal(7, KXPrefStore.GetInt("LevelConfig"));
        Assert.Equal("SECRET", Configs.GetSignForLevel(1, localised: false));
    }

    [Fact]
    public void Tables_read_ahead_are_each_served_to_their_first_read_and_what_is_left_is_let_go()
    {
        ConfigManager.ReadBuiltInsAhead();
        var ahead = Host.State<ConfigManager.TablesReadAhead>().Records;
        // Takes hold of the three records first, because each leaves the dictionary when it is
        // served.
        var (bets, city, countries) = (ahead["Config/betConfig"], ahead["Config/Cities/2"], ahead["Config/country"]);

        Assert.Same(bets, Configs.GetConfig<BetConfig>());
        Assert.Same(countries, Configs.GetCountryConfig());
        Assert.Same(city, Configs.GetCityConfig("2"));
        // The record read ahead has been handed out by now, so the built-in city is a separate
        // object.
        Assert.NotSame(city, Configs.GetBuiltInCityConfig("2"));
        Assert.False(ahead.ContainsKey("Config/betConfig"));
        ConfigManager.DropReadAhead();
        Assert.Empty(ahead);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("not enciphered")]
    [InlineData("under another key")]
    [InlineData("null")]
    [InlineData("removed")]
    public void A_damaged_download_gives_way_to_the_default_and_loses_its_version(string damage)
    {
        Push<LevelConfig>(Levels);
        // The cases fail at different stages: some cannot be deciphered, while "null" is
        // enciphered with the right key and yields JSON without a table. "not enciphered" takes
        // the last arm, whose text is valid JSON in the clear.
        if (damage == "removed")
            File.Delete(LevelFile);
        else
            File.WriteAllText(LevelFile, damage switch
            {
                "empty" => "",
                "cut short" => File.ReadAllText(LevelFile)[..32],
                "under another key" => new DeviceCipher("abcd1234").Encrypt("{\"version\":7}"),
                "null" => DeviceCipher.For(Platform.Settings.ConfigKeyPiece).Encrypt("null"),
                _ => "{\"version\":7}",
            });
        Restart();

        // Version 1 is the built-in table's. This read is also what discovers the damage and drops
        // the stored version.
        Assert.Equal(1, Configs.GetLevelConfig().Version);

        Restart();
        Assert.False(KXPrefStore.HasKey("LevelConfig"));
    }

    [Fact]
    public void Starting_up_does_not_vouch_for_a_damaged_bet_table()
    {
        Push<BetConfig>("{'version':1,'BO':[{'BA':100}]}");
        File.WriteAllText(DataFolder.PathOf("download/config/bet_config"), "?");
        Restart();

        // On a clean start Initialize records the bet table's version. Here the download is
        // unreadable, so recording one would claim a table that is not there.
        Configs.Initialize();
        Assert.False(KXPrefStore.HasKey("BetConfig"));

        Push<BetConfig>("{'version':2,'BO':[{'BA':100}]}");
        Assert.Equal(2, KXPrefStore.GetInt("BetConfig"));
    }

    [Fact]
    public void A_push_that_cannot_be_written_is_used_but_leaves_no_version()
    {
        // An older version is stored first, to show that the failed write removes it and does not
        // merely skip storing 7.
        KXPrefStore.SetInt("LevelConfig", 3);
        LevelConfig pushed;
        using (Damage.Unwritable(Folder))
            pushed = Push<LevelConfig>(Levels);

        Assert.Same(pushed, Configs.GetLevelConfig());
        Assert.False(KXPrefStore.HasKey("LevelConfig"));
    }

    [Fact]
    public void A_null_push_falls_back_on_the_last_download()
    {
        var pushed = Push<LevelConfig>(Levels);

        // Null discards the table in memory, so the next read builds a new object from the stored
        // download, still at version 7.
        Configs.UpdateLevelConfig(null);

        Assert.NotSame(pushed, Configs.GetLevelConfig());
        Assert.Equal((7, 7), (Configs.GetLevelConfig().Version, KXPrefStore.GetInt("LevelConfig")));
    }

    [Fact]
    public void The_album_and_the_bots_share_a_version_but_are_never_confused()
    {
        Configs.Initialize();
        Assert.Equal((1, 1), (KXPrefStore.GetInt("BotProfilesConfig"), KXPrefStore.GetInt("BetConfig")));

        // The album's version is stored under the bot list's key and none under its own name, yet
        // each kind must still read its own table.
        Push<CardCollectionConfig>("{'version':9,'nm':'Pushed'}");
        Assert.Equal(9, KXPrefStore.GetInt("BotProfilesConfig"));
        Assert.False(KXPrefStore.HasKey("CardCollectionConfig"));

        // The next start keeps the downloaded album's version: the bot list's would have the login fetch the album again.
        Configs.Initialize();

        Assert.Equal((9, 1), (KXPrefStore.GetInt("BotProfilesConfig"), KXPrefStore.GetInt("BetConfig")));
        Assert.NotEmpty(Configs.GetConfig<BotProfilesConfig>().GetRandomBot().BotName!);
        Assert.Equal("Pushed", Configs.GetCardCollectionConfig().Name);
    }

    [Fact]
    public void Other_bet_tables_leave_the_arenas_alone()
    {
        // The pushed table has a bet of 1, which would become the lowest classic bet if the two
        // kinds shared their storage.
        Push<HypergammonConfig>("{'version':4,'BO':[{'BA':1}]}");

        Assert.Equal(100, BetConfig.GetLowestBetForClassic());
        Assert.Equal(4, KXPrefStore.GetInt("HypergammonBetConfig"));
    }

    /// <summary>A table pushed with numbers below 0 that mean something to their readers, and the way to read its kind back.</summary>
    public sealed record Signed(string Json, Func<Record> Push, Func<Record> Current)
    {
        /// <summary>
        /// Names each theory case by its JSON, so a failure shows which table it was.
        /// </summary>
        public override string ToString() => Json;
    }

    /// <summary>
    /// Captures the kind in two delegates, so that tables of different kinds fit one list. Nothing
    /// is pushed until a test calls Push.
    /// </summary>
    static Signed Table<T>(string json) where T : Record => new(json, () => Push<T>(json), () => Configs.GetConfig<T>());

    /// <summary>
    /// Besides negative numbers, some entries leave out a whole section or give it empty, which
    /// must be accepted as well.
    /// </summary>
    public static TheoryData<Signed> SignedTables => new(
        Table<PriorityConfig>("{'version':9,'etpd':{'esp':{'1':0,'2':-3},'etps':{'1':{'1':-5}}},'ecp':{'1':-7},'ecop':{'2':0}}"),
        Table<PriorityConfig>("{'version':9}"),
        Table<PriorityConfig>("{'version':9,'etpd':{'esp':{},'etps':{}}}"),
        Table<UserRatingColorConfig>("{'version':9,'rating_colors':[{'min':-5,'max':-1,'color':'#f00'},{'min':500,'max':100}]}"),
        Table<UserRatingColorConfig>("{'version':9,'rating_colors':[]}"),
        Table<UserRatingColorConfig>("{'version':9}"),
        Table<LeaderboardRewardConfig>("{'version':9,'frameConfig':{'0':{'2':[{'min':-1,'max':3,'fid':1}]}}}"),
        Table<XpBoostConfig>("{'version':9,'ul':-1,'xbe':{'-1':{'muls':[1.5],'rgs':[10]}}}"),
        Table<SeasonPassConfig>("{'version':9,'seasons':{'-1':{'season':-1}},'tiers':{'-2':{'tier_id':-2}}}"),
        Table<DiceHeistConfig>("{'version':9,'unlock_level':-1,'tiers':{'-1':{'tier_id':-1}},'event_data':{'-3':{'event_id':-3}}}"),
        Table<StoreConfig>("{'version':9,'OFS':{'5':{'id':5,'nid':-1,'uid':-1,'did':-1}}}"),
        Table<BetConfig>("{'version':9,'cul':-1,'BO':[{'BA':100,'UL':-1,'DOA':{'-2':true}}]}"),
        Table<LuckyDiceConfig>("{'VS':9,'SL':-1,'EL':-1,'CAP':{'-1':2}}"),
        Table<LoadingSceneConfig>("{'version':-900}"));

    [Theory]
    [MemberData(nameof(SignedTables))]
    public void A_number_below_zero_that_its_reader_gives_a_meaning_is_taken(Signed table)
    {
        var pushed = table.Push();

        // Being served the same object shows that the push was taken and not replaced by a stored
        // or built-in table.
        Assert.Same(pushed, table.Current());
        Assert.Null(ConfigCheck.FaultOf(pushed));
    }

    /// <summary>
    /// The lookup minds case, and a code it does not find, even an empty or null one, gives
    /// "Global".
    /// </summary>
    [Theory]
    [InlineData("NZ", "New Zealand")]
    [InlineData("nz", "Global")]
    [InlineData("", "Global")]
    [InlineData(null, "Global")]
    public void Names_countries(string? code, string name) => Assert.Equal(name, Configs.GetCountryNameByCode(code));

    /// <summary>
    /// Case is ignored and a bad word counts inside a longer one; empty text is held back too.
    /// </summary>
    [Theory]
    [InlineData("Good game, well played!", false)]
    [InlineData("how IDIOTic", true)]
    [InlineData("", true)]
    public void Holds_back_bad_words(string text, bool held) => Assert.Equal(held, Configs.ContainsBadWords(text));
}
