namespace Vexla.Game.Platform;

/// <summary>
/// The advertising consent service, which leaves the player's choices in the shared preferences under the <see cref="TcfKeys"/>.
/// Answers arrive later, on the main thread, and are null when all went well.
/// </summary>
public interface IConsent
{
    ConsentStatus Status { get; }
    bool CanRequestAds { get; }
    bool ArePrivacyOptionsRequired { get; }

    /// <summary>Finds out whether this player has to be asked.</summary>
    void Update(ConsentRequest request, Action<ConsentError?> done);

    void ShowFormIfRequired(Action<ConsentError?> done);
    void ShowPrivacyOptions(Action<ConsentError?> done);
    void Reset();
}

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public sealed record ConsentRequest(bool IsUnderAge, ConsentDebugSettings? DebugSettings = null);

/// <summary>Has the listed devices treated as inside, or outside, the European Economic Area.</summary>
public sealed record ConsentDebugSettings(bool IsInEea, IReadOnlyList<string> TestDeviceIds);

public sealed record ConsentError(int Code, string Message);

/// <summary>The keys of the IAB Transparency and Consent Framework. Character n of a list is "1" if item n is allowed.</summary>
public static class TcfKeys
{
    public const string GdprApplies = "IABTCF_gdprApplies";
    public const string TCString = "IABTCF_TCString";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
    public const string VendorConsents = "IABTCF_VendorConsents";
    public const string VendorLegitimateInterests = "IABTCF_VendorLegitimateInterests";
}
