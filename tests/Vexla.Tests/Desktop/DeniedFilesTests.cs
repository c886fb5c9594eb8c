using System.Diagnostics;
using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

/// <summary>
/// The real program run as a user whom the file modes deny parts of its data folder, as another account or a careless
/// copy leaves them: what can be set aside is, and the game plays on; what it cannot do without, it names in one line.
/// </summary>
public sealed class DeniedFilesTests(DeniedFilesTests.FirstRun firstRun) : IClassFixture<DeniedFilesTests.FirstRun>, IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("vexla-nobody-").FullName;

    string DataDir => Path.Join(home, "data");

    public void Dispose() => Directory.Delete(home, recursive: true);

    [UnprivilegedTheory]
    [InlineData("device-id", "unreadable")]
    [InlineData("device-id.copy", "unreadable")]
    [InlineData(SavedProfile.FileName, "unreadable")]
    [InlineData("shared-preferences.json", "unreadable")]
    [InlineData("startup.jitprofile", "unreadable")]
    [InlineData("download", "unreadable")]
    [InlineData("download/config", "unreadable")]
    [InlineData("download", "unwritable")]
    public void A_file_denied_to_the_game_is_set_aside_and_the_rest_of_the_profile_kept(string name, string denial)
    {
        Run("cp", "-a", firstRun.DataDir, DataDir);
        Own(home);
        var before = SavedProfile.Read(DataDir)!;
        var path = Path.Join(DataDir, name);
        if (denial == "unwritable")
        {
            // What must be made inside it is missing, so the start has to write there.
            Directory.Delete(Path.Join(path, "pics"), recursive: true);
            Run("chmod", "500", path);
        }
        else
        {
            Run("chmod", "000", path);
        }

        SaveKills.StartAndClose(firstRun.Display, DataDir, GameProcess.Nobody);

        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable*"));
        var after = SavedProfile.Read(DataDir);
        Assert.True(after is { Intact: true, User: not null }, "The game saved no whole profile.");
        Assert.Equal(before.User!.Id, after.User.Id);
        if (name == SavedProfile.FileName)
            Assert.Equal(before.Stored, File.ReadAllText(aside));
    }

    [UnprivilegedTheory]
    [InlineData("lock", "cannot be opened")]
    [InlineData("device-id device-id.copy", "cannot be read")]
    [InlineData(".", "cannot be written")]
    public void Where_the_game_cannot_go_on_for_a_denied_file_it_says_so_in_one_line(string names, string reason)
    {
        Run("cp", "-a", firstRun.DataDir, DataDir);
        Own(home);
        foreach (var name in names.Split(' '))
        {
            Run("chmod", name == "." ? "500" : "000", Path.Join(DataDir, name));
        }

        // Nothing is set aside for it, so the next start refuses again rather than beginning a new profile.
        for (var start = 0; start < 2; start++)
        {
            using var game = new GameProcess(DataDir, firstRun.Display.Name, GameProcess.Nobody);
            var (code, errors) = game.WaitForExit();

            Assert.Equal(1, code);
            Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    static void Own(string folder) => Run("chown", "-R", $"{GameProcess.Nobody}:{GameProcess.Nobody}", folder);

    static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>One first run of the game as the unprivileged user, whose data folder each case copies.</summary>
    public sealed class FirstRun : IDisposable
    {
        readonly string home = Directory.CreateTempSubdirectory("vexla-nobody-").FullName;

        public FirstRun()
        {
            if (GameProcess.WhyNotUnprivileged() is not null)
                return;
            Display = new VirtualDisplay();
            Own(home);
            SaveKills.StartAndClose(Display, DataDir, GameProcess.Nobody);
        }

        public VirtualDisplay Display { get; } = null!;

        public string DataDir => Path.Join(home, "data");

        public void Dispose()
        {
            Display?.Dispose();
            Directory.Delete(home, recursive: true);
        }
    }
}
