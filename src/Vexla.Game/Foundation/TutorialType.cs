/*
 * Gives each tutorial a key that features can refer to, as the dice heist does in its facts; None
 * is zero, the default.
 */
namespace Vexla.Game.Foundation;

/// <summary>The tutorials that introduce the lobby's features.</summary>
public enum TutorialType
{
    None,
    MagicPickFTUE,
    AdFTUE,
    ArenaUnlock,
    FreeTicketFTUE,
    LuckyDiceFTUE,
    DailyQuestFTUE,
    XpBoostFTUE,
    SuperBoostFTUE,
    LeagueFTUE,
    HypergammonFTUE,
    SeasonPassFTUE,
    SeasonPassProgress,
    OnARollFTUE,
    DiceHeistFTUE,
    CardCollectionFTUE,
}
