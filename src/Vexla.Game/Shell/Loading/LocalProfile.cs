using Vexla.Game.Account;
using Vexla.Protocol.Users;

namespace Vexla.Game.Shell.Loading;

/// <summary>The record that the game plays on without a login, kept under the device id.</summary>
public static class LocalProfile
{
    /// <summary>False on the first run.</summary>
    public static bool IsStored => KXPrefStore.HasKey(Key);

    static string Key => DeviceManager.Instance.GetDeviceId();

    /// <summary>What a new player starts with.</summary>
    public static UserData Starting() =>
        new(new UserPayload { UserId = Key, Name = "You", Coins = 5000, Gems = 200, Pips = 45, CurrentCityInfo = UserData.StartingCity() })
        {
            AvatarID = "0",
        };

    /// <summary>Sees that the user manager holds a record: the one it has, else the stored one, else a new one.</summary>
    public static void Ensure()
    {
        var users = UserManager.Instance;
        if (users.UserData is not null)
            return;
        if (IsStored)
        {
            users.UserData = Read() ?? Starting();
            return;
        }

        users.UserData = Starting();
        users.SaveUserData();
    }

    /// <summary>The stored record; null, with a report, when it is empty or cannot be read.</summary>
    static UserData? Read()
    {
        if (KXPrefStore.GetString(Key).Length > 0)
            return KXPrefStore.GetStringAsObject<UserData?>(Key, null, UserData.StoredForm);
        Services.Crashes.Report(new InvalidDataException("The stored profile is empty."));
        return null;
    }
}
