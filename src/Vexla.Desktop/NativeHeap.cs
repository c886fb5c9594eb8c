using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexla.Desktop;

/// <summary>
/// Settings of the C library's allocator that only some platforms have, applied by the game itself at start. On Linux, glibc
/// gives each thread that allocates at once an arena of its own, up to eight per core; the art is rasterised on worker threads,
/// and every arena keeps its freed pages, so the working set grows with the cores for nothing. By default glibc also raises the
/// size from which it maps a block apart to the largest block freed so far, so that bitmaps and textures come to lie in the
/// arenas, where their pages stay after they are freed; the game holds that size fixed. Skia keeps a cache of its own in the same
/// heap, which the game bounds too. The benchmarks apply the same settings.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Measured in the lobby, logged in: more arenas saved no time that a frame or the start would show.</summary>
    public const int Arenas = 2;

    /// <summary>
    /// Blocks from this size on are mapped apart, and their pages go back to the system when freed. Held fixed, it saved some
    /// 6 MB at the logged-in lobby and 33 MB after every screen, and half an hour of play no longer grows the working set (it
    /// grew by 19 MB every ten minutes); a bitmap or texture then costs fresh pages when made, which no frame showed.
    /// </summary>
    public const int LargestPooledBlock = 128 << 10;

    /// <summary>
    /// What Skia may keep of the pixels that it made on the CPU to draw with again: the art is rasterised once per size and kept by
    /// the game, so Skia's copies serve little but a photograph of the window, which reads every texture it shows back into memory.
    /// Its default of 32 MB kept some 5 MB of those at the settled lobby.
    /// </summary>
    public const long PixelCacheBytes = 1 << 20;

    const int MallocArenaMax = -8;
    const int MallocMmapThreshold = -3;

    public static void Limit()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(PixelCacheBytes);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MallocArenaMax, Arenas);
            SetOption(MallocMmapThreshold, LargestPooledBlock);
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
