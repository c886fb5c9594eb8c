using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The player's name and the flag of their country.</summary>
public sealed class ProfileButton : View
{
    readonly Label playerName = Theme.Number(size: TextSize.Body).Within(140);
    readonly CountryFlag countryFlag = new(28);

    protected override Node Build() => Layout.Row(playerName, countryFlag).Gap(6).Aligned(Anchor.Left).Sized(176, 40);

    protected override void OnEnable()
    {
        this.Listen(EventType.CountryUpdated, UpdateInfo);
        this.Listen(EventType.NameChanged, UpdateInfo);
        UpdateInfo();
    }

    void UpdateInfo()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        playerName.Text = user.Name;
        countryFlag.Show(user.CountryCode);
    }
}
