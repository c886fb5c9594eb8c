using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Shell.Features;

/// <summary>A request to show the tutorial that points at one of the lobby's controls.</summary>
public sealed record EventDataFTUE : EventData
{
    /// <summary>The control to lift above the overlay; it returns to <see cref="Parent"/> at <see cref="SiblingIndex"/>.</summary>
    public Node? TargetTransform { get; init; }

    public Node? Parent { get; init; }
    public int SiblingIndex { get; init; }
    public Node? GuiderTransform { get; init; }

    /// <summary>The node that fades with the tutorial.</summary>
    public Node? CanvasGroup { get; init; }

    public Action? PreCallback { get; init; }
    public Action? PostCallback { get; init; }
    public string PrefKey { get; init; } = "";
    public bool PrefValue { get; init; }

    /// <summary>Neither the back key nor a tap on the overlay closes it.</summary>
    public bool Stubborn { get; init; }

    public TutorialType TutorialType { get; init; }
    public float Delay { get; init; }
    public Priority Priority { get; init; }
    public WaitlistType WaitlistType { get; init; } = WaitlistType.FTUE;
}
