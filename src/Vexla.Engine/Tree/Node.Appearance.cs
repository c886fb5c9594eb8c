namespace Vexla.Engine.Tree;

public sealed partial class Node
{
    /// <summary>Opacity of the node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Colourfulness of the node and everything under it; 0 is grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Takes the subtree out of tree order, and out of any clip above it, for drawing and for hit testing.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>When set, the children show, and can be hit, only inside this node's rectangle with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>Whether the pointer stops at this rectangle. Controls turn it on; pictures and labels let the pointer through.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer through this node and everything under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// Whether, while it hides the whole canvas, the art of what lies beneath is set going every few frames and taken into the GPU, so
    /// that it is there in the frame in which this stops hiding it: for the cover of a transition, beneath which the next screen is made.
    /// </summary>
    public bool ReadiesWhatItHides { get; set; }

    /// <summary>
    /// For a node that readies what it hides: false while the renderer of a window has yet to draw what lies beneath it once, with its
    /// art, so that a cover can wait for that; true where no frames are drawn.
    /// </summary>
    public bool IsWhatItHidesReady { get; internal set; } = true;

    /// <summary>When false, the controls on and under this node still catch the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    public bool InteractableInHierarchy => Interactable && Parent?.InteractableInHierarchy != false;

    internal bool HasGraphics { get; private set; }
}
