namespace Vexla.Rules;

/// <summary>What a bet pays.</summary>
public static class Payout
{
    /// <summary>The winner's coins: both stakes, less the house cut of every whole hundred of them.</summary>
    public static long Coins(BetOption bet)
    {
        var pot = 2 * bet.BetAmount;
        return pot - bet.HouseCut * (pot / 100);
    }

    /// <summary>The pips for a win with every pawn home.</summary>
    public static long Pips(BetOption bet) => Multiplied((long)Positions.PLAYER_TOKENS_COUNT * bet.PipsReward, bet.WinMultiplier);

    /// <summary>A reward times the arena's multiplier, which stops at the largest balance rather than wrap round below 0.</summary>
    public static long Multiplied(long reward, long multiplier)
    {
        // The full product in two halves: it fits where the high half is only the low half's sign. Code compiled ahead takes no
        // 128-bit numbers, whose operators would be compiled in the frame that first pays a bet.
        var high = Math.BigMul(reward, multiplier, out var low);
        return high == low >> 63 ? low : high < 0 ? long.MinValue : long.MaxValue;
    }
}
