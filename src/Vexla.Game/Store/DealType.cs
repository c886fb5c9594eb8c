namespace Vexla.Game.Store;

/// <summary>The titles of a deal. A member's name is its locale tag, and is how it is stored.</summary>
public enum DealType
{
    HOT_DEAL,
    SUPER_DEAL,
    BONANZA,
    DEAL_OF_THE_DAY,
    RAINING_GOLD_DEAL,
    GOLD_FESTIVAL,
    RED_HOT_DEAL,
    CARNIVAL_DEAL,
    LUCKY_DEAL,
    SURPRISE_SAVINGS,
    HIGH_ROLLERS_DEAL,
    CRAZY_COMBO,
    GRAND_DEAL,
    WINNERS_PACK,
    SPECIAL_DEAL,
    PRIME_DEAL,
    SPECIAL_SALE,
}
