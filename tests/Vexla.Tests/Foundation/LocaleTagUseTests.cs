using System.Text.RegularExpressions;
using Vexla.Testing;

namespace Vexla.Tests.Foundation;

/// <summary>Every text of the table is one that the game can show.</summary>
public sealed partial class LocaleTagUseTests
{
    // Tags that the code builds from a key: countries, the names of the tables, the rules of each card and numbered titles.
    [GeneratedRegex(@"^(COUNTRY_|NAME_|RULES_CARD_|CARD_RULE_)|_\d+(_TEXT)?$")]
    private static partial Regex BuiltFromAKey();

    // Tags that arrive as they stand from the server: a game end's message and a quest's key.
    static readonly string[] FromTheServer = ["Not Enough PIPS", "WINS_1/3"];

    [Fact]
    public void Every_tag_is_named_by_the_code_or_the_configuration()
    {
        var src = Path.Join(Repository.Root, "src");
        var named = new HashSet<string>(StringComparer.Ordinal);
        var sources = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Join(src, "Vexla.Game", "Content", "Config"), "*.json"))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        foreach (var file in sources)
            named.UnionWith(Words().Matches(File.ReadAllText(file)).Select(match => match.Value));

        var tags = File.ReadLines(Path.Join(src, "Vexla.Game", "Content", "Locale", "en.txt"))
            .Where(line => line.Contains('='))
            .Select(line => line[..line.IndexOf('=')]);
        var unnamed = tags.Where(tag => !named.Contains(tag) && !BuiltFromAKey().IsMatch(tag) && !FromTheServer.Contains(tag));
        Assert.Empty(unnamed);
    }

    [GeneratedRegex(@"[A-Za-z0-9_]+")]
    private static partial Regex Words();
}
