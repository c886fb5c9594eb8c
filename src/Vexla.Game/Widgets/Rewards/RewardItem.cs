using Vexla.Game.Shell.Popups;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>The standard view of a reward: its picture over its value.</summary>
/// <param name="size">The side of the picture.</param>
public sealed class RewardItem(float size = 84) : View
{
    readonly RewardPicture picture = new(size);
    readonly Label rewardValue = Theme.Number("", Math.Clamp(MathF.Round(size * 0.3f), TextSize.Tiny, TextSize.Huge)).Within(size * 1.4f);
    GameRewardFeature gameRewardFeature;
    bool widthGiven;

    public GameRewardsInfo RewardInfo { get; private set; }

    /// <summary>
    /// How wide the value beneath the picture may run; by default a little wider than the picture. Once it is given, the item
    /// is as wide as its value, so that a row spaces two long values apart.
    /// </summary>
    public float ValueWidth
    {
        get => rewardValue.MaxWidth;
        set => (rewardValue.MaxWidth, widthGiven) = (value, true);
    }

    /// <summary>How wide the value runs on one line at its own size.</summary>
    public float ValueNeed => rewardValue.NaturalWidth;

    public void Initialize(GameRewardsInfo reward, GameRewardFeature feature = GameRewardFeature.None)
    {
        (RewardInfo, gameRewardFeature) = (reward, feature);
        picture.Show(reward);
        SetRewardText(RewardTexts.ValueOf(reward));
    }

    public void DisableAll() => picture.Clear();

    public void SetRewardText(string text) => rewardValue.Text = text;

    /// <summary>Flies coins and gems to the top bar; any other reward waits its turn for the claim modal.</summary>
    public void ShowRewardClaimAnimation()
    {
        if (RewardInfo.Type is GameRewardType.Coin or GameRewardType.Gem)
        {
            var (type, grant) = RewardInfo.Type == GameRewardType.Coin
                ? (GameCurrencyType.Coin, RewardInfo.Coin)
                : (GameCurrencyType.Gem, RewardInfo.Gem);
            ModalManager.Instance.OpenHudAnimModal([new() { Type = type, Grant = grant, OriginPos = Node.WorldPosition }]);
            return;
        }

        var data = new RewardClaimModalData { Rewards = [RewardInfo], GameRewardFeature = gameRewardFeature };
        WaitlistManager.Instance.AddNewWaitlist(
            () => ModalManager.Instance.OpenRewardsClaimModal(data),
            WaitlistType.None,
            Scenes.Home,
            checkModalName: ModalNames.RewardsClaimModal,
            info: "From Reward Item");
    }

    // The value's size may change after it is set, as where a card drawn small grows its texts.
    protected override void LateUpdate()
    {
        if (widthGiven && Math.Max(size, rewardValue.TextSize.X) is var width && Node.Width != width)
            Node.Width = width;
    }

    protected override Node Build() =>
        Layout.Box(size, size + rewardValue.Style.Size, picture.Pin(Anchor.Top), rewardValue.Pin(Anchor.Bottom));
}
