using Vexla.Testing;

namespace Vexla.Tests;

/// <summary>A sample of the long runs: the restless player from a first run on, locally and against the router, and plain matches.</summary>
public sealed class HardPlayTests
{
    [Theory]
    [InlineData(1, "modal RewardModal", "modal ProfileBottomSheet")]
    [InlineData(2, "modal ProfileBottomSheet")]
    [InlineData(3, "modal LevelupModal", "page CollectionsPage", "modal DailyQuestModal", "modal SeasonPassRewardsClaimModal",
        "modal LeaderboardGlobalResult", "modal RewardsClaimModal", "modal XpBoostModal", "modal RewardBoxModal", "modal ProfileBottomSheet")]
    [InlineData(4, "modal ProfileBottomSheet", "modal DiceShowcaseModal", "modal SelectCountryModal", "modal ProfileInfoPopup", "modal InputModal")]
    [InlineData(8, "modal LiveOpsRace1StartPopup", "modal LiveOpsRace2StartPopup", "modal LiveOpsRace3StartPopup", "modal LiveOpsRaceLeaderboardModal",
        "modal GiftRewardsModal", "modal DiceHeistRoyalPassModal", "modal DiceHeistInfoModal", "modal TumblerDicePurchaseModal", "modal SeasonPassTierUnlockModal",
        "modal LowGemSaleModal", "modal LowGemSlidingPopup", "modal OfferHandlerModal", "modal CardCollectionSetCompleteModal",
        "modal CardCollectionAlbumCompleteModal", "modal ProfileBottomSheet")]
    [InlineData(9, "modal GameToast", "modal GiftModal", "modal ExitPopup", "modal LobbyChatMessageModal", "modal GiftRewardsModal",
        "modal LiveOpsRaceLeaderboardModal", "page FriendsPage", "modal ProfileBottomSheet")]
    [InlineData(16, "modal AppReviewModal", "modal LeaderboardLastDayModal", "modal XpBoostModal", "modal ProfileBottomSheet")]
    public void A_restless_player_meets_no_fault_always_finds_the_lobby_and_sees_the_screens_its_player_can_reach(int seed, params string[] screens)
    {
        var counts = HardPlay.FromFirstRun(seed, TimeSpan.FromMinutes(4));
        Assert.True(counts.GetValueOrDefault("back in the lobby") >= 2, string.Join(", ", counts));
        // A poor player's bet beyond its coins must be tried, so that a guard that lets it through is noticed.
        Assert.True(!HardPlay.StartsPoor(seed) || counts.ContainsKey("a bet beyond its coins refused"), string.Join(", ", counts));
        Assert.True(!HardPlay.StartsPoor(seed) || !HardPlay.LogsIn(seed) || counts.ContainsKey("a challenge beyond its coins refused")
            && counts.ContainsKey("a challenge toast beyond its coins refused"), string.Join(", ", counts));
        // So must a redraw beyond its gems, logged in or not, whose guard the gems stopping at zero would hide.
        Assert.True(counts.ContainsKey("a redraw beyond its gems refused"), string.Join(", ", counts));
        var seen = counts.Keys.Where(kind => kind.StartsWith("saw ", StringComparison.Ordinal)).Select(kind => kind[4..]).ToHashSet();
        Assert.True(!new[] { "scene VexlaGame", "end screen", "page HomePage" }.Concat(screens).Except(seen).Any(), string.Join(", ", counts));
    }

    [Fact]
    public void Whole_matches_in_a_row_pay_and_leave_no_negative_balance() => HardPlay.Matches(seed: 7, count: 6);
}
