using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell.Loading;
using Vexla.Testing;

namespace Vexla.Tests.Account;

/// <summary>
/// The data folders that the app left behind: a local player after a few matches, and a seasoned player who logged in.
/// Each holds the preference files as the app wrote them, and beside them, deciphered, the enciphered store and the profile
/// that it keeps under the device id. The device id and the settings' key piece are the harness's own, so the ciphertext
/// repeats byte for byte. The app made them in the harness: the local player as <see cref="TestApp.InLobby"/> starts them, then
/// a win, a played-out match and another win, and two buildings; the seasoned player by logging in as
/// <see cref="SampleLogin.User"/> and being paid 250 coins, which the last test here repeats. A change that alters a stored form
/// on purpose makes them again the same way.
/// </summary>
public sealed class StoredFormTests
{
    const string Store = "AdvancedKXPlayerPrefs.txt";
    const string Plain = "PlainPrefs.txt";
    const string Shared = "shared-preferences.json";

    public static TheoryData<string> Folders => ["LocalProfile", "LoggedInProfile"];

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_file_reads_and_writes_back_unchanged(string folder)
    {
        using var app = TestApp.Empty(configure: platform => CopyFiles(folder, platform.Settings.DataDir));
        var files = app.DataDir;
        var stored = File.ReadAllBytes(Path.Join(files, Store));
        var cipher = DeviceCipher.For(Services.Settings.PrefsKeyPiece);
        Assert.Equal(Deciphered(folder, Store), cipher.Decrypt(DataFile.TextOf(stored)));
        Assert.Equal(stored, File.ReadAllBytes(Path.Join(files, Store)));

        // The profile is read as the loading screen reads it and saved as every change saves it; the slot is emptied
        // first, so that the save rewrites the whole file.
        var id = DeviceManager.Instance.GetDeviceId();
        Assert.Equal(Deciphered(folder, "profile.json"), KXPrefStore.GetString(id));
        LocalProfile.Ensure();
        KXPrefStore.SetString(id, "");
        File.Delete(Path.Join(files, Store));
        UserManager.Instance.SaveUserData();
        Assert.Equal(Deciphered(folder, "profile.json"), KXPrefStore.GetString(id));
        Assert.Equal(stored, File.ReadAllBytes(Path.Join(files, Store)));

        if (File.Exists(Path.Join(files, Plain)))
        {
            var plain = File.ReadAllBytes(Path.Join(files, Plain));
            var (key, held) = PrefText.Deserialize(DataFile.TextOf(plain), out var intact).First();
            Assert.True(intact);
            var port = Assert.IsType<int>(held);
            Assert.Equal(port, PlainPrefs.GetInt(key));
            PlainPrefs.SetInt(key, port + 1);
            PlainPrefs.Save();
            PlainPrefs.SetInt(key, port);
            PlainPrefs.Save();
            Assert.Equal(plain, File.ReadAllBytes(Path.Join(files, Plain)));
        }

        var sharedPath = Path.Join(files, Shared);
        var shared = File.ReadAllBytes(sharedPath);
        var preferences = new Vexla.Desktop.Platform.SharedPreferencesFile(sharedPath);
        var first = preferences.Get(Prefs.FirstOpenTime)!;
        Assert.IsType<double>(first);
        preferences.Set(Prefs.FirstOpenTime, 0);
        preferences.Set(Prefs.FirstOpenTime, first);
        Assert.Equal(shared, File.ReadAllBytes(sharedPath));
    }

    [Theory]
    [InlineData("LocalProfile", 5060, 118, 1, new[] { 1, 1, 1 })]
    [InlineData("LoggedInProfile", 48_750, 150, 2, new[] { 0, 1, 2, 0 })]
    public void The_app_started_on_a_folder_brings_the_profile_back(string folder, long coins, long pips, int city, int[] buildings)
    {
        using var app = TestApp.Start(configure: platform => CopyFiles(folder, platform.Settings.DataDir));
        UserManager.HideSplash = true;
        app.RunToLobby();

        Assert.Equal((coins, pips, city), (app.User.Coins, app.User.Pips, app.User.CurrentCityInfo.ID));
        Assert.Equal(buildings, app.User.CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel));
        Assert.True(app.Sees($"Lvl {ConfigManager.Instance.GetLevelForXp(app.User.Xp)}"));
        Assert.True(app.Sees(Cities.NameOf(Cities.Get(city))));
    }

    [Fact]
    public void A_login_still_stores_the_logged_in_profile_as_the_fixture_holds_it()
    {
        // The fixture was stored before the player bought the season's pass.
        var user = SampleLogin.User();
        user.SeasonPassData!.BonusPassActive = false;
        using var app = TestApp.LoggedIn(user);
        // It was also stored at a moment of its own, which the magic pick's countdown tells; the lobby may come sooner after the login.
        app.RunUntil(() => app.User.MagicPickTimeLeft < 7199.045);
        UserManager.Instance.AddCoins(250);

        Assert.Equal(Deciphered("LoggedInProfile", "profile.json"), KXPrefStore.GetString(DeviceManager.Instance.GetDeviceId()));
    }

    static string FixtureFolder(string folder) => Path.Join(Repository.Root, "tests", "Vexla.Tests", "Account", "Fixtures", folder);

    static string Deciphered(string folder, string file) => File.ReadAllText(Path.Join(FixtureFolder(folder), "Deciphered", file));

    static void CopyFiles(string folder, string dataDir)
    {
        foreach (var file in Directory.GetFiles(FixtureFolder(folder)))
            File.Copy(file, Path.Join(dataDir, Path.GetFileName(file)));
    }
}
