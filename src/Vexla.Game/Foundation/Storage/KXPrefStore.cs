using System.Text.Json;
using Vexla.Protocol.Json;

namespace Vexla.Game.Foundation;

/// <summary>The enciphered store of settings and progress. Setters change memory only; <see cref="Flush"/> saves.</summary>
/// <remarks>A key keeps one type for life: a typed getter or setter throws on a key that holds another.</remarks>
public static class KXPrefStore
{
    static PrefFile Entries => Host.Current.State<Store>().File;

    public static bool HasKey(string key) => Entries.HasKey(key);

    /// <summary>The text of the value, whatever its type.</summary>
    public static string GetString(string key, string fallback = "") => Entries.GetText(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Entries.Get(key, fallback);

    public static long GetLong(string key, long fallback = 0) => Entries.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Entries.Get(key, fallback);

    public static bool GetBool(string key, bool fallback = false) => Entries.Get(key, fallback);

    public static void SetString(string key, string? value)
    {
        Entries.SetText(key, value ?? "");
        Mirror(key, value ?? "");
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void DeleteKey(string key) => Entries.Delete(key);

    public static void DeleteAll() => Entries.Clear();

    public static void Flush() => Entries.Flush();

    public static Dictionary<string, string> GetDictionary(string key) => PrefText.DeserializeDictionary(GetString(key));

    public static void SetDictionary(string key, IEnumerable<KeyValuePair<string, string>> map) =>
        SetString(key, PrefText.SerializeDictionary(map));

    /// <summary>The stored record. With none, stores and returns the fallback; an unreadable one is reported and left in place.</summary>
    public static T GetStringAsObject<T>(string key, T fallback, StoredJson form)
    {
        var text = GetString(key);
        if (text.Length == 0)
        {
            SetObjectAsString(key, fallback, form);
            return fallback;
        }

        try
        {
            return form.Read<T>(text);
        }
        catch (JsonException e)
        {
            Services.Crashes.Report(new InvalidDataException($"{e.Message} KXPlayerPrefs.GetStringAsObject(): infoString: {text}", e));
            return fallback;
        }
    }

    /// <summary>Stores a record as JSON, and flushes.</summary>
    public static void SetObjectAsString<T>(string key, T record, StoredJson form)
    {
        var text = form.Write(record);
        SetString(key, text);
        Debug.Log(text);
        Flush();
    }

    static void Set<T>(string key, T value) where T : struct, IEquatable<T>
    {
        Entries.Set(key, value);
        Mirror(key, value);
    }

    // The platform's own components read these three.
    static void Mirror(string key, object value)
    {
        if (key is Prefs.UserId or Prefs.ClientVersion or Prefs.FirstOpenTime)
            Services.SharedPreferences.Set(key, value is long wide ? (double)wide : value);
    }

    // Told once a run: playing on as if the progress were kept would lose it at exit without a word.
    static void TellCannotSave()
    {
        var locale = LocaleManager.Instance;
        AlertDialog.ShowAlert(
            locale.GetLocaleString("CANNOT_SAVE"), locale.GetLocaleString("CANNOT_SAVE_MSG"), locale.GetLocaleString("OKAY"), "",
            isCancellable: true, isCancelledOnTouchOutside: false, _ => { });
    }

    sealed class Store
    {
        public Store()
        {
            var host = Host.Current;
            File.SaveFailed += _ => host.Post(TellCannotSave);
        }

        public PrefFile File { get; } = new(
            DataFolder.PathOf("AdvancedKXPlayerPrefs.txt"),
            DeviceCipher.For(Services.Settings.PrefsKeyPiece),
            plainPath: DataFolder.PathOf("KXPlayerPrefs.txt"));
    }
}
