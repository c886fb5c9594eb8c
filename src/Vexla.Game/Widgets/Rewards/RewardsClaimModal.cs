using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>Presents rewards that the user already holds: one large, several in turn, or all at once in a grid.</summary>
[Modal(ModalNames.RewardsClaimModal)]
public sealed class RewardsClaimModal : BaseModal<RewardClaimModalData>
{
    const float ButtonSeconds = 0.2f;
    const float CellInterval = 0.15f;
    const int Columns = 3;
    const int RowsThatFit = 3;
    const float CellWidth = 180;
    const float CellHeight = 200;

    readonly RewardClaimItem singleRewardItem = new(250);
    readonly Label unlockInfo = Theme.Caption(null, TextSize.Large);
    readonly Image tickMark = Theme.Icon("tick", 96);
    readonly ThemeButton useButton = Theme.Button(Tone.Blue, "USE").Sized(300, 96);
    readonly ThemeButton claimButton = Theme.Button(Tone.Green, "CLAIM").Sized(300, 96);
    readonly Node singleRewardLayer = Layout.Layer();
    readonly Node multiRewardsLayer = Layout.Layer();
    readonly List<RewardClaimItem> cells = [];
    readonly Button tapToContinue;
    readonly Queue<GameRewardsInfo> remaining = new();

    /// <summary>Counts the openings, so that a flight that outlives its own does not advance the next.</summary>
    int opening;

    public RewardsClaimModal()
    {
        tapToContinue = Celebration.TapToContinue(CloseModal);
        useButton.Clicked += OnClickUseButton;
        claimButton.Clicked += OnClickClaimButton;
    }

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    /// <summary>The other rewards in their order, then all coins, all gems and all boosts as one reward each.</summary>
    public static List<GameRewardsInfo> GetClubbedRewards(IReadOnlyList<GameRewardsInfo> rewards)
    {
        List<GameRewardsInfo> clubbed =
            [.. rewards.Where(reward => reward.Type is not (GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Boost))];
        AddSum(GameRewardType.Coin, sum => sum.Coin);
        AddSum(GameRewardType.Gem, sum => sum.Gem);
        AddSum(GameRewardType.Boost, sum => sum.XpMulInfo.Minutes);
        return clubbed;

        void AddSum(GameRewardType type, Func<GameRewardsInfo, int> amount)
        {
            var sum = new GameRewardsInfo { Type = type };
            foreach (var reward in rewards.Where(reward => reward.Type == type))
                MergeReward(ref sum, reward);
            if (amount(sum) > 0)
                clubbed.Add(sum);
        }
    }

    public static void MergeReward(ref GameRewardsInfo target, GameRewardsInfo other)
    {
        target.Coin += other.Coin;
        target.Gem += other.Gem;
        target.XpMulInfo = new XPMulInfo { Minutes = target.XpMulInfo.Minutes + other.XpMulInfo.Minutes };
    }

    protected override Node Build() =>
        Layout.Layer(
            tapToContinue,
            singleRewardLayer.With(
                Celebration.Halo(620).At(0, 90),
                singleRewardItem.At(0, 60),
                unlockInfo.At(0, -180),
                tickMark.At(0, -300),
                useButton.At(0, -300),
                claimButton.At(0, -300)),
            multiRewardsLayer,
            Celebration.Ribbon("YOUR_REWARD").At(0, 400)).Blocking();

    protected override void Initialize(RewardClaimModalData data)
    {
        StopPresenting();
        if (data.Rewards is not { Count: > 0 } rewards)
        {
            CloseModal();
            return;
        }

        var inGrid = !data.ClaimOneAfterOther && (rewards.Count > 1 || data.IsClaimAllPending);
        (singleRewardLayer.Active, multiRewardsLayer.Active) = (!inGrid, inGrid);
        if (inGrid)
        {
            PresentGrid(rewards);
        }
        else
        {
            foreach (var reward in rewards)
                remaining.Enqueue(reward);
            PresentNext(alwaysPrompt: data.ClaimOneAfterOther);
        }
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
    }

    protected override void OnDisable() => StopPresenting();

    void StopPresenting()
    {
        opening++;
        CancelTimedCalls();
        remaining.Clear();
        singleRewardItem.KillTweens();
        multiRewardsLayer.KillTweens();
        tapToContinue.Hidden();
    }

    void PresentGrid(IReadOnlyList<GameRewardsInfo> rewards)
    {
        while (cells.Count < rewards.Count)
            cells.Add(multiRewardsLayer.Add(new RewardClaimItem()));
        cells.ForEach(cell => cell.Hidden());
        multiRewardsLayer.Scaled(Math.Min(1, RowsThatFit / MathF.Ceiling((float)rewards.Count / Columns)));

        var sequence = multiRewardsLayer.NewSequence();
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = cells[i].At(CustomGridLayout.GetLocalPoistionForItemAtIndex(rewards.Count, i, Columns, CellWidth, CellHeight));
            cell.Initialize(rewards[i]);
            sequence.AppendCallback(() => cell.AnimateIn()).AppendInterval(CellInterval);
        }
        sequence.AppendCallback(() => tapToContinue.SetActive(true));
    }

    void PresentNext(bool alwaysPrompt)
    {
        if (!remaining.TryDequeue(out var reward))
        {
            CloseModal(playSound: false);
            return;
        }

        foreach (var part in new INode[] { useButton, claimButton, tickMark })
            part.Hidden().KillTweens();
        unlockInfo.Localized(UnlockTag(reward.Type));
        singleRewardItem.Initialize(reward);
        singleRewardItem.AnimateIn(() =>
        {
            var isEquippable = singleRewardItem.IsEquippable();
            var button = isEquippable ? useButton : claimButton;
            button.Node.Interactable = true;
            button.SetActive(true).PopIn(ButtonSeconds);
            tapToContinue.SetActive(alwaysPrompt || isEquippable);
        });
    }

    static string UnlockTag(GameRewardType type) => type switch
    {
        GameRewardType.Avatar => "NEW_AVATAR_UNLOCKED",
        GameRewardType.Dice => "NEW_DICE_UNLOCKED",
        GameRewardType.DiceFace => "DICE_FACE_UNLOCKED",
        _ => "",
    };

    void OnClickClaimButton()
    {
        Retire(claimButton);
        var reward = singleRewardItem.RewardInfo;
        EventDataCurrency[] flights = [Flight(GameCurrencyType.Gem, reward.Gem), Flight(GameCurrencyType.Coin, reward.Coin)];
        flights = Array.FindAll(flights, flight => flight.Grant > 0);
        if (reward.Type is not (GameRewardType.Coin or GameRewardType.Gem) || flights.Length == 0)
        {
            AdvanceAfter(ButtonSeconds);
            return;
        }

        var claimedIn = opening;
        ModalManager.Instance.OpenHudAnimModal(flights, () =>
        {
            if (opening == claimedIn)
                AdvanceAfter(ButtonSeconds);
        });
    }

    void OnClickUseButton()
    {
        Retire(useButton);
        var reward = singleRewardItem.RewardInfo;
        if (reward.Type == GameRewardType.Avatar)
            UserManager.Instance.SetAndUpdateAvatar(reward.AvatarId ?? "");
        else
            UserManager.Instance.EquipDice(reward.DiceInfo.DiceId ?? "");
        unlockInfo.Localized(reward.Type == GameRewardType.Avatar ? "AVATAR_EQUIPPED" : "DICE_EQUIPPED");
        tickMark.SetActive(true).PopIn(ButtonSeconds);
        AdvanceAfter(2 * ButtonSeconds);
    }

    EventDataCurrency Flight(GameCurrencyType type, int grant) =>
        new() { Type = type, Grant = grant, OriginPos = singleRewardItem.Node.WorldPosition };

    static void Retire(ThemeButton button)
    {
        button.Node.Interactable = false;
        button.KillTweens();
        button.PopOut(ButtonSeconds);
    }

    // Only rewards presented in turn have a next one.
    void AdvanceAfter(float seconds) => After(seconds, () => PresentNext(alwaysPrompt: true));
}
