using System.Text;

namespace Vexla.Game.Foundation;

/// <summary>Replaces files so that a kill at any moment leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark, making the folder if need be.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <remarks>
    /// The temporary file is made anew and exclusively, so a link planted under its name is never written through; the
    /// rename then replaces whatever stands at the path itself, a link included, after setting aside a link or a folder.
    /// </remarks>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        DataFile.EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        if (DataFile.KindOf(temporary) == EntryKind.Folder)
            DataFile.ClearWay(temporary);
        else
            File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            stream.Write(bytes);
        DataFile.ClearWay(path);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal, rather than a fault of the code.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
