/*
 * Plays the consent flow from one piece of state, Status, from which both permission properties
 * are derived. The test sets Status itself, since Update only records the request and reports
 * UpdateError; a form moves it on to StatusAfterForm.
 */
using Vexla.Game.Platform;

namespace Vexla.Testing.Platform;

/// <summary>A consent service whose answers a test sets beforehand. Each arrives in the next frame.</summary>
public sealed class RecordingConsent : IConsent
{
    public ConsentStatus Status { get; set; }
    public ConsentStatus StatusAfterForm { get; set; } = ConsentStatus.Obtained;
    public ConsentError? UpdateError { get; set; }
    public ConsentError? FormError { get; set; }
    public List<ConsentRequest> Updates { get; } = [];
    public int FormsShown { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;
    /// <summary>
    /// Overlaps with CanRequestAds: Obtained makes both true, NotRequired only the ads, Required
    /// only the options.
    /// </summary>
    public bool ArePrivacyOptionsRequired => Status is ConsentStatus.Required or ConsentStatus.Obtained;

    public void Update(ConsentRequest request, Action<ConsentError?> done)
    {
        Updates.Add(request);
        Host.Current.Post(() => done(UpdateError));
    }

    public void ShowFormIfRequired(Action<ConsentError?> done)
    {
        // Status is checked at the call, so a form that isn't needed is not counted in FormsShown.
        if (CanRequestAds)
            Host.Current.Post(() => done(null));
        else
            ShowPrivacyOptions(done);
    }

    public void ShowPrivacyOptions(Action<ConsentError?> done) => Host.Current.Post(() =>
    {
        FormsShown++;
        // A failed form counts as shown but leaves Status alone. Status changes before the
        // callback, which can thus read the new value.
        if (FormError is null)
            Status = StatusAfterForm;
        done(FormError);
    });

    public void Reset() => Status = ConsentStatus.Unknown;
}
