using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Social.Invites;

/// <summary>
/// The friends button of the bottom menu, which points out the invitometer's top reward once per install. The tip is a card
/// that rises over the button itself: above the menu lie the lobby's BUILD and PLAY and the store's packs, and a tap on the
/// card is a tap on the button.
/// </summary>
public sealed class SocialBottomMenuButton : BottomMenuButton
{
    const float TipWidth = BottomMenu.ButtonWidth - 6;

    readonly Image invitometerDiceImage = new Image("Art/Icons/dice") { Fit = ImageFit.Contain }.Sized(32);
    readonly Label invitometerGemsRewardText = Theme.Number(size: TextSize.Small);

    public SocialBottomMenuButton() : base(PageType.FriendsPage, "friends", "FRIENDS") =>
        Tooltip = Layout.Column(
                Theme.Body("INVITOMETER_TIP", TextSize.Tiny).Within(TipWidth - 14),
                Layout.Row(invitometerDiceImage, Theme.Amount("gem", invitometerGemsRewardText)).Gap(2))
            .Gap(2).Padded(4, 10).Wide(TipWidth).Having(Theme.Rounded(Tone.Paper, 20))
            .Named("InvitometerTip")
            .Pin(Anchor.Center, 0, 4);

    public override void OpenTooltip()
    {
        // Over the badges that the menu hangs on the button, too.
        Tooltip?.BringToFront();
        base.OpenTooltip();
        KXPrefStore.SetInt(Prefs.DisplayInvitometerToolTip, 1);
        KXPrefStore.Flush();
    }

    protected override void OnClick()
    {
        if (Tooltip is { Active: true })
            CloseTooltip();
        base.OnClick();
    }

    protected override void OnEnable()
    {
        var config = ConfigManager.Instance.GetInvitometerConfig();
        InviteBuddyPopup.ShowDice(invitometerDiceImage, config.GetDiceId());
        invitometerGemsRewardText.Text = NumberFormatter.ToSimpleK(config.GetMaxGemsCount());
        if (UserManager.Instance.UserData is { } user
            && ConfigManager.Instance.GetLevelForXp(user.Xp) >= config.LevelToDisplayToolTip
            && KXPrefStore.GetInt(Prefs.DisplayInvitometerToolTip) < 1)
        {
            OpenTooltip();
        }
    }
}
