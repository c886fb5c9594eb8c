using System.Text;
using Vexla.Game.Platform;

namespace Vexla.Game.Foundation;

/// <summary>What stands at a path, seen without following a link.</summary>
public enum EntryKind
{
    None,

    /// <summary>A file with content.</summary>
    File,

    /// <summary>An empty file.</summary>
    Empty,
    Link,
    Folder,

    /// <summary>A pipe, a socket or a device: neither file nor folder, and one that could hang whoever opened it to read.</summary>
    Special,
}

/// <summary>
/// Reaches the files of the data folder without following a link planted in it and without opening anything but a file.
/// A link, a folder or anything else that stands where a file or folder of ours belongs is set aside like a damaged file.
/// </summary>
public static class DataFile
{
    public const string AsideSuffix = ".unreadable";

    public static EntryKind KindOf(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
            return EntryKind.Link;
        if (entry.Exists)
            return entry.Length > 0 ? EntryKind.File : IsSpecial(path) ? EntryKind.Special : EntryKind.Empty;
        return Directory.Exists(path) ? EntryKind.Folder : EntryKind.None;
    }

    /// <summary>Whether what has no length is a pipe: opened both ways it waits for no peer, and unlike a file it cannot seek.</summary>
    /// <remarks>What cannot be opened so (a file that is locked or not ours to write, a socket) counts as empty.</remarks>
    static bool IsSpecial(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return !stream.CanSeek;
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            return false;
        }
    }

    /// <summary>The file's content; null when there is none or what stands there cannot be read, which is then set aside.</summary>
    public static byte[]? Read(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.None:
                return null;
            case EntryKind.Empty:
                return [];
            case EntryKind.File:
                try
                {
                    return File.ReadAllBytes(path);
                }
                catch (Exception e) when (AtomicFile.IsFileError(e))
                {
                    Note($"Could not read {Path.GetFileName(path)}: {e.Message}");
                    SetAside(path);
                    return null;
                }
            default:
                SetAside(path);
                return null;
        }
    }

    /// <inheritdoc cref="Read"/>
    public static string? ReadText(string path) => Read(path) is { } bytes ? TextOf(bytes) : null;

    /// <summary>Moves what stands at the path to the first free name beside it, so that a file of ours can take its place.</summary>
    /// <returns>Where it went, or null when it could not be moved.</returns>
    public static string? SetAside(string path)
    {
        var kind = KindOf(path);
        if (kind == EntryKind.None)
            return null;

        var aside = path + AsideSuffix;
        for (var number = 2; KindOf(aside) != EntryKind.None; number++)
            aside = $"{path}{AsideSuffix}{number}";
        try
        {
            if (kind is EntryKind.File or EntryKind.Empty or EntryKind.Special)
                File.Move(path, aside);
            else
                Directory.Move(path, aside);
            var was = kind switch { EntryKind.Link => "a link", EntryKind.Folder => "a folder", EntryKind.Special => "a pipe", _ => "unreadable" };
            Note($"Set aside {Path.GetFileName(path)}, which was {was}.");
            return aside;
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Note($"Could not set {Path.GetFileName(path)} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Makes sure a file of ours can be made at the path: a folder, a link, a pipe or a file that may not be read and written
    /// there is set aside, an empty file removed.
    /// </summary>
    public static void ClearWay(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.Link or EntryKind.Folder or EntryKind.Special:
            case EntryKind.File when !CanOpen(path):
                if (SetAside(path) is null)
                    throw new IOException($"{Path.GetFileName(path)} is in the way and cannot be moved.");
                break;
            case EntryKind.Empty:
                // Nothing is lost, and it may be a pipe, not ours to write, that a write would wait on for ever.
                File.Delete(path);
                break;
        }
    }

    /// <summary>Deletes a file of ours; a link that stands there goes itself, never what it points to, and a folder is set aside.</summary>
    public static void Delete(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.None:
                return;
            case EntryKind.Folder:
                SetAside(path);
                return;
            default:
                File.Delete(path);
                return;
        }
    }

    /// <summary>Deletes a folder of ours with all it holds. A link in its place or inside it goes itself, never what it points to.</summary>
    public static void DeleteFolder(string folder)
    {
        switch (KindOf(folder))
        {
            case EntryKind.None:
                return;
            case EntryKind.Folder:
                Directory.Delete(folder, recursive: true);
                return;
            default:
                File.Delete(folder);
                return;
        }
    }

    /// <summary>Adds text at the end of a file, making it if need be.</summary>
    public static void Append(string path, string text)
    {
        EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        ClearWay(path);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Makes a folder and those above it; inside the data folder, a link or file where one of them belongs is set aside.</summary>
    public static void EnsureFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var root = Root is { } dataDir ? Path.GetFullPath(dataDir) : null;
        if (root is null || !full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Directory.CreateDirectory(full);
            return;
        }

        Directory.CreateDirectory(root);
        var current = Path.TrimEndingDirectorySeparator(root);
        foreach (var part in full[(current.Length + 1)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var parent = current;
            current = Path.Join(current, part);
            var kind = KindOf(current);
            if (kind == EntryKind.Folder && CanList(current))
                continue;
            if (kind != EntryKind.None && SetAside(current) is null)
                throw new IOException($"{part} is in the way and cannot be moved.");
            try
            {
                Directory.CreateDirectory(current);
            }
            catch (UnauthorizedAccessException) when (parent.Length > root.Length)
            {
                // A folder of ours that refuses us is set aside like a damaged one; the data folder itself is never moved.
                if (SetAside(parent) is null)
                    throw;
                Directory.CreateDirectory(current);
            }
        }
    }

    static bool CanOpen(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Locked or busy is not denied: the write that follows says what is wrong.
            return true;
        }
    }

    static bool CanList(string folder)
    {
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
            entries.MoveNext();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The device and the log may not be there yet: the device's own id is read through here.
    static void Note(string message)
    {
        if (Host.CurrentOrNull?.TryGet<IDevice>() is not null && Host.CurrentOrNull.TryGet<ILog>() is not null)
            Debug.LogWarning(message);
    }

    static string? Root => Host.CurrentOrNull?.TryGet<DeploymentSettings>()?.DataDir;

    /// <summary>UTF-8 text, without a byte-order mark.</summary>
    public static string TextOf(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }
}
