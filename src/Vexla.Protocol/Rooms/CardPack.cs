namespace Vexla.Protocol.Rooms;

/// <summary>One card of the album.</summary>
public sealed class CardCollectionCardData
{
    [Wire(1, "stn")] public int SetNumber { get; set; }
    [Wire(2, "crd")] public int CardNumber { get; set; }
}

/// <summary>A pack and the cards in it.</summary>
public sealed class CardCollectionCardPackData
{
    [Wire(1, "ptp")] public int PackType { get; set; }
    [Wire(2, "crd")] public List<CardCollectionCardData>? Cards { get; set; }
}
