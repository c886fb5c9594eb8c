using Vexla.Engine.Content;

namespace Vexla.Testing.RealWindow;

/// <summary>What a host's art holds in memory, for the benchmarks.</summary>
public static class ArtMemory
{
    /// <summary>The parsed drawings, and the bitmaps rasterised or decoded from them, with their bytes.</summary>
    public static (int Parsed, long ParsedBytes, int Bitmaps, long BitmapBytes) Of(Host host) => host.State<PictureLibrary>().Usage();
}
