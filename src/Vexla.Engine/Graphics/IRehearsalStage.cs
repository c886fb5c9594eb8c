using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>
/// A GPU context of its own on another thread, where rehearsals are played instead of in the window's frames: the GPU driver
/// compiles the programs that they need there, beside the frames, and keeps them where the window's context finds them compiled.
/// </summary>
public interface IRehearsalStage
{
    /// <summary>Whether it still takes drawings. Once it has closed, rehearsals are drawn in the window again.</summary>
    bool IsOpen { get; }

    /// <summary>How many drawings it plays side by side: a rehearsal is recorded in as many parts.</summary>
    int Players { get; }

    /// <summary>
    /// Has the drawing played on surfaces of both kinds that frames draw on, the window's and the still layer's, and then let go of.
    /// Returns at once; the drawing must hold no texture of another context.
    /// </summary>
    /// <param name="isUrgent">Whether it is of a screen that shows in a moment, which goes before what waits.</param>
    void Play(SKPicture drawing, bool isUrgent);

    /// <summary>
    /// Whether it begins no drawing but the first play of a screen that shows in a moment: those it is playing end, the others wait
    /// their turn, and it does not close for want of drawings meanwhile. What it compiles is then out of the way of what the window's
    /// frames compile, since a software driver compiles one context's programs the slower for another's compiling beside them, on
    /// cores of their own or not; a screen about to show still has the programs of its first play compiled ahead of the window.
    /// </summary>
    bool IsResting { get; set; }
}
