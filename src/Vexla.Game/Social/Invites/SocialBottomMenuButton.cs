using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Social.Invites;

/// <summary>The friends button of the bottom menu, which points out the invitometer's top reward once per install.</summary>
public sealed class SocialBottomMenuButton : BottomMenuButton
{
    readonly Image invitometerDiceImage = new Image("Art/Icons/dice") { Fit = ImageFit.Contain }.Sized(54);
    readonly Label invitometerGemsRewardText = Theme.Number(size: TextSize.Small);

    public SocialBottomMenuButton() : base(PageType.FriendsPage, "friends", "FRIENDS") =>
        Tooltip = Theme.Bubble(
                Theme.Body("INVITOMETER_TIP", TextSize.Tiny).Within(200),
                Layout.Row(invitometerDiceImage, Theme.Amount("gem", invitometerGemsRewardText)).Gap(8))
            .Named("InvitometerTip")
            .Pin(Anchor.Top, 60, 150);

    public override void OpenTooltip()
    {
        base.OpenTooltip();
        KXPrefStore.SetInt(Prefs.DisplayInvitometerToolTip, 1);
        KXPrefStore.Flush();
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
