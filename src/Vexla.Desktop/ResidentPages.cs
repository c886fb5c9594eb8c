using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexla.Desktop;

/// <summary>
/// Hands back the pages of the program's files (its code, the runtime's and the libraries') that loading read and the lobby no
/// longer needs. On Linux the kernel keeps every such page in the process until memory runs short, so after the start they
/// stay counted in the working set; those that are needed again are read back when first touched. At the logged-in lobby this
/// handed back some 10 MB. It does nothing on other platforms, or on a kernel older than 5.4.
/// </summary>
static partial class ResidentPages
{
    const int PageOut = 21;

    /// <summary>
    /// Pages out the file mappings that nothing writes: only pages that no other process maps go, and written pages never do.
    /// Meant for a worker thread: it walks some hundreds of mappings, which takes a few tens of milliseconds on a loaded machine.
    /// </summary>
    public static void ReleaseFilePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (ReadOnlyFileMapping(line) is var (start, length) && length > 0 && Advise(start, length, PageOut) != 0
                    && Marshal.GetLastPInvokeError() == InvalidArgument)
                    return;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the map of the process, nothing is handed back.
        }
    }

    const int InvalidArgument = 22;

    /// <summary>The range of a line of /proc/self/maps if it maps a file of the disk without writing to it.</summary>
    internal static (nint Start, nuint Length)? ReadOnlyFileMapping(string line)
    {
        // address perms offset device inode path
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1].Contains('w') || !fields[5].StartsWith('/')
            || fields[5].StartsWith("/dev/", StringComparison.Ordinal) || fields[5].StartsWith("/memfd:", StringComparison.Ordinal)
            || fields[5].StartsWith("/SYSV", StringComparison.Ordinal))
            return null;
        var range = fields[0].Split('-');
        if (range.Length != 2 || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) || end < start)
            return null;
        return ((nint)start, (nuint)(end - start));
    }

    [LibraryImport("libc.so.6", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint address, nuint length, int advice);
}
