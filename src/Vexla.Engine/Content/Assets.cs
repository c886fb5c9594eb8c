namespace Vexla.Engine.Content;

/// <summary>Reads the running host's bundled content.</summary>
public static partial class Assets
{
    /// <summary>The text of a file such as "Config/bets.json", or null if there is none.</summary>
    public static string? ReadText(string path) => ReadText(Host.Current.Content, path);

    /// <summary>The paths that begin with <paramref name="prefix"/>, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        Host.Current.Content.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    internal static string? ReadText(IContent content, string path)
    {
        if (content.Open(path) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
