using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Protocol.Json;

namespace Vexla.Testing;

/// <summary>What a player would call their profile, as a run left it on disk or as the next run loaded it.</summary>
public sealed record SavedRecord(string Id, string Name, long Coins, long Gems, long Pips, int Xp)
{
    public static SavedRecord Of(UserData user) => new(user.Id, user.Name, user.Coins, user.Gems, user.Pips, user.Xp);

    /// <summary>Reads the preference file with the cipher of the run that wrote it; null when it holds no record.</summary>
    public static SavedRecord? Read(string dataDir, DeviceCipher cipher)
    {
        if (DataFile.ReadText(Path.Join(dataDir, "AdvancedKXPlayerPrefs.txt")) is not { } stored)
            return null;
        var entries = PrefText.Deserialize(cipher.Decrypt(stored).TrimEnd('\r', '\n'), out _);
        var record = entries.GetValueOrDefault(Prefs.DeviceId) is string id ? entries.GetValueOrDefault(id) as string : null;
        return record is null ? null : Of(UserData.StoredForm.Read<UserData>(record));
    }
}
