using Vexla.Game.Shell.Popups;
using Vexla.Game.Social.Invites;
using Vexla.Game.Store;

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
}
