namespace Vexla.Game.Shell.Loading;

/// <summary>Starts the attribution service and keeps what it knows for the login request.</summary>
static class AttributionStart
{
    /// <summary>A failure is reported and goes no further: the game loads without the service.</summary>
    public static void InitAttribution(string appToken, AttributionEnvironment environment)
    {
        try
        {
            var config = new AttributionConfig(appToken, environment);
            if (DeviceManager.IsIOSBuild)
                Services.Attribution.RequestTrackingAuthorization(() => Services.Attribution.Start(config));
            else
                Services.Attribution.Start(config);
        }
        catch (Exception error)
        {
            Services.Crashes.Report(new InvalidOperationException("Attribution failed to start: " + error.Message, error));
        }
    }

    public static void TrackAppOpen()
    {
        var attribution = Services.Attribution;
        attribution.Track(new AttributionEvent(Services.Settings.EventToken("app_open")));
        KXPrefStore.SetString(Prefs.AdId, attribution.DeviceId);
        if (attribution.Campaign is { } campaign)
            KXPrefStore.SetString(Prefs.AttributionCampaign, campaign);
        attribution.RequestAdvertisingId(id => KXPrefStore.SetString(Prefs.IDFA, id));
    }
}
