/*
 * Puts a link, a folder or another wrong kind of entry where the game reads, writes or deletes,
 * lets the game use that path, and then checks both sides. The game must end up with its own data,
 * and a victim file in a separate temporary folder must still read "theirs". Preferences reach the
 * disk through a set followed by Flush, and a Restart makes the next read start from what was
 * saved.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Testing.Storage;

namespace Vexla.Tests.Foundation;

/// <summary>The data folder after a damaged disk or a hostile neighbour has planted links, folders and pipes in it.</summary>
public sealed class DataFolderTests : HostTest, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees what another left outside.
    /// </summary>
    readonly string outside = Directory.CreateTempSubdirectory("vexla-outside-").FullName;

    public static TheoryData<string> Kinds => [.. Damage.Kinds];

    string Victim => Path.Join(outside, "victim");

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task APreferenceFileThatIsNoFileIsSetAsideAndTheNextSaveKeepsItsPlace(string kind)
    {
        File.WriteAllText(Victim, "theirs");
        var file = Path.Join(Folder, "AdvancedKXPlayerPrefs.txt");
        Damage.Plant(kind, file, Victim);

        // Opening a pipe that nobody writes to can block without end, so the first read goes
        // through OwnThread.Within and not straight from the test. The unreadable entry counts as
        // no preferences, hence 0.
        Assert.Equal(0, await OwnThread.Within(() => KXPrefStore.GetInt("coins")));
        KXPrefStore.SetInt("coins", 7);
        KXPrefStore.Flush();
        Restart();

        Assert.Equal(7, KXPrefStore.GetInt("coins"));
        // Both halves are needed: a link to a file also exists, and a folder has no link target
        // but does not exist as a file.
        Assert.True(new FileInfo(file) is { LinkTarget: null, Exists: true }, "The preferences are no file of their own.");
        Assert.Equal("theirs", File.ReadAllText(Victim));
        Assert.Single(Directory.GetFileSystemEntries(Folder, "AdvancedKXPlayerPrefs.txt.unreadable*"));
        Assert.Empty(Platform.Alerts.Shown);
    }

    [Theory]
    [InlineData("AdvancedKXPlayerPrefs.txt.tmp")]
    [InlineData("AdvancedKXPlayerPrefs.txt")]
    [InlineData("download")]
    [InlineData("download/config")]
    public void NoWriteFollowsALinkPlantedInTheFolder(string planted)
    {
        File.WriteAllText(Victim, "theirs");
        // The link's parent must be there first. For "download/config" that is "download"; for a
        // bare file name the directory part is empty and the join gives Folder itself.
        Directory.CreateDirectory(Path.Join(Folder, Path.GetDirectoryName(planted)));
        File.CreateSymbolicLink(Path.Join(Folder, planted), planted.StartsWith("download", StringComparison.Ordinal) ? outside : Victim);

        KXPrefStore.SetInt("coins", 7);
        KXPrefStore.Flush();
        AtomicFile.WriteAllText(DataFolder.PathOf("download/config/cities/city-1"), "ours");

        // A write that followed the link would leave a new entry beside the victim: "config" when
        // "download" is planted, "cities" when "download/config" is.
        Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("theirs", File.ReadAllText(Victim));
        Assert.Equal("ours", File.ReadAllText(DataFolder.PathOf("download/config/cities/city-1")));
        Assert.Null(new FileInfo(DataFolder.PathOf("download/config")).LinkTarget);
    }

    /// <summary>A cache cleared, or a file dropped, where a link was planted takes the link away and leaves what it points to.</summary>
    [Theory]
    [InlineData("download/pics", true)]
    [InlineData("download/pics/picture", false)]
    [InlineData("events", false)]
    public void NoDeleteReachesThroughALink(string planted, bool isFolder)
    {
        File.WriteAllText(Victim, "theirs");
        var path = DataFolder.PathOf(planted);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, isFolder ? outside : Victim);

        if (isFolder)
            DataFile.DeleteFolder(path);
        else
            DataFile.Delete(path);

        Assert.Equal(EntryKind.None, DataFile.KindOf(path));
        Assert.Equal("theirs", File.ReadAllText(Victim));
    }

    [Fact]
    public void WhenNothingCanBeSavedThePlayerIsToldOnce()
    {
        KXPrefStore.SetInt("coins", 1);
        KXPrefStore.Flush();
        using (Damage.Unwritable(Folder))
        {
            // Each round sets a new value, so each flush has something to write; the failed saves
            // of 2, 3 and 4 together may raise one alert.
            for (var coins = 2; coins < 5; coins++)
            {
                KXPrefStore.SetInt("coins", coins);
                KXPrefStore.Flush();
                Run();
            }
        }

        var (alert, _) = Assert.Single(Platform.Alerts.Shown);
        Assert.Equal("Progress is not being saved", alert.Title);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task ADownloadedTableThatIsNoFileFallsBackOnTheBuiltInOne(string kind)
    {
        KXPrefStore.SetInt("LevelConfig", 3);
        var path = DataFolder.PathOf("download/config/level_config");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(Victim, "theirs");
        Damage.Plant(kind, path, Victim);

        var levels = await OwnThread.Within(() => ConfigManager.Instance.GetLevelConfig());
        Assert.NotEmpty(levels.Levels ?? []);
        // The number stored for the table must go along with the unusable download, or it would
        // still vouch for a table that is not there.
        Assert.False(KXPrefStore.HasKey("LevelConfig"));
    }

    /// <summary>
    /// Naming IDisposable again on the class sends calls through the interface here instead of to
    /// the base, so the base's cleanup has to be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(outside, recursive: true);
        base.Dispose();
    }
}
