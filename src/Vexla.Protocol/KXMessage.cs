namespace Vexla.Protocol;

/// <summary>The envelope of everything exchanged with the router; sent bare for requests that carry no data.</summary>
public class KXMessage
{
    /// <summary>The channel the message is routed on.</summary>
    [Wire(1, "RH")] public string? RouterHeader { get; set; }

    /// <summary>The command code within the channel.</summary>
    [Wire(2, "PU")] public string? PayloadURI { get; set; }

    /// <summary>The running number of a match message; 0 on every other message.</summary>
    [Wire(3, "SQ")] public int Sequence { get; set; }
}
