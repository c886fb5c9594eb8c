namespace Vexla.Game.Shell.Features;

/// <summary>Makes a <see cref="Feature"/> one of the game's: it is found once and its parts join the shared places.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class FeatureAttribute : Attribute;
