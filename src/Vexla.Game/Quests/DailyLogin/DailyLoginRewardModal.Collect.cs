using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Store;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

// Collecting today's card, by itself or doubled by an ad, and the gift box and avatar reveals that follow.
public sealed partial class DailyLoginRewardModal
{
    const float AdRetrySeconds = 5;

    bool adRewardEarned;

    public void LoadDailyLoginCollectUI()
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.SwooshDailyTask);
        toolTipHandler.DisableActiveToolTip();
        collectPanel.SetActive(true).Faded(0).TweenAlpha(1, 0.15f);
        // The week recedes under the shade as well, so that today's card and its buttons stand alone over it.
        dialog.Node.TweenAlpha(0.3f, 0.15f);
        collectBtn.Interactable = true;
        var reward = TodayReward;
        var newAvatar = DailyLoginLookups.GetValidatedAvatarId(reward.AvatarId);
        if (reward.Gold != 0 || reward.Gems != 0 || newAvatar.Length == 0)
        {
            TodayCard.LoadToLayer(rewardCardDailyBonusPopup);
            return;
        }

        // A day that is nothing but a new avatar is shown as one; the server grants it without a claim.
        HideCollectPanel();
        UserManager.Instance.User.AddUnlockedAvatar(newAvatar);
        ShowGiftScreen(0, 0, newAvatar);
    }

    public void ClaimDailyLoginReward()
    {
        EnableBtnsForClaim(false);
        PayloadSender.Send(UserPayloadURI.ClaimDailyLoginReward, new ClaimDailyLoginRewardMessage { Payload = new() { RewardFactor = 1 } });
        AddTodayToWallet(1);
        StartUnloadingCard(TodayCard.ClaimCard());
        AudioManager.Instance.PlayEffect(AudioClipNames.TaskCompleted);
    }

    public void ShowAd()
    {
        EnableBtnsForClaim(false);
        adRewardEarned = false;
        RequestedAdType = AdRewardType.ExtraDailyBonus;
        EventManager.Instance.TriggerEvent(Events.OnRequestingDailyLoginRewardAd);
        ShowRewardedVideoAd();
    }

    protected override void OnAdLoadFailed() => EndAdWithoutReward();

    protected override void OnRewardedAdClosed()
    {
        if (!adRewardEarned)
            EndAdWithoutReward();
    }

    protected override void OnRewardEarned()
    {
        if (RequestedAdType != AdRewardType.ExtraDailyBonus || !collectPanel.Active)
            return;
        adRewardEarned = true;
        SendAdReward();
    }

    void SendAdReward()
    {
        if (!Network.IsConnected())
        {
            After(AdRetrySeconds, SendAdReward);
            return;
        }
        PayloadSender.Send(UserPayloadURI.DailyLoginAdRewardAck, new GetAdRewardMessage());
    }

    /// <summary>An ad that ended without its reward, however it ended, gives the choice back.</summary>
    void EndAdWithoutReward()
    {
        adSpinner.Hidden();
        if (collectPanel.Active)
            EnableBtnsForClaim(true);
    }

    void OnRequestingDailyLoginRewardAd()
    {
        adSpinner.Active = true;
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            EndAdWithoutReward();
    }

    void OnRecievingDailyLoginRewardAdAck(EventDataDLARAck answer)
    {
        adSpinner.Hidden();
        if (answer.RewardMultiplier <= 0 || answer.ErrorCode != 0)
        {
            // Nothing was paid, so the day stays to be collected.
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
            EnableBtnsForClaim(true);
            return;
        }

        AddTodayToWallet(answer.RewardMultiplier);
        var (gold, gems) = TodayTimesMultiplier();
        TodayCard.MultiplyRewardAfterWatchingAd(gold, gems, () => EventManager.Instance.TriggerEvent(Events.OnMultiplyingDailyReward));
    }

    void OnMultiplyingDailyReward() => StartUnloadingCard(TodayCard.ClaimCard());

    void AddTodayToWallet(int multiplier)
    {
        cachedRewardMultiplier = multiplier;
        var (gold, gems) = TodayTimesMultiplier();
        var user = UserManager.Instance.User;
        user.AddGold(gold);
        user.AddGems(gems);
        UserManager.Instance.SaveUserData();
    }

    /// <summary>Today's gold and gems times the multiplier of the way they were collected.</summary>
    (long Gold, long Gems) TodayTimesMultiplier() =>
        (Balances.Product(TodayReward.Gold, cachedRewardMultiplier), Balances.Product(TodayReward.Gems, cachedRewardMultiplier));

    void StartUnloadingCard(float tickSeconds) => After(tickSeconds, () => UnloadClaimedCardToDailyLoginModal(0.2f));

    void UnloadClaimedCardToDailyLoginModal(float time)
    {
        if (!collectPanel.Active)
            return;
        var back = TodayCard.GetUnloadSequenceFromLayer(time);
        HideCollectPanel();
        back.OnComplete(PlayRewardCollectionAnimation);
    }

    void PlayRewardCollectionAnimation()
    {
        var isLastDay = Streak == DailyLoginLookups.DaysInWeek;
        var coinStart = isLastDay ? day7Coins.WorldPosition : TodayCard.Node.WorldPosition;
        var gemStart = isLastDay ? day7Gems.WorldPosition : TodayCard.Node.WorldPosition;
        var (gold, gems) = TodayTimesMultiplier();
        DailyRewardClaimedCard.PlayCoinGemAddAnimation(coinStart, gemStart, gold, gems,
            () => EventManager.Instance.TriggerEvent(Events.ClaimedDailyReward));
    }

    void OnDailyRewardClaim()
    {
        var newAvatar = DailyLoginLookups.GetValidatedAvatarId(TodayReward.AvatarId);
        if (newAvatar.Length > 0)
        {
            UserManager.Instance.User.AddUnlockedAvatar(newAvatar);
            ShowGiftScreen(0, 0, newAvatar);
            return;
        }
        if (DailyLoginLookups.GetSpecialRewardsIndex(dailyLoginData) is var index and >= 0)
            LoadSpecialRewardUIAndUpdateToUserData(index, forAvatar: false);
        else
            EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
    }

    void LoadSpecialRewardUIAndUpdateToUserData(int index, bool forAvatar)
    {
        var boxes = DailyLoginLookups.GiftBoxRewards();
        if (index >= boxes.Count)
        {
            EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
            return;
        }
        var box = boxes[index];
        var newAvatar = DailyLoginLookups.GetValidatedAvatarId(box.AvatarId);
        if (forAvatar)
        {
            if (newAvatar.Length > 0)
            {
                UserManager.Instance.User.AddUnlockedAvatar(newAvatar);
                ShowGiftScreen(0, 0, newAvatar);
            }
            else
            {
                EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
            }
            return;
        }

        var user = UserManager.Instance.User;
        user.AddGold(box.Gold);
        user.AddGems(box.Gems);
        UserManager.Instance.SaveUserData();
        ShowGiftScreen(box.Gold, box.Gems, null);
        if (newAvatar.Length == 0)
            claimedAllSpecialRewards = true;
    }

    /// <summary>The calendar comes back into view as today's card goes back into it.</summary>
    void HideCollectPanel()
    {
        collectPanel.Hidden();
        dialog.Node.TweenAlpha(1, 0.2f);
    }

    void HideGiftScreen()
    {
        giftUnlockScreen.Hidden();
        if (!collectPanel.Active)
            dialog.Node.TweenAlpha(1, 0.2f);
    }

    void ShowGiftScreen(long gold, long gems, string? avatarId)
    {
        giftUnlockScreen.SetActive(true).Faded(0).TweenAlpha(1, 0.2f);
        dialog.Node.TweenAlpha(0.3f, 0.2f);
        giftUnlockScreen.Initialize(dailyLoginData, gold, gems, avatarId);
    }

    void OnDailySpecialRewardClaim()
    {
        HideGiftScreen();
        if (claimedAllSpecialRewards)
        {
            EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
            return;
        }
        if (DailyLoginLookups.GetSpecialRewardsIndex(dailyLoginData) is var index and >= 0)
        {
            claimedAllSpecialRewards = true;
            LoadSpecialRewardUIAndUpdateToUserData(index, forAvatar: true);
        }
        else
        {
            EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
        }
    }

    void OnClosingNewAvatarUnlockedScreen()
    {
        HideGiftScreen();
        if (!claimedAllSpecialRewards && DailyLoginLookups.GetSpecialRewardsIndex(dailyLoginData) is var index and >= 0)
            LoadSpecialRewardUIAndUpdateToUserData(index, forAvatar: false);
        else
            EventManager.Instance.TriggerEvent(Events.CloseDailyLoginModals);
    }

    void OnCloseDailyLoginModals()
    {
        HideGiftScreen();
        if (collectPanel.Active)
            UnloadClaimedCardToDailyLoginModal(0);
        AppServicesManager.Instance.LogEvent("DL_done");
        CloseModal(playSound: false);
    }

    void OnRequestingGetDailyLoginData()
    {
        EnableBtnsForClaim(false);
        if (Streak is >= 1 and <= DailyLoginLookups.DaysInWeek)
            TodayCard.ToggleSpinner(true);
    }

    void OnRecievingDailyLoginData(EventDataDLDG update)
    {
        HideGiftScreen();
        if (!collectPanel.Active)
        {
            ReloadAfterDailyLoginUpdate(update.DailyLoginDataUpdate);
            return;
        }
        var back = TodayCard.GetUnloadSequenceFromLayer(0.2f);
        HideCollectPanel();
        back.OnComplete(() => ReloadAfterDailyLoginUpdate(update.DailyLoginDataUpdate));
    }

    void ReloadAfterDailyLoginUpdate(DailyLoginDataUpdate update)
    {
        var user = UserManager.Instance.User;
        user.SetDailyLoginStreak(update.LoginStreak);
        user.SetDailyLoginDays(update.Days);
        Initialize(null);
    }
}
