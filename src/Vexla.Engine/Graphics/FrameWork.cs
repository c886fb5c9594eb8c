namespace Vexla.Engine.Graphics;

/// <summary>
/// What drawing one frame asked beyond drawing what was drawn before: the measure of a frame that shows something new, such as a
/// screen's first opening.
/// </summary>
public record struct FrameWork
{
    /// <summary>Graphics that recorded a new painting of their own, such as a label laid out anew.</summary>
    public int Painted { get; set; }

    /// <summary>Bitmaps wanted that were still being rasterised.</summary>
    public int Awaited { get; set; }

    /// <summary>Bitmaps drawn for the first time, which a GPU uploads, and their pixels.</summary>
    public int NewBitmaps { get; set; }

    public long NewPixels { get; set; }

    /// <summary>Paintings drawn from what they were recorded as, since their bitmaps were still being made.</summary>
    public int DrawnWhileMade { get; set; }

    /// <summary>Entries drawn into the still layer.</summary>
    public int Still { get; set; }

    /// <summary>Pixels of the window copied into the still layer as it took entries in.</summary>
    public long StillPixels { get; set; }

    /// <summary>Bitmaps that the frame showed without, or at an earlier size, because they were still being made when it was drawn.</summary>
    public int Missing { get; set; }

    /// <summary>Entries that the still layer left to take in at later frames: what those frames will draw anew.</summary>
    public int PutOff { get; set; }

    /// <summary>
    /// Whether the frame showed every picture that it wanted and left the still layer nothing to take in later: what a screen looks
    /// like once it is drawn whole, and costs once nothing of it is still to come.
    /// </summary>
    public readonly bool IsWhole => Missing == 0 && PutOff == 0;
}
