using Vexla.Game.Foundation;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social.Chat;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

/// <summary>The seasoned player, signed in among the router's circle of players.</summary>
static class SocialPlay
{
    /// <summary>Logs in and waits until the chats that waited have arrived and their notices have come and gone.</summary>
    /// <param name="asked">Whether the lobby has just suggested inviting friends, as it does once a week.</param>
    /// <param name="language">The code of the language to start in, or null for the device's.</param>
    /// <param name="script">Adds more of the router's world, such as its rooms.</param>
    public static TestApp LoggedIn(UserPayload? user = null, bool asked = true, string? language = null, Action<ScriptedRouter>? script = null)
    {
        var app = TestApp.LoggedIn(user ?? SampleLogin.User(), router =>
        {
            SocialScript.AddTo(router);
            script?.Invoke(router);
            if (language is not null)
                LocaleManager.Instance.UpdateCurrLang(language);

            // A returning player, who has been shown the card album and this event's album before.
            KXPrefStore.SetBool(Prefs.CCLobbyFtueShown, true);
            KXPrefStore.SetString(Prefs.CurCardCollectionEventIdKey, "1");
            if (asked)
                KXPrefStore.SetLong(Prefs.LastInvitometerShown, KXTime.UnixTimeNow());
        });
        app.RunUntil(() => app.User.SortedLobbyChats.Count > 0);
        app.Run(1.5f);
        var slider = app.Find<LobbyChatSlider>();
        bool Settled() => !slider.IsShowing && slider.Pending.Count == 0
            && !ToastManager.Instance.AnyPendingToasts() && !app.FindAll<GameToast>(toast => toast.Node.Active).Any();

        // The router keeps the connection alive meanwhile, as it does every few seconds.
        for (var second = 0; second < 60 && !Settled(); second++)
        {
            app.Router.Heartbeat();
            app.Run(1);
        }
        Assert.True(Settled());
        return app;
    }
}
