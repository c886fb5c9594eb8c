namespace Vexla.Game.Platform;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How the attribution service is to run.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment)
{
    public bool VerboseLog { get; init; } = true;
    public bool SendInBackground { get; init; }
    public bool BufferEvents { get; init; }
    public bool OpenDeferredDeepLinks { get; init; }
    public bool ReadAdvertisingIds { get; init; } = true;
    public bool ReadInstallAttribution { get; init; } = true;
}

/// <summary>A milestone or, with its revenue, a purchase.</summary>
public sealed record AttributionEvent(string Token, double Revenue = 0, string? Currency = null, string? TransactionId = null);

/// <summary>The service that learns which campaign brought a player. Answers arrive on the main thread.</summary>
public interface IAttribution
{
    /// <summary>The service's id for this device, once it has one.</summary>
    string? DeviceId { get; }

    string? Campaign { get; }

    /// <summary>Asks the player's leave to track, and calls back whatever the answer.</summary>
    void RequestTrackingAuthorization(Action answered);

    void Start(AttributionConfig config);

    /// <param name="received">Not called when the device has no advertising id.</param>
    void RequestAdvertisingId(Action<string> received);

    void Track(AttributionEvent attributionEvent);

    void TrackAdRevenue(string source, double revenue, string currency);
}
