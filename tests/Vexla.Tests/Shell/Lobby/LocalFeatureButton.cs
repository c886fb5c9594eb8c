using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Modals;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

/// <summary>What every server-fed feature button does on the local profile: it shows its lock below its level, and a tap says that this copy has no server instead of opening its screen.</summary>
static class LocalFeatureButton
{
    public static void ShowsItsLockAndTheMissingNetwork<TButton, TModal>(int xp, Func<TButton, bool> showsLock)
        where TButton : BaseFeatureButton
        where TModal : BaseModal
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.Xp = xp;
            user.UpdateUnlockLevels();
        });
        var button = app.Find<TButton>();
        Assert.Equal(xp == 0, showsLock(button));

        app.Tap(button);
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<TModal>());
        Assert.True(app.Sees("NO_SERVER_MSG"));
    }
}
