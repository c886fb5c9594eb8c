/*
 * Drives the ad manager through simulated ads, consent and device services, to pin down when ads
 * load, start, pay out and report. A test first sets the platform's state, then calls the manager
 * and runs the app for a short time so that queued answers arrive, and last compares what the
 * simulated services recorded. The consent choices have to be in place before the manager starts,
 * because it passes them to the ad partners at that point. The last test swaps in the desktop's
 * sandbox services and taps through their windows instead.
 */
using Vexla.Desktop.Platform;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Store;
using Vexla.Testing;
using Vexla.Tests.Account;
using static Vexla.Game.Foundation.Events;

namespace Vexla.Tests.Store;

public sealed class AdTests : AccountTest
{
    static AdsManager Ads => AdsManager.Instance;

    [Fact]
    public void Two_ads_are_kept_ready_and_a_stale_one_is_passed_over()
    {
        // The second call must change nothing: Starts is still 1 below, and two ads are loaded
        // rather than four.
        Ads.Initialize();
        Ads.Initialize();
        Run(0.1f);
        Assert.Equal((1, 2), (Platform.Ads.Starts, Platform.Ads.Loaded.Count));
        var (stale, fresh) = (Platform.Ads.Loaded[0], Platform.Ads.Loaded[1]);
        var raised = Watch(RewardedAdOpening, RewardedAdRewardEarned, RewardedAdClosed, RewardedAdLoadedFailed);

        // An ad that can no longer be shown is disposed of and the next one plays in the same
        // call, so the player's tap is not lost.
        stale.CanShow = false;
        Ads.ShowRewardedAd();
        fresh.Close(reward: 1);
        // A second close of the same ad must raise no further event; the list below holds one
        // closing and one reward.
        fresh.Close(reward: 0);
        Run(0.1f);

        Assert.True(stale.IsDisposed);
        Assert.Equal([RewardedAdOpening, RewardedAdRewardEarned, RewardedAdClosed], raised);
        // Both used ads have been replaced: the two from the start plus two new ones make four.
        Assert.Equal(4, Platform.Ads.Loaded.Count);

        Platform.Device.IsOnline = false;
        Ads.ShowRewardedAd();
        // A failed load is announced, but while the device is offline it is not followed by a
        // fifth request.
        Platform.Ads.Loaded[2].Fail("no fill");
        Assert.Equal((true, RewardedAdLoadedFailed, 4), (fresh.IsDisposed, raised[^1], Platform.Ads.Requests.Count));
    }

    [Fact]
    public void A_paid_impression_is_reported_in_whole_units()
    {
        AppServicesManager.Instance.Initialize();
        Ads.Initialize();
        Run(0.1f);

        Ads.ShowRewardedAd();
        // The amount arrives in millionths of the currency, so 1_500_000 has to be reported as
        // 1.5.
        Platform.Ads.Loaded[0].Pay(new AdValue(1_500_000, "USD", "Precise"));

        Assert.Equal(("admob_sdk", 1.5, "USD"), Assert.Single(Platform.Attribution.AdRevenue));
    }

    /// <summary>
    /// In the fourth and fifth rows the seventh purpose lacks consent but has a legitimate
    /// interest, which counts only if the vendor has that interest too. In the last row the third
    /// purpose lacks consent, and no interest makes up for it.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", false, false, true)]
    [InlineData(1, "1111111111", "", true, false, true)]
    [InlineData(1, "1111111111", "1111111111", false, true, false)]
    [InlineData(1, "1111110111", "0000001", true, false, false)]
    [InlineData(1, "1111110111", "0000001", true, true, true)]
    [InlineData(1, "1101111111", "1111111111", true, true, false)]
    public void The_partners_are_told_what_the_stored_choices_allow(
        int applies, string consents, string interests, bool vendorConsent, bool vendorInterest, bool verdict)
    {
        // Only character 755 is set. The shorter "111" used below does not reach that position, so
        // it has to read as a refusal and not as an error.
        var vendor = new string('0', 754) + "1";
        Platform.SharedPreferences.Set(TcfKeys.GdprApplies, applies);
        Platform.SharedPreferences.Set(TcfKeys.PurposeConsents, consents);
        Platform.SharedPreferences.Set(TcfKeys.PurposeLegitimateInterests, interests);
        Platform.SharedPreferences.Set(TcfKeys.VendorConsents, vendorConsent ? vendor : "111");
        Platform.SharedPreferences.Set(TcfKeys.VendorLegitimateInterests, vendorInterest ? vendor : "");

        Ads.Initialize();

        // A lookup keeps repeats and their order, so a partner that is told twice by mistake fails
        // the comparison.
        var told = Platform.Ads.Consents.ToLookup(consent => consent.Partner, consent => consent.Value);
        Assert.Equal([verdict], told[AdPartner.AppLovin]);
        Assert.Equal([verdict ? 1 : 0], told[AdPartner.Pangle]);
        Assert.Equal(applies == 1 ? [true, ""] : [false], told[AdPartner.AdColony]);
    }

    [Theory]
    [InlineData(ConsentStatus.Obtained, false, false, 1)]
    [InlineData(ConsentStatus.Required, false, false, 0)]
    [InlineData(ConsentStatus.Required, true, false, 1)]
    [InlineData(ConsentStatus.Required, false, true, 1)]
    public void Ads_start_once_allowed_or_when_the_service_fails(ConsentStatus answer, bool updateFails, bool formFails, int starts)
    {
        var error = new ConsentError(2, "offline");
        (Platform.Consent.StatusAfterForm, Platform.Consent.UpdateError, Platform.Consent.FormError) =
            (answer, updateFails ? error : null, formFails ? error : null);

        Ads.CheckForGDPRConsent();
        // The consent answer comes back later, not within the call, so nothing may have started
        // yet.
        Assert.Equal(0, Platform.Ads.Starts);
        Run(0.1f);

        Assert.Equal(starts, Platform.Ads.Starts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_desktop_walks_consent_and_an_ad_in_a_development_build_and_has_no_ad_in_a_release(bool isDevBuild)
    {
        Platform.Device.IsDevBuild = isDevBuild;
        Host.Provide<IAlerts>(new WindowAlerts());
        Host.Provide<IAds>(new SandboxAds(Host));
        Host.Provide<IConsent>(new SandboxConsent(Host));
        KXPrefStore.SetBool(DebugPrefs.UseEEACountry, true);
        var raised = Watch(RewardedAdRewardEarned, RewardedAdClosed);

        Ads.CheckForGDPRConsent();
        Run(0.5f);
        // Only the development build puts up a consent form; in a release there is no such button
        // to tap.
        if (isDevBuild)
            App.Tap("CONSENT");
        Run(0.1f);
        Ads.ShowRewardedAd();
        Run(0.5f);
        if (isDevBuild)
            App.Tap("FINISH");

        // A release gets neither consent nor an ad: the player sees the no-ad message and no
        // reward event is raised.
        Assert.Equal((isDevBuild, !isDevBuild), (AdsManager.HasGDPRConsent(), App.Sees("NO_AD_AVAILABLE")));
        Assert.Equal(isDevBuild ? [RewardedAdRewardEarned, RewardedAdClosed] : [], raised);
    }
}
