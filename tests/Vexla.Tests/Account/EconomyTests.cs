/*
 * Checks how coins, gems, tickets, rewards, cities, the bank, offers and the reward box change the
 * player's record. Account is the manager around the record, User is the live record, and Saved
 * shows what was stored, so comparing the last two tells whether a change was persisted. Expected
 * amounts are mostly read from the loaded configuration, which lets the tables change without
 * breaking the tests.
 */
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match.Results;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Tests.Account;

public sealed class EconomyTests : AccountTest
{
    [Fact]
    public void TheManagersAddersSaveAndStopAtZeroWhileTheRecordsDoNeither()
    {
        Load("{'CO':300,'GM':5,'PIP':5}");
        // 300 - 500 and 5 - 6 would both go negative, so the stored balances stop at 0, while 5 +
        // 10 pips gives 15.
        Account.AddCoins(-500);
        Account.AddGems(-6);
        Account.AddPips(10);
        User.AddGems(7);

        Assert.Equal((0, 0, 15), (Saved.Coins, Saved.Gems, Saved.Pips));
        // The live record holds the 7 gems while the saved one still shows 0, because adding on
        // the record itself does not store it.
        Assert.Equal(7, User.Gems);
        Assert.True(KXPrefStore.GetBool(Prefs.ShowAdAnimation));
    }

    [Fact]
    public void ATicketPaysOnlyForItsOwnBetAndRoom()
    {
        // With 99 coins a bet of 100 can only be covered by a ticket, so the answers below depend
        // on tickets alone.
        var user = Load("{'CO':99}");
        user.AddBetTicket(100, RoomType.None);
        user.AddBetTicket(100, RoomType.Quick);
        // The ticket for RoomType.None does not act as a wildcard: it pays neither for Classic
        // here nor for Quick once the Quick ticket is used.
        Assert.False(user.IsGoldSufficient(100, RoomType.Classic));
        Assert.False(user.IsGoldSufficient(250, RoomType.Quick));
        Assert.True(user.IsGoldSufficient(100, RoomType.Quick));

        user.UseBetTicket(100, RoomType.Quick);
        Assert.False(user.IsGoldSufficient(100, RoomType.Quick));
    }

    [Fact]
    public void EachKindOfRewardGoesToItsOwnPlace()
    {
        var user = Load();
        user.AddGameRewardsInfo(
        [
            new() { Type = GameRewardType.Coin, Coin = 10, Gem = 99 },
            new() { Type = GameRewardType.Gem, Gem = 3 },
            new() { Type = GameRewardType.Pips, Pip = 50 },
            new() { Type = GameRewardType.Boost, XpMulInfo = new() { Minutes = 15 } },
            new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = "101" } },
            new() { Type = GameRewardType.DiceFace, DiceInfo = new() { DiceId = "102", DiceFaceNumber = 2, Quantity = 3 } },
            new() { Type = GameRewardType.Avatar, AvatarId = "100" },
            new() { Type = GameRewardType.BetTicket, BetTicket = new() { BetAmount = 500, RoomType = RoomType.Classic } },
            new() { Type = GameRewardType.GameBoard, BoardSkinInfo = new() { BoardSkinId = "Harbor" } },
            new() { Type = GameRewardType.GameBoard },
        ]);

        // Gems come to 3 from the gem reward alone, the 50 pips are not credited on this path, and
        // 15 boost minutes become 900 seconds.
        Assert.Equal((10, 3, 0, 900f), (user.Coins, user.Gems, user.Pips, user.SuperBoostTime));
        Assert.Equal(3000, Account.GetDiceValue("102"));
        Assert.True(Account.IsDiceOwned("101") && Account.IsUnlockedAvatar("100") && user.IsBetTicketAvailable(500, RoomType.Classic));
        // The board reward without skin info is skipped rather than failing or adding an empty
        // key.
        Assert.Equal(["Harbor"], user.Boards!.Keys);
    }

    [Fact]
    public void WinsBuildAStreakThatALossEnds()
    {
        var user = Load();
        var win = new GameEnd { CoinsWon = 180, PipsWon = 12, WinType = WinType.Gammon };
        user.UpdateUserStatsOnGameEnd(win);
        user.UpdateUserStatsOnGameEnd(win);
        user.UpdateUserDataOnGameEnd(win);
        // The stats call counts games and the data call pays out: two of the former give a streak
        // of 2, one of the latter gives 180 coins rather than 360.
        Assert.Equal((180, 12, 2, 2), (Saved.Coins, Saved.Pips, Saved.GameStat.WinStreak, Saved.GameStat.GammonWins));

        // A GameEnd with nothing set counts as a loss: it is the third game played and clears both
        // streaks, but total earnings stay at 2 x 180 = 360.
        user.UpdateUserStatsOnGameEnd(new());
        var stats = user.GameStat;
        Assert.Equal((3, 0, 0, 360), (stats.GamesPlayed, stats.WinStreak, user.WinStreakInSameSession, stats.TotalEarnings));
    }

    /// <summary>
    /// City 1 is followed by 2, whereas 5 is followed by itself, started again with its buildings
    /// at level 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    public void AFinishedCityLeadsToAnUnbuiltOne(int finished, int next)
    {
        Load($"{{'CCI':{{'ID':{finished},'BLds':[{{'ID':1}}]}}}}");
        // The record lists a single building, so raising index 0 to its maximum level completes
        // the city, and no earlier step may report it complete.
        for (var level = 0; level < ConfigManager.Instance.GetCityConfig($"{finished}").GetBuildingMaxLevel(0); level++)
        {
            Assert.False(Account.IsCurrentCityComplete());
            Account.UpdateBuilding(0);
        }
        Assert.True(Account.IsCurrentCityComplete());

        Account.UpdateCity();
        var buildings = ConfigManager.Instance.GetCityConfig($"{next}").Buildings!;
        Assert.Equal(next, Saved.CurrentCityInfo.ID);
        // The new building list comes from the configuration of the next city, not from the
        // finished record, which had only one entry.
        Assert.Equal(buildings.Select(b => (b.Id, 0)), Saved.CurrentCityInfo.BuildindInfoList!.Select(b => (b.ID, b.CurrentLevel)));
    }

    [Fact]
    public void TheBankPaysItsScriptedClaimOnceAndKeepsItsTimerAcrossRecords()
    {
        var bank = ConfigManager.Instance.GetConfig<BankConfig>();
        Load("{'CCI':{'ID':2}}");
        KXPrefStore.SetInt(Prefs.BankFTUEConfigIndex, 0);
        // The returned amount is not used here; the call comes before the claim that pays the
        // scripted sum at index 0, after which claims pay the normal amount for city 2.
        Account.GetBankFTUEClaimAmount();
        Account.ClaimBankReward();
        Assert.Equal(bank.GetBankFTUEClaimAmount(0), Saved.Coins);
        Account.ClaimBankReward();
        Assert.Equal(bank.GetBankFTUEClaimAmount(0) + bank.GetBankClaimAmount(2), Saved.Coins);

        StayAway(60);
        // This record names neither a city nor a bank timer, yet the 60 seconds away still count
        // against city 2's collect time, so the timer must survive a change of record.
        Load();
        Account.GetUserBankTimer();
        Assert.Equal(bank.GetBankCollectTime(2) - 60, User.GetBankTimeLeft());
    }

    [Fact]
    public void OffersRunOnRealTimeAndANewOneIsAskedForWhenNoneIsLeft()
    {
        // Time that passed before the login must not be taken off the offers the login brings.
        StayAway(1000);
        Router.User.ActiveOffers = new() { [10001] = 100, [21] = 300 };
        LogIn();
        Assert.Equal((10001, false), (Account.GetActiveOfferID(), Account.IsWelcomeOfferActive()));

        // The 100-second offer has ended by now and the other has 300 - 150 = 150 seconds left, so
        // it takes over.
        StayAway(150);
        Assert.Equal((21, true), (Account.GetActiveOfferID(), Account.IsWelcomeOfferActive()));
        Assert.Equal(150, Account.GetActiveOfferTimeLeft(), tolerance: 0.2);

        StayAway(150);
        Assert.Equal(0, Account.GetActiveOfferID());
        // The replacement offer is requested while the game runs, so a frame has to pass before
        // the router can see it.
        Run(0.02f);
        Assert.Single(Router.Requests("GEOD"));
    }

    [Fact]
    public void TheRewardBoxWalksItsBatchesAndWrapsAround()
    {
        var batches = ConfigManager.Instance.GetAdRewardConfig().RewardBox!;
        var user = Load("{'AEC':{'PSI':3600},'RBACL':2}");
        user.UpdateAdRewardData(new() { StageIndex = 1, RewardBoxAdWatchCount = 1 });
        Assert.Same(batches[1][2], user.GetNextRewardInBox());
        Assert.True(user.CanWatchRewardBoxAd());

        // Reporting a batch's last stage moves on to the next batch, so finishing them all in turn
        // wraps round to stage 1 of batch 1.
        foreach (var batch in batches.Values)
            user.UpdateAdRewardData(new() { StageIndex = batch.Count, RewardBoxAdWatchCount = 2 });
        Assert.Same(batches[1][1], user.GetNextRewardInBox());
        Assert.False(user.CanWatchRewardBoxAd());
        // This count goes up by one per update, not by the watch count passed in: one update
        // before the loop and one for each batch in it.
        Assert.Equal(1 + batches.Count, user.GetFreeRewardsModalSurfacingInfo().RewardBoxWatchCount);

        StayAway(3600);
        // The 3600-second window has passed, so counting starts again and this update is the
        // first.
        user.UpdateAdRewardData(new() { StageIndex = 1 });
        Assert.Equal(1, user.GetFreeRewardsModalSurfacingInfo().RewardBoxWatchCount);
    }
}
