/*
 * Drives the preference store through its static calls and checks what reaches the files in the
 * test's folder, then what comes back from them. Most tests set values, flush, call Restart and
 * read again, so that the answer comes from the disk and not from memory. Others damage, delete or
 * swap the files between those steps, or kill a second process in the middle of its writing. The
 * text form and the cipher beneath the store are also tried on their own, through PrefText and
 * DeviceCipher.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Serialization;
using CsCheck;
using Vexla.Game.Foundation;
using Vexla.Protocol.Json;
using Vexla.Testing.Storage;

namespace Vexla.Tests.Foundation;

public sealed partial class PreferenceTests : HostTest
{
    /// <summary>
    /// Flush writes this file, encrypted. Tests that read or delete it must flush first.
    /// </summary>
    string SecureFile => Path.Join(Folder, "AdvancedKXPlayerPrefs.txt");
    string PlainFile => Path.Join(Folder, "KXPlayerPrefs.txt");

    /// <summary>Keys that nothing reads yet still belong to their neighbours, so that the table reads as the stored profiles do.</summary>
    [Theory]
    [InlineData(nameof(Prefs.LastXpBoostSeen), "last-xp-boost-seen", nameof(Prefs.FirstGame))]
    [InlineData(nameof(Prefs.CCFtueInitiated), "cc-ftue-initiated", nameof(Prefs.CCPackFtueShown))]
    [InlineData(nameof(Prefs.IsEventCalloutSeenInSession), "event_callout_seen_session", nameof(Prefs.LastUserGamesPlayed))]
    [InlineData(nameof(Prefs.UserData), "user-data", nameof(Prefs.CurCardCollectionEventIdKey))]
    public void Declared_keys_stand_in_their_places(string name, string key, string before)
    {
        // The neighbour check leans on reflection listing the fields in the order they are
        // declared. A field moved within Prefs fails here even when its key is unchanged.
        var names = typeof(Prefs).GetFields().Select(field => field.Name).ToList();
        Assert.Equal(key, typeof(Prefs).GetField(name)!.GetValue(null));
        Assert.Equal(before, names[names.IndexOf(name) - 1]);
    }

    [Fact]
    public void FlushedValuesSurviveARestartUnderAnotherLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 1.99 as "1,99". The flush runs under this culture and the load under the
        // previous one, so a number formatted or parsed by the current culture would not come back
        // equal.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        KXPrefStore.SetFloat("price", 1.99f);
        KXPrefStore.SetLong(Prefs.FirstOpenTime, long.MaxValue);
        KXPrefStore.SetBool("flag", true);
        KXPrefStore.Flush();
        // Set after the flush and never flushed, so it must be gone after Restart, which shows
        // that Restart does not save pending values.
        KXPrefStore.SetInt("unflushed", 1);
        CultureInfo.CurrentCulture = culture;
        Restart();

        Assert.Equal(1.99f, KXPrefStore.GetFloat("price"));
        Assert.Equal(long.MaxValue, KXPrefStore.GetLong(Prefs.FirstOpenTime));
        Assert.True(KXPrefStore.GetBool("flag"));
        Assert.False(KXPrefStore.HasKey("unflushed"));
        // The first open time is also copied to the platform's own preferences, as a double, while
        // an ordinary key such as "price" stays out of them. A double has 53 bits of precision, so
        // that copy cannot hold every long exactly.
        Assert.IsType<double>(Platform.SharedPreferences.Get(Prefs.FirstOpenTime));
        Assert.Null(Platform.SharedPreferences.Get("price"));
    }

    [Fact]
    public void TheFileHasItsExactForm()
    {
        // The key holds a colon and the value a semicolon and a backslash, the characters that the
        // form must escape to tell them from its own separators.
        KXPrefStore.SetString("a:b", @"é;\");
        KXPrefStore.SetInt("n", -5);
        KXPrefStore.Flush();

        // Made with OpenSSL: DES-CBC, key and IV "vx9Ptest", of  a\:b : é\;\\ : System.String ; n : -5 : System.Int32
        Assert.Equal("rJe0Jxz3QDk/ataURo2HdTlAAlWsStTr9+uVnFFbekMklP9oRyTPtrl11n4rcxJfHAdPM4WB2RY=", File.ReadAllText(SecureFile));
    }

    [Fact]
    public void AnyTextSurvivesTheStoreAndTheMapForms()
    {
        // The alphabet is mostly separators, the escape sign, spaces and a line break, so short
        // strings hit the hard cases often. Lengths start at 0 and maps may be empty, which covers
        // empty keys and values too.
        var text = Gen.String[Gen.Char["  ;:\\\nx語"], 0, 8];
        Gen.Dictionary(text, text)[0, 4].Sample(map =>
        {
            // Serialize takes values of type object, so the strings are widened first; the plain
            // string map is kept for the second form.
            var entries = map.ToDictionary(entry => entry.Key, object? (entry) => entry.Value);
            Assert.Equal(entries, PrefText.Deserialize(PrefText.Serialize(entries), out _));
            Assert.Equal(map, PrefText.DeserializeDictionary(PrefText.SerializeDictionary(map)));
        });
    }

    [Fact]
    public void AKeyKeepsItsTypeAndAnUnchangedStoreIsNotWritten()
    {
        KXPrefStore.SetInt("a", 5);
        KXPrefStore.SetString("b", "text");
        KXPrefStore.Flush();
        // With the file deleted, any write by the next flush would show as a new file.
        File.Delete(SecureFile);

        // Text "5" on a key that holds the int 5 does not throw, and once 5 is set again the store
        // still counts as unchanged. Text that is no number, as under "b", makes SetInt throw
        // instead.
        KXPrefStore.SetString("a", "5");
        KXPrefStore.SetInt("a", 5);
        KXPrefStore.Flush();

        Assert.False(File.Exists(SecureFile));
        Assert.Throws<InvalidCastException>(() => KXPrefStore.SetInt("b", 1));
        Assert.Throws<InvalidCastException>(() => KXPrefStore.GetBool("a"));
    }

    [Fact]
    public async Task TheFileIsWholeAtEveryMomentOfAFlush()
    {
        var cipher = DeviceCipher.For(Platform.Settings.PrefsKeyPiece);
        // The bulk makes each write long enough for the reader below to meet one under way, and
        // sets the length that a whole file must exceed.
        KXPrefStore.SetString("bulk", new string('x', 50_000));
        KXPrefStore.Flush();

        var flushing = Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                KXPrefStore.SetInt("round", i);
                KXPrefStore.Flush();
            }
        });
        // Reads race the flushes on purpose. A missing file would throw, and a torn one decrypts
        // to an empty or shorter text, so the new content has to replace the old in one step.
        while (!flushing.IsCompleted)
            Assert.True(cipher.Decrypt(File.ReadAllText(SecureFile)).Length > 50_000);
        // Awaiting rethrows anything that a flush threw on the other thread.
        await flushing;

        // A half-written temporary file left beside the store must not be loaded: the last of
        // rounds 0 to 99 still counts.
        File.WriteAllText(SecureFile + ".tmp", "what a kill left behi");
        Restart();
        Assert.Equal(99, KXPrefStore.GetInt("round"));
    }

    [Fact]
    public void AProcessKilledWhileFlushingLeavesAWholeFile()
    {
        // Carries the last round seen from one kill to the next, so each child process has to
        // flush at least one higher round than its predecessor left.
        var round = 0;
        for (var kill = 0; kill < 10; kill++)
        {
            // The child runs from the assembly that holds PreferenceChurn and is given this test's
            // folder, so both processes use the same file.
            var start = new ProcessStartInfo("dotnet", [typeof(PreferenceChurn).Assembly.Location, PreferenceChurn.Argument, Folder])
            {
                RedirectStandardOutput = true,
            };
            using (var churn = Process.Start(start)!)
            {
                Assert.Equal("flushing", churn.StandardOutput.ReadLine());
                // Waits 0, 3, 6 and so on up to 27 ms, so that the kills land at different points
                // of a flush.
                Thread.Sleep(kill * 3);
                churn.Kill();
                // The child must be gone before Restart, or it could still be writing the file
                // that is loaded.
                churn.WaitForExit();
            }

            Restart();
            Assert.Equal(PreferenceChurn.Bulk, KXPrefStore.GetString("bulk"));
            Assert.True(KXPrefStore.GetInt("round") > round);
            round = KXPrefStore.GetInt("round");
        }

        // A load that cannot read the file sets it aside under such a name, so none here means
        // that every restart found a whole one.
        Assert.Empty(Directory.GetFiles(Folder, "*.unreadable*"));
    }

    [Fact]
    public void AFailedFlushIsTriedAgain()
    {
        KXPrefStore.SetInt("a", 0);
        using (Damage.Unwritable(Folder))
        {
            KXPrefStore.SetInt("a", 1);
            // This flush fails without throwing and must leave the value marked as unsaved.
            // Nothing changes before the next flush, which would otherwise skip the write.
            KXPrefStore.Flush();
        }
        KXPrefStore.Flush();
        Restart();

        Assert.Equal(1, KXPrefStore.GetInt("a"));
    }

    [Fact]
    public void AnotherDevicesFileLoadsEmptyAndIsSetAside()
    {
        KXPrefStore.SetInt("coins", 9000);
        KXPrefStore.Flush();
        var saved = File.ReadAllText(SecureFile);

        // The cipher depends on the device, so under another id the saved file can no longer be
        // read.
        Platform.Device.UniqueId = "abc";
        Restart();
        Assert.False(KXPrefStore.HasKey("coins"));
        KXPrefStore.SetInt("coins", 0);
        KXPrefStore.Flush();

        // The unreadable file is kept unchanged under a new name, and the later flush of the
        // emptied store does not touch it.
        Assert.Equal(saved, File.ReadAllText(SecureFile + ".unreadable"));
        Assert.Equal(Platform.Settings.FallbackDevicePrefix, Device.GetDeviceIdPrefix());
    }

    [Fact]
    public void ThePlainFileIsReadAroundItsBadEntries()
    {
        // Each entry tries one rule: "1,5" is no number with a decimal point and is dropped,
        // "junk" has no fields and is skipped, "odd" has a type the store does not know. The mark
        // at the start and the line break at the end must not spoil their neighbours.
        File.WriteAllText(
            PlainFile, "\uFEFFprice : 1,5 : System.Single ; junk ; odd : 1 : System.Decimal ; on : TRUE : System.Boolean\r\n");

        Assert.True(KXPrefStore.GetBool("on"));
        Assert.False(KXPrefStore.HasKey("price"));
        Assert.True(KXPrefStore.HasKey("odd"));
        // An entry of unknown type keeps its key, but reading it gives the caller's default.
        Assert.Equal("none", KXPrefStore.GetString("odd", "none"));
    }

    [Fact]
    public void ARecordFallsBackWhenMissingOrDamaged()
    {
        // A missing record is stored from the fallback at once: 3 comes back after a restart
        // although nothing here flushes and the second fallback counts 0.
        KXPrefStore.GetStringAsObject("seen", new Seen { Count = 3 }, Seen.Form);
        Restart();
        Assert.Equal(3, KXPrefStore.GetStringAsObject("seen", new Seen(), Seen.Form).Count);

        KXPrefStore.SetString("seen", "{broken");
        Assert.Equal(8, KXPrefStore.GetStringAsObject("seen", new Seen { Count = 8 }, Seen.Form).Count);
        Assert.EndsWith("infoString: {broken", Assert.Single(Platform.Crashes.Reports).Message);
        // Unlike a missing record, a damaged one is reported and left as it stands, not
        // overwritten with the fallback.
        Assert.Equal("{broken", KXPrefStore.GetString("seen"));
    }

    /// <summary>
    /// Three depths of damage: text that is not base64, 3 bytes that fill no 8-byte block, and one
    /// full block, which only decrypting can show to be bad.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAA=")]
    public void DamagedCipherTextReadsAsEmpty(string text) => Assert.Equal("", new DeviceCipher("vx4Ctest").Decrypt(text));

    public sealed partial class Seen
    {
        /// <summary>
        /// The JSON source generator adds its half to SeenRecords, so that class and every class
        /// around it must stay partial.
        /// </summary>
        public static StoredJson Form { get; } = new(SeenRecords.Default);

        public int Count { get; set; }

        [JsonSerializable(typeof(Seen))]
        sealed partial class SeenRecords : JsonSerializerContext;
    }
}
