using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store;
using Vexla.Game.Widgets.GiftTips;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>
/// The login calendar: a week of reward cards with today's to collect (or to double by watching an ad), and a bar of login
/// days with gift boxes along it. Only its own controls close it.
/// </summary>
[Modal(ModalNames.DailyLoginBonusModal)]
public sealed partial class DailyLoginRewardModal : BaseModal
{
    const float GiftBarWidth = 420;

    readonly DailyRewardUnclaimedCard[] unclaimedCards = new DailyRewardUnclaimedCard[DailyLoginLookups.DaysInWeek];
    readonly DailyRewardClaimedCard[] claimedCards = new DailyRewardClaimedCard[DailyLoginLookups.DaysInWeek];
    readonly Label[] giftDays = new Label[DailyLoginLookups.TotalGifts];
    readonly Node[] giftCollectedTicks = new Node[DailyLoginLookups.TotalGifts];
    readonly Node[] giftIcons = new Node[DailyLoginLookups.TotalGifts];
    readonly ProgressBar progressBar = new ProgressBar(Tone.Green) { MaxValue = DailyLoginLookups.LastGiftDay }.Sized(GiftBarWidth, 26);
    readonly Node progressBarHolder;
    readonly ToolTipHandler toolTipHandler;
    readonly ThemeButton tapToCollectBtn = Theme.Button(Tone.Green, "TAP_TO_COLLECT").Sized(300, 84).Named("TapToCollect");
    readonly ThemeButton collectBtn = Theme.Button(Tone.Green, "COLLECT").Sized(300, 84).Named("Collect");
    readonly ThemeButton adWatchBtn = Theme.Button(Tone.Blue, "WATCH_TO_DOUBLE").Sized(300, 78).Named("WatchAd");
    readonly Node adSpinner = Theme.Icon("spinner", 56).Spinning(1.2f).Hidden();
    readonly Node rewardCardDailyBonusPopup = new Node("TodayLayer").At(0, 150);
    readonly Node collectPanel;
    readonly Node day7Coins = new Node("Day7Coins").At(-120, 0);
    readonly Node day7Gems = new Node("Day7Gems").At(0, 0);
    readonly GiftUnlockScreen giftUnlockScreen = new();
    readonly Dialog dialog;
    DailyLoginData dailyLoginData = new();
    List<DailyLoginReward> dailyLoginRewards = [];
    bool claimedAllSpecialRewards;
    int cachedRewardMultiplier = 1;

    public DailyLoginRewardModal()
    {
        var cells = new Node[DailyLoginLookups.DaysInWeek];
        for (var i = 0; i < cells.Length; i++)
        {
            var day = i + 1;
            unclaimedCards[i] = new DailyRewardUnclaimedCard(day);
            claimedCards[i] = new DailyRewardClaimedCard(day);
            var width = day == DailyLoginLookups.DaysInWeek ? Dialog.ContentWidth : DailyRewardCard.SlotWidth;
            cells[i] = Layout.Box(width, DailyRewardCard.Height, unclaimedCards[i], claimedCards[i]).Named($"Day{day}");
        }
        cells[^1].With(day7Coins, day7Gems);

        var giftMarks = new Node[DailyLoginLookups.TotalGifts];
        for (var i = 0; i < giftMarks.Length; i++)
        {
            giftDays[i] = Theme.Number("", TextSize.Small);
            giftCollectedTicks[i] = Theme.Icon("tick", 34).Hidden();
            giftIcons[i] = Theme.Art($"GiftBoxes/{GiftColour(i)}", 62);
            giftMarks[i] = Layout.Column(giftIcons[i], Layout.Space(30), Layout.Box(40, 34, giftDays[i], giftCollectedTicks[i]))
                .Gap(0).Named($"Gift{i + 1}");
        }
        toolTipHandler = new ToolTipHandler(giftIcons);
        for (var i = 0; i < giftIcons.Length; i++)
            giftIcons[i].Having(new ToolTipBehaviour(toolTipHandler, i + 1));
        progressBarHolder = Layout.Box(GiftBarWidth, 140, progressBar.At(0, -10), Layout.Layer(giftMarks));
        this.giftMarks = giftMarks;

        collectPanel = Layout.Layer(
            Theme.Shade(),
            Theme.Art("Effects/rays", 620).Faded(0.4f).Spinning(18).At(0, 150),
            rewardCardDailyBonusPopup,
            Layout.Column(collectBtn, adWatchBtn, adSpinner).Gap(22).At(0, -250)).Named("CollectPanel").Hidden();

        dialog = Theme.Dialog("DAILY_REWARDS",
            Theme.Body("DAILY_REWARDS_MSG", TextSize.Small).Within(Dialog.ContentWidth),
            Layout.Grid(3, cells[..^1]).Gap(18).InReadingOrder(),
            cells[^1],
            Layout.Row(Theme.Icon("gift", 34), Theme.Caption("LOGIN_DAYS", TextSize.Small)).Gap(8).InReadingOrder(),
            progressBarHolder,
            tapToCollectBtn).Toned(Tone.Yellow);
        dialog.Content.Gap(14);

        tapToCollectBtn.Clicked += LoadDailyLoginCollectUI;
        collectBtn.Clicked += ClaimDailyLoginReward;
        adWatchBtn.Clicked += ShowAd;
    }

    readonly Node[] giftMarks;

    public override bool IsStubborn => true;

    public GiftUnlockScreen GiftScreen => giftUnlockScreen;

    public IReadOnlyList<DailyRewardClaimedCard> ClaimedCards => claimedCards;

    public bool IsCollectPanelShown => collectPanel.Active;

    int Streak => dailyLoginData.LoginStreak;

    DailyRewardClaimedCard TodayCard => claimedCards[Streak - 1];

    DailyLoginReward TodayReward => dailyLoginRewards[Streak - 1];

    public override void Initialize(ModalData? data)
    {
        claimedAllSpecialRewards = false;
        IntensifyDarkOverlay();
        giftUnlockScreen.Hidden();
        collectPanel.Hidden();
        dialog.Node.Alpha = 1;
        dailyLoginData = UserManager.Instance.UserData?.DailyLoginData ?? new();
        dailyLoginRewards = DailyLoginLookups.CalendarRewards();
        if (Streak is < 1 or > DailyLoginLookups.DaysInWeek || dailyLoginRewards.Count < DailyLoginLookups.DaysInWeek)
        {
            Debug.LogError($"The login calendar cannot show day {Streak} of {dailyLoginRewards.Count}; it stays closed");
            ModalManager.Instance.CloseModal(this);
            return;
        }

        UpdateGiftProgressBar();
        InitCards();
        toolTipHandler.CacheToolTipData(DailyLoginLookups.GiftBoxRewards());
        toolTipHandler.DisableActiveToolTip();
        RequestedAdType = Protocol.Commerce.AdRewardType.ExtraDailyBonus;
        EnableBtnsForClaim(true);
        AudioManager.Instance.PlayEffect(AudioClipNames.DailyLoginOpen);
    }

    protected override Node Build() => Layout.Layer(dialog, toolTipHandler, collectPanel, giftUnlockScreen.Hidden());

    protected override void OnEnable()
    {
        StartRewardedAdListener();
        this.Listen(Events.OnRequestingGetDailyLoginData, OnRequestingGetDailyLoginData);
        this.Listen(Events.OnRecieveDailyLoginData, OnRecievingDailyLoginData);
        this.Listen(Events.ClaimedDailyReward, OnDailyRewardClaim);
        this.Listen(Events.ClaimedDailySpecialReward, OnDailySpecialRewardClaim);
        this.Listen(Events.CloseDailyLoginModals, OnCloseDailyLoginModals);
        this.Listen(Events.OnRequestingDailyLoginRewardAd, OnRequestingDailyLoginRewardAd);
        this.Listen(Events.OnRecievingDailyLoginRewardAdAck, OnRecievingDailyLoginRewardAdAck);
        this.Listen(Events.OnMultiplyingDailyReward, OnMultiplyingDailyReward);
        this.Listen(Events.OncloseAvatarUnlockedScreen, OnClosingNewAvatarUnlockedScreen);
    }

    /// <summary>The lobby all but goes dark behind the calendar.</summary>
    public void IntensifyDarkOverlay() => DarkBackground.TweenAlpha(0.8f, 0.1f);

    static string GiftColour(int index) => index switch { 0 => "green", 1 => "blue", 2 => "violet", _ => "gold" };

    void UpdateGiftProgressBar()
    {
        var days = dailyLoginData.Days;
        progressBarHolder.Active = days <= DailyLoginLookups.LastGiftDay;
        if (!progressBarHolder.Active)
            return;
        var giftDayList = DailyLoginRewardConfig.GetGiftDays();
        // The bar fills from the right in a language read from the right, and its gifts wait along it from there.
        var onward = Reading.Current.RightToLeft ? -1 : 1;
        for (var i = 0; i < giftMarks.Length; i++)
        {
            var giftDay = i < giftDayList.Length ? giftDayList[i] : DailyLoginLookups.LastGiftDay;
            giftMarks[i].At(onward * GiftBarWidth * ((float)giftDay / DailyLoginLookups.LastGiftDay - 0.5f), 4);
            giftDays[i].Hidden();
            giftCollectedTicks[i].Hidden();
            if (giftDay < days)
                giftCollectedTicks[i].Active = true;
            else
                giftDays[i].SetActive(true).Text = $"{giftDay}";
        }
        progressBar.SetProgress(days, 0.4f);
    }

    void InitCards()
    {
        for (var i = 0; i < DailyLoginLookups.DaysInWeek; i++)
        {
            var reached = i < Streak;
            claimedCards[i].SetActive(reached);
            unclaimedCards[i].SetActive(!reached);
            var reward = dailyLoginRewards[i];
            var avatar = DailyLoginLookups.GetValidatedAvatarId(reward.AvatarId);
            if (!reached)
            {
                unclaimedCards[i].SetReward(reward.Gold, reward.Gems, avatar, Streak);
                continue;
            }

            var card = claimedCards[i];
            card.SetReward(reward.Gold, reward.Gems, avatar, Streak);
            card.UnclaimCard();
            card.MarkNotClaimed();
            card.ToggleSpinner(false);
            if (i < Streak - 1)
            {
                card.ClaimCard();
                card.MarkClaimed();
            }
        }
    }

    void EnableBtnsForClaim(bool enabled)
    {
        foreach (var button in new[] { tapToCollectBtn, collectBtn, adWatchBtn })
            button.Interactable = enabled;
        adWatchBtn.SetActive(UserManager.Instance.UserData?.IsAdEnabled() != false);
    }
}
