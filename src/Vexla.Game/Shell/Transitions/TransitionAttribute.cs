namespace Vexla.Game.Shell.Transitions;

/// <summary>
/// Makes a <see cref="TransitionLayer"/> of a scene above the shell one of the root scene's layers, under the name of the
/// transition that it plays, so that the root scene does not name it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TransitionAttribute(TransitionType type) : NamedViewAttribute(type.ToString());
