/*
 * Imitates a consent service by keeping its answers in the shared preferences, both as a status
 * and under the TCF keys. Update decides whether consent applies, the form records the player's
 * choice, and the status then drives the ad and privacy checks. Requests pass through
 * WhereAvailable, which posts either the work or an error, so results should be read in the
 * callback.
 */
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>
/// A make-believe consent form for development builds, shown when the debug switch places the device in the EEA.
/// In a release build every request fails.
/// </summary>
public sealed class SandboxConsent(Host host) : IConsent
{
    const string StatusKey = "sandbox-consent-status";
    const int PurposeCount = 10;
    const int VendorCount = 1000;

    static readonly ConsentError Unavailable = new(1, "The consent service is unavailable.");

    public ConsentStatus Status
    {
        // A missing or non-integer value reads as Unknown, and so does a stored one when the build
        // is not a development build.
        get => IsAvailable && Store.Get(StatusKey) is int status ? (ConsentStatus)status : ConsentStatus.Unknown;
        private set => Store.Set(StatusKey, (int)value);
    }

    /// <summary>
    /// Obtained means that the form was answered, not that it was accepted, so this is true after a
    /// refusal too.
    /// </summary>
    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;
    public bool ArePrivacyOptionsRequired => Status is ConsentStatus.Required or ConsentStatus.Obtained;

    static bool IsAvailable => Services.Device.IsDevBuild;
    static ISharedPreferences Store => Services.SharedPreferences;

    public void Update(ConsentRequest request, Action<ConsentError?> done) => WhereAvailable(done, () =>
    {
        var applies = request.DebugSettings is { IsInEea: true };
        Store.Set(TcfKeys.GdprApplies, applies ? 1 : 0);
        // An answer already given survives an update while consent applies. Once it does not
        // apply, Obtained becomes NotRequired, and applying again later gives Required, so the
        // form returns.
        if (!applies || Status != ConsentStatus.Obtained)
            Status = applies ? ConsentStatus.Required : ConsentStatus.NotRequired;
        done(null);
    });

    public void ShowFormIfRequired(Action<ConsentError?> done)
    {
        if (Status == ConsentStatus.Required)
            ShowPrivacyOptions(done);
        else
            WhereAvailable(done, () => done(null));
    }

    public void ShowPrivacyOptions(Action<ConsentError?> done) => WhereAvailable(done, () =>
    {
        var form = new Alert("Consent sandbox", "This is a test consent form.\nNothing is shared.", "Consent", "Refuse", false, false);
        Services.Alerts.Show(form, consents =>
        {
            Record(consents ? "sandbox-consent" : "sandbox-refusal", consents ? '1' : '0', ConsentStatus.Obtained);
            done(null);
        });
    });

    /// <summary>
    /// Clears the answer but leaves the GdprApplies value as the last Update set it.
    /// </summary>
    public void Reset() => Record("", '0', ConsentStatus.Unknown);

    void Record(string summary, char choice, ConsentStatus status)
    {
        Store.Set(TcfKeys.TCString, summary);
        // One character per purpose, all alike: consent writes "1111111111" and refusal
        // "0000000000".
        Store.Set(TcfKeys.PurposeConsents, new string(choice, PurposeCount));
        Store.Set(TcfKeys.VendorConsents, new string(choice, VendorCount));
        Status = status;
    }

    void WhereAvailable(Action<ConsentError?> done, Action work) => host.Post(IsAvailable ? work : () => done(Unavailable));
}
