using Vexla.Game.Foundation;
using Vexla.Testing.Storage;

namespace Vexla.Tests.Foundation;

/// <summary>The data folder after a damaged disk or a hostile neighbour has planted links, folders and pipes in it.</summary>
public sealed class DataFolderTests : HostTest, IDisposable
{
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

        Assert.Equal(0, await Task.Run(() => KXPrefStore.GetInt("coins")).WaitAsync(TimeSpan.FromSeconds(10)));
        KXPrefStore.SetInt("coins", 7);
        KXPrefStore.Flush();
        Restart();

        Assert.Equal(7, KXPrefStore.GetInt("coins"));
        Assert.Equal(EntryKind.File, DataFile.KindOf(file));
        Assert.Equal("theirs", File.ReadAllText(Victim));
        if (kind != "pipe")
            Assert.Single(Directory.GetFileSystemEntries(Folder, "AdvancedKXPlayerPrefs.txt" + DataFile.AsideSuffix + "*"));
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
        Directory.CreateDirectory(Path.Join(Folder, Path.GetDirectoryName(planted)));
        File.CreateSymbolicLink(Path.Join(Folder, planted), planted.StartsWith("download", StringComparison.Ordinal) ? outside : Victim);

        KXPrefStore.SetInt("coins", 7);
        KXPrefStore.Flush();
        AtomicFile.WriteAllText(DataFolder.PathOf("download/config/cities/city-1"), "ours");
        DataFile.Append(DataFolder.PathOf("download/config/log"), "ours");

        Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("theirs", File.ReadAllText(Victim));
        Assert.Equal("ours", File.ReadAllText(DataFolder.PathOf("download/config/cities/city-1")));
        Assert.Null(new FileInfo(DataFolder.PathOf("download/config")).LinkTarget);
    }

    [Fact]
    public void WhenNothingCanBeSavedThePlayerIsToldOnce()
    {
        KXPrefStore.SetInt("coins", 1);
        KXPrefStore.Flush();
        using (Damage.Unwritable(Folder))
        {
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
    public async Task ReadersOpenOnlyFiles(string kind)
    {
        var path = DataFolder.PathOf("download/config/stored");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(Victim, "theirs");
        Damage.Plant(kind, path, Victim);

        var read = await Task.Run(() => DataFile.ReadText(path)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(read is null or "");
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(outside, recursive: true);
        base.Dispose();
    }
}
