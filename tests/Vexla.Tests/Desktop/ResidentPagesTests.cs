using Vexla.Desktop;

namespace Vexla.Tests.Desktop;

public sealed class ResidentPagesTests
{
    // Pages that are written, or that are not the disk's (devices, shared memory, the runtime's code in memory), are left alone.
    [Theory]
    [InlineData("7f1c2a000000-7f1c2a010000 r-xp 00002000 fe:00 247270   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0x10000L)]
    [InlineData("7f1c2a000000-7f1c2a004000 r--p 00000000 fe:00 12       /opt/vexla/Vexla.Game.dll", 0x4000L)]
    [InlineData("7f1c2a000000-7f1c2a004000 rw-p 00040000 fe:00 247270   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", -1L)]
    [InlineData("7f1c2a000000-7f1c2a004000 rw-s 00000000 00:01 3        /SYSV00000000 (deleted)", -1L)]
    [InlineData("7f1c2a000000-7f1c2a004000 r-xs 00000000 00:01 9        /memfd:doublemapper (deleted)", -1L)]
    [InlineData("7f1c2a000000-7f1c2a004000 r--s 00000000 00:05 41       /dev/dri/renderD128", -1L)]
    [InlineData("55d0c8a00000-55d0c8e00000 rw-p 00000000 00:00 0        [heap]", -1L)]
    [InlineData("7f1c2a000000-7f1c2a004000 r--p 00000000 00:00 0 ", -1L)]
    public void OnlyFileMappingsThatNothingWritesArePagedOut(string line, long length)
    {
        var start = 0x7f1c2a000000L;
        (nint Start, nuint Length)? expected = length < 0 ? null : ((nint)start, (nuint)length);
        Assert.Equal(expected, ResidentPages.ReadOnlyFileMapping(line));
    }

    [Fact]
    public void TheProcessRunsOnAfterItsFilePagesWentOut()
    {
        ResidentPages.ReleaseFilePages();
        // Code and data of files read again from the page cache: a library, the runtime, and this assembly.
        Assert.Equal("{\"a\":1}", System.Text.Json.JsonSerializer.Serialize(new { a = 1 }));
        Assert.NotEmpty(typeof(ResidentPagesTests).Assembly.GetTypes());
    }
}
