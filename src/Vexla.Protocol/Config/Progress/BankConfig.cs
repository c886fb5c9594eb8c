using System.Globalization;

namespace Vexla.Protocol.Config;

/// <summary>What the bank pays and how often, in each city and during its tutorial.</summary>
public sealed class BankConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "banks")] public List<Bank>? BankList { get; set; }
    [Wire(3, "ftue")] public List<Ftue>? FtueList { get; set; }
    [Wire(4, "mapping")] public OrderedDictionary<string, string>? Mapping { get; set; } = [];

    public int GetBankClaimAmount(int cityID) => BankOf(cityID)?.Gold ?? 0;

    public int GetBankCollectTime(int cityID) => BankOf(cityID)?.CollectTime ?? 0;

    public int GetBankFTUEClaimAmount(int index) => FtueList?.ElementAtOrDefault(index)?.Gold ?? 0;

    public int GetBankFTUECollectTime(int index) => FtueList?.ElementAtOrDefault(index)?.CollectTime ?? 0;

    Bank? BankOf(int cityID) => BankList?.Find(bank => bank.Id == cityID.ToString(CultureInfo.InvariantCulture));
}

/// <summary>The bank of one city: the seconds between claims and the coins of each.</summary>
public sealed class Bank
{
    [Wire(1, "id")] public string? Id { get; set; }
    [Wire(2, "collectTime")] public int CollectTime { get; set; }
    [Wire(3, "gold")] public int Gold { get; set; }
}

/// <summary>One claim of the bank tutorial.</summary>
public sealed class Ftue
{
    [Wire(1, "collectTime")] public int CollectTime { get; set; }
    [Wire(2, "gold")] public int Gold { get; set; }
}
