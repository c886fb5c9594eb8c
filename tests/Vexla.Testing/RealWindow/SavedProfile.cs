using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Protocol.Json;

namespace Vexla.Testing.RealWindow;

/// <summary>The preferences and the player's record as the desktop game left them in its data folder, read without changing anything there.</summary>
public sealed record SavedProfile(string Stored, bool Intact, UserData? User)
{
    public const string FileName = "AdvancedKXPlayerPrefs.txt";

    /// <summary>Null when the folder holds no preferences yet.</summary>
    public static SavedProfile? Read(string dataDir)
    {
        var path = Path.Join(dataDir, FileName);
        if (!File.Exists(path))
            return null;

        var stored = File.ReadAllText(path);
        var deviceId = File.ReadAllText(Path.Join(dataDir, "device-id")).Trim();
        var text = new DeviceCipher(new DeploymentSettings().PrefsKeyPiece + deviceId[..4]).Decrypt(stored);
        var entries = PrefText.Deserialize(text.TrimEnd('\r', '\n'), out var intact);
        intact &= text.Length > 0 || stored.Length == 0;
        var record = entries.GetValueOrDefault(Prefs.DeviceId) is string id ? entries.GetValueOrDefault(id) as string : null;
        return new(stored, intact, record is null ? null : UserData.StoredForm.Read<UserData>(record));
    }
}
