/*
 * Names the text codes by which commands on the user channel are told apart, grouped by feature
 * with the test commands last. Requests, answers and pushed updates share this one list, and no
 * two constants hold the same code. Because they are constants, their text is compiled into the
 * code that uses them: after a change, every assembly that refers to one must be rebuilt, and the
 * other end of the channel must agree.
 */
namespace Vexla.Protocol;

/// <summary>The command codes of the user channel; an answer often comes back under the code of its request.</summary>
public static class UserPayloadURI
{
    // Login and account
    public const string UserGet = "UG";
    public const string UserGetError = "UGE";
    public const string CustomDataUpdate = "CDU";
    /// <summary>
    /// One letter separates this from the next code, and "UG" is likewise the start of "UGE", so
    /// codes have to be compared whole and never by prefix.
    /// </summary>
    public const string LobbyInfoGet = "LOIG";
    public const string LobbyInfoGetReq = "LOIGR";
    /// <summary>
    /// Carries a GetConfig, which asks for one ConfigType at a time; several kinds of configuration
    /// take several messages. "GC" is also the Wire key of GameCode inside other payloads, where it
    /// has nothing to do with this command.
    /// </summary>
    public const string GetConfig = "GC";
    public const string NameChange = "NC";
    public const string AvatarChange = "AC";
    public const string CountryChange = "CC";
    public const string UpdateLang = "UL";
    public const string LevelledUp = "LU";
    /// <summary>
    /// The code does not follow from the constant's name, so look it up here instead of deriving
    /// it. Its payload is FTUEData, with two flags of 0 or 1.
    /// </summary>
    public const string TutorialSkipped = "FST";
    public const string UserDelete = "UD";

    // Store, offers and ads
    public const string Purchase = "PU";
    public const string PurchaseOldSeasonDice = "POSD";
    public const string GetLowGoldPack = "GLGP";
    public const string GetEDLPOfferData = "GEOD";
    public const string ClaimEverLastTier = "EVTC";
    public const string EverLastSaleData = "GEVD";
    public const string AdRewardAck = "ARA";
    public const string GetAdReward = "GAR";
    public const string RerollAdModalSurface = "RAMS";
    public const string ReviewStatData = "RVS";
    public const string EverLastSaleConfig = "EVLC";
    public const string EverLastSaleRefresh = "EVLSR";

    // Friends and profiles
    public const string FriendsAndBuddiesGet = "FBG";
    public const string BuddyUpdate = "BU";
    public const string BuddyResponse = "BR";
    /// <summary>
    /// Differs from AddBuddy, "AB", by one letter, and both compile wherever a string is expected,
    /// so check which one is meant.
    /// </summary>
    public const string AddBuddyRequest = "ABR";
    public const string RemoveBuddyUserserver = "RB";
    public const string StatusUpdate = "SU";
    public const string GetProfile = "GP";
    public const string ChallengeStatus = "CS";
    /// <summary>
    /// The Ack constants mostly add an "A" to the code of their request: "BLU" gives "BLUA" and
    /// "UBLU" gives "UBLUA".
    /// </summary>
    public const string BlockUserAck = "BLUA";
    public const string UnBlockUserAck = "UBLUA";
    public const string LobbyChatMuteUserAck = "LMUA";
    public const string LobbyChatDisableNotificationAck = "LNDA";
    public const string ClaimInvitometerRewardsAck = "CIRA";
    public const string AddBuddy = "AB";
    public const string BlockUser = "BLU";
    public const string UnBlockUser = "UBLU";
    public const string LobbyChatMuteUser = "LMU";
    public const string LobbyChatDisableNotification = "LND";
    public const string ClaimInvitometerRewards = "CIR";
    public const string Report = "RM";

    // Daily rewards
    public const string DailyQuestData = "DQD";
    /// <summary>
    /// Breaks the pattern of the added "A": the claim goes out as "CQR" and its answer is "CQA",
    /// not "CQRA".
    /// </summary>
    public const string ClaimQuestAck = "CQA";
    /// <summary>
    /// Used in both directions with different payloads: the request goes out empty as a
    /// GetDailyLoginDataMessage, and the answer under the same code is read as a
    /// DailyLoginDataUpdate.
    /// </summary>
    public const string DailyLoginDataUpdate = "DLDG";
    public const string DailyLoginAdRewardAck = "DLARA";
    public const string UseLuckyDiceAck = "ULDA";
    public const string SendLuckyDiceAck = "SLDA";
    public const string LuckyDiceData = "LDD";
    public const string ClaimQuestReward = "CQR";
    public const string ClaimDailyLoginReward = "CDR";
    public const string UseLuckyDice = "ULD";
    public const string SendLuckyDice = "SLD";

    // Ladders and passes
    public const string GetLeagueRewards = "GLGR";
    public const string GetLeagueMembers = "GLM";
    public const string LeagueRankChange = "LGRC";
    public const string GetLeaderboardResult = "GLR";
    public const string GetLeaderboardData = "GLD";
    public const string SeasonPassData = "SPD";
    public const string UnlockSeasonPassTier = "USPT";
    public const string ClaimSeasonPassRewards = "CSTR";
    public const string DiceHeistData = "DHD";
    public const string ClaimDiceHeistRewards = "CDHR";
    public const string GetTumblerDiceRoll = "GTRD";
    public const string ClaimTumblerDice = "CTD";
    public const string OnTumblerDicePurchaseSuccess = "TDPS";
    public const string ClaimPendingDiceHeistRewards = "CPDHR";
    public const string BuyTumblerDice = "BTD";

    // Events and collections
    public const string OnARollData = "OARD";
    public const string RecoverOnARoll = "ROAR";
    public const string GetXpBoostData = "GXBD";
    public const string SuperBoostData = "SBD";
    public const string GetXPBoostStreakRevive = "XBSR";
    public const string GetCardCollectionAlbumData = "GCCAD";
    public const string UseCCWildCardAck = "UWCA";
    public const string OpenCardCollectionCardPack = "OCP";
    public const string UpdateLiveOpsRaceData = "ULRD";
    public const string ClaimLiveOpsRaceRewardAck = "CRRA";
    public const string CardSelectResponse = "CBS";
    /// <summary>
    /// A final "A" alone does not mark an answer: "CBSA" is CardSelectAgain itself, and its
    /// acknowledgement is "CBSAA".
    /// </summary>
    public const string CardSelectAgainAck = "CBSAA";
    public const string CardBonus = "CB";
    public const string ActivateBoardAck = "ABRDA";
    public const string EquipDice = "EQD";
    public const string UpdateDiceShowcase = "UDS";
    public const string ActivateBoard = "ABRD";
    public const string CardSelectAgain = "CBSA";
    public const string UseCCWildCard = "UWC";
    /// <summary>
    /// Here the request has the longer code and "ULRD" is the plain one, as with "LOIGR" and
    /// "LOIG".
    /// </summary>
    public const string UpdateLiveOpsRaceDataReq = "ULRDRQ";
    public const string StartLiveOpsRace = "SR";
    public const string ClaimLiveOpsRaceReward = "CRR";

    // Test tools
    public const string AddCustomLeagueMember = "ACLGM";
    public const string AddCustomLeaderboardMember = "ACLM";
    public const string CustomXpBoostUpdate = "CXBU";
    /// <summary>
    /// Shares the empty GetDailyLoginDataMessage with "DLDG", so the code alone decides whether the
    /// calendar is fetched or expired.
    /// </summary>
    public const string ExpireDailyLoginData = "EDLD";
    public const string TestExpireOffers = "TEO";
    public const string TestPurchase = "TP";
    /// <summary>
    /// Takes the same ClaimQuestReward payload as "CQR", with the quest ids in a list.
    /// </summary>
    public const string TestQuestComplete = "TQC";
    public const string TestQuestUnlock = "TQU";
}
