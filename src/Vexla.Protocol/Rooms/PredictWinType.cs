namespace Vexla.Protocol.Rooms;

/// <summary>What leaving the match now would cost; the request carries zeros.</summary>
public sealed class PredictWinType
{
    [Wire(1, "WT")] public int WinType { get; set; }
    [Wire(2, "PA")] public long PenaltyAmount { get; set; }
}

/// <summary>Travels both ways as "PWT" on the game channel.</summary>
public sealed class PredictWinTypeMessage : Message<PredictWinType>;
