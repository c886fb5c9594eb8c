namespace Vexla.Protocol.Config;

/// <summary>One arena: its bet, its clocks and what a match in it pays.</summary>
public sealed class BetOption
{
    [Wire(1, "BA")] public long BetAmount { get; set; }

    /// <summary>Names the arena's pictures and its board skin.</summary>
    [Wire(2, "AN")] public string? ArenaName { get; set; }

    /// <summary>The percentage of the pot that the winner does not get.</summary>
    [Wire(3, "HC")] public int HouseCut { get; set; }

    /// <summary>Pips for each pawn brought home.</summary>
    [Wire(4, "PIP")] public int PipsReward { get; set; }

    /// <summary>Multiplies the winner's pips.</summary>
    [Wire(5, "WM")] public int WinMultiplier { get; set; }

    [Wire(6, "TT")] public int TurnTime { get; set; }
    [Wire(7, "PT")] public int PenaltyTime { get; set; }
    [Wire(8, "WP")] public int WinPercent { get; set; }
    [Wire(9, "GWP")] public int GammonWinPercent { get; set; }
    [Wire(10, "BWP")] public int BackgammonWinPercent { get; set; }
    [Wire(11, "GLP")] public int GammonLosePercent { get; set; }
    [Wire(12, "BLP")] public int BackgammonLosePercent { get; set; }
    [Wire(13, "DOA")] public OrderedDictionary<int, bool>? DoublingOffersAllowed { get; set; }
    [Wire(14, "UL")] public int UnlockLevel { get; set; }
    [Wire(15, "AFN")] public string? ArenaFirstName { get; set; }
    [Wire(16, "ALN")] public string? ArenaLastName { get; set; }
    [Wire(17, "XPM")] public float XpMultiplier { get; set; }
    [Wire(18, "SPM")] public float SpMultiplier { get; set; }
    [Wire(19, "XPP")] public float XpPoints { get; set; }
    [Wire(20, "SPP")] public float SpPoints { get; set; }

    /// <summary>The gem price of each successive redraw in a match.</summary>
    [Wire(21, "UC")] public List<int>? UndoCosts { get; set; }

    [Wire(22, "IAIB")] public bool IsAllInBet { get; set; }
    [Wire(23, "UBAEP")] public bool UseBetAmountForExtraPenalty { get; set; }
    [Wire(24, "LORT")] public int LiveOpsRaceTokens { get; set; }
    [Wire(25, "DHKM")] public int DiceHeistKeyMultiplier { get; set; }
    [Wire(26, "CCDID")] public string? CcDispensationId { get; set; }

    /// <summary>The heist keys paid on reaching each number of pick-ups.</summary>
    [Wire(27, "DHP")] public OrderedDictionary<int, int>? DiceHeistPayout { get; set; }

    [Wire(28, "TG")] public int TrophyGain { get; set; }
    [Wire(29, "TL")] public int TrophyLoss { get; set; }

    public int GetTotalDiceHeistPayout() => (int)Math.Clamp(DiceHeistPayout?.Values.Sum(keys => (long)keys) ?? 0, int.MinValue, int.MaxValue);

    /// <summary>The largest factor by which the bet may be raised; 1 when it may not.</summary>
    public int GetHighestDoubling() => (DoublingOffersAllowed ?? []).Where(offer => offer.Value).Select(offer => offer.Key).Append(1).Max();
}
