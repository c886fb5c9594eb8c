/*
 * Passes its calls to one PrefFile made without a cipher, so the entries stand as readable text on
 * disk. Setters and deletes change memory only, until Save writes the whole table.
 */
namespace Vexla.Game.Foundation;

/// <summary>A second, unenciphered store for what outlives an account: blocked players and the development server's address.</summary>
public static class PlainPrefs
{
    static PrefFile Entries => Host.Current.State<Store>().File;

    public static bool HasKey(string key) => Entries.HasKey(key);

    public static string GetString(string key, string fallback = "") => Entries.GetText(key) ?? fallback;

    /// <summary>
    /// The fallback serves a missing key only; a key that holds text makes this throw
    /// InvalidCastException.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Entries.Get(key, fallback);

    public static void SetString(string key, string value) => Entries.SetText(key, value);

    public static void SetInt(string key, int value) => Entries.Set(key, value);

    public static void DeleteKey(string key) => Entries.Delete(key);

    public static void DeleteAll() => Entries.Clear();

    public static void Save() => Entries.Flush();

    sealed class Store
    {
        public PrefFile File { get; } = new(DataFolder.PathOf("PlainPrefs.txt"));
    }
}
