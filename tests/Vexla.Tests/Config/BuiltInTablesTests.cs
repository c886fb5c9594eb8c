/*
 * Checks the game's built-in tables against the records that read them and against one another.
 * The tables come through Configs or through the static accessors of the config classes, and no
 * test here pushes a table, so a failure points at a table file or its reader. Many checks compare
 * whole sequences, which makes a missing, surplus or misplaced entry fail alike. AssertKeysKept
 * walks the written JSON beside what its record understood and serves the first test.
 */
using System.Text.Json.Nodes;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Rules;

namespace Vexla.Tests.Config;

public sealed class BuiltInTablesTests : ConfigTest
{
    /// <summary>
    /// The order matters: quests name an arena by its index in this list, and the city test pairs
    /// each city with the arena at the same place.
    /// </summary>
    static List<BetOption> Arenas => Configs.GetBetConfig().GetBetOptions();

    [Fact]
    public void Every_kind_loads_and_no_key_of_its_file_is_misspelt()
    {
        // The loop follows the registry of kinds, so a kind added there is covered without a
        // change here.
        foreach (var (type, info) in ConfigData.ConfigInfo)
        {
            // Cities have a file for each id from 1 to 5. The other kinds have a single file, for
            // which the empty suffix leaves the path as it is.
            foreach (var city in type == typeof(CityConfig) ? ["1", "2", "3", "4", "5"] : new[] { "" })
            {
                // The kind is known only at run time, so the generic reader is closed over it by
                // reflection; a city needs its id and goes through its own method.
                var record = city == ""
                    ? typeof(ConfigManager).GetMethod(nameof(ConfigManager.GetConfig))!.MakeGenericMethod(type).Invoke(Configs, null)
                    : Configs.GetCityConfig(city);
                // Writing the record back out gives only the keys it knows, so a key that was
                // skipped on reading is missing from this text.
                var understood = (string)typeof(WireJson).GetMethod(nameof(WireJson.WriteText))!
                    .MakeGenericMethod(type).Invoke(null, [record])!;
                AssertKeysKept(JsonNode.Parse(Assets.ReadText($"{info.ConfigResourcePath}{city}.json")!), JsonNode.Parse(understood));
            }
        }
    }

    [Fact]
    public void Whatever_one_table_names_another_holds()
    {
        var album = Configs.GetCardCollectionConfig();
        var seasons = Configs.GetSeasonPassConfig().Seasons!.Values;
        var heist = Configs.GetDiceHeistConfig();
        var race = Configs.GetLiveOpsRaceConfig();
        var logins = Configs.GetDailyLoginRewardConfig();
        // Collects the rewards of several tables first, since each can name both a dice and an
        // avatar.
        GameRewardsInfo[] rewards =
        [
            .. album.AlbumRewards!, .. album.CollectionSets!.Values.SelectMany(set => set.Reward!),
            .. EverLastSaleConfig.GetTiers().SelectMany(tier => tier.Rewards!),
            .. heist.Tiers!.Values.SelectMany(tier => tier.FreeRewards!.Concat(tier.RoyalRewards!)),
            .. race.RaceLevelsInfo!.Values.SelectMany(level => level.Rewards!),
            .. race.EventIdAdditionalReward!.Values.SelectMany(list => list),
        ];
        string?[] dice =
        [
            .. rewards.Select(reward => reward.DiceInfo.DiceId),
            .. seasons.SelectMany(season => season.BonusDice!.Concat(season.LegendaryDice!)),
            .. heist.DiceHeistEvents!.Values.SelectMany(data => new[] { data.FreePassDice, data.RoyalPassDice }),
            .. StoreConfig.GetOffers().Values.SelectMany(offer => offer.Dice ?? []), Configs.GetInvitometerConfig().GetDiceId(),
        ];
        string?[] avatars =
        [
            .. rewards.Select(reward => reward.AvatarId), .. seasons.SelectMany(season => season.Avatars!),
            .. logins.DailyLoginRewards!["mlsr"].Select(gift => gift.AvatarId), .. AvatarConfig.GetDefaultAvatars(),
            .. Configs.GetConfig<BotProfilesConfig>().Bots!.Select(bot => bot.Url),
            .. LeagueFTUEBotsConfig.GetLeagueFTUEBots()!.Select(bot => bot.ProfilePic),
        ];

        // This holds both ways: a dice named by a table must be in the dice table, and a dice
        // listed there must be named somewhere. Only the named side is made distinct, so an id
        // listed as both a season dice and a special one fails.
        Assert.Equal(DiceConfig.GetSeasonDiceIds().Concat(DiceConfig.GetSpecialDice()).Order(), dice.OfType<string>().Distinct().Order());
        // Avatars are checked one way only, so the avatar table may hold some that nothing here
        // names.
        Assert.All(avatars.OfType<string>(), id => Assert.True(AvatarConfig.IsAvatarInConfig(id)));
        // The board table must list the arenas' boards in arena order, with the album's board
        // last.
        Assert.Equal([.. Arenas.Select(arena => arena.ArenaName), album.GetAlbumBoardSkin()], Configs.GetBoardConfig().Boards!.Keys);
        Assert.All(Arenas, arena => Assert.NotEmpty(
            Configs.GetCardCollectionDispensationConfig().GetAvailablePackTypesForDispensationId(arena.CcDispensationId)!));
        // A level with a bet ticket of 0 names no bet and is passed over.
        Assert.All(Configs.GetLevelConfig().Levels!.Select(level => level.BetTicket).Where(bet => bet > 0),
            bet => Assert.NotNull(Configs.GetBetConfig().GetBetOption(bet)));

        // Turns ids into art paths, so an entry without its picture fails here with the path in
        // the message.
        string[] pictures =
        [
            .. avatars.OfType<string>().Select(id => $"Avatars/{id}"), .. dice.OfType<string>().Select(id => $"Dice/{id}"),
            .. Configs.GetConfig<GiftConfig>().Gifts!.Values.Select(gift => $"Gifts/{gift.File}/{gift.Sprite}"),
            .. Arenas.Select(arena => $"Arena/{arena.ArenaName}/card_base"),
            .. Configs.GetLeagueConfig().SeasonRewards!.Keys.Select(tier => $"Medals/league-{tier}"),
        ];
        Assert.All(pictures, picture => Assert.NotNull(Assets.ReadText($"Art/{picture}.svg")));
    }

    [Fact]
    public void The_level_table_agrees_with_each_feature_on_its_unlock_level()
    {
        (FeatureType Feature, int Level)[] unlocks =
        [
            (FeatureType.SUPER_BOOST, Configs.GetXpBoostConfig().UnlockLevel),
            (FeatureType.Hypergammon, Configs.GetBetConfig().GetConfigUnlockLevel()),
            (FeatureType.LEAGUE, LeagueConfig.GetLeagueUnlockLevel()),
            (FeatureType.ON_A_ROLL, Configs.GetOnARollConfig().UnlockLevel),
            (FeatureType.AIR_SHOW, Configs.GetLiveOpsRaceConfig().UnlockLevel),
            (FeatureType.DICE_HEIST, Configs.GetDiceHeistConfig().UnlockLevel),
            (FeatureType.CARD_COLLECTION, Configs.GetCardCollectionConfig().UnlockLevel),
        ];

        // The pair also demands a level above 1, so a feature left at 0 or open from the start
        // fails even when both tables agree.
        Assert.All(unlocks,
            unlock => Assert.Equal((unlock.Level, true), (Configs.GetUnlockLevelForFeature(unlock.Feature), unlock.Level > 1)));
        // The enum's lowest value is left out; the others need a level in the table.
        Assert.All(Enum.GetValues<FeatureType>().Skip(1), feature => Assert.NotEqual(0, Configs.GetUnlockLevelForFeature(feature)));
        Assert.All(Enumerable.Range(1, Configs.GetLevelForXp(long.MaxValue)),
            level => Assert.Matches("^[A-Z]+\u00A0-\u00A0[IV]+$", Configs.GetSignForLevel(level, localised: true)));
    }

    [Fact]
    public void Ladders_have_a_step_for_every_tier()
    {
        var season = Configs.GetSeasonPassConfig();
        var heist = Configs.GetDiceHeistConfig();

        // Season tiers start at 0 and a delta leads from each to the next, so 3 deltas need tiers
        // 0 to 3. Heist tiers start at 1, so there 3 deltas need tiers 1 to 3.
        Assert.Equal(Enumerable.Range(0, season.TierDeltas!.Count + 1), season.Tiers!.Keys);
        Assert.Equal(Enumerable.Range(1, heist.TierDeltas!.Count), heist.Tiers!.Keys);
        Assert.Equal(Enumerable.Range(1, EverLastSaleConfig.GetMaxTiers()), EverLastSaleConfig.GetTiers().Select(tier => tier.TierID));
        Assert.Equal(GameRewardType.Dice, DiceHeistConfig.GetLastTierInfo().FreeRewards![0].Type);
        Assert.Equal(GameRewardType.Dice, DiceHeistConfig.GetLastTierInfo().RoyalRewards![0].Type);
        Assert.All(Configs.GetAdRewardConfig().RewardBox!.Values, batch => Assert.Equal(Enumerable.Range(1, 6), batch.Keys));
        // Samples levels along the ladder: each must give 7 calendar rewards and as many box
        // rewards as GetNumGifts tells.
        Assert.All([1, 20, 40, 99], level => Assert.Equal(
            (7, DailyLoginRewardConfig.GetNumGifts()),
            (DailyLoginRewardConfig.GetCalenderRewards(level, true).Count, DailyLoginRewardConfig.GetRewardBoxRewards(level, true).Count)));
        // Covers ratings 0 to 2999 one by one, so a gap between two colour bands is found.
        Assert.All(Enumerable.Range(0, 3000), rating => Assert.NotNull(UserRatingColorConfig.GetColorForRating(rating)));
    }

    [Fact]
    public void Every_quest_has_a_title_a_reward_and_a_pool()
    {
        var table = Configs.GetDailyQuestConfig();

        Assert.All(table.Quests!, entry =>
        {
            // An arena index outside the list throws here, which fails the quest as well.
            var (quest, arena) = (entry.Value, Arenas[entry.Value.ArenaIndex].ArenaName!);
            Assert.DoesNotContain("_", table.GetQuestTitle(quest));
            Assert.True(table.GetRewardForQuest(quest).HasSomething());
            // The key's prefix decides the pool: "IG" quests belong to the main pool and the rest
            // to the meta pool. Each must turn up under its own arena, type and difficulty.
            Assert.Contains(entry.Key, entry.Key.StartsWith("IG")
                ? table.GetMainQuestsFromArena(arena, quest.QuestType, quest.Difficulty)
                : table.GetMetaQuestsFromArena(arena, quest.QuestType, quest.Difficulty));
        });
    }

    /// <summary>
    /// Gathers whatever is sold for a price from packs, offers and paid sale tiers into one list,
    /// so that an id shared between two tables is caught too.
    /// </summary>
    [Fact]
    public void Every_product_has_its_own_id_which_ends_in_its_price()
    {
        (string? Id, string? Cost)[] products =
        [
            .. Enum.GetValues<StoreType>().SelectMany(StoreConfig.GetStoreOptionsForUserCohort).Select(pack => (pack.PkgId, pack.Cost)),
            .. StoreConfig.GetLimitedTimeOffers().Values.SelectMany(packs => packs).Select(pack => (pack.PkgId, pack.Cost)),
            .. StoreConfig.GetOffers().Values.Concat(StoreConfig.GetBaseEdlpOffers().Values).Select(offer => (offer.PackageId, offer.Cost)),
            .. EverLastSaleConfig.GetTiers().Where(tier => tier.Type == "Paid").Select(tier => (tier.PackageId, tier.Cost)),
        ];

        Assert.Distinct(products.Select(product => product.Id));
        // The cost is put into the pattern, so a cost of 5 needs an id that ends in "_5usd".
        Assert.All(products, product => Assert.Matches($"^[a-z0-9_]+_{product.Cost}usd$", product.Id));
        Assert.All(Enum.GetValues<StoreType>(), type => Assert.NotEmpty(StoreConfig.GetStoreOptionsForUserCohort(type)));
        Assert.All(StoreConfig.GetStoreOptionsForUserCohort(StoreType.Gem), pack => Assert.True(StoreConfig.IsGemPackOption(pack.PkgId)));
        Assert.All(StoreConfig.GetOffers().Values, offer => Assert.True(StoreConfig.IsWelcomePackID(offer.PackageId)));
        // A base offer is looked up by its key times 100 plus 1: key 3 is asked for as 301.
        Assert.All(StoreConfig.GetBaseEdlpOffers().Keys,
            id => Assert.True(StoreConfig.IsEdlpPackID(Configs.GetOfferDetails(id * 100 + 1).PackageId)));
    }

    [Fact]
    public void The_first_city_fits_the_tutorial_and_each_later_one_takes_longer()
    {
        // These sums fix what the tutorial's upgrades cost together. The five steps priced here,
        // and step (2, 0), are taken off the first city's cost further down.
        var first = Configs.GetCityConfig("1");
        Assert.Equal(45, first.GetNextUpgradeCost(0, 0) + first.GetNextUpgradeCost(1, 0) + first.GetNextUpgradeCost(2, 1));
        Assert.Equal(42, first.GetNextUpgradeCost(0, 1) + first.GetNextUpgradeCost(1, 1));

        // A player who moves up an arena with each city, wins every other match and otherwise brings one pawn home.
        var matches = Enumerable.Range(0, 5).Select(index =>
        {
            var (city, arena) = (Configs.GetCityConfig($"{index + 1}"), Arenas[index]);
            var cost = city.Buildings!.SelectMany(building => building.Levels!).Sum(level => level.UpgradeCost);
            var given = index == 0 ? 45 + 42 + city.GetNextUpgradeCost(2, 0) : 0;
            Assert.NotEqual(0, Configs.GetConfig<BankConfig>().GetBankClaimAmount(city.Id));
            // A win and a loss together earn the arena's payout plus the reward for one pawn,
            // hence the factor 2. With a cost of 600, a payout of 80 and a reward of 20, that is
            // 600 * 2 / 100 = 12 matches.
            return (cost - given) * 2 / (Payout.Pips(arena) + arena.PipsReward);
        }).ToList();

        Assert.InRange(matches[0], 3, 7);
        // Equal only if the counts rise strictly: 4, 4, 9 would lose a 4 to Distinct, and 5, 4
        // would be put in another order.
        Assert.Equal(matches.Distinct().Order(), matches);
    }

    [Fact]
    public void Every_listed_language_can_be_selected()
    {
        var codes = Configs.GetLanguageMap().Keys.ToList();

        // Each code goes to its language and back. A code the converter does not know could not
        // return as itself, so the lists would differ.
        Assert.Equal(codes, codes.Select(code =>
            LocaleManager.ConvertLangToStr(LocaleManager.ConvertStrToLang(code.ToLowerInvariant())).ToUpperInvariant()));
        Assert.Equal("€", Configs.GetCurrencySymbolMap()["EUR"]);
    }

    /// <summary>The reader skips unknown keys, so a typo in a table would otherwise pass as a zero.</summary>
    static void AssertKeysKept(JsonNode? written, JsonNode? understood)
    {
        // An array has no keys of its own, so its items are paired by position and walked in turn.
        if (written is JsonArray items)
        {
            foreach (var (item, read) in items.Zip(understood!.AsArray()))
                AssertKeysKept(item, read);
        }

        // A number, a text, a null or an array is no JsonObject and gives an empty loop, which
        // ends the recursion.
        foreach (var (key, value) in written as JsonObject ?? [])
        {
            // Asks for the key and not for its value, since a known key may well hold null.
            Assert.True(understood!.AsObject().ContainsKey(key), $"{written!.GetPath()}.{key} is not a key of its record");
            AssertKeysKept(value, understood[key]);
        }
    }
}
