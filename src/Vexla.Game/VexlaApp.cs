using System.Text.Json;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Social.Invites;
using Vexla.Game.Store;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Game;

/// <summary>The game's way in, for the window and the tests alike.</summary>
public static class VexlaApp
{
    public static IContent Content { get; } = new EmbeddedContent(typeof(VexlaApp).Assembly);

    /// <summary>The colour of the window around the design canvas.</summary>
    public static Color Backdrop => Tone.Night.Lip;

    /// <summary>Starts the game on a host that already has its platform services.</summary>
    public static void Start(Host host)
    {
        host.Provide<IPopupScreens>(new PopupScreens());
        host.Provide<IRewardedAds>(new RewardedAds());
        foreach (var (name, make) in NamedViewAttribute.Collect<SceneAttribute, AppScene>())
            host.Scenes.Register(name, make);
        AppServicesInvites.RoutePushNotifications(host);
        ReadWhatTheFirstScenesNeed();
        host.Scenes.Load(Scenes.Root);
    }

    /// <summary>
    /// Finds the game's marked types once a process, which the first two scenes ask for as they are built: the features with the
    /// places assembled from them, the modals, the transition layers and the router's channels (which the lobby's first frame makes on
    /// the local profile). Any thread may call it, before the game starts or beside.
    /// </summary>
    public static void FindMarkedTypes()
    {
        _ = FeatureRegistry.All;
        _ = ModalManager.RehearsedNames;
        _ = VexlaTransitionScene.Marked;
        _ = RouterChannelAttribute.Declared;
    }

    /// <summary>Finds the marked types as <see cref="FindMarkedTypes"/> does, each kind on a worker of its own.</summary>
    public static Task FindMarkedTypesAhead() => Task.WhenAll(
        Task.Run(() => FeatureRegistry.All),
        Task.Run(() => ModalManager.RehearsedNames),
        Task.Run(() => VexlaTransitionScene.Marked),
        Task.Run(() => RouterChannelAttribute.Declared));

    /// <summary>
    /// Reads what the first two scenes ask for as they are built, the marked types and the table of texts: the window starts the
    /// game on a worker while it opens, so that this is off the first frame's way.
    /// </summary>
    static void ReadWhatTheFirstScenesNeed()
    {
        FindMarkedTypes();
        _ = LocaleManager.Instance.Table;
    }

    /// <summary>
    /// Reads once what the loading screen and the lobby decode first: the built-in tables (kept for their first read), the player's
    /// stored record as <see cref="StoredRecordText"/> gave it, which has every kind of value that the loading screen's read of it
    /// meets, and the login's reply, so that the code that reads them is compiled before they are needed. Any thread may call it.
    /// </summary>
    public static void ReadAhead(string storedRecord)
    {
        ConfigManager.ReadBuiltInsAhead();
        _ = UserData.StoredForm.Write(ReadStored(storedRecord));
        _ = WireJson.Read<UserPayload>(WireJson.WriteText(new UserPayload()));
    }

    /// <summary>
    /// The text of the player's stored record, empty where there is none; a device id is not made for it. On the thread that starts
    /// the game, before its first frame, while nothing else uses the store.
    /// </summary>
    public static string StoredRecordText() =>
        KXPrefStore.GetString(Prefs.DeviceId) is { Length: > 0 } device ? KXPrefStore.GetString(device) : "";

    /// <summary>A record that cannot be read is the loading screen's to report: here it leaves only the reader of an empty one compiled.</summary>
    static UserData ReadStored(string text)
    {
        try
        {
            return UserData.StoredForm.Read<UserData>(text.Length > 0 ? text : "{}");
        }
        catch (JsonException)
        {
            return UserData.StoredForm.Read<UserData>("{}");
        }
    }
}
