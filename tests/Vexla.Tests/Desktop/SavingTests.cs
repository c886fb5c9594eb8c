/*
 * Runs the real game against data folders that a kill interrupted or the test spoiled, and checks
 * what is on the disk afterwards. The two theories follow one path: a first start fills the
 * folder, the test damages or replaces its files, a second start has to cope, and the profile must
 * then be intact with a user in it. Both leave `lock` and the copy of the device id untouched.
 * Their temporary folders are deleted whether or not the checks pass.
 */
using Vexla.Desktop.Platform;
using Vexla.Testing.RealWindow;
using Vexla.Testing.Storage;

namespace Vexla.Tests.Desktop;

/// <summary>The real program's data folder, after kills and damage.</summary>
public sealed class SavingTests
{
    [Fact]
    public void A_kill_while_the_first_run_saves_leaves_a_whole_profile_that_the_next_start_keeps()
    {
        using var display = new VirtualDisplay();
        var kills = new SaveKills(display, seed: 1);
        for (var kill = 0; kill < 3; kill++)
            kills.KillOnce();
        // Guards the test itself: with fewer than two of the three kills landing in a save, a pass
        // would say little about interrupted saves.
        Assert.True(kills.Counts.AfterASave >= 2, $"Only {kills.Counts.AfterASave} of the kills came while it saved.");
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("foreign")]
    public void Damaged_files_in_the_data_folder_still_give_a_working_game_and_the_profile_is_kept_aside(string damage)
    {
        using var display = new VirtualDisplay();
        var dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
        try
        {
            SaveKills.StartAndClose(display, dataDir);
            // The device id is kept twice so that one damaged copy is rebuilt from the other; with both gone the start refuses.
            var files = Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(file) is not ("lock" or DeviceId.CopyName)).ToList();
            // Makes sure the profile is among the files about to be damaged, since the checks
            // below rest on that.
            Assert.Contains(files, file => file.EndsWith(SavedProfile.FileName, StringComparison.Ordinal));
            // The seed depends only on the case's name, 7 for "foreign", so a failure can be
            // repeated with the same bytes.
            var random = new Random(damage.Length);
            foreach (var file in files)
            {
                var bytes = File.ReadAllBytes(file);
                // Halving rounds down, so 101 bytes keep their first 50. The last arm serves
                // "foreign": as many bytes as before, with random values.
                File.WriteAllBytes(file, damage switch
                {
                    "truncated" => bytes[..(bytes.Length / 2)],
                    "empty" => [],
                    _ => random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], bytes.Length),
                });
            }
            // Read before the second start, which puts a new profile at this path.
            var damaged = File.ReadAllBytes(Path.Join(dataDir, SavedProfile.FileName));

            SaveKills.StartAndClose(display, dataDir);

            Assert.True(SavedProfile.Read(dataDir) is { Intact: true, User: not null });
            var keptAside = Directory.GetFiles(dataDir, SavedProfile.FileName + ".unreadable*");
            // Decided by what was left rather than by the kind of damage: an empty profile holds
            // nothing to keep, while any other must be kept once, byte for byte.
            if (damaged.Length == 0)
                Assert.Empty(keptAside);
            else
                Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(keptAside)));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("dangling link")]
    public void Whatever_stands_where_a_file_of_the_game_belongs_neither_hangs_the_start_nor_leads_a_write_outside(string kind)
    {
        using var display = new VirtualDisplay();
        var dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;
        var outside = Directory.CreateTempSubdirectory("vexla-outside-").FullName;
        try
        {
            SaveKills.StartAndClose(display, dataDir);
            var victim = Path.Join(outside, "victim");
            File.WriteAllText(victim, "theirs");
            // The listing is complete before the loop begins, so what is planted cannot turn up in
            // it.
            foreach (var file in Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) is not ("lock" or DeviceId.CopyName)))
                Damage.Plant(kind, file, victim);

            // Opening a named pipe can block until something opens its other end, so a start that
            // simply opened what it found might never finish.
            SaveKills.StartAndClose(display, dataDir);

            Assert.True(SavedProfile.Read(dataDir) is { Intact: true, User: not null });
            // The listing catches a file newly made outside, and the text below a write over the
            // one already there.
            Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            Assert.Equal("theirs", File.ReadAllText(victim));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
            Directory.Delete(outside, recursive: true);
        }
    }
}
