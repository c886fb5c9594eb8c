namespace Vexla.Game.Shell.Modals;

/// <summary>Makes a <see cref="BaseModal"/> the one that opens under a name of <see cref="ModalNames"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ModalAttribute(string name) : NamedViewAttribute(name)
{
    /// <summary>
    /// Whether the lobby draws a throwaway of it once, ahead, so that its first opening is as quick as any other: for the screens
    /// that a player opens from the lobby's own buttons.
    /// </summary>
    public bool IsRehearsed { get; init; }
}
