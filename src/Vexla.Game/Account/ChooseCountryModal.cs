/*
 * Offers the configured countries, sorted by name in the locale's collation, with the player's own
 * set apart as the current one, and on a choice sends the code to the server, stores it locally
 * and tells listeners.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Pickers;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>Picks the country on the player's profile. The change holds at once; the server does not answer it.</summary>
[Modal(ModalNames.SelectCountryModal)]
public sealed class ChooseCountryModal() : PickerModal("SELECT_COUNTRY", Events.CountryToggle)
{
    internal override bool ShowsFlags => true;

    public override void Initialize(ModalData? data)
    {
        var code = UserManager.Instance.UserData?.CountryCode ?? "";
        var countries = (ConfigManager.Instance.GetCountryConfig().Countries ?? [])
            .Select(country => country.Code ?? "")
            .Select(code => new PickerScrollData(code, ConfigManager.CountryName(code)))
            .OrderBy(country => country.Name, LocaleManager.Instance.GetCollation())
            .ToList();
        // When no listed country has the player's code, a NO_COUNTRY entry carrying that code
        // stands as the current one; otherwise the match is left out of the choices.
        var current = countries.Find(country => country.Code == code) ?? new(code, LocaleManager.Instance.GetLocaleString("NO_COUNTRY"));
        Offer(current, countries.Where(country => country != current));
    }

    protected override void Apply(string code)
    {
        PayloadSender.Send(UserPayloadURI.CountryChange, new CountryChangeMessage { Payload = new CountryChange { CountryCode = code } });
        UserManager.Instance.UserData?.CountryCode = code;
        UserManager.Instance.SaveUserData();
        KXPrefStore.SetString("clubCountry", code);
        // Raised last, so that listeners who read UserData find the new code there already.
        EventManager.Instance.TriggerEvent(Events.CountryUpdated, code);
    }
}
