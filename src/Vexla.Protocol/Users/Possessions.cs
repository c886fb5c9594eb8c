namespace Vexla.Protocol.Users;

/// <summary>The free tickets held for one bet amount.</summary>
public sealed class BetTicket
{
    [Wire(1, "C")] public int Classic { get; set; }

    /// <summary>Tickets for quick rooms.</summary>
    [Wire(2, "H")] public int Hypergammon { get; set; }
}

/// <summary>A board skin that the user owns.</summary>
public sealed class BoardSkinData
{
    [Wire(1, "bsid")] public string? BoardSkinId { get; set; }
}
