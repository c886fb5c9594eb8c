using SkiaSharp;
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class ToastArrivalTests
{
    [Fact]
    public void A_toast_queued_before_the_lobby_slides_in_with_its_texts_laid_out_and_its_paintings_made()
    {
        using var app = TestApp.Start();
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        var challenge = new GameToastParams
        {
            Type = ToastType.GameInvite,
            UniqueId = "Marlow",
            PlayerName = "Marlow",
            AvatarId = "3",
            FrameID = "02",
            Message = "IS_ONLINE_CHALLENGE",
            RedBtnName = "LATER",
            GreenBtnName = "CHALLENGE",
        };
        // Pushed while the loading screen waits for its hand-over, as a challenge that comes with the login does.
        app.RunUntil(() => app.Scene == Scenes.Loading && ToastManager.Instance.AddNew(challenge));
        app.RunUntil(() => app.Scene == Scenes.Home);

        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        FrameWork? opening = null;
        app.RunFrame = (host, seconds) =>
        {
            var wasOpen = ModalManager.Instance.IsGameToastOpen();
            host.Step(seconds);
            // As a window's frames come, so that the workers have the time of a frame to make art in.
            Thread.Sleep(10);
            renderer.Draw(surface.Canvas, 640, 1136);
            if (!wasOpen && ModalManager.Instance.IsGameToastOpen())
                opening = renderer.LastWork;
        };
        app.RunUntil(() => opening is not null, 3);

        Assert.Equal((0, 0), (opening!.Value.Painted, opening.Value.Awaited));
        app.Run(0.4f);
        Assert.True(app.Sees("Marlow"));
    }
}
