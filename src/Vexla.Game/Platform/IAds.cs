namespace Vexla.Game.Platform;

/// <summary>The rewarded-video network and its mediation partners. Answers arrive later, on the main thread.</summary>
public interface IAds
{
    void SetTestDevices(IReadOnlyList<string> deviceIds);

    /// <summary>Tells one partner's adapter of the player's consent. It counts only before <see cref="Initialize"/>.</summary>
    void SetPartnerConsent(PartnerConsent consent);

    /// <param name="done">Gets, by adapter name, whether that adapter is ready.</param>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> done);

    void LoadRewarded(RewardedAdRequest request, Action<IRewardedAd> loaded, Action<string> failed);

    /// <param name="closed">Gets null, or the name of an error code.</param>
    void OpenInspector(Action<string?> closed);
}

/// <summary>A loaded ad, which can be shown once.</summary>
public interface IRewardedAd : IDisposable
{
    event Action? Opened;
    event Action? Closed;
    event Action<string>? Failed;
    event Action<AdValue>? Paid;

    /// <summary>False once the ad has been shown or has gone stale.</summary>
    bool CanShow { get; }

    string ResponseInfo { get; }

    /// <summary>The mediation adapter that served the ad.</summary>
    string AdapterName { get; }

    void Show(Action<AdReward> earned);
}

public enum AdPartner
{
    AppLovin,
    AdColony,
    IronSource,
    Liftoff,
    Pangle,
    EngineAds,
}

public sealed record PartnerConsent(AdPartner Partner, string Setting, object Value);

/// <param name="Placements">The placements that the Liftoff adapter may fill.</param>
public sealed record RewardedAdRequest(string UnitId, IReadOnlyList<string> Placements);

public sealed record AdReward(string Type, double Amount);

/// <summary>What one impression earned, in millionths of the currency's unit.</summary>
public sealed record AdValue(long Micros, string CurrencyCode, string Precision);
