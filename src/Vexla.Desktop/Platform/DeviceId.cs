using System.Security.Cryptography;
using Vexla.Game.Foundation;

namespace Vexla.Desktop.Platform;

/// <summary>
/// This computer's id, kept in the data folder in two files. The id is part of the key of the enciphered profile, so
/// losing it would lose the profile: a damaged copy is rebuilt from the other.
/// </summary>
static class DeviceId
{
    public const string FileName = "device-id";
    public const string CopyName = "device-id.copy";

    /// <exception cref="StartupException">Neither file holds an id, though one was kept, or a new one cannot be kept.</exception>
    public static string ReadOrMake(string dataDir)
    {
        var (main, copy) = (Path.Join(dataDir, FileName), Path.Join(dataDir, CopyName));

        // Files that this user may not read are whole for all we know: moving them aside would lose the profile at the next start.
        if (IsDenied(main) && IsDenied(copy))
            throw new StartupException($"the device id in \"{main}\" and its copy cannot be read by this user, so the saved profile cannot be opened. Let this user read and write them.");

        var anyKept = DataFile.KindOf(main) != EntryKind.None || DataFile.KindOf(copy) != EntryKind.None;

        // Only a file holds an id. Were folders or links in both places moved aside, the next start would find neither and
        // make a new id, and with it a new profile; left where they are, the profile comes back once they are mended.
        if (anyKept && !HoldsAFile(main) && !HoldsAFile(copy))
            throw new StartupException($"neither \"{main}\" nor its copy is a file, so the saved profile cannot be opened. Put the device id back in \"{FileName}\", or move both away to start again with a new profile.");
        var (fromMain, fromCopy) = (Read(main), Read(copy));

        // The main file wins: it is the one that moves with the profile to another computer.
        if ((fromMain ?? fromCopy) is { } id)
        {
            Repair(main, fromMain, id);
            Repair(copy, fromCopy, id);
            return id;
        }

        if (anyKept)
            throw new StartupException($"the device id in \"{main}\" is damaged and has no sound copy, so the saved profile cannot be opened. Move \"{FileName}\" away to start again with a new profile.");

        id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            AtomicFile.WriteAllText(main, id);
            AtomicFile.WriteAllText(copy, id);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            throw new StartupException($"the data folder \"{dataDir}\" cannot be written ({error.Message}). Set VEXLA_DATA_DIR to one that can.");
        }
        return id;
    }

    static bool HoldsAFile(string path) => DataFile.KindOf(path) is EntryKind.File or EntryKind.Empty;

    static bool IsDenied(string path)
    {
        if (DataFile.KindOf(path) != EntryKind.File)
            return false;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The id that a file holds. Nothing is moved here: what holds no id is set aside only once the other copy has one.</summary>
    static string? Read(string path)
    {
        if (DataFile.KindOf(path) != EntryKind.File)
            return null;
        try
        {
            return DataFile.TextOf(File.ReadAllBytes(path)).Trim() is { Length: 32 } text && text.All(char.IsAsciiHexDigitLower) ? text : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }

    static void Repair(string path, string? held, string id)
    {
        if (held == id)
            return;
        try
        {
            if (DataFile.KindOf(path) is EntryKind.File)
                DataFile.SetAside(path);
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // The other file still holds the id, so this run goes on.
            Console.Error.WriteLine($"Vexla could not rebuild \"{path}\": {error.Message}");
        }
    }
}
