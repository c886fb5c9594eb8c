using System.Runtime.InteropServices;

namespace Vexla.Desktop;

/// <summary>
/// Settings of the C library's allocator that only some platforms have, applied by the game itself at start. On Linux, glibc
/// gives each thread that allocates at once an arena of its own, up to eight per core; the art is rasterised on worker threads,
/// and every arena keeps its freed pages, so the working set grows with the cores for nothing.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Measured in the lobby, logged in: more arenas saved no time that a frame or the start would show.</summary>
    public const int Arenas = 2;

    const int MallocArenaMax = -8;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MallocArenaMax, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own way.
        }
    }

    /// <summary>
    /// Hands the pages that the allocator holds free back to the system. glibc returns only what lies at the top of its heap by
    /// itself; the bitmaps and paths that loading frees leave their pages scattered below.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            TrimFreePages(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimFreePages(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
