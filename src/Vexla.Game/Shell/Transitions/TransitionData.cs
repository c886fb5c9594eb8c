namespace Vexla.Game.Shell.Transitions;

/// <summary>What the requester of a transition hands to its layer.</summary>
public abstract record TransitionData;
