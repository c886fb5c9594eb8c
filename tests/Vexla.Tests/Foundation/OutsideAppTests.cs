/*
 * Checks what happens where the game meets other programs: sharing through WhatsApp, opening
 * addresses and sharing text on a desktop, and taking in an invite link. Where something is
 * refused, the test looks for the message on the screen through AssertTold.
 */
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Social.Invites;
using Vexla.Protocol.Social;
using Vexla.Tests.Account;

namespace Vexla.Tests.Foundation;

public sealed class OutsideAppTests : AccountTest
{
    [Fact]
    public void AWhatsAppShareNeedsTheRouterAndTheApp()
    {
        // The app is installed but nobody is logged in yet, so nothing may be shared. Of the three
        // calls only the second meets both conditions.
        Platform.Apps.Installed.Add("com.whatsapp");
        WhatsApp.Share("offline", "link");
        Assert.Empty(Platform.Apps.SharedTexts);

        LogIn();
        WhatsApp.Share("Join me", "link");
        Platform.Apps.Installed.Clear();
        WhatsApp.Share("not installed", "link");

        Assert.Equal([("Join me\nlink", null, "com.whatsapp")], Platform.Apps.SharedTexts);
        AssertTold("NO_WHATSAPP");
    }

    [Theory]
    [InlineData("file:///no/such/program")]
    [InlineData("no-such-program")]
    [InlineData("market://details?id=unset")]
    public void ADesktopOpensNothingButWebAndMailAddresses(string address)
    {
        new DesktopApps(Host, Platform.Settings).OpenUrl(address);

        AssertTold("LINK_UNAVAILABLE");
    }

    [Fact]
    public void ADesktopSharesATextByCopyingIt()
    {
        // The desktop implementation must be provided before Sharing is called, since Sharing
        // itself is given none. The title is not part of the copied text.
        Host.Provide<IExternalApps>(new DesktopApps(Host, Platform.Settings));
        Sharing.Share("Vexla", "Join me", "link");

        Assert.Equal("Join me\nlink", Host.Clipboard.Text);
        AssertTold("SHARE_COPIED");
    }

    /// <summary>
    /// An expiry equal to the present second already counts as expired. The second link still has
    /// 60 seconds, so only its sender, the player, can be the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData("pal", 0, "LINK_EXPIRED")]
    [InlineData("me", 60, "SOMETHING_WRONG")]
    public void AnExpiredInviteLinkOrOnesOwnIsRefused(string sender, int secondsLeft, string message)
    {
        Load("{'UI':'me'}");
        AppServicesManager.Instance.ProcessPendingMessage(new ShareData
        {
            Type = BranchType.GameInvite,
            UserID = sender,
            Name = "Pal",
            RoomId = "room",
            Expiry = KXTime.UnixTimeNow() + secondsLeft,
        });

        AssertTold(message);
    }

    void AssertTold(string tag)
    {
        // The message needs a few frames to reach the screen before it can be seen.
        Run(0.3f);
        Assert.True(App.Sees(tag), tag);
    }
}
