using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Testing.Platform;

namespace Vexla.Testing.Storage;

/// <summary>Flushes the preferences of a data folder again and again, for a test to kill it at any moment of a write.</summary>
public static class PreferenceChurn
{
    public const string Argument = "--churn-preferences";

    /// <summary>Text long enough that a write takes a while, and that a torn file would show at once.</summary>
    public static readonly string Bulk = string.Concat(Enumerable.Range(0, 50_000).Select(number => $"{number};"));

    /// <summary>Writes a line once the first flush is on disk, then goes on until it is killed.</summary>
    public static void Run(string dataDir)
    {
        var platform = new TestPlatform(dataDir);
        using var host = new Host(new HostOptions { Content = new EmbeddedContent(typeof(UserData).Assembly) });
        platform.Install(host);
        KXPrefStore.SetString("bulk", Bulk);
        var first = KXPrefStore.GetInt("round") + 1;
        for (var round = first; ; round++)
        {
            KXPrefStore.SetInt("round", round);
            KXPrefStore.Flush();
            if (round == first)
                Console.WriteLine("flushing");
        }
    }
}
