using Vexla.Protocol.Rooms;

namespace Vexla.Protocol;

/// <summary>One granted reward; its type says which of the other members is filled.</summary>
public record struct GameRewardsInfo
{
    [Wire(1, "typ")] public GameRewardType Type { get; set; }
    [Wire(2, "coin")] public int Coin { get; set; }
    [Wire(3, "gem")] public int Gem { get; set; }
    [Wire(4, "pip")] public int Pip { get; set; }
    [Wire(5, "xpi")] public XPMulInfo XpMulInfo { get; set; }
    [Wire(6, "dinf")] public DiceRewardInfo DiceInfo { get; set; }
    [Wire(7, "aid")] public string? AvatarId { get; set; }
    [Wire(8, "btkt")] public FreeBetTicketData BetTicket { get; set; }
    [Wire(9, "cpi")] public CardPackRewardInfo CardPackInfo { get; set; }
    [Wire(10, "bsi")] public BoardSkinInfo? BoardSkinInfo { get; set; }

    /// <summary>Whether this reward is the given die or one of its faces.</summary>
    public readonly bool IsDicePartOfReward(string? diceId) =>
        Type is GameRewardType.Dice or GameRewardType.DiceFace && DiceInfo.DiceId == diceId;
}

/// <summary>How long a granted XP multiplier lasts.</summary>
public record struct XPMulInfo
{
    [Wire(1, "min")] public int Minutes { get; set; }
}

/// <summary>A granted die, or one face of it.</summary>
public record struct DiceRewardInfo
{
    [Wire(1, "did")] public string? DiceId { get; set; }
    [Wire(2, "dfn")] public int DiceFaceNumber { get; set; }
    [Wire(3, "qty")] public int Quantity { get; set; }
}

/// <summary>A ticket that pays for one match.</summary>
public record struct FreeBetTicketData
{
    [Wire(1, "ba")] public int BetAmount { get; set; }
    [Wire(2, "rt")] public RoomType RoomType { get; set; }
}

/// <summary>A granted pack of collection cards.</summary>
public record struct CardPackRewardInfo
{
    [Wire(1, "pt")] public int PackType { get; set; }
    [Wire(2, "crd")] public List<CardCollectionCardData>? Cards { get; set; }

    /// <summary>The same pack as the collection holds it; the two share their card list.</summary>
    public readonly CardCollectionCardPackData MapCardCollectionCardPackData() => new() { PackType = PackType, Cards = Cards };
}

/// <summary>A granted board skin.</summary>
public sealed class BoardSkinInfo
{
    [Wire(1, "bsid")] public string? BoardSkinId { get; set; }
}
