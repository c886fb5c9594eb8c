using Vexla.Game.Config;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>
/// The calendar's two reveals: a gift box that opens on a gift day and pours out coins and gems, which fly to the top bar,
/// and a newly won avatar. It pays nothing itself; the end of each reveal is told by an event.
/// </summary>
public sealed class GiftUnlockScreen : View
{
    /// <summary>How long the amounts take to pop up, between the pile's landing and the flight.</summary>
    const float RewardClipSeconds = 0.8f;

    static readonly string[] Colours = ["green", "blue", "violet", "gold"];

    readonly GiftBox[] gifts = [.. Colours.Select(colour => new GiftBox(colour, 300))];
    readonly GiftBoxCoinsAndGems coinRewards = new(hasGold: true, hasGems: false);
    readonly GiftBoxCoinsAndGems gemsRewards = new(hasGold: false, hasGems: true);
    readonly GiftBoxCoinsAndGems coinsAndGemsRewards = new(hasGold: true, hasGems: true);
    readonly GiftBoxAvatar avatarReward = new();
    readonly Label title = Theme.Title("GIFT_BOX_OPENED", TextSize.Huge);
    GiftBoxCoinsAndGems? currentActiveReward;

    public GiftBoxAvatar AvatarView => avatarReward;

    /// <summary>Starts one reveal: the avatar when one is given, else the gift box of the day count, if it is a gift day.</summary>
    public void Initialize(DailyLoginData login, long gold, long gems, string? avatarId)
    {
        HideRewards();
        title.Hidden();
        if (!string.IsNullOrEmpty(avatarId))
        {
            DisableAllGifts();
            RenderAvatar(avatarId);
            return;
        }

        var days = DailyLoginRewardConfig.GetGiftDays();
        for (var i = 0; i < gifts.Length; i++)
        {
            var shown = i < days.Length && days[i] == login.Days;
            gifts[i].SetActive(shown);
            if (shown)
                StartRoutine(PopRewardsFromGiftBox(gifts[i], gold, gems));
        }
    }

    public void DisableAllGifts()
    {
        foreach (var gift in gifts)
            gift.Hidden();
    }

    protected override Node Build() => Layout.Layer(
        Theme.Shade(),
        Theme.Art("Effects/rays", 700).Faded(0.35f).Spinning(20).At(0, 60),
        title.At(0, 330),
        Layout.Layer(gifts).At(0, 40),
        Layout.Layer(coinRewards, gemsRewards, coinsAndGemsRewards).At(0, -40),
        avatarReward.At(0, 20));

    IEnumerable<Wait> PopRewardsFromGiftBox(GiftBox box, long gold, long gems)
    {
        title.SetActive(true).PopIn();
        AudioManager.Instance.PlayEffect(AudioClipNames.GiftBoxEntryAndOpen);
        box.Node.Faded(1).Active = true;
        var opened = false;
        box.Open(() => opened = true);
        yield return Wait.Seconds(GiftBox.OpenSeconds / 1.5f);

        RenderRewards(gold, gems);
        KxHelper.GiveHapticFeedback(1200);
        AudioManager.Instance.PlayEffect(AudioClipNames.GiftBoxRewards, 1.6f);
        yield return Wait.Until(() => opened);
        box.Node.TweenAlpha(0, 0.3f);
        foreach (var wait in DisplayRewardAmount(gold, gems))
            yield return wait;
    }

    IEnumerable<Wait> DisplayRewardAmount(long gold, long gems)
    {
        yield return Wait.Seconds(RewardClipSeconds / 4);
        currentActiveReward?.ActivateTextFields();
        yield return Wait.Seconds(RewardClipSeconds / 4);
        PlayCoinGemAnimationAndClose(gold, gems);
    }

    void RenderRewards(long gold, long gems)
    {
        currentActiveReward = gold <= 0 ? (gems >= 1 ? gemsRewards : null) : gems < 1 ? coinRewards : coinsAndGemsRewards;
        if (currentActiveReward is not { } view)
            return;
        view.Initialize(gold, gems);
        view.SetActive(true);
        view.Node.Scale = Vector2.Zero;
        view.Node.TweenScale(1, RewardClipSeconds / 2).Eased(Ease.OutBack);
    }

    /// <summary>Flies what the box held; a box that held neither coins nor gems ends at once, so that its avatar comes next.</summary>
    void PlayCoinGemAnimationAndClose(long gold, long gems)
    {
        List<EventDataCurrency> flights = [];
        if (currentActiveReward is { } view)
        {
            if (gold > 0)
                flights.Add(new() { Type = GameCurrencyType.Coin, Grant = gold, OriginPos = view.GoldCoinAnimStartPos, TimeFactor = 0.5f });
            if (gems > 0)
                flights.Add(new() { Type = GameCurrencyType.Gem, Grant = gems, OriginPos = view.GemsAnimStartPos, TimeFactor = 0.5f });
        }
        if (flights.Count == 0)
        {
            Claimed();
            return;
        }
        ModalManager.Instance.OpenHudAnimModal(flights, Claimed);
    }

    static void Claimed() => EventManager.Instance.TriggerEvent(Events.ClaimedDailySpecialReward);

    void RenderAvatar(string avatarId)
    {
        avatarReward.Initialize(avatarId);
        avatarReward.SetActive(true).Node.PopIn();
    }

    void HideRewards()
    {
        foreach (var view in new INode[] { coinRewards, gemsRewards, coinsAndGemsRewards, avatarReward })
            view.Hidden();
        currentActiveReward = null;
    }
}
