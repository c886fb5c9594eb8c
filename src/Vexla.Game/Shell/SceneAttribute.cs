namespace Vexla.Game.Shell;

/// <summary>Makes an <see cref="AppScene"/> the one that loads under a name of <see cref="Scenes"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneAttribute(string name) : NamedViewAttribute(name);
