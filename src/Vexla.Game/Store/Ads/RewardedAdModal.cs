/*
 * Offers a rewarded ad to a player whose coins are below the lowest classic bet, and shows that
 * bet as the amount. Build routes the button's tap through ShowRewardedVideoAd, which checks the
 * balance and then leaves the ad and the claim to WatchAdButton. The server's answer comes back as
 * Events.AdReward, where OnRewardsReceived starts the coin animation and hands it a callback that
 * closes the modal. A ConsumableUpdated event closes it too, once the coins suffice.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Ads;

/// <summary>Coins for an ad, for a player who cannot pay the lowest bet. It goes as soon as they can.</summary>
[Modal(ModalNames.RewardedAdModal)]
public sealed class RewardedAdModal : BaseModal
{
    readonly Image goldIcon = Theme.Art("Piles/coins-4", 200);
    readonly Label[] rewardAmount = [Theme.Number("", TextSize.Huge)];

    public WatchAdButton WatchAdButton { get; } = new("WATCH");

    public override void Initialize(ModalData? data)
    {
        WatchAdButton.Initialize(AdRewardType.LowBalance);
        foreach (var amount in rewardAmount)
            amount.Text = $"{BetConfig.GetLowestBetForClassic()}";
        // The balance may already suffice on opening: with a lowest bet of 100, exactly 100 coins
        // close the modal here.
        OnGoldUpdated();
    }

    public override void ShowRewardedVideoAd()
    {
        AudioManager.Instance.PlayClickEffect();
        if (UserManager.Instance.User.Coins < BetConfig.GetLowestBetForClassic())
            WatchAdButton.ShowRewardedVideoAd();
    }

    public bool IsAdRequestedCorrect() => AdsManager.RequestedAdType == AdRewardType.LowBalance;

    public override void CloseModal(bool playSound)
    {
        // The base closes first, because the ad button's IsDue check turns the tutorial down while
        // this modal is open.
        base.CloseModal(playSound);
        EventManager.Instance.TriggerEvent(Events.ShowAdFTUE);
    }

    protected override Node Build()
    {
        WatchAdButton.Tapped = ShowRewardedVideoAd;
        return Theme.Dialog("FREE_COINS",
                Theme.Body("FREE_COINS_MSG"),
                Layout.Box(Dialog.ContentWidth, 250,
                    Theme.Art("Effects/rays", 400).Faded(0.5f).Spinning(40),
                    goldIcon.At(0, 20),
                    Theme.Amount("coin", rewardAmount[0]).Pin(Anchor.Bottom, 0, 0)),
                WatchAdButton)
            .Toned(Tone.Yellow)
            .Closable(() => CloseModal());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRewardedAdListener();
        this.Listen(Events.AdReward, OnRewardsReceived);
        this.Listen(Events.ConsumableUpdated, OnGoldUpdated);
    }

    void OnGoldUpdated()
    {
        if (UserManager.Instance.UserData is { } user && user.Coins >= BetConfig.GetLowestBetForClassic())
            CloseModal(playSound: false);
    }

    void OnRewardsReceived(EventDataAdRewardAck data)
    {
        var answer = data.AdRewardAck;
        if (!IsAdRequestedCorrect())
        {
            Debug.LogError($"AdRewardsAck: expected {AdRewardType.LowBalance}, got {AdsManager.RequestedAdType}");
            return;
        }
        // On an error the modal stays open for another try; WatchAdButton hears the same event and
        // enables itself again.
        if (answer.ErrorCode != 0)
        {
            Debug.Log("AdRewardsAck: ErrorCode: " + answer.ErrorCode);
            return;
        }

        // An answer without a reward goes on with a default one, so the closing callback is still
        // handed over.
        var reward = answer.AdReward ?? new();
        var flight = new EventDataCurrency { Type = reward.CurrencyType, Grant = reward.CurrencyCount, OriginPos = goldIcon.Node.WorldPosition };
        // Closes the modal even if the coins are still below the lowest bet, where OnGoldUpdated
        // alone would leave it open.
        Action done = () =>
        {
            EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
            CloseModal(playSound: false);
        };
        if (KxHelper.IsHudVisible())
            EventManager.Instance.TriggerEvent(Events.ShowHudAnim, flight with { Callback = done });
        else
            ModalManager.Instance.OpenHudAnimModal([flight], done);
    }
}
