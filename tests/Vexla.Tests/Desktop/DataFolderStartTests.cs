/*
 * Damages the files that the desktop program keeps in its data folder and checks how the next
 * start copes. Tests first let the real code create a file or plant something in its place, then
 * run that code again on the same folder. What can be recovered is rebuilt or set aside under an
 * ".unreadable" name; otherwise a StartupException carries the reason. Victim lies outside the
 * data folder as the target of planted links, and its content shows whether anything was written
 * through them.
 */
using Vexla.Desktop;
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Testing.Platform;
using Vexla.Testing.Storage;

namespace Vexla.Tests.Desktop;

/// <summary>The desktop's own files of the data folder: the device id, the lock, the crash log and the runtime's profile.</summary>
public sealed class DataFolderStartTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees another's folders;
    /// Dispose removes both.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
    readonly string outside = Directory.CreateTempSubdirectory("vexla-outside-").FullName;

    /// <summary>
    /// Pairs both id files with the planted kinds of damage and the three that Spoil handles
    /// itself, so the main file and its copy are held to the same rule.
    /// </summary>
    public static TheoryData<string, string> DamagedIds
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { IdFile, IdCopy })
            {
                foreach (var damage in Damage.Kinds.Concat(["emptied", "overwritten", "removed"]))
                    cases.Add(file, damage);
            }
            return cases;
        }
    }

    public static TheoryData<string> Kinds => [.. Damage.Kinds];

    const string IdFile = "device-id";
    const string IdCopy = "device-id.copy";
    const string ProfileName = "startup.jitprofile";

    /// <summary>
    /// Only a path: the file exists once a test writes it, and the lock test relies on its absence.
    /// </summary>
    string Victim => Path.Join(outside, "victim");

    public void Dispose()
    {
        Directory.Delete(dataDir, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [MemberData(nameof(DamagedIds))]
    public async Task ADamagedDeviceIdIsRebuiltFromItsCopy(string file, string damage)
    {
        var id = ReadOrMakeId(dataDir);
        // Shaped like a plausible id, so that following a planted link would yield a different id
        // and fail the test instead of passing for damage.
        File.WriteAllText(Victim, "0123456789abcdef0123456789abcdef");
        Spoil(Path.Join(dataDir, file), damage);

        // Run through OwnThread because the damage may be a pipe, and reading a pipe that has no
        // writer can block.
        Assert.Equal(id, await OwnThread.Within(() => ReadOrMakeId(dataDir)));
        Assert.Equal(id, File.ReadAllText(Path.Join(dataDir, IdFile)));
        Assert.Equal(id, File.ReadAllText(Path.Join(dataDir, IdCopy)));
    }

    /// <summary>Whatever stays of the two copies is left where it is, for a player who can still mend one of them.</summary>
    [Theory]
    [InlineData("overwritten", "folder")]
    [InlineData("folder", "overwritten")]
    [InlineData("emptied", "pipe")]
    public void WithBothCopiesOfTheIdDamagedTheStartSaysSoInOneLineAndMovesNeither(string mainDamage, string copyDamage)
    {
        ReadOrMakeId(dataDir);
        Spoil(Path.Join(dataDir, IdFile), mainDamage);
        Spoil(Path.Join(dataDir, IdCopy), copyDamage);
        // Listed after the damage and before the start, so that a file moved aside or newly made
        // by the start would show as a difference.
        var before = Directory.GetFileSystemEntries(dataDir).Order().ToList();

        var refusal = Assert.Throws<StartupException>(() => ReadOrMakeId(dataDir));
        Assert.Contains("damaged", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(before, Directory.GetFileSystemEntries(dataDir).Order());
    }

    /// <summary>
    /// Unlike the device id, the preferences can be done without: the odd entry is renamed, the
    /// value reads as null, and the next Set creates a regular file under the old name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task SharedPreferencesThatAreNoFileAreSetAsideAndTheNextSaveKeepsItsPlace(string kind)
    {
        var path = Path.Join(dataDir, "shared-preferences.json");
        File.WriteAllText(Victim, "theirs");
        Damage.Plant(kind, path, Victim);

        Assert.Null(await OwnThread.Within(() => new SharedPreferencesFile(path).Get("first-open")));
        Assert.Single(Directory.GetFileSystemEntries(dataDir, "shared-preferences.json.unreadable*"));
        new SharedPreferencesFile(path).Set("first-open", 5);

        // A new instance has to read the value from disk, so this does not merely confirm what the
        // previous one held in memory.
        Assert.Equal(5, new SharedPreferencesFile(path).Get("first-open"));
        Assert.Equal(EntryKind.File, DataFile.KindOf(path));
        Assert.Equal("theirs", File.ReadAllText(Victim));
    }

    /// <summary>
    /// A folder beside a missing copy must not pass for a first run, or the player would get a new
    /// id.
    /// </summary>
    [Theory]
    [InlineData("folder", "folder")]
    [InlineData("folder", "removed")]
    public void CopiesOfTheIdThatAreNoFilesAreLeftWhereTheyAre(string mainDamage, string copyDamage)
    {
        ReadOrMakeId(dataDir);
        Spoil(Path.Join(dataDir, IdFile), mainDamage);
        Spoil(Path.Join(dataDir, IdCopy), copyDamage);
        var before = Directory.GetFileSystemEntries(dataDir).Order().ToList();

        Assert.Contains("is a file", Assert.Throws<StartupException>(() => ReadOrMakeId(dataDir)).Message);
        // The second attempt shows that the first refusal left nothing behind that would let a
        // later start succeed.
        Assert.Throws<StartupException>(() => ReadOrMakeId(dataDir));
        Assert.Equal(before, Directory.GetFileSystemEntries(dataDir).Order());
    }

    /// <summary>
    /// A folder cannot be made below a regular file, so the id has nowhere to be stored. The start
    /// must fail instead of running with an id that would be lost.
    /// </summary>
    [Fact]
    public void AFirstRunThatCannotKeepItsIdSaysSo()
    {
        var underAFile = Path.Join(dataDir, "file", "data");
        File.WriteAllText(Path.Join(dataDir, "file"), "");
        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => ReadOrMakeId(underAFile)).Message);
    }

    [Fact]
    public void ALockThatIsAFolderIsReportedAsOne()
    {
        Directory.CreateDirectory(Path.Join(dataDir, "lock"));
        Assert.Contains("is a folder", Assert.Throws<StartupException>(() => DataFolderLock.Take(dataDir)).Message);

        Directory.Delete(Path.Join(dataDir, "lock"));
        // The link points to a file that does not exist. Opening it for writing through the link
        // would create that file, which the last assertion rules out.
        File.CreateSymbolicLink(Path.Join(dataDir, "lock"), Victim);
        // The first lock is held until the block ends, so the second Take meets a lock in use.
        using (DataFolderLock.Take(dataDir))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolderLock.Take(dataDir)).Message);
        Assert.False(File.Exists(Victim));
    }

    /// <summary>
    /// Both writers must set the link aside and leave its target unchanged; no link may remain
    /// under the original name.
    /// </summary>
    [Theory]
    [InlineData("crashes.log")]
    [InlineData(ProfileName)]
    public void NeitherTheCrashLogNorTheRuntimesProfileIsWrittenThroughALink(string name)
    {
        File.WriteAllText(Victim, "theirs");
        File.CreateSymbolicLink(Path.Join(dataDir, name), Victim);

        if (name == ProfileName)
            WarmUp.Code(dataDir);
        else
            new CrashFile(Path.Join(dataDir, name), new RecordingLog()).Report(new InvalidOperationException("boom"));

        Assert.Equal("theirs", File.ReadAllText(Victim));
        Assert.Null(new FileInfo(Path.Join(dataDir, name)).LinkTarget);
        Assert.Single(Directory.GetFileSystemEntries(dataDir, name + ".unreadable*"));
    }

    /// <summary>
    /// Makes a new DesktopDevice for each call, so the id comes from the folder rather than from an
    /// earlier object.
    /// </summary>
    static string ReadOrMakeId(string folder) => new DesktopDevice(folder).UniqueId;

    /// <summary>
    /// The first three kinds are plain file operations; other names go to Damage.Plant, which is
    /// also given Victim.
    /// </summary>
    void Spoil(string path, string damage)
    {
        switch (damage)
        {
            case "emptied":
                File.WriteAllText(path, "");
                break;
            case "overwritten":
                File.WriteAllText(path, "not an id at all");
                break;
            case "removed":
                File.Delete(path);
                break;
            default:
                Damage.Plant(damage, path, Victim);
                break;
        }
    }
}
