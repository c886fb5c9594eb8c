using Vexla.Game.Foundation;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

/// <summary>
/// The seasoned player in the lobby once the arrival's tutorial has been followed, with a tap on the button it singles out,
/// and its automatic popups closed. The album's event is between seasons, so that its longer tutorial stays away.
/// </summary>
static class LiveOpsLobby
{
    /// <param name="language">The code of the language to start in, or null for the device's.</param>
    public static TestApp Enter(Action<UserPayload>? change = null, string? language = null)
    {
        var user = SampleLogin.User();
        change?.Invoke(user);
        var app = TestApp.LoggedIn(user, router =>
        {
            CardAlbumScript.Of(router).Album.FeatureEventTimeData = new();
            if (language is not null)
                LocaleManager.Instance.UpdateCurrLang(language);
        });
        app.Run(2);
        for (var tries = 0; tries < 8 && (app.Modals.IsModalOpen() || FtueHandler.IsTutorialActive); tries++)
        {
            if (app.Modals.IsModalOpen())
                app.Back();
            else if (app.FindAll<BaseFeatureButton>().FirstOrDefault(app.CanTap) is { } singledOut)
                app.Tap(singledOut);
            app.Run(1);
        }
        return app;
    }
}
