using System.Diagnostics;

namespace Vexla.Testing.RealWindow;

/// <summary>
/// Kills the real game at random moments of a first run, while it saves, and starts it again on what it left:
/// the preferences must be whole and no older than the last that it wrote, and the next start must work and keep the profile.
/// </summary>
public sealed class SaveKills(VirtualDisplay display, int seed)
{
    // A first run writes its preferences several times within its first seconds.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);
    static readonly TimeSpan LobbyPatience = TimeSpan.FromSeconds(8);

    readonly Random random = new(seed);

    // How long after its first save a first run saves for the last time; learnt from a run left to finish its saves.
    TimeSpan? savingSpan;

    /// <summary>The kills that came after at least one save, and the saves seen before the kills.</summary>
    public (int Kills, int AfterASave, int SavesSeen) Counts { get; private set; }

    /// <summary>Runs one kill and the start after it; throws on the first thing found wrong.</summary>
    public void KillOnce()
    {
        var dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
        try
        {
            savingSpan ??= LearnSavingSpan();
            var killAt = -Margin + (savingSpan.Value + 2 * Margin) * random.NextDouble();
            var seen = KillAt(dataDir, killAt);
            var killed = SavedProfile.Read(dataDir);
            if (killed is { Intact: false })
                throw new InvalidDataException($"A kill {killAt.TotalSeconds:0.000} s after the first save left damaged preferences.");
            if (killed is not null && seen.Contains(killed.Stored) && killed.Stored != seen[^1])
                throw new InvalidDataException($"A kill {killAt.TotalSeconds:0.000} s after the first save left older preferences than the last written.");

            StartAndClose(display, dataDir);
            var next = SavedProfile.Read(dataDir);
            if (next is not { Intact: true, User: not null })
                throw new InvalidDataException($"After a kill {killAt.TotalSeconds:0.000} s after the first save, the next start saved no whole profile.");
            if (killed?.User is { } user && next.User.Id != user.Id)
                throw new InvalidDataException($"After a kill {killAt.TotalSeconds:0.000} s after the first save, the next start lost the profile {user.Id}.");
            if (Directory.EnumerateFiles(dataDir, "*.unreadable*").Any())
                throw new InvalidDataException($"After a kill {killAt.TotalSeconds:0.000} s after the first save, the next start found unreadable preferences.");
            Counts = (Counts.Kills + 1, Counts.AfterASave + (seen.Count > 0 ? 1 : 0), Counts.SavesSeen + seen.Count);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Starts the game, waits until it works, and closes it as its window's close button would.</summary>
    public static void StartAndClose(VirtualDisplay display, string dataDir, int? user = null)
    {
        using var game = new GameProcess(dataDir, display.Name, user);
        var window = "";
        game.WaitUntil(() => (window = display.Xdotool("search", "--onlyvisible", "--name", "^Vexla$")) != "", "the window opened");
        var opened = Stopwatch.StartNew();

        // A first run waits at its continue button; a later one goes on to the lobby and its tutorials. On a busy machine the
        // button can show before the new profile is written, so the close also waits for a whole profile with its user.
        game.WaitUntil(
            () => (GameScreen.FindGreenBar(display.Capture()) is not null || (opened.Elapsed > LobbyPatience && GameScreen.IsDrawn(display.Capture())))
                && SavedProfile.Read(dataDir) is { Intact: true, User: not null },
            "the game showed the continue button or the lobby, with its profile saved");
        display.Close(long.Parse(window));
        var (code, errors) = game.WaitForExit();
        if (code != 0 || File.Exists(Path.Join(dataDir, "crashes.log")))
            throw new InvalidOperationException($"The game ended with {code}: {errors}");
    }

    /// <summary>Watches the preferences file while the game runs, and kills the game at that moment after the first save was seen.</summary>
    /// <returns>The versions of the file that were seen, in order.</returns>
    List<string> KillAt(string dataDir, TimeSpan afterFirstSave)
    {
        using var game = new GameProcess(dataDir, display.Name);
        var seen = Watch(dataDir, (elapsed, seen) => seen is [var first, ..] && elapsed - first.At >= afterFirstSave);
        game.Kill();
        return [.. seen.Select(version => version.Text)];
    }

    /// <summary>Lets a first run save until it has been quiet for a while.</summary>
    TimeSpan LearnSavingSpan()
    {
        var dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
        try
        {
            using var game = new GameProcess(dataDir, display.Name);
            var seen = Watch(dataDir, (elapsed, seen) => seen is [.., var last] && elapsed - last.At > Quiet);
            game.Kill();
            return seen[^1].At - seen[0].At;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Collects the versions of the preferences as they appear, and when, until told to stop.</summary>
    static List<(TimeSpan At, string Text)> Watch(string dataDir, Func<TimeSpan, List<(TimeSpan At, string Text)>, bool> stop)
    {
        var path = Path.Join(dataDir, SavedProfile.FileName);
        var seen = new List<(TimeSpan At, string Text)>();
        for (var clock = Stopwatch.StartNew(); !stop(clock.Elapsed, seen); Thread.Sleep(1))
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"The first run saved {seen.Count} times in {Patience.TotalSeconds} s.");
            if (Read(path) is { } text && (seen.Count == 0 || text != seen[^1].Text))
                seen.Add((clock.Elapsed, text));
        }
        return seen;
    }

    static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
