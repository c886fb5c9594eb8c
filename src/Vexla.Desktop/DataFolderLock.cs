/*
 * Claims a data folder for one process: a throwaway probe file first shows that the folder can be
 * written, then a file named lock is opened unshared, and that open stream is the claim. The
 * caller must hold the stream for as long as it uses the folder, since disposing it gives the
 * claim up.
 */
using Vexla.Game.Foundation;

namespace Vexla.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // The process id keeps copies that start together off each other's probe: process 4120
            // writes probe-4120.
            var probe = Path.Join(folder, $"probe-{Environment.ProcessId}");
            DataFile.ClearWay(probe);
            DataFile.Delete(probe);
            // CreateNew fails on a name already taken, hence the deletion before it; DeleteOnClose
            // removes the probe on disposal.
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder \"{folder}\" cannot be written. Set VEXLA_DATA_DIR to one that can.");
        }

        var path = Path.Join(folder, "lock");
        switch (DataFile.KindOf(path))
        {
            case EntryKind.Folder:
                throw new StartupException($"the lock \"{path}\" is a folder, not a file. Move it away.");
            case EntryKind.Link or EntryKind.Special:
                DataFile.SetAside(path);
                break;
        }

        try
        {
            // A lock file left by an earlier run opens normally, because the open handle makes the
            // claim, not the file's existence.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StartupException($"the lock \"{path}\" cannot be opened: {error.Message}");
        }
        catch (IOException)
        {
            // The system refuses the lock only while another process holds it.
            throw new StartupException($"another copy is already running on the data folder \"{folder}\".");
        }
    }
}
