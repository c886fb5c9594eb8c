/*
 * Settles the player's advertising consent and starts the ads from it. CheckForGDPRConsent
 * refreshes the consent state and shows a form where one is required; its paths lead to Initialize
 * or InitializeIfAllowed, and may overlap because Initialize acts only once. The choices are read
 * from native preferences as strings with one character per purpose or vendor, which
 * HasGDPRConsent checks. Initialize calls SetConsentsForMediationAdapters before it starts the ad
 * service, so the partners receive the choices as they stand at that moment.
 */
namespace Vexla.Game.Store;

// The player's advertising consent: asking for it, reading it back, and passing it on to the mediation partners.
public sealed partial class AdsManager
{
    /// <summary>The ad service's number in the framework's global vendor list.</summary>
    const int AdVendorId = 755;

    const string ConsentMessageVersion = "2.0.0";

    /// <summary>
    /// Each of these needs the player's consent; a legitimate interest is not enough.
    /// </summary>
    static readonly int[] ConsentOnlyPurposes = [1, 3, 4];
    /// <summary>
    /// For each of these, consent or a legitimate interest will do, the latter only if the vendor
    /// has one as well.
    /// </summary>
    static readonly int[] ConsentOrInterestPurposes = [2, 7, 9, 10];

    static IConsent Consent => Services.Consent;

    public static int GetGDPRApplies() => NativePrefs.GetIntPrefs(TcfKeys.GdprApplies);

    /// <summary>
    /// Any value but 1 counts as not applied, and the partners are then told that consent is given.
    /// </summary>
    public static bool IsGDPRApplied() => GetGDPRApplies() == 1;

    public static string GetTCString() => NativePrefs.GetStringPrefs(TcfKeys.TCString);

    public static string GetPurposeConsent() => NativePrefs.GetStringPrefs(TcfKeys.PurposeConsents);

    public static string GetPurposeLI() => NativePrefs.GetStringPrefs(TcfKeys.PurposeLegitimateInterests);

    public static string GetVendorConsent() => NativePrefs.GetStringPrefs(TcfKeys.VendorConsents);

    public static string GetVendorLI() => NativePrefs.GetStringPrefs(TcfKeys.VendorLegitimateInterests);

    /// <summary>Whether the stored choices allow everything that the ad partners need.</summary>
    public static bool HasGDPRConsent()
    {
        var (consents, interests) = (GetPurposeConsent(), GetPurposeLI());
        var vendorHasInterest = HasAttribute(GetVendorLI(), AdVendorId);
        return HasAttribute(GetVendorConsent(), AdVendorId)
            && ConsentOnlyPurposes.All(purpose => HasAttribute(consents, purpose))
            && ConsentOrInterestPurposes.All(purpose =>
                HasAttribute(consents, purpose) || (vendorHasInterest && HasAttribute(interests, purpose)));
    }

    public bool ArePrivacyOptionsRequired() => Consent.ArePrivacyOptionsRequired;

    /// <summary>Shows the consent form where it is required, and starts the ads as soon as they are allowed.</summary>
    public void CheckForGDPRConsent()
    {
        var debugSettings = DeviceManager.IsDevBuild
            ? new ConsentDebugSettings(KXPrefStore.GetBool(DebugPrefs.UseEEACountry), TestDeviceIds)
            : null;
        Consent.Update(new ConsentRequest(IsUnderAge: false, debugSettings), OnConsentInfoUpdated);
        // Does not wait for the update: consent kept from an earlier run starts the ads now, and
        // an Initialize from the callback then returns at once.
        InitializeIfAllowed();
    }

    /// <summary>Starts the ads if consent is settled, as it may be from an earlier run.</summary>
    public void InitializeIfAllowed()
    {
        if (Consent.CanRequestAds)
            Initialize();
    }

    /// <summary>Lets the player change their choices. The partners learn of a change at the next start.</summary>
    public void ShowPrivacyOptionsForm(Action? done = null) => Consent.ShowPrivacyOptions(error => OnFormDismissed(error, done, null));

    public void ResetGDPRConsent()
    {
        ModalManager.Instance.OpenFloatMessage("Consent Reset");
        Consent.Reset();
    }

    /// <summary>
    /// Positions count from 1. In "101", position 3 reads index 2 and is granted, while position 4
    /// lies past the end and counts as refused.
    /// </summary>
    static bool HasAttribute(string choices, int position) => choices.Length >= position && choices[position - 1] == '1';

    static void OnFormDismissed(ConsentError? error, Action? done, Action? failed)
    {
        if (error is null)
            GetIABTCSValues();
        else
            Debug.LogError($"Consent form error {error.Code}: {error.Message}");
        (error is null ? done : failed)?.Invoke();
    }

    static void GetIABTCSValues()
    {
        Debug.Log($"GDPR applies: {GetGDPRApplies()}, consent status: {Consent.Status}, TC string: {GetTCString()}");
        Debug.Log($"Purpose consents: {GetPurposeConsent()}, legitimate interests: {GetPurposeLI()}");
        Debug.Log($"Vendor consents: {GetVendorConsent()}, legitimate interests: {GetVendorLI()}");
    }

    static void SetConsentsForMediationAdapters()
    {
        var applies = IsGDPRApplied();
        var hasConsent = !applies || HasGDPRConsent();
        Debug.Log("hasConsent: " + hasConsent);

        Tell(AdPartner.AppLovin, "hasUserConsent", hasConsent);
        Tell(AdPartner.AdColony, "gdprRequired", applies);
        if (applies)
            Tell(AdPartner.AdColony, "gdprConsentString", GetTCString());
        Tell(AdPartner.IronSource, "consent", hasConsent);
        if (IsPhone)
        {
            // The value's type depends on the platform: an iOS build passes the bool itself,
            // Android one of the two words.
            Tell(AdPartner.Liftoff, "consentStatus", DeviceManager.IsIOSBuild ? hasConsent : hasConsent ? "optedIn" : "optedOut");
            Tell(AdPartner.Liftoff, "consentMessageVersion", ConsentMessageVersion);
        }
        Tell(AdPartner.Pangle, "gdprConsent", hasConsent ? 1 : 0);
        Tell(AdPartner.EngineAds, "gdpr.consent", hasConsent);

        static void Tell(AdPartner partner, string setting, object value) => Services.Ads.SetPartnerConsent(new(partner, setting, value));
    }

    void OnConsentInfoUpdated(ConsentError? error)
    {
        // A failed update or form leads straight to Initialize, while a form that ends without
        // error goes through the CanRequestAds check first.
        if (error is null)
            Consent.ShowFormIfRequired(formError => OnFormDismissed(formError, InitializeIfAllowed, failed: Initialize));
        else
            Initialize();
    }
}
