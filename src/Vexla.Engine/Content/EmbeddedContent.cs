using System.Reflection;

namespace Vexla.Engine.Content;

/// <summary>Content embedded in an assembly, each file named by its relative path.</summary>
public sealed class EmbeddedContent(Assembly assembly) : IContent
{
    readonly Dictionary<string, string> resources = assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public IEnumerable<string> Paths => resources.Keys;

    public Stream? Open(string path) => resources.TryGetValue(path, out var name) ? assembly.GetManifestResourceStream(name) : null;
}
