namespace Vexla.Game.Shell.Popups;

/// <summary>A deferred action as its caller describes it.</summary>
public readonly record struct WaitlistParameters(
    WaitlistType WaitlistType, WaitListRequirement Requirement, Action Action, Priority Priority = Priority.NORMAL);

/// <summary>What must hold before a deferred action runs.</summary>
/// <param name="SceneName">The scene that must be active; empty for any.</param>
/// <param name="WaitInSecs">The delay, counted from <paramref name="StartTime"/>.</param>
/// <param name="CheckNoModal">Whether to wait while any modal is open, toasts and floating messages included.</param>
/// <param name="CheckModalName">A modal to wait for, or empty.</param>
/// <param name="Info">Describes the entry in the log.</param>
/// <param name="StartTime">Game time; 0 starts the delay at the first try in the right scene.</param>
public readonly record struct WaitListRequirement(
    string SceneName, float WaitInSecs = 0, bool CheckNoModal = false, string CheckModalName = "", string Info = "", float StartTime = 0);
