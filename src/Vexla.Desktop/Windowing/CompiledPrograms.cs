namespace Vexla.Desktop.Windowing;

/// <summary>
/// Counts what the GPU driver adds to its cache of compiled programs on disk: a file for each program it compiles, in the folder that
/// it chooses as the desktop's conventions give it. Nothing else tells a context's owner that it compiled, and the time a play takes
/// cannot: making a context's programs and loading compiled ones from the cache take as long as a small compile. Where the driver
/// keeps no such cache, the count stays at nought, and nothing is ever seen compiled.
/// </summary>
sealed class CompiledPrograms : IDisposable
{
    readonly FileSystemWatcher? watcher;
    long stored;

    CompiledPrograms(string? folder)
    {
        if (folder is null || !Directory.Exists(folder))
            return;
        try
        {
            watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName };
            watcher.Created += (_, _) => Interlocked.Increment(ref stored);
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            watcher?.Dispose();
            watcher = null;
        }
    }

    /// <summary>How many files the driver has begun to store since the count began.</summary>
    public long Stored => Interlocked.Read(ref stored);

    /// <summary>Watches the cache of the software GL driver's kind, where this process's environment points it.</summary>
    public static CompiledPrograms Watch(Func<string, string?> variable) => new(Folder(variable));

    /// <summary>The driver's own folder under the cache's root: the one set for its cache, or the desktop's folder for caches.</summary>
    public static string? Folder(Func<string, string?> variable)
    {
        if (variable("MESA_SHADER_CACHE_DISABLE") is "true" or "1")
            return null;
        var root = NonEmpty(variable("MESA_SHADER_CACHE_DIR")) ?? NonEmpty(variable("XDG_CACHE_HOME"))
            ?? (NonEmpty(variable("HOME")) is { } home ? Path.Join(home, ".cache") : null);
        return root is null ? null : Path.Join(root, "mesa_shader_cache");

        static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
    }

    public void Dispose() => watcher?.Dispose();
}
