using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The player's name and the flag of their country. A tap asks for their profile.</summary>
/// <param name="nameWidth">The room for the name, which shrinks to fit it.</param>
public sealed class ProfileButton(float nameWidth = 140) : View
{
    readonly Label playerName = Theme.Number(size: TextSize.Body).Within(nameWidth);
    readonly CountryFlag countryFlag = new(28);

    /// <summary>On the local profile the sheet opens without a connection; a signed-in player's needs one.</summary>
    public static void OnOpenProfile()
    {
        if (!UserManager.Instance.UserGetDone || !ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            FeatureRegistry.OpenOwnProfile?.Invoke();
    }

    protected override Node Build()
    {
        // Written as the enable will write it, so that the lobby built ahead and drawn asleep is not painted again as it wakes.
        if (UserManager.Existing is not null)
            UpdateInfo();
        return Theme.Tappable(Layout.Row(playerName, countryFlag).Gap(6).Aligned(Anchor.Left).InReadingOrder().Sized(nameWidth + 36, 40), OnOpenProfile);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.CountryUpdated, UpdateInfo);
        this.Listen(Events.NameChanged, UpdateInfo);
        this.Listen(Events.LocaleChange, UpdateInfo);
        this.Listen(Events.UserGet, UpdateInfo);
        UpdateInfo();
    }

    void UpdateInfo()
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        playerName.Text = LocaleManager.Instance.OwnName(user.Name);
        countryFlag.Show(ConfigManager.Instance.GetCountryMap().ContainsKey(user.CountryCode ?? "") ? user.CountryCode : null);
    }
}
