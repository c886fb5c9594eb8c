using System.Diagnostics;

namespace Vexla.Testing.Storage;

/// <summary>Plants in a data folder what a damaged disk or a hostile neighbour could leave where a file of the game belongs.</summary>
public static class Damage
{
    /// <summary>The kinds of damage, by name.</summary>
    public static readonly string[] Kinds = ["link", "dangling link", "folder", "pipe"];

    /// <summary>Puts the damage at the path; a link points at <paramref name="outside"/>.</summary>
    public static void Plant(string kind, string path, string outside)
    {
        Remove(path);
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(path, outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, outside + ".nowhere");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Join(path, "inside"), "kept");
                break;
            case "pipe":
                using (var fifo = Process.Start("mkfifo", [path]))
                {
                    fifo.WaitForExit();
                    if (fifo.ExitCode != 0)
                        throw new IOException($"Could not make a pipe at {path}.");
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    static void Remove(string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    /// <summary>
    /// Makes every write into the folder fail, as a full or read-only disk would, by standing a file in its place until
    /// disposed. The game sets aside anything in the way inside its folder, so only the folder itself can refuse.
    /// </summary>
    public static IDisposable Unwritable(string folder) => new FolderAway(folder);

    sealed class FolderAway : IDisposable
    {
        readonly string folder;
        readonly string away;

        public FolderAway(string folder)
        {
            (this.folder, away) = (folder, folder + ".away");
            Directory.Move(folder, away);
            File.WriteAllText(folder, "a file where the folder belongs");
        }

        public void Dispose()
        {
            File.Delete(folder);
            Directory.Move(away, folder);
        }
    }
}
