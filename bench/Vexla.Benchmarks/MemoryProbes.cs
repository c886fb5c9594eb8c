using System.Runtime.InteropServices;
using SkiaSharp;
using Vexla.Desktop;
using Vexla.Desktop.Windowing;
using Vexla.Testing;
using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

static partial class WindowProbes
{
    /// <summary>The same parts of an empty window's working set, to set them against.</summary>
    public static void MemoryOfEmptyWindow()
    {
        using var window = new GameWindow("Empty");
        for (var frame = 0; frame < 60; frame++)
            window.Present((canvas, _, _) => canvas.Clear(SKColors.Black));
        ReportWorkingSet();
        ReportNativeParts();
    }

    /// <summary>
    /// The settled local lobby in the test harness, which can reach the GPU's cache of textures: with a software GL driver, that
    /// too is memory of the process.
    /// </summary>
    public static void MemoryAtLobby()
    {
        NativeHeap.Limit();
        WarmUp.Code(Settings().DataDir, "memory.jitprofile");
        var types = WarmUp.Types();
        using var app = TestApp.Start();
        var warming = WarmUp.Art();
        using var window = new GameWindow("Memory");
        using var frames = new FrameRecorder(app, window);
        TestApp.StoreReturningPlayer();
        app.RunToLobby();
        types.Wait();
        warming.Wait();
        CloseWhatOpensOnArrival(app);
        app.Run(SettlingSeconds * 2);

        ReportWorkingSet();
        ReportNativeParts();
        ReportArt(app.Host);
        window.Present((canvas, _, _) =>
        {
            if (canvas.Context is not GRContext context)
                return;
            context.GetResourceCacheUsage(out var textures, out var textureBytes);
            Probe.Report("cached textures", textures);
            Probe.Report("texture cache megabytes", textureBytes / (double)(1 << 20));
        });
    }

    /// <summary>What the art holds: the parsed drawings and the bitmaps made from them.</summary>
    static void ReportArt(Host host)
    {
        var (parsed, parsedBytes, bitmaps, bitmapBytes) = ArtMemory.Of(host);
        Probe.Report("parsed pictures", parsed);
        Probe.Report("parsed picture megabytes", parsedBytes / (double)(1 << 20));
        Probe.Report("bitmaps", bitmaps);
        Probe.Report("bitmap megabytes", bitmapBytes / (double)(1 << 20));
    }

    /// <summary>The managed heap, the working set by kind of page, and the C allocator's own count.</summary>
    static void ReportNativeParts()
    {
        Probe.Report("managed megabytes", GC.GetGCMemoryInfo().HeapSizeBytes / (double)(1 << 20));
        Probe.Report("font cache megabytes", SKGraphics.GetFontCacheUsed() / (double)(1 << 20));
        Probe.Report("raster cache megabytes", SKGraphics.GetResourceCacheTotalBytesUsed() / (double)(1 << 20));
        if (OperatingSystem.IsLinux())
        {
            var heap = MallocInfo();
            Probe.Report("malloc in use megabytes", (double)(heap.InUse + heap.Mapped) / (1 << 20));
            Probe.Report("malloc free megabytes", (double)heap.Free / (1 << 20));
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.Split(':') is [var kind and ("RssAnon" or "RssFile" or "RssShmem"), var size])
                    Probe.Report($"{kind.ToLowerInvariant().Insert(3, " ")} megabytes", double.Parse(size.Trim().Split(' ')[0]) / 1024);
            }
            Probe.Report("managed committed megabytes", GC.GetGCMemoryInfo().TotalCommittedBytes / (double)(1 << 20));
            foreach (var (kind, kilobytes) in MappedKinds())
                Probe.Report($"{kind} megabytes", kilobytes / 1024d);
        }
    }

    /// <summary>
    /// The resident pages of files that are mapped elsewhere too, mostly by other processes: handing back the pages of files spares
    /// only those that no one else maps, so these stay in the working set for as long as other programs on the machine map the same
    /// libraries.
    /// </summary>
    public const string SharedFiles = "shared file pages";

    /// <summary>The resident pages of the mappings, by what they hold.</summary>
    static Dictionary<string, long> MappedKinds()
    {
        var kinds = new Dictionary<string, long>();
        var (kind, isFile) = ("", false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                var path = fields.Length == 6 ? fields[5] : "";
                (kind, isFile) = (KindOf(path), path.StartsWith('/') && !path.StartsWith("/SYSV", StringComparison.Ordinal) && !path.StartsWith("/memfd:", StringComparison.Ordinal));
            }
            else if (fields is ["Rss:", var size, ..])
                kinds[kind] = kinds.GetValueOrDefault(kind) + long.Parse(size, System.Globalization.CultureInfo.InvariantCulture);
            else if (isFile && fields is ["Shared_Clean:" or "Shared_Dirty:", var shared, ..])
                kinds[SharedFiles] = kinds.GetValueOrDefault(SharedFiles) + long.Parse(shared, System.Globalization.CultureInfo.InvariantCulture);
        }
        return kinds;

        static string KindOf(string path) => path switch
        {
            _ when path.Contains("LLVM", StringComparison.Ordinal) || path.Contains("/dri/", StringComparison.Ordinal) => "mapped GL driver",
            _ when path.EndsWith(".dll", StringComparison.Ordinal) || path.Contains("doublemapper", StringComparison.Ordinal)
                || path.Contains("coreclr", StringComparison.Ordinal) || path.Contains("clrjit", StringComparison.Ordinal) => "mapped code of the runtime and the game",
            _ when path.StartsWith('/') && !path.StartsWith("/SYSV", StringComparison.Ordinal) => "mapped other files",
            _ => "anonymous pages",
        };
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Mallinfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Mapped, Usmblks, Fsmblks, InUse, Free, Keepcost;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    static extern Mallinfo2 MallocInfo();
}
