/*
 * Gives settings tables message types of their own, each an empty class over the generic Message
 * with its table as the payload. The classes add no members, so the type argument alone decides
 * what a message carries.
 */
namespace Vexla.Protocol.Config;

// The pushes through which the server replaces a table.

public sealed class StoreConfigMessage : Message<StoreConfig>;

public sealed class BetConfigMessage : Message<BetConfig>;

public sealed class LevelConfigMessage : Message<LevelConfig>;

public sealed class AppReviewConfigMessage : Message<AppReviewConfig>;

public sealed class LuckyDiceConfigMessage : Message<LuckyDiceConfig>;

public sealed class LeaderboardRewardConfigMessage : Message<LeaderboardRewardConfig>;

public sealed class GiftConfigMessage : Message<GiftConfig>;

public sealed class AdRewardConfigMessage : Message<AdRewardConfig>;

public sealed class DailyQuestConfigMessage : Message<DailyQuestConfig>;

public sealed class DailyLoginRewardConfigMessage : Message<DailyLoginRewardConfig>;

public sealed class XpBoostConfigMessage : Message<XpBoostConfig>;

public sealed class LeagueConfigMessage : Message<LeagueConfig>;

public sealed class HypergammonConfigMessage : Message<HypergammonConfig>;

public sealed class PrivateBetConfigMessage : Message<PrivateBetConfig>;

/// <summary>
/// The season, special and endless dice travel in this one table, under a single version.
/// </summary>
public sealed class DiceConfigMessage : Message<DiceConfig>;

public sealed class AvatarConfigMessage : Message<AvatarConfig>;

public sealed class SeasonPassConfigMessage : Message<SeasonPassConfig>;

public sealed class OnARollConfigMessage : Message<OnARollConfig>;

public sealed class InvitometerConfigMessage : Message<InvitometerConfig>;

public sealed class PriorityConfigMessage : Message<PriorityConfig>;

public sealed class LiveOpsRaceConfigMessage : Message<LiveOpsRaceConfig>;

/// <summary>
/// Tiers and the event rewards that override them arrive together, so GetTier matches ids within
/// one table.
/// </summary>
public sealed class DiceHeistConfigMessage : Message<DiceHeistConfig>;

public sealed class UserRatingColorConfigMessage : Message<UserRatingColorConfig>;

public sealed class EverLastSaleConfigMessage : Message<EverLastSaleConfig>;

public sealed class CardCollectionDispensationConfigMessage : Message<CardCollectionDispensationConfig>;

public sealed class LoadingSceneConfigMessage : Message<LoadingSceneConfig>;

/// <summary>
/// The payload is BoardSkinConfig; the message's name leaves out the "Skin".
/// </summary>
public sealed class BoardConfigMessage : Message<BoardSkinConfig>;

/// <summary>
/// Carries the running album and the next one announced, which GetCurEventName chooses between;
/// pack types by dispensation id come separately, in CardCollectionDispensationConfigMessage.
/// </summary>
public sealed class CardCollectionConfigMessage : Message<CardCollectionConfig>;
