/*
 * Checks the lookups that event tables answer: season pass tiers, heist lanes, XP boost streaks,
 * recovery prices, race rewards and the order in which events are shown. Tables behind static
 * lookups are pushed into the shared ConfigManager first, while the others are parsed and asked
 * directly. Bad input is expected to give a fallback value, and in some cases a crash report,
 * which the tests read from Platform.Crashes. Events builds the status records that the ordering
 * tests pass in, and Types turns the answers into bare numbers.
 */
using Vexla.Game.Config;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Tests.Config;

public sealed class EventLookupTests : ConfigTest
{
    /// <summary>
    /// The deltas add up to thresholds, so 0,100,150 means 0, 100 and 250, and a threshold counts
    /// as reached on its exact number. With 0,0,100 two tiers share the threshold 0: exactly 0
    /// points gives tier 1, and anything above it, such as 50, gives tier 2. Negative points and an
    /// empty list both give tier 0.
    /// </summary>
    [Theory]
    [InlineData("0,100,150", -5, 0)]
    [InlineData("0,100,150", 99, 1)]
    [InlineData("0,100,150", 100, 2)]
    [InlineData("0,100,150", 10_000, 3)]
    [InlineData("0,0,100", 0, 1)]
    [InlineData("0,0,100", 50, 2)]
    [InlineData("", 50, 0)]
    public void Points_climb_the_tiers(string deltas, int points, int tier)
    {
        Push<SeasonPassConfig>($"{{'tier_deltas':[{deltas}]}}");

        Assert.Equal(tier, SeasonPassConfig.GetTierForSeasonPoints(points));
    }

    [Fact]
    public void Reads_a_season_table()
    {
        Push<SeasonPassConfig>("""
            {'tier_deltas':[0,100,150],'unlock_gems':[50],'seasons':{'3':{'bonus_dice':['a','b']},'5':{'legendary_dice':['a']}},
             'tiers':{'2':{'tier_id':2},'1':{'tier_id':1,'bonus':{'type':5}},'0':{'bonus':{'type':5}}}}
            """);

        // Tier 2 needs 0 + 100 = 100 points. A tier outside the list, on either side, costs the
        // full sum of 250.
        Assert.Equal([250, 0, 100, 250], new[] { -1, 0, 2, 9 }.Select(SeasonPassConfig.GetMinSeasonPointsToReachTier));
        // The maximum is the 100 points of tier 2, the highest tier listed, and not the 250 of all
        // deltas. Tier 1 is the dice tier although the entry under key 0 carries bonus type 5 too.
        Assert.Equal((100, 1), (SeasonPassConfig.GetMaxSeasonPoints(), SeasonPassConfig.GetSeasonDiceTierID()));
        // An index outside unlock_gems costs int.MaxValue, so a missing price can't pass for a
        // free unlock.
        Assert.Equal([int.MaxValue, 50, int.MaxValue], new[] { -1, 0, 1 }.Select(SeasonPassConfig.GetGemsRequiredToUnlock));
        // Dice a is in seasons 3 and 5 and gets the later one. Dice c is in neither and is left
        // out of the result instead of getting a 0.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 5, ["b"] = 3 }, SeasonPassConfig.GetDiceSeasonNumbers(["a", "b", "c"]));
    }

    [Fact]
    public void A_heist_replaces_only_the_lanes_it_fills()
    {
        var heist = Parse<DiceHeistConfig>("""
            {'tiers':{'1':{'free_pass':[{'coin':1}],'royal_pass':[{'coin':2}]}},'eiar':{'7':{'1':{'frwd':[],'rrwd':[{'coin':9}]}},'8':null}}
            """);

        // Event 7 has an empty free lane, which counts as not filled, so the tier's own 1 stays
        // while the royal lane becomes 9. A null event (8) and an unlisted one (9) both leave the
        // tier as it is.
        Assert.Equal([(1, 9), (1, 2), (1, 2)],
            new[] { 7, 8, 9 }.Select(id => heist.GetTier(1, id)).Select(tier => (tier.FreeRewards![0].Coin, tier.RoyalRewards![0].Coin)));
    }

    [Fact]
    public void Streaks_and_multipliers_convert_both_ways()
    {
        var boost = Parse<XpBoostConfig>("{'xbe':{'1':{'muls':[1.2,1.5,2],'rgs':[10,20,40]}}}");

        // The table has a single entry under key 1, and the first arguments -5, 0 and 1 used here
        // all end at it. Streak 0 gives the plain multiplier 1, and a streak past the list keeps
        // the last value.
        Assert.Equal([1, 1.2f, 2, 2], new[] { 0, 1, 3, 7 }.Select(streak => boost.GetXpMultiplierForStreak(-5, streak)));
        // The streak is the number of multipliers reached: 1.7 passes 1.2 and 1.5 but not 2, so it
        // gives 2.
        Assert.Equal([0, 2, 2, 3], new[] { 1, 1.5f, 1.7f, 3 }.Select(multiplier => boost.GetStreakFromMultiplier(0, multiplier)));
        Assert.Equal([0, 10, 40, 40], new[] { 0, 1, 3, 4 }.Select(streak => boost.GetRevivingGems(1, streak)));
    }

    [Fact]
    public void The_last_recovery_price_holds_for_all_later_ones()
    {
        Push<OnARollConfig>("{'oare':{'e':{'rc':[50,100,200]}}}");

        // The count is an index into the prices: 0 costs 50 and 2 costs 200, which then holds for
        // 5. A negative count, like an unknown event, costs 0.
        Assert.Equal([0, 50, 200, 200], new[] { -1, 0, 2, 5 }.Select(count => OnARollConfig.GetRecoverCost("e", count)));
        Assert.Equal(0, OnARollConfig.GetRecoverCost("other", 0));
    }

    [Fact]
    public void An_event_adds_its_rewards_to_the_third_race_level_only()
    {
        var race = Parse<LiveOpsRaceConfig>("{'rli':{'3':{'rwd':[{'coin':3}]},'4':{'rwd':[{'coin':4}]}},'eir':{'E7':[{'coin':7}]}}");

        // Only level 3 gains the 7 of E7, and only while E7 is current. Level 5 has no entry, so
        // it gives an empty list and the single report checked below, even though the event has
        // rewards.
        Assert.Equal([[3, 7], [3], [4], []], new[] { (3, "E7"), (3, null), (4, "E7"), (5, "E7") }
            .Select(ask =>
            {
                // The race lookup takes the current event from this shared manager and not from an
                // argument, so the id has to be set before each question.
                LiveOpsRaceManager.Instance.UpdateLiveOpsRaceData(new() { FeatureEventTimeData = new() { CurrentEventId = ask.Item2 } });
                return race.GetRewardsInfoForRaceLevel(ask.Item1).Select(reward => reward.Coin);
            }));
        Assert.Equal("Race level 5 not found in RaceLevelsInfo.", Assert.Single(Platform.Crashes.Reports).Message);
    }

    [Fact]
    public void The_events_tab_orders_by_state_then_type_and_reports_a_state_without_priority()
    {
        var priorities = Parse<PriorityConfig>("{'etpd':{'esp':{'1':3,'2':2},'etps':{'1':{'1':5,'2':7,'5':-300},'2':{'4':10}}}}");

        // A score is the state's priority times 100 plus the type's priority: 307 for type 2, 305
        // for type 1 and 210 for type 4. Type 5 comes to 300 - 300 = 0 and drops out. Type 3 has
        // no priority in state 1 and drops out silently, but state 3 has no priority at all, and
        // that is reported.
        var sorted = priorities.GetSortedEventTabTypesByPriority(Events((4, 2), (1, 1), (2, 1), (3, 1), (5, 1), (3, 3)));

        Assert.Equal([FeatureEventType.OnARoll, FeatureEventType.XpBoost, FeatureEventType.DiceHeist], sorted);
        Assert.EndsWith("featureType: LiveOpsRace, featureStatus:Locked", Assert.Single(Platform.Crashes.Reports).Message);
    }

    [Fact]
    public void The_carousel_shows_running_events_and_reverses_a_tie_only_among_three()
    {
        var priorities = Parse<PriorityConfig>("{'ecp':{'1':5,'2':5,'3':-1,'4':9,'5':99}}");

        // Type 5 has the highest priority but isn't in state 1, so it is left out. Types 1 and 2
        // tie at 5: they keep the given order among two or four running events and swap among
        // three, so a change of sorting method can break these lines.
        Assert.Equal([1, 2], Sorted((1, 1), (2, 1), (5, 2)));
        Assert.Equal([4, 2, 1], Sorted((1, 1), (2, 1), (4, 1)));
        Assert.Equal([4, 1, 2, 3], Sorted((1, 1), (2, 1), (3, 1), (4, 1)));

        IEnumerable<int> Sorted(params (int, int)[] events) =>
            priorities.GetSortedEventCarouselTypesByPriority(Events(events)).Select(type => (int)type);
    }

    [Fact]
    public void A_pushed_priority_table_is_taken_whatever_its_numbers_and_orders_as_they_say()
    {
        Push<PriorityConfig>("""
            {'version':9,'etpd':{'esp':{'1':3,'2':2,'3':0},'etps':{'1':{'1':5,'2':7},'2':{'4':10},'3':{'5':0,'3':-1}}},
             'ecp':{'1':5,'2':5,'4':9,'3':0,'5':-4},'ecop':{'2':-1}}
            """);
        var priorities = Configs.GetPriorityConfig();

        // 305, 307 and 210; a score of 0 and one below it drop out of the tab.
        Assert.Equal([2, 1, 4], Types(priorities.GetSortedEventTabTypesByPriority(Events((1, 1), (2, 1), (4, 2), (5, 3), (3, 3)))));
        Assert.Equal([4, 2, 1], Types(priorities.GetSortedEventCarouselTypesByPriority(Events((1, 1), (2, 1), (4, 1)))));
        // A running event stays in whatever its priority, after the positive ones; one that does not run never shows.
        Assert.Equal([1, 3, 5], Types(priorities.GetSortedEventCarouselTypesByPriority(Events((5, 1), (3, 1), (1, 1), (4, 2), (2, 3)))));
        // Type 1 is missing from the callout map and is dropped without a report, while a listed
        // -1 is enough to keep type 2.
        Assert.Equal([2], Types(priorities.GetSortedEventCallOutTypesByPriority(Events((1, 1), (2, 1)))));
        Assert.Empty(priorities.GetSortedEventTabTypesByPriority([]));
        Assert.Empty(Platform.Crashes.Reports);
    }

    /// <summary>
    /// An absent map is reported once for each record that needs it. The tab looks at both events,
    /// hence two reports, while the carousel and the callout look only at the running one. An empty
    /// ecp map gives an empty carousel without a report, but empty tab maps are still reported, as
    /// the state has no priority.
    /// </summary>
    [Theory]
    [InlineData("{'version':9}", "events tab,events tab,carousel,callout")]
    [InlineData("{'version':9,'etpd':{'esp':{},'etps':{}},'ecop':{'1':1}}", "events tab,events tab,carousel")]
    [InlineData("{'version':9,'etpd':{'esp':{'1':1}},'ecp':{}}", "events tab,events tab,callout")]
    public void A_table_without_a_map_reports_each_record_of_that_lookup_only(string json, string reported)
    {
        Push<PriorityConfig>(json);
        var priorities = Configs.GetPriorityConfig();
        var events = Events((1, 1), (4, 2)).ToList();

        Assert.Empty(priorities.GetSortedEventTabTypesByPriority(events));
        Assert.Empty(priorities.GetSortedEventCarouselTypesByPriority(events));
        Assert.Equal(json.Contains("ecop", StringComparison.Ordinal) ? [1] : [], Types(priorities.GetSortedEventCallOutTypesByPriority(events)));
        // Cuts each message down to the name of its lookup, so that the order and number of
        // reports can be compared with the expected list.
        Assert.Equal(reported.Split(','), Platform.Crashes.Reports.Select(report => report.Message.Split(" priority")[0]["Error while calculating ".Length..]));
        Assert.Equal("Error while calculating events tab priority score: featureType: XpBoost, featureStatus:Active", Platform.Crashes.Reports.First().Message);
    }

    static int[] Types(IEnumerable<FeatureEventType> types) => [.. types.Select(type => (int)type)];

    /// <summary>
    /// The sequence is lazy and makes new records each time it is read; a test that asks several
    /// lookups about the same records has to store it as a list.
    /// </summary>
    static IEnumerable<FeatureEventStatusData> Events(params (int Type, int Status)[] events) =>
        events.Select(entry =>
            new FeatureEventStatusData { Type = (FeatureEventType)entry.Type, Status = (FeatureEventStatus)entry.Status });
}
