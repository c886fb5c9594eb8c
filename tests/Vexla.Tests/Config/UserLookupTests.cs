/*
 * Checks the lookups whose answer depends on the signed-in user as well as on the tables. SignIn
 * puts a fresh user into the shared UserManager and returns it; the tests then change that user,
 * or the game and event state, and ask again without pushing the tables anew. Several tests push
 * no table and so depend on the values of those already in place.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Match;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Tests.Config;

public sealed class UserLookupTests : ConfigTest
{
    [Fact]
    public void Features_unlock_with_the_users_level()
    {
        // Without a user the level is 0, so this has to be asked before signing in.
        Assert.Equal(0, Configs.GetCurrentLevel());
        var user = SignIn();

        // One XP short of the unlock level; the single point added below must be enough to unlock
        // the feature.
        user.Xp = Configs.GetMinXpForLevel(Configs.GetXpBoostConfig().UnlockLevel) - 1;
        Assert.False(XpBoostConfig.IsXpBoostUnlocked());

        user.Xp++;
        Assert.True(XpBoostConfig.IsXpBoostUnlocked());
    }

    [Fact]
    public void The_store_follows_the_users_cohort_and_price_group()
    {
        Push<StoreConfig>("""
            {'cohorted_store_sections':{'gold':{'0':[{'id':'usual'}],'3':[{'id':'trial'}]}},'EDLP':{'100':{'type':'a'}},
             'params':{'HI':{'a':{'xvalue':[1,2]}},'LI':{'a':{'xvalue':[1,4]}}}}
            """);
        var user = SignIn();
        (user.StoreCohort, user.FromLiCountry) = (3, true);

        Assert.Equal("trial", StoreConfig.GetStoreOptionsForUserCohort(StoreType.Gold)[0].PkgId);
        // The user's country group picks the LI parameters, where step 1 has the value 4 and gives
        // 1 - 1/4 = 75%. The HI group would give 50%.
        Assert.Equal("75%", Configs.GetOfferDetails(10001).Off);
    }

    [Fact]
    public void The_board_is_the_equipped_one_else_the_arenas()
    {
        var skins = Configs.GetBoardConfig();
        GameManager.Instance.GameConfig = new GameConfiguration { RoomCost = 500 };
        Assert.Equal("Rookie", skins.GetCurrentBoardId());

        var user = SignIn();
        user.ActiveBoardId = "";
        // With an empty board id the room cost decides: 500 gives Jungle and 501 falls back to
        // Rookie. Without a user the same 500 gave Rookie.
        Assert.Equal("Jungle", skins.GetCurrentBoardId());

        GameManager.Instance.GameConfig.RoomCost = 501;
        Assert.Equal("Rookie", skins.GetCurrentBoardId());

        user.ActiveBoardId = "Carnival";
        Assert.Equal("Carnival", skins.GetCurrentBoardAssetPrefix());
    }

    [Fact]
    public void Dice_are_current_or_old_by_the_users_season()
    {
        SignIn().GetSeasonPassData().SeasonNumber = 2;

        // The expected order is neither sorted by id nor free to change, as the lists are compared
        // item by item.
        Assert.Equal(["106", "104", "105"], SeasonPassConfig.GetCurrentSeasonDice());
        Assert.Equal(["103", "101", "102"], SeasonPassConfig.GetOldSeasonDice());
    }

    [Fact]
    public void A_heists_top_tier_pays_its_dice_which_show_locked_only_while_it_runs()
    {
        Push<DiceHeistConfig>("""
            {'event_data':{'2':{'free_pass_dice':'204'}},'tiers':{'1':{'tier_id':1,'free_pass':[{'typ':5},{'typ':1}]}}}
            """);
        var heist = SignIn().GetDiceHeistData();
        heist.EventID = 2;

        // The last tier comes back with its dice reward alone, filled with the dice of event 2.
        // The next check shows that the id is not written into the table's own tier, which would
        // otherwise carry it over to other events.
        Assert.Equal("204", Assert.Single(DiceHeistConfig.GetLastTierInfo().FreeRewards!).DiceInfo.DiceId);
        Assert.Null(DiceHeistConfig.GetTierInfo(1).FreeRewards![0].DiceInfo.DiceId);
        Assert.Equal(["203"], ShownLocked());

        heist.SecondsToEventEnd = 60;
        // Only the time left has changed: 204 belongs to the running heist and appears, while 203
        // shows either way.
        Assert.Equal(["203", "204"], ShownLocked());

        static IEnumerable<string?> ShownLocked() =>
            DiceConfig.GetSpecials().Values.Where(DiceConfig.CanSpecialsLockDisplayById).Select(dice => dice.Id);
    }

    /// <summary>
    /// Both conditions are needed: enough XP and time left in the event. Either one at 0 hides the
    /// board and the dice.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 60, true)]
    [InlineData(1_000_000, 0, false)]
    [InlineData(0, 60, false)]
    public void The_albums_board_and_dice_are_listed_unowned_only_while_it_runs_for_the_user(int xp, float secondsLeft, bool listed)
    {
        SignIn().Xp = xp;
        CardCollectionManager.Instance.GetCardCollectionAlbumData().FeatureEventTimeData = new() { TimeLeftToNextEndInSeconds = secondsLeft };

        Assert.Equal(listed, Configs.GetBoardConfig().GetBoardListToDisplay().ContainsKey("Carnival"));
        Assert.Equal(listed, DiceConfig.CanSpecialsLockDisplayById(DiceConfig.GetDiceInfo("206")));
        // The user owns no board skins, so a listed board can't have come from ownership.
        Assert.Empty(UserManager.Instance.GetUserBoardSkins() ?? []);
    }

    /// <summary>
    /// Callers change the returned user directly, and the lookups see it because it is the one
    /// UserManager holds.
    /// </summary>
    static UserData SignIn()
    {
        UserManager.Instance.AddTestUser(new UserData(new UserPayload()));
        return UserManager.Instance.User;
    }
}
