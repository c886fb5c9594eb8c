using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Modals;
using Vexla.Testing.Platform;

namespace Vexla.Testing;

public sealed partial class TestApp
{
    public ModalManager Modals => ModalManager.Instance;

    /// <summary>A returning player, with the tutorials done, who has just arrived in the lobby through the loading screen.</summary>
    /// <param name="user">Changes the record before it is stored; preferences may be set in there too.</param>
    public static TestApp InLobby(
        long coins = 5000, long gems = 200, long pips = 45,
        Action<UserData>? user = null, int seed = 1, Action<TestPlatform>? configure = null)
    {
        var app = Start(seed, configure);
        StoreReturningPlayer(record =>
        {
            record.SetGold(coins);
            record.SetGem(gems);
            record.AddPips(pips - record.Pips);
            user?.Invoke(record);
        });
        UserManager.HideSplash = true;
        app.RunToLobby();
        return app;
    }

    /// <summary>Stores a profile and marks the tutorials as done, as earlier runs would have.</summary>
    public static void StoreReturningPlayer(Action<UserData>? change = null)
    {
        KXPrefStore.SetInt(Prefs.BuildFTUE, 14);
        KXPrefStore.SetInt(Prefs.FirstGameFTUE, 1);
        KXPrefStore.SetInt(Prefs.CityCompleteFTUE, 1);
        KXPrefStore.SetInt(Prefs.BankFTUEConfigIndex, 2);
        // On this device the player has also been shown the season pass and magic pick, whose spotlights would otherwise
        // cover the lobby.
        KXPrefStore.SetBool(Prefs.SeasonPassFTUE, true);
        KXPrefStore.SetBool(Prefs.MagicPickFTUE, false);
        var record = LocalProfile.Starting();
        change?.Invoke(record);
        KXPrefStore.SetObjectAsString(DeviceManager.Instance.GetDeviceId(), record, UserData.StoredForm);
    }

    /// <summary>Runs until the lobby is on screen and the cover before it has faded.</summary>
    public void RunToLobby()
    {
        RunUntil(() => Scene == Scenes.Home);
        Run(0.4f);
    }
}
