namespace Vexla.Game.Shell.Modals;

/// <summary>Makes a <see cref="BaseModal"/> the one that opens under a name of <see cref="ModalNames"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ModalAttribute(string name) : NamedViewAttribute(name);
