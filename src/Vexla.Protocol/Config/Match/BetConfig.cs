namespace Vexla.Protocol.Config;

/// <summary>The arenas, by ascending bet, and the experience a result is worth.</summary>
public class BetConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "xow")] public List<int>? XpsOnWin { get; set; }
    [Wire(3, "xol")] public List<int>? XpsOnLose { get; set; }

    /// <summary>The level that opens the quick mode.</summary>
    [Wire(4, "cul")] public int ConfigUnlockLevel { get; set; }

    [Wire(5, "BO")] public List<BetOption>? BetOptions { get; set; }
    [Wire(6, "AIBO")] public BetOption? AllInBetOption { get; set; }

    public List<BetOption> GetBetOptions() => BetOptions ?? [];

    public BetOption? GetBetOption(long betAmount) => BetOptions?.Find(option => option.BetAmount == betAmount);

    public BetOption? GetBetOptionForAllIn() => AllInBetOption;

    public int GetXpForWin(int winType) => XpsOnWin?.ElementAtOrDefault(winType) ?? 0;

    public int GetXpForLose(int winType) => XpsOnLose?.ElementAtOrDefault(winType) ?? 0;

    public int GetConfigUnlockLevel() => ConfigUnlockLevel;
}

/// <summary>The bets of the quick mode.</summary>
public sealed class HypergammonConfig : BetConfig;

/// <summary>The bets of private rooms.</summary>
public sealed class PrivateBetConfig : BetConfig;
