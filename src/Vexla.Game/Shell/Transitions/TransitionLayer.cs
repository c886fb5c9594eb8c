namespace Vexla.Game.Shell.Transitions;

/// <summary>Covers the screen while one scene is swapped for another. It lives in the root scene, so it outlasts both.</summary>
public abstract class TransitionLayer : View
{
    public abstract TransitionType LayerID { get; }

    public abstract string SceneToLoad { get; }

    /// <summary>Whether someone else ends the transition, rather than the arrival of the scene.</summary>
    public virtual bool ExitManually => false;

    /// <summary>Puts the cover up. The scenes are swapped from the next frame on.</summary>
    public abstract void StartTransition(TransitionData? data);

    public abstract void StopTransition(TransitionData? data);

    /// <summary>Readies the art of its cover for a start that comes in a moment with this data; most covers need nothing.</summary>
    public virtual void ReadyAhead(TransitionData? data)
    {
    }

    /// <summary>Whether its cover shows, which it may still do for a moment after its transition has ended.</summary>
    public virtual bool IsCovering => false;

    /// <summary>Whether its cover, its transition ended, still holds whole over the new scene before it fades.</summary>
    public virtual bool IsHeld => false;

    /// <summary>Takes the cover down without ending the transition.</summary>
    public virtual void AbortTransition(TransitionData? data) => StopTransition(data);

    protected override void Awake() => VexlaTransitionScene.RegisterTransition(LayerID, this);
}
