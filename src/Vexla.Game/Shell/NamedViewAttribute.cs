using System.Collections.Frozen;
using System.Reflection;

namespace Vexla.Game.Shell;

/// <summary>Lets a view be made by name, so that a feature adds a screen without touching a central list.</summary>
public abstract class NamedViewAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>A factory for every view of the game that carries the attribute. Two views of one name are an error.</summary>
    internal static FrozenDictionary<string, Func<TView>> Collect<TAttribute, TView>() where TAttribute : NamedViewAttribute =>
        typeof(NamedViewAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<TAttribute>(), (type, attribute) => (type, attribute.Name))
            .ToDictionary(view => view.Name, Func<TView> (view) => () => (TView)Activator.CreateInstance(view.type)!)
            .ToFrozenDictionary();
}
