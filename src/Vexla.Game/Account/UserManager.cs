using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Account;

/// <summary>Owns the player's record: builds it at login, keeps it current, answers questions about it and saves it.</summary>
public sealed partial class UserManager : Singleton<UserManager>
{
    /// <summary>Null before the local profile or a login reply is loaded, and after <see cref="Reload"/>.</summary>
    public UserData? UserData { get; set; }

    /// <summary>The record, for code that runs only once there is one.</summary>
    public UserData User => UserData ?? throw new InvalidOperationException("No user record is loaded.");

    /// <summary>Whether a login reply has been applied since the last <see cref="Reload"/>.</summary>
    public bool UserGetDone { get; private set; }

    public LoginType LoginType { get; set; }

    /// <summary>The kind of login that a sign-in button restarted the app for.</summary>
    public LoginType SettingsLoginType { get; set; }
    public bool IsAppleLoggedIn { get; set; }

    /// <summary>Who sent the invite link that opened the app.</summary>
    public string? ReffererId { get; set; }

    public static bool HideSplash { get => RunState.Current.HideSplash; set => RunState.Current.HideSplash = value; }
    public static bool FromLoading { get => RunState.Current.FromLoading; set => RunState.Current.FromLoading = value; }

    public UserData? GetUser() => UserData;

    public void AddTestUser(UserData user) => UserData = user;

    public void SetLoginType(LoginType type) => LoginType = type;

    public void SetSettingsLoginType(LoginType type) => SettingsLoginType = type;

    public void SetAppleLoginSuccess(bool success) => IsAppleLoggedIn = success;

    /// <summary>Writes the record to the one save slot, which the loading screen reads.</summary>
    public void SaveUserData()
    {
        if (UserData is null)
            return;
        KXPrefStore.SetString(DeviceManager.Instance.GetDeviceId(), UserData.ToString());
        KXPrefStore.Flush();
    }

    /// <summary>Forgets the signed-in player, here and in every manager that holds something of theirs: the match, then the features.</summary>
    public void Reload()
    {
        ToastManager.Instance.Reload();
        Network.Reload();
        WaitlistManager.Instance.Reload();
        foreach (var step in FeatureRegistry.ReloadSteps)
            step.Reload();
        StopConfigSync();
        StopAskingForLeagueRewards();
        UserData = null;
        IsAppleLoggedIn = false;
        UserGetDone = false;
    }

    protected override void OnEnable()
    {
        this.Listen(Events.ConsumableUpdated, SaveUserData);
        this.Listen(Events.CityUpdated, SaveUserData);
    }

    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);
}
