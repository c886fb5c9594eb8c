using Vexla.Testing;

namespace Vexla.Tests;

/// <summary>A sample of the long runs: the restless player from a first run on, locally and against the router, and plain matches.</summary>
public sealed class HardPlayTests
{
    [Theory]
    [InlineData(1, "page EventsPage", "page FriendsPage", "page StorePage", "modal AllFriendsModal", "modal betScreen",
        "modal BetScreenOffline", "modal DiceShowcaseModal", "modal FriendNotificationModal", "modal GameToast", "modal InputModal",
        "modal LowGoldModal", "modal ProfileBottomSheet", "modal ProfileInfoPopup", "modal PurchaseSuccessfulModal",
        "modal RatingThanksModal", "modal RerollAdPopup", "modal RewardedAdModal", "modal RewardModal", "modal RulesInfoScreen",
        "modal SelectAvatarModal", "modal SelectCountryModal", "modal SelectLanguageModal", "modal StoreModal",
        "modal VexlaCommonModal", "modal VexlaSettingsPopup")]
    [InlineData(2, "page EventsPage", "page FriendsPage", "modal AllFriendsModal", "modal betScreen", "modal BetScreenOffline",
        "modal DiceShowcaseModal", "modal FriendNotificationModal", "modal InputModal", "modal ProfileBottomSheet",
        "modal ProfileInfoPopup", "modal RulesInfoScreen", "modal SelectAvatarModal", "modal SelectCountryModal",
        "modal SelectLanguageModal", "modal StoreModal", "modal VexlaCommonModal", "modal VexlaSettingsPopup")]
    [InlineData(3, "page CollectionsPage", "page EventsPage", "page FriendsPage", "page StorePage", "modal AllFriendsModal",
        "modal betScreen", "modal BetScreenOffline", "modal boardCollectionModal", "modal CardCollectionAlbumModal",
        "modal CardCollectionCardPopup", "modal CardCollectionInfoPopUp", "modal CardCollectionNewAlbumPopup",
        "modal CardCollectionSetCompleteModal", "modal CardCollectionSetPopup", "modal DailyQuestModal", "modal DiceCollectionModal",
        "modal DiceHeistInfoModal", "modal DiceHeistModal", "modal DiceShowcaseModal", "modal EndlessSalePopup",
        "modal EventsCalloutPopup", "modal FreeTumblerDiceModal", "modal FriendNotificationModal", "modal InputModal",
        "modal InviteBuddyInfoPopup", "modal InviteBuddyPopup", "modal LastLeaderboardResultsModal", "modal LeaderboardGlobalResult",
        "modal LeaderboardInfoModal", "modal LeaderboardModal", "modal LeagueDelightModal", "modal LeagueInfoModal", "modal LeagueModal",
        "modal LevelupModal", "modal LobbyChatMessageModal", "modal LuckyDiceInfoModal", "modal LuckyDiceModal", "modal MagicPickModal",
        "modal OnARollModal", "modal ProfileBottomSheet", "modal ProfileInfoPopup", "modal PurchaseSuccessfulModal",
        "modal RatingThanksModal", "modal RewardBoxModal", "modal RewardedAdModal", "modal RewardsClaimModal", "modal RulesInfoScreen",
        "modal SeasonPassModal", "modal SeasonPassPurchaseModal", "modal SeasonPassRewardsClaimModal", "modal SeasonPassTierUnlockModal",
        "modal SelectAvatarModal", "modal SelectCountryModal", "modal SelectLanguageModal", "modal StoreModal", "modal VexlaCommonModal",
        "modal VexlaSettingsPopup", "modal XpBoostModal")]
    [InlineData(4, "page EventsPage", "page FriendsPage", "modal AllFriendsModal", "modal betScreen", "modal BetScreenOffline",
        "modal DiceShowcaseModal", "modal FriendNotificationModal", "modal InputModal", "modal ProfileBottomSheet",
        "modal ProfileInfoPopup", "modal RulesInfoScreen", "modal SelectAvatarModal", "modal SelectCountryModal",
        "modal SelectLanguageModal", "modal StoreModal", "modal VexlaCommonModal", "modal VexlaSettingsPopup")]
    [InlineData(8, "modal CardCollectionAlbumCompleteModal", "modal CardCollectionSetCompleteModal", "modal DiceHeistInfoModal",
        "modal DiceHeistRoyalPassModal", "modal GiftRewardsModal", "modal LiveOpsRace1StartPopup", "modal LiveOpsRace2StartPopup",
        "modal LiveOpsRace3StartPopup", "modal LiveOpsRaceLeaderboardModal", "modal LowGemSaleModal", "modal LowGemSlidingPopup",
        "modal OfferHandlerModal", "modal ProfileBottomSheet", "modal SeasonPassTierUnlockModal", "modal TumblerDicePurchaseModal")]
    [InlineData(9, "page CollectionsPage", "page EventsPage", "page FriendsPage", "page StorePage", "modal AllFriendsModal",
        "modal betScreen", "modal BetScreenOffline", "modal boardCollectionModal", "modal CardCollectionAlbumModal",
        "modal CardCollectionCardPopup", "modal CardCollectionInfoPopUp", "modal CardCollectionNewAlbumPopup",
        "modal CardCollectionSetCompleteModal", "modal CardCollectionSetPopup", "modal DailyQuestModal", "modal DiceCollectionModal",
        "modal DiceHeistInfoModal", "modal DiceHeistModal", "modal DiceShowcaseModal", "modal EndlessSalePopup",
        "modal EventsCalloutPopup", "modal ExitPopup", "modal FreeTumblerDiceModal", "modal FriendNotificationModal", "modal GameToast",
        "modal GiftModal", "modal GiftRewardsModal", "modal InputModal", "modal InviteBuddyInfoPopup", "modal InviteBuddyPopup",
        "modal LastLeaderboardResultsModal", "modal LeaderboardInfoModal", "modal LeaderboardModal", "modal LeagueDelightModal",
        "modal LeagueInfoModal", "modal LeagueModal", "modal LiveOpsRace3StartPopup", "modal LiveOpsRaceInfoModal",
        "modal LiveOpsRaceLeaderboardModal", "modal LobbyChatMessageModal", "modal LuckyDiceInfoModal", "modal LuckyDiceModal",
        "modal MagicPickModal", "modal OnARollModal", "modal ProfileBottomSheet", "modal PurchaseSuccessfulModal",
        "modal RewardsClaimModal", "modal RulesInfoScreen", "modal SeasonPassModal", "modal SeasonPassPurchaseModal",
        "modal SeasonPassRewardsClaimModal", "modal SeasonPassTierUnlockModal", "modal SelectAvatarModal", "modal SelectCountryModal",
        "modal SelectLanguageModal", "modal StoreModal", "modal TumblerDicePurchaseModal", "modal VexlaCommonModal",
        "modal VexlaSettingsPopup")]
    [InlineData(11, "modal CustomIPHandler", "modal CustomLeaderbaordMembersPopup", "modal CustomLeagueDelightPopup",
        "modal CustomLeagueMembersPopup", "modal CustomUpdateModal", "modal DebugOptionsModal", "modal LeaderboardModal",
        "modal LeagueDelightModal", "modal LeagueModal", "modal ProfileBottomSheet", "modal TestBoardSetupModal",
        "modal TestCardNumsModal")]
    [InlineData(13, "modal AppReviewModal", "modal FreeRewardsModal", "modal LowGoldModal", "modal RatingThanksModal",
        "modal RewardBoxModal", "modal RewardedAdModal")]
    [InlineData(16, "page CollectionsPage", "page EventsPage", "page FriendsPage", "page StorePage", "modal AllFriendsModal",
        "modal AppReviewModal", "modal betScreen", "modal BetScreenOffline", "modal boardCollectionModal",
        "modal CardCollectionAlbumModal", "modal CardCollectionCardPopup", "modal CardCollectionInfoPopUp",
        "modal CardCollectionNewAlbumPopup", "modal CardCollectionSetCompleteModal", "modal CardCollectionSetPopup",
        "modal DailyQuestModal", "modal DiceCollectionModal", "modal DiceHeistInfoModal", "modal DiceHeistModal",
        "modal DiceShowcaseModal", "modal EndlessSalePopup", "modal EventsCalloutPopup", "modal FreeTumblerDiceModal",
        "modal FriendNotificationModal", "modal GameToast", "modal InputModal", "modal InviteBuddyInfoPopup", "modal InviteBuddyPopup",
        "modal LastLeaderboardResultsModal", "modal LeaderboardInfoModal", "modal LeaderboardLastDayModal", "modal LeaderboardModal",
        "modal LeagueDelightModal", "modal LeagueInfoModal", "modal LeagueModal", "modal LobbyChatMessageModal", "modal LowGoldModal",
        "modal LuckyDiceInfoModal", "modal LuckyDiceModal", "modal MagicPickModal", "modal OnARollModal", "modal ProfileBottomSheet",
        "modal PurchaseSuccessfulModal", "modal RatingThanksModal", "modal RewardedAdModal", "modal RewardsClaimModal",
        "modal RulesInfoScreen", "modal SeasonPassModal", "modal SeasonPassPurchaseModal", "modal SeasonPassRewardsClaimModal",
        "modal SeasonPassTierUnlockModal", "modal SelectAvatarModal", "modal SelectCountryModal", "modal SelectLanguageModal",
        "modal StoreModal", "modal TumblerDicePurchaseModal", "modal VexlaCommonModal", "modal VexlaSettingsPopup", "modal XpBoostModal")]
    public void A_restless_player_meets_no_fault_always_finds_the_lobby_and_sees_the_screens_its_player_can_reach(int seed, params string[] screens)
    {
        var counts = HardPlay.FromFirstRun(seed, TimeSpan.FromMinutes(4));
        Assert.True(counts.GetValueOrDefault("back in the lobby") >= 2, string.Join(", ", counts));
        // A poor player's bet beyond its coins must be tried, so that a guard that lets it through is noticed.
        Assert.True(!HardPlay.StartsPoor(seed) || counts.ContainsKey("a bet beyond its coins refused"), string.Join(", ", counts));
        Assert.True(!HardPlay.StartsPoor(seed) || !HardPlay.LogsIn(seed) || counts.ContainsKey("a challenge beyond its coins refused")
            && counts.ContainsKey("a challenge toast beyond its coins refused"), string.Join(", ", counts));
        // A player against the router hears its crediting answers again, and made-up ones, and none may pay.
        Assert.True(!HardPlay.LogsIn(seed) || counts.ContainsKey("an unasked answer changed nothing"), string.Join(", ", counts));
        // A redraw beyond its gems must be tried too, logged in or not, whose guard the gems stopping at zero would hide.
        Assert.True(counts.ContainsKey("a redraw beyond its gems refused"), string.Join(", ", counts));
        var seen = counts.Keys.Where(kind => kind.StartsWith("saw ", StringComparison.Ordinal)).Select(kind => kind[4..]).ToHashSet();
        Assert.True(!new[] { "scene VexlaGame", "end screen", "page HomePage" }.Concat(screens).Except(seen).Any(), string.Join(", ", counts));
    }

    [Fact]
    public void Whole_matches_in_a_row_pay_and_leave_no_negative_balance() => HardPlay.Matches(seed: 7, count: 6);
}
