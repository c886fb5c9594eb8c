using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;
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
        host.Scenes.Load(Scenes.Root);
    }

    /// <summary>
    /// Reads once what the loading screen and the lobby decode first: the built-in tables (kept for their first read), the stored
    /// form of the player's record and the login's reply, so that the code that reads them is compiled before they are needed.
    /// Any thread may call it.
    /// </summary>
    public static void ReadAhead()
    {
        ConfigManager.ReadBuiltInsAhead();
        _ = StoredJson.Write(StoredJson.Read<UserData>("{}"));
        _ = WireJson.Read<UserPayload>(WireJson.WriteText(new UserPayload()));
    }
}
