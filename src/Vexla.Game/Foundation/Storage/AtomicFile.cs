using System.Text;

namespace Vexla.Game.Foundation;

/// <summary>Replaces files so that a kill at any moment leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark, making the folder if need be.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal, rather than a fault of the code.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
