namespace Vexla.Game.Shell.Features;

/// <summary>
/// Declares a door of a feature: what the other features may name of it. Without members the whole type is a door (a widget
/// that other screens embed, a payload, a class of openers or gates); with members, the type's name and those members only.
/// Each feature declares all of its doors in one file at the top of its folder, named for the folder (<c>Store/StoreDoors.cs</c>);
/// the layer test holds every use of one feature by another to them. Event keys and their payloads need no door.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class DoorAttribute(Type type, params string[] members) : Attribute
{
    public Type Type { get; } = type;

    public IReadOnlyList<string> Members { get; } = members;
}
