/*
 * Pairs event kinds with their payload types at compile time, while the bus files listeners by
 * EventType alone. A type therefore belongs to one field only: two keys sharing it would reach
 * each other's listeners, and differing payloads would fail the cast there. Of goes the other way,
 * from a type to its key: its first call collects the public static fields by reflection, and
 * later calls reuse that map. A key held in a property or a non-public field is not found, and a
 * type without a key makes Of throw.
 */
using System.Collections.Frozen;
using System.Reflection;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Foundation;

/// <summary>
/// The one key of each event kind. A key names what its raisings carry, so raising or hearing a kind with another payload
/// does not compile. This part holds the keys that the whole game shares; a key whose payload belongs to a folder, or that
/// only one folder raises and hears, is declared in a part of its own in that folder.
/// </summary>
public static partial class Events
{
    /// <summary>
    /// A plain Event has no payload type, so it is raised with the one-argument TriggerEvent, which
    /// delivers null, and heard with a parameterless handler. Giving it a payload later means
    /// changing its type here, after which the raisings that pass no data stop compiling.
    /// </summary>
    public static readonly Event LocaleChange = new(EventType.LocaleChange);
    /// <summary>
    /// Carries a whole record, so its handler takes the EventDataCurrency itself through Listen
    /// rather than ListenValue. A raiser that sets only Type and Grant gets 10 icons, haptics on
    /// and no delay; one that leaves Grant out sends 0.
    /// </summary>
    public static readonly Event<EventDataCurrency> ShowHudAnim = new(EventType.ShowHudAnim);
    /// <summary>
    /// Nothing travels with it, so a listener has to read the new state elsewhere. Delivery is
    /// synchronous, so change that state before raising: a listener that runs first would read the
    /// old one.
    /// </summary>
    public static readonly Event ConsumableUpdated = new(EventType.ConsumableUpdated);
    public static readonly Event BankReward = new(EventType.BankReward);
    public static readonly Event ShowConsumableAnim = new(EventType.ShowConsumableAnim);
    /// <summary>
    /// Raised with the bare string, which TriggerEvent wraps in a new EventData; ListenValue
    /// unwraps it again, so neither side handles the wrapper.
    /// </summary>
    public static readonly Event<EventData<string>> UpdateSelfAvatar = new(EventType.UpdateSelfAvatar);
    /// <summary>
    /// The string inside may be null, though the wrapper around it is not, so handlers must accept
    /// null. A bare null literal fits both payload overloads of TriggerEvent and does not compile;
    /// pass a variable or a cast such as (string?)null.
    /// </summary>
    public static readonly Event<EventData<string?>> LobbyChatAddChatMessage = new(EventType.LobbyChatAddChatMessage);
    public static readonly Event LobbyChatReset = new(EventType.LobbyChatReset);
    public static readonly Event UpdateLobbyChatNewMsgCount = new(EventType.UpdateLobbyChatNewMsgCount);
    public static readonly Event StatusCountUpdate = new(EventType.StatusCountUpdate);
    public static readonly Event LobbyChatComingFromNotif = new(EventType.LobbyChatComingFromNotif);
    public static readonly Event LobbyChatFetched = new(EventType.LobbyChatFetched);
    public static readonly Event CloseFriendsModal = new(EventType.CloseFriendsModal);
    public static readonly Event FreeBoostClaim = new(EventType.FreeBoostClaim);
    public static readonly Event SpinConfigLoaded = new(EventType.SpinConfigLoaded);
    public static readonly Event SpinCountUpdate = new(EventType.SpinCountUpdate);
    public static readonly Event DiceNotifUpdate = new(EventType.DiceNotifUpdate);
    public static readonly Event QuestReward = new(EventType.QuestReward);
    public static readonly Event NewMessageNotif = new(EventType.NewMessageNotif);
    public static readonly Event EventHud = new(EventType.EventHud);
    /// <summary>
    /// The five rewarded-ad kinds are independent on the bus: hearing one says nothing of the
    /// others, and their order is the order of the raisings. A listener that needs several outcomes
    /// registers for each.
    /// </summary>
    public static readonly Event RewardedAdLoaded = new(EventType.RewardedAdLoaded);
    public static readonly Event RewardedAdLoadedFailed = new(EventType.RewardedAdLoadedFailed);
    public static readonly Event RewardedAdOpening = new(EventType.RewardedAdOpening);
    public static readonly Event RewardedAdClosed = new(EventType.RewardedAdClosed);
    public static readonly Event RewardedAdRewardEarned = new(EventType.RewardedAdRewardEarned);
    public static readonly Event<EventData<string?>> SendLuckyDice = new(EventType.SendLuckyDice);
    public static readonly Event LuckyDiceReceived = new(EventType.LuckyDiceReceived);
    public static readonly Event LuckyDiceUpdate = new(EventType.LuckyDiceUpdate);
    public static readonly Event LuckyDiceCountUpdate = new(EventType.LuckyDiceCountUpdate);
    public static readonly Event<EventData<string>> PlayerStatFetched = new(EventType.PlayerStatFetched);
    public static readonly Event NameChanged = new(EventType.NameChanged);
    public static readonly Event<EventData<string>> CountryUpdated = new(EventType.CountryUpdated);
    public static readonly Event UntriggerGuide = new(EventType.UntriggerGuide);
    public static readonly Event TokenDeselected = new(EventType.TokenDeselected);
    public static readonly Event TokenHit = new(EventType.TokenHit);
    /// <summary>
    /// Has the same type as OpenStoreTab and SwitchFriendsTab, so the compiler does not notice if
    /// one is used in place of another; only the EventType inside keeps their listeners apart.
    /// </summary>
    public static readonly Event<EventData<int>> OpenShopType = new(EventType.OpenShopType);
    public static readonly Event UserGet = new(EventType.UserGet);
    /// <summary>
    /// A separate kind, so listeners of UserGet do not hear it, and it carries no error code. Code
    /// that waits for either result must listen to both.
    /// </summary>
    public static readonly Event UserGetError = new(EventType.UserGetError);
    public static readonly Event SendMessage = new(EventType.SendMessage);
    public static readonly Event LoginAttempt = new(EventType.LoginAttempt);
    public static readonly Event QuickMoveToggle = new(EventType.QuickMoveToggle);
    public static readonly Event MagicPickUpdate = new(EventType.MagicPickUpdate);
    public static readonly Event MagicPickPurchase = new(EventType.MagicPickPurchase);
    /// <summary>
    /// The time travels as a string, so raiser and listener must agree on its format; the key
    /// checks only the type.
    /// </summary>
    public static readonly Event<EventData<string>> UpdateLuckyDiceSendTime = new(EventType.UpdateLuckyDiceSendTime);
    public static readonly Event SwitchTab = new(EventType.SwitchTab);
    public static readonly Event<EventData<string>> AvatarTap = new(EventType.AvatarTap);
    public static readonly Event<EventData<string>> LobbyChatPostEmoji = new(EventType.LobbyChatPostEmoji);
    public static readonly Event DisableStart = new(EventType.DisableStart);
    public static readonly Event UnlockArena = new(EventType.UnlockArena);
    public static readonly Event UpdateFrame = new(EventType.UpdateFrame);
    public static readonly Event OfferUpdated = new(EventType.OfferUpdated);
    public static readonly Event StartSearchingAnimation = new(EventType.StartSearchingAnimation);
    public static readonly Event ContinueSearchingAnimation = new(EventType.ContinueSearchingAnimation);
    /// <summary>
    /// EventTriggerer raises this and the next two from animation markers, so code waiting on them
    /// depends on the marked frame being played.
    /// </summary>
    public static readonly Event MatchFoundAnimationIsOver = new(EventType.MatchFoundAnimationIsOver);
    public static readonly Event CancelAnimationIsOver = new(EventType.CancelAnimationIsOver);
    public static readonly Event DisappearAnimationIsOver = new(EventType.DisappearAnimationIsOver);
    /// <summary>
    /// Carries a string, unlike UntriggerGuide. The bus filters by kind and not by value, so a
    /// listener concerned with one value compares it itself.
    /// </summary>
    public static readonly Event<EventData<string>> UntriggerFTUE = new(EventType.UntriggerFTUE);
    public static readonly Event ArenaViewUpdated = new(EventType.ArenaViewUpdated);
    public static readonly Event ChallengeUpdate = new(EventType.ChallengeUpdate);
    public static readonly Event PendingBuddyUpdate = new(EventType.PendingBuddyUpdate);
    public static readonly Event<EventData<string>> CloseToast = new(EventType.CloseToast);
    /// <summary>
    /// When raised from inside another event's handler, it is delivered in full before that handler
    /// continues.
    /// </summary>
    public static readonly Event AbortHudAnimation = new(EventType.AbortHudAnimation);
    public static readonly Event OnRequestingAdForPickAgain = new(EventType.OnRequestingAdForPickAgain);
    public static readonly Event OnClosingAdForPickAgain = new(EventType.OnClosingAdForPickAgain);
    public static readonly Event DailyQuestsUpdated = new(EventType.DailyQuestsUpdated);
    public static readonly Event DailyQuestCompleted = new(EventType.DailyQuestCompleted);
    public static readonly Event<EventData<string>> OnShowParticularBet = new(EventType.OnShowParticularBet);
    public static readonly Event DailyQuestNotifUpdate = new(EventType.DailyQuestNotifUpdate);
    public static readonly Event OpenSocialTab = new(EventType.OpenSocialTab);
    /// <summary>
    /// Carries an index from FriendsTabs: raising it with FriendsTabs.Chats hands listeners 3. The
    /// bus does no range check, so reordering those constants changes what a literal index means.
    /// </summary>
    public static readonly Event<EventData<int>> SwitchFriendsTab = new(EventType.SwitchFriendsTab);
    public static readonly Event StopGameEndRoutine = new(EventType.StopGameEndRoutine);
    /// <summary>
    /// The two dice have separate kinds, so a listener that waits for both registers twice and
    /// should not assume which comes first.
    /// </summary>
    public static readonly Event FirstDiceAnimationIsOver = new(EventType.FirstDiceAnimationIsOver);
    public static readonly Event SecondDiceAnimationIsOver = new(EventType.SecondDiceAnimationIsOver);
    public static readonly Event OnRequestingDailyLoginRewardAd = new(EventType.OnRequestingDailyLoginRewardAd);
    public static readonly Event OnRequestingGetDailyLoginData = new(EventType.OnRequestingGetDailyLoginData);
    public static readonly Event XpBoostUpdate = new(EventType.XpBoostUpdate);
    public static readonly Event XpUpdated = new(EventType.XpUpdated);
    /// <summary>
    /// ListenValue hands the handler a float, so an int passed by a raiser is converted first: 5
    /// arrives as 5f.
    /// </summary>
    public static readonly Event<EventData<float>> OnApplicationResume = new(EventType.OnApplicationResume);
    public static readonly Event<EventData<int>> OpenStoreTab = new(EventType.OpenStoreTab);
    public static readonly Event OnOldSeasonAnimEnd = new(EventType.OnOldSeasonAnimEnd);
    public static readonly Event OnNewSeasonAnimEnd = new(EventType.OnNewSeasonAnimEnd);
    public static readonly Event LeagueNoInternet = new(EventType.LeagueNoInternet);
    public static readonly Event UpdateRewardBox = new(EventType.UpdateRewardBox);
    public static readonly Event OnPlayerTurnSwitchInTutorial = new(EventType.OnPlayerTurnSwitchInTutorial);
    public static readonly Event SeasonPassDataUpdate = new(EventType.SeasonPassDataUpdate);
    public static readonly Event OnCustomDiceLoaded = new(EventType.OnCustomDiceLoaded);
    public static readonly Event CustomEvent = new(EventType.CustomEvent);
    public static readonly Event OnDiceDataUpdated = new(EventType.OnDiceDataUpdated);
    public static readonly Event BoardEntryAnimationIsOver = new(EventType.BoardEntryAnimationIsOver);
    public static readonly Event OnARollUpdate = new(EventType.OnARollUpdate);
    public static readonly Event OnARollAnimationIsOver = new(EventType.OnARollAnimationIsOver);
    public static readonly Event OnLiveOpsRaceDataUpdate = new(EventType.OnLiveOpsRaceDataUpdate);
    public static readonly Event LiveOpsRaceStartAnimationOver = new(EventType.LiveOpsRaceStartAnimationOver);
    /// <summary>
    /// Raised by EventTriggerer.LiveOpsRaceGameStartAnimationIsOver, whose name has an extra Is.
    /// </summary>
    public static readonly Event LiveOpsRaceGameStartAnimationOver = new(EventType.LiveOpsRaceGameStartAnimationOver);
    public static readonly Event GiftRewardModalAnimationOver = new(EventType.GiftRewardModalAnimationOver);
    public static readonly Event DiceHeistDataUpdate = new(EventType.DiceHeistDataUpdate);
    public static readonly Event OnPurchaseDiceHeistRoyalPass = new(EventType.OnPurchaseDiceHeistRoyalPass);
    public static readonly Event OnWildCardWonAnimationStart = new(EventType.OnWildCardWonAnimationStart);
    public static readonly Event OnWildCardWonAnimationComplete = new(EventType.OnWildCardWonAnimationComplete);
    public static readonly Event OnCardCollectionPackGameAnimationOver = new(EventType.OnCardCollectionPackGameAnimationOver);
    public static readonly Event OnLobbyInfoGet = new(EventType.OnLobbyInfoGet);
    public static readonly Event UpdateCollectionsItemCard = new(EventType.UpdateCollectionsItemCard);
    /// <summary>
    /// Raised by EventTriggerer.PauseCCPostRevealSequence; the CC is missing from the key's name.
    /// </summary>
    public static readonly Event PausePostRevealSequence = new(EventType.PausePostRevealSequence);
    public static readonly Event WildcardOpenAnimationDone = new(EventType.WildcardOpenAnimationDone);
    public static readonly Event OnEverlastSaleRefresh = new(EventType.OnEverlastSaleRefresh);
    /// <summary>
    /// The bus keeps no record of past raisings, so a component enabled between this and
    /// StopTransition hears only the stop.
    /// </summary>
    public static readonly Event StartTransition = new(EventType.StartTransition);
    public static readonly Event StopTransition = new(EventType.StopTransition);
    /// <summary>
    /// The pair is one tuple inside the one-value EventData, not an EventData of two values, so
    /// TriggerEvent and ListenValue still apply: raise it with (self, opponent) in that order. Both
    /// have the same type, so swapping them compiles and gives listeners the wrong player as Self.
    /// </summary>
    public static readonly Event<EventData<(PlayerInfo Self, PlayerInfo Opponent)>> TriggerMatchFound = new(EventType.TriggerMatchFound);

    // Built on first use rather than by a field initializer: the keys are declared in partial parts across the folders that
    // own their payloads, and the order in which those parts' initializers run is not defined.
    static readonly Lazy<FrozenDictionary<EventType, EventKey>> ByType = new(() => typeof(Events)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.FieldType.IsAssignableTo(typeof(EventKey)))
        .Select(field => (EventKey)field.GetValue(null)!)
        .ToFrozenDictionary(key => key.Type));

    /// <summary>The key of a kind, for the few places that hold a kind as a plain value (tables, test data).</summary>
    public static EventKey Of(EventType type) => ByType.Value[type];
}
