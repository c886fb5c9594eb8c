/*
 * Checks the lookups on tables about progress and looks: levels, login rewards, quests, ranks,
 * rating colours, loading backgrounds, dice and card albums. Each test pushes or parses a small
 * table and asks for values on and just past its edges, where bands meet, overlap or are missing.
 * Pushed tables are read through ConfigManager or static lookups, parsed ones on the object
 * itself. The quest titles are the exception, as they use the table already in place.
 */
using System.Globalization;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Config;

public sealed class ProgressLookupTests : ConfigTest
{
    [Fact]
    public void Levels_follow_from_the_spans()
    {
        Push<LevelConfig>("{'levels':[{'max':100},{'max':200,'features':[2]},{'max':300,'features':[2,3]}]}");

        // The spans 100, 200 and 300 add up to the bounds 100, 300 and 600. Reaching a bound
        // starts the next level, so 99 is level 1 and 100 is level 2, but the last level has no
        // successor and holds for all higher XP.
        Assert.Equal([1, 1, 2, 2, 3, 3, 3], new long[] { 0, 99, 100, 299, 300, 600, 10_000 }.Select(Configs.GetLevelForXp));
        // Level 0 and levels past the end get the top bound of 600 and not 0.
        Assert.Equal([600, 100, 300, 600, 600], Enumerable.Range(0, 5).Select(Configs.GetMaxXpForLevel));
        Assert.Equal([0, 0, 100, 300], Enumerable.Range(0, 4).Select(Configs.GetMinXpForLevel));
        // A feature unlocks at the first level that lists it: MAGIC_PICK is listed at levels 2 and
        // 3 and gives 2. A feature that no level lists gives 0.
        Assert.Equal([0, 2, 3],
            new[] { FeatureType.REROLL, FeatureType.MAGIC_PICK, FeatureType.LUCKY_DICE }.Select(Configs.GetUnlockLevelForFeature));
        // Without any levels the answer is 0, not the first level.
        Assert.Equal(0, new LevelConfig().GetLevelForXp(5));
    }

    /// <summary>
    /// Bands are tried in table order and a band's level is its inclusive upper limit. Level 5
    /// therefore takes the 20 band, which stands first, and not the closer 10 band. Level 21 is
    /// past every band and falls back to the plain rewards, as does a call that asks for no
    /// scaling.
    /// </summary>
    [Theory]
    [InlineData(5, true, 20)]
    [InlineData(20, true, 20)]
    [InlineData(21, true, 1)]
    [InlineData(5, false, 1)]
    public void Login_rewards_come_from_the_first_band_that_reaches_the_level(int level, bool scaled, long gold)
    {
        Push<DailyLoginRewardConfig>("""
            {'rewards':{'days':[{'gold':1}]},
             'levelBasedRewards':[{'level':20,'rewards':{'days':[{'gold':20}]}},{'level':10,'rewards':{'days':[{'gold':10}]}}]}
            """);

        Assert.Equal(gold, DailyLoginRewardConfig.GetCalenderRewards(level, scaled)[0].Gold);
    }

    /// <summary>
    /// Only the bet title shortens its value, and 5000 is still written in full. Without a tag,
    /// PlayMatch counts by the goal of 3; with one, the tag picks the words and the stored value
    /// fills them unshortened.
    /// </summary>
    [Theory]
    [InlineData(QuestType.PlayBet, null, "50000", "Play a match for 50K coins")]
    [InlineData(QuestType.PlayBet, null, "5000", "Play a match for 5000 coins")]
    [InlineData(QuestType.PlayMatch, null, "", "Play 3 matches")]
    [InlineData(QuestType.PlayMatch, "QUEST_WIN_MATCHES", "50000", "Win 50000 matches")]
    public void Words_quest_titles(QuestType type, string? tag, string value, string title) => Assert.Equal(title,
        Configs.GetDailyQuestConfig().GetQuestTitle(new Quest { QuestType = type, Goal = 3, LocalKey = tag, LocalValue = value }));

    /// <summary>
    /// Entries are id:score, each closed by a comma. A missing score becomes 0, a third part is cut
    /// off, and an entry without an id or with an unreadable score is dropped. The score 5000000000
    /// doesn't fit in 32 bits and must still be kept.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("IG_02:3,IG_07:-1,", "IG_02:3,IG_07:-1,")]
    [InlineData("IG_02,:7,IG_03:4:9", "IG_02:0,IG_03:4,")]
    [InlineData("IG_02:x,IG_03:5000000000,", "IG_03:5000000000,")]
    public void Appending_a_quest_notice_keeps_the_readable_ones(string stored, string kept)
    {
        KXPrefStore.SetString("pending-quest-notifs", stored);

        QuestInfo.AppendPendingNotifs(new QuestInfo { QuestID = "NEW", LastScore = 2 });

        // Reading back only after the restart shows that the appended text outlives it.
        Restart();
        Assert.Equal(kept + "NEW:2,", KXPrefStore.GetString("pending-quest-notifs"));
    }

    [Fact]
    public void A_rank_falls_into_the_smallest_band_that_reaches_it()
    {
        var leagues = Parse<LeagueConfig>("{'leagues':[{},{'rewards':{'10':{'gold':5},'1':{'gold':100},'3':{'gold':30}}}]}");
        Push<LeaderboardRewardConfig>("{'frameConfig':{'1':{'2':[{'min':1,'max':1,'fid':7},{'min':2,'max':10,'fid':8}]}}}");

        // Leagues are numbered from 1, so 2 is the second entry. The keys are the last rank of
        // each band and stand out of order on purpose: rank 2 must get the 30 of key 3, not the 5
        // of key 10, which reaches it too.
        Assert.Equal([0, 100, 30, 30, 5, 0], new[] { 0, 1, 2, 3, 4, 11 }.Select(rank => leagues.GetRewardsForRank(rank, 2)));
        Assert.Equal([7, 8, 0],
            new[] { 1, 10, 11 }.Select(rank => Configs.GetFrameWonInLeaderboard(LeaderboardType.Global, LeaderboardScoreType.KILL, rank)));
        Assert.Equal(10, Configs.GetLastRankToWinFrameInLeaderboard(LeaderboardType.Global, LeaderboardScoreType.KILL));
        // A board without frame bands answers 500 as its last winning rank.
        Assert.Equal(500, Configs.GetLastRankToWinFrameInLeaderboard(LeaderboardType.National, LeaderboardScoreType.XP));
    }

    [Fact]
    public void A_rating_outside_every_band_is_reported()
    {
        Push<UserRatingColorConfig>("{'rating_colors':[{'min':0,'max':100,'color':'a'},{'min':50,'max':150,'color':'b'}]}");

        // The bands overlap from 50 to 100, and 100 goes to a because it is listed first. Both
        // ends of a band count.
        Assert.Equal(["a", "b", null], new[] { 100, 101, 151 }.Select(UserRatingColorConfig.GetColorForRating));
        Assert.EndsWith("rating : 151", Assert.Single(Platform.Crashes.Reports).Message);
    }

    /// <summary>
    /// Covers touching bands, a band whose minimum is above its maximum and so matches nothing, a
    /// null band that is passed over, an empty list and no list at all. Only the last has its own
    /// report text; the others name the rating that found no band.
    /// </summary>
    [Theory]
    [InlineData("[{'min':0,'max':99,'color':'a'},{'min':100,'max':199,'color':'b'}]", "99,100,200", "a,b,", "200")]
    [InlineData("[{'min':500,'max':100,'color':'a'},{'min':-50,'max':-10,'color':'b'},null]", "300,-20,-10", ",b,b", "300")]
    [InlineData("[]", "5", "", "5")]
    [InlineData("null", "5", "", null)]
    public void A_pushed_colour_table_is_taken_whatever_its_bands(string bands, string ratings, string colours, string? reported)
    {
        Push<UserRatingColorConfig>($"{{'version':9,'rating_colors':{bands}}}");

        Assert.Equal(colours.Split(','), ratings.Split(',').Select(int.Parse).Select(rating => UserRatingColorConfig.GetColorForRating(rating) ?? ""));
        Assert.Equal(9, Configs.GetUserRatingColorConfig().Version);
        var report = Assert.Single(Platform.Crashes.Reports).Message;
        Assert.Equal(reported is null ? "Rating range is null" : $"Rating does not fall within any defined range & rating : {reported}", report);
    }

    /// <summary>
    /// The table's times are moved to the local zone and cut to their day, so the item shows from
    /// midnight on the 10th up to and including midnight on the 12th. Ten hours east, 15:00 on the
    /// 10th becomes 01:00 on the 11th, so noon on the 10th is too early. The item with the
    /// unreadable date is passed over.
    /// </summary>
    [Theory]
    [InlineData("2024-05-09 23:59", 0, null)]
    [InlineData("2024-05-10 00:00", 0, "may")]
    [InlineData("2024-05-12 00:00", 0, "may")]
    [InlineData("2024-05-12 00:01", 0, null)]
    [InlineData("2024-05-10 12:00", 10, null)]
    public void A_loading_background_shows_for_its_local_days(string now, int hoursEast, string? shown)
    {
        var table = Parse<LoadingSceneConfig>(
            "{'lsi':[{'lb':'bad','sdt':'soon'},{'lb':'may','sdt':'10-05-2024 15:00','edt':'12-05-2024 09:00'}]}");
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hoursEast), null, null);

        Assert.Equal(shown, table.GetLoadingSceneItem(DateTime.Parse(now, CultureInfo.InvariantCulture), zone)?.LoadingBg);
    }

    [Fact]
    public void A_dice_is_known_by_the_first_group_that_lists_it()
    {
        Push<DiceConfig>("""
            {'season':{'s':{'name':'','source':2}},
             'specials':{'s':{'name':'Twin','source':4},'e':{'gems':1},'i':{'source':4}},'endless':{'x':{},'e':{'gems':2}}}
            """);

        // The season group is asked before the specials, so s has source 2 and an empty name,
        // which reads as Default; the name Twin is never reached.
        Assert.Equal(("Default", false, true),
            (DiceConfig.GetDiceName("s"), DiceConfig.IsInvitometerDice("s"), DiceConfig.IsInvitometerDice("i")));
        Assert.Equal(["s", "e", "i", "x"], DiceConfig.GetSpecialDice());
        // The two lookups differ for a dice in both groups: the single lookup takes the special's
        // 1 gem, while in the merged map the endless entry replaces it with 2.
        Assert.Equal((1, 2), (DiceConfig.GetDiceGems("e"), DiceConfig.GetSpecials()["e"].Gems));
        Assert.Equal(DiceSource.None, DiceConfig.GetDiceSource(null));
    }

    [Fact]
    public void Reads_an_album_with_gaps()
    {
        var album = Parse<CardCollectionConfig>("""
            {'nm':'Now','eid':'12','nead':{'nm':'Next'},'rwd':[{'typ':5,'dinf':{'did':'a'}},{'typ':10,'bsi':{'bsid':'first'}},{'typ':10}],
             'cs':{'1':{'crd':{'1':{'id':'s3_card_card7'},'2':null},'rwd':[{'typ':6,'dinf':{'did':'b'}}]},'2':{},'3':null}}
            """);

        // Any event id that isn't empty gives the current name, even one other than eid. Only an
        // empty or null id gives the next album's name.
        Assert.Equal(["Now", "Now", "Next", "Next"], new[] { "12", "13", "", null }.Select(album.GetCurEventName));
        // A null card still counts towards the total, while a set without cards and a null set add
        // nothing.
        Assert.Equal((2, "first"), (album.GetTotalCardsCount(), album.GetAlbumBoardSkin()));
        Assert.Equal(("s3", null), (album.GetCollectionSetByNo(1)!.GetSetId(), album.GetCollectionSetByNo(2)!.GetSetId()));
        // Dice a is a reward of the album itself and isn't counted as part of the collection; b, a
        // reward inside a set, is.
        Assert.Equal([false, true], new[] { "a", "b" }.Select(album.IsDicePartOfCurrentCardCollection));
    }
}
