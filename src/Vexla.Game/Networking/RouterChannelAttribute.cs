using System.Reflection;

namespace Vexla.Game.Networking;

/// <summary>Makes a <see cref="RouterChannel"/> the owner of its headers' messages. A header that two channels claim fails at start.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class RouterChannelAttribute(params string[] headers) : Attribute
{
    public IReadOnlyList<string> Headers => headers;

    /// <summary>Every channel class of the game with the headers it owns, in the order of the class names.</summary>
    internal static IReadOnlyList<(Type Channel, IReadOnlyList<string> Headers)> Declared { get; } =
    [
        .. typeof(RouterChannelAttribute).Assembly.GetTypes()
            .Select(type => (type, attribute: type.GetCustomAttribute<RouterChannelAttribute>()))
            .Where(found => found.attribute is not null)
            .OrderBy(found => found.type.FullName, StringComparer.Ordinal)
            .Select(found => (found.type, found.attribute!.Headers)),
    ];
}
