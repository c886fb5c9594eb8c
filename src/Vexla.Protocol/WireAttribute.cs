namespace Vexla.Protocol;

/// <summary>Puts a property on the wire under a key. A class writes its own members by position, then those it inherits.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class WireAttribute(int position, string key) : Attribute
{
    /// <summary>The place among the members that the class itself declares, from 1 and without gaps.</summary>
    public int Position { get; } = position;

    public string Key { get; } = key;

    /// <summary>The key travels but its value has no JSON form: it is skipped when read and can be written only while null.</summary>
    public bool Formless { get; init; }
}
