/*
 * Runs one rewarded ad from tap to claim. ShowRewardedVideoAd disables the button, starts a
 * timeout, records its purpose in AdsManager.RequestedAdType and asks AdsManager for an ad, whose
 * events come back through the listener overrides. That value is shared between buttons, so the ad
 * event handlers first check IsAdRequestedCorrect. When the ad closes, RequestRewardsFromServer
 * sends the claim, or is repeated until the network is connected, and the answer arrives as
 * Events.AdReward. Initialize sets the purpose and belongs before the first tap.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store.Ads;

/// <summary>
/// Plays a rewarded ad for one purpose and, once it closes, claims the reward: on every close, watched to the end or not, since
/// the server decides. Only the button whose purpose is the ad in flight hears the ad's events.
/// </summary>
public sealed class WatchAdButton : RewardedAdsListener
{
    const float TimeoutSeconds = 10;
    const float RetrySeconds = 5;
    const string Timeout = "AdTimeout";
    const string Claim = "AdClaim";

    readonly ThemeButton button;
    readonly ButtonToggler buttonToggler = new();
    readonly Node spinner = Theme.Icon("spinner", 44).Spinning(1.2f).Hidden();
    /// <summary>
    /// True from the moment the reward is earned until the ad closes. For purposes other than the
    /// reward box, it keeps OnTimeout from enabling the button in between.
    /// </summary>
    bool giveRewards;
    /// <summary>
    /// True while a claim is still to be sent, which also keeps a second close from starting
    /// another retry timer.
    /// </summary>
    bool isInvoking;

    /// <param name="captionTag">What the button says beside its camera.</param>
    public WatchAdButton(string captionTag = "WATCH", float width = 300, float height = 88)
    {
        // Tapped is read at each tap, so the owner may set it after construction. Its handler can
        // call ShowRewardedVideoAd without looping, since that method does not look at Tapped.
        button = new ThemeButton(Tone.Blue, Theme.Title(captionTag), () => (Tapped ?? ShowRewardedVideoAd)(), Theme.Icon("video", 46), spinner)
            .Named("WatchAd").Sized(width, height);
        button.Having(buttonToggler);
    }

    public AdRewardType AdRewardType { get; set; }

    /// <summary>What a tap does, where the owning screen decides first; by default the tap asks for an ad.</summary>
    public Action? Tapped { get; set; }

    public bool WaitingForAd { get; private set; }

    public bool ButtonEnabled => buttonToggler.ButtonEnabled;

    public bool IsSpinning => spinner.Active;

    public ThemeButton Button => button;

    public void Initialize(AdRewardType type)
    {
        AdRewardType = type;
        Toggle(true, true);
    }

    public void Toggle(bool enable, bool noClickActionOnDisable) => buttonToggler.Toggle(enable, noClickActionOnDisable);

    public bool IsAdRequestedCorrect() => AdRewardType == AdsManager.RequestedAdType;

    public override void ShowRewardedVideoAd()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        AudioManager.Instance.PlayClickEffect();
        spinner.Active = true;
        Toggle(false, true);
        // Drops a timer left from an earlier tap, which would otherwise fire too early in this
        // attempt.
        StopRoutine(Timeout);
        After(TimeoutSeconds, OnTimeout, Timeout);
        // The button is already disabled here and the timeout is running, so OnTimeout settles its
        // state later. A missing user counts as not allowed to watch.
        if (AdRewardType == AdRewardType.RewardBox && UserManager.Instance.UserData?.CanWatchRewardBoxAd() != true)
        {
            spinner.Active = false;
            ModalManager.Instance.OpenFloatMessage("RB_LIMIT");
            return;
        }

        EventManager.Instance.TriggerEvent(Events.AdButtonClicked);
        // Must precede ShowRewardedAd, which raises the failure event itself when no ad is ready.
        // With another purpose still recorded, this button would ignore that event and spin until
        // the timeout.
        AdsManager.RequestedAdType = AdRewardType;
        AdsManager.Instance.ShowRewardedAd();
        switch (AdRewardType)
        {
            case AdRewardType.ExtraMagicPick:
                EventManager.Instance.TriggerEvent(Events.OnRequestingAdForPickAgain);
                break;
            case AdRewardType.ExtraDailyBonus:
                EventManager.Instance.TriggerEvent(Events.OnRequestingDailyLoginRewardAd);
                break;
            case AdRewardType.FreeFirstReroll:
                AppServicesManager.Instance.LogEvent("FreeRoll_click");
                break;
        }
    }

    /// <summary>Marks that an ad of this button's purpose should show as soon as one loads.</summary>
    public void OnAdBtnClick()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnAdBtnClick triggered");
        WaitingForAd = true;
    }

    public void UpdateButtons() => WaitingForAd = false;

    /// <summary>Sends the claim of this button's purpose once the router is up, or tells the owning screen to.</summary>
    public void RequestRewardsFromServer()
    {
        // Returns with isInvoking still set, so the retry goes on. With a step of 5 seconds, a
        // connection that returns after 12 seconds is used by the third retry, at 15.
        if (!Network.IsConnected())
            return;

        switch (AdRewardType)
        {
            case AdRewardType.LowBalance:
                SendClaim(new GetAdReward { RewardType = AdRewardType.LowBalance });
                break;
            case AdRewardType.RewardBox:
                SendClaim(new GetAdReward { RewardType = AdRewardType.RewardBox, StageIndex = UserManager.Instance.User.AdRewardData.StageIndex });
                break;
            case AdRewardType.GameEndReward:
                EventManager.Instance.TriggerEvent(Events.OnClosingAdForGameEndReward);
                break;
            case AdRewardType.ExtraMagicPick:
                EventManager.Instance.TriggerEvent(Events.OnClosingAdForPickAgain);
                break;
            case AdRewardType.ExtraDailyBonus:
                PayloadSender.Send(UserPayloadURI.DailyLoginAdRewardAck, new GetAdRewardMessage());
                break;
            case AdRewardType.FreeFirstReroll:
                EventManager.Instance.TriggerEvent(Events.OnClosingAdForFreeReroll);
                break;
        }
        // Reached only while connected, so the claim or event goes out once and the retry ends.
        StopRoutine(Claim);
        isInvoking = false;
    }

    protected override Node Build() => button.Node;

    protected override void OnEnable()
    {
        StartRewardedAdListener();
        this.Listen(Events.AdReward, OnRewardsReceived);
        spinner.Active = false;
    }

    protected override void OnAdLoaded()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnAdLoaded triggered: waitingForAd: " + WaitingForAd);
        if (!WaitingForAd)
            return;
        // Cleared before the show, so one mark starts one ad even when a second buffered load
        // finishes soon after.
        WaitingForAd = false;
        AdsManager.Instance.ShowRewardedAd();
    }

    protected override void OnAdLoadFailed()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnAdLoadFailed triggered");
        // Background loads that fail end up here too, so the message is kept for a player who is
        // waiting, as the spinner tells.
        if (spinner.Active)
        {
            spinner.Active = false;
            ModalManager.Instance.OpenFloatMessage("NO_AD_AVAILABLE");
        }
        Toggle(true, true);
    }

    protected override void OnRewardedAdOpening()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnRewardedAdOpening triggered");
        WaitingForAd = false;
    }

    protected override void OnRewardEarned()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnRewardEarned triggered");
        giveRewards = true;
    }

    protected override void OnRewardedAdClosed()
    {
        if (!IsAdRequestedCorrect())
            return;
        Debug.Log("OnRewardedAdClosed triggered");
        WaitingForAd = false;
        if (!isInvoking)
        {
            isInvoking = true;
            RequestRewardsFromServer();
            // Still true only if the call above found no connection; a claim that went out has
            // cleared it.
            if (isInvoking)
                Every(RetrySeconds, RequestRewardsFromServer, name: Claim);
        }
        giveRewards = false;
        // OnRewardsReceived enables the button again if the server answers with an error, as may a
        // timeout still pending.
        Toggle(false, true);
        spinner.Active = false;
    }

    /// <summary>
    /// For testers, in a development build: grants the reward box's next reward as if an ad had been watched and answered,
    /// without an ad and without the server. Elsewhere it credits nothing.
    /// </summary>
    public void TestAdWatch()
    {
        if (!DeviceManager.IsDevBuild || UserManager.Instance.UserData is not { } user)
            return;
        AudioManager.Instance.PlayClickEffect();
        var reward = user.GetNextRewardInBox();
        if (reward.CurrencyType == GameCurrencyType.Coin)
            user.AddGold(reward.CurrencyCount);
        else
            user.AddGems(reward.CurrencyCount);
        var answer = new AdRewardAck { AdReward = reward, StageIndex = user.AdRewardData.StageIndex + 1, RewardType = AdRewardType.LowBalance };
        EventManager.Instance.TriggerEvent(Events.AdReward, new EventDataAdRewardAck(answer));
    }

    static void SendClaim(GetAdReward claim) => PayloadSender.Send(UserPayloadURI.GetAdReward, new GetAdRewardMessage { Payload = claim });

    void OnRewardsReceived(EventDataAdRewardAck answer)
    {
        if (!IsAdRequestedCorrect())
            return;
        spinner.Active = false;
        WaitingForAd = false;
        if (answer.AdRewardAck.ErrorCode != 0)
            Toggle(true, true);
    }

    void OnTimeout()
    {
        // The reward box follows CanWatchRewardBoxAd, whether or not a reward was earned. Other
        // purposes are enabled again unless a reward was earned and the ad is still open; then the
        // spinner is left to OnRewardedAdClosed.
        if (AdRewardType == AdRewardType.RewardBox)
            Toggle(UserManager.Instance.UserData?.CanWatchRewardBoxAd() == true, false);
        else if (!giveRewards)
            Toggle(true, true);
        else
            return;
        spinner.Active = false;
    }
}
