using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>
/// Reveals season rewards that the user already holds: one large, with the offer to equip a new avatar or dice at once, or
/// several on a grid, one after another.
/// </summary>
[Modal(ModalNames.SeasonPassRewardsClaimModal)]
public sealed class SeasonPassRewardsClaimModal : BaseModal<SeasonRewardClaimModalData>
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
    readonly Node singleRewardLayer = Layout.Layer();
    readonly Node multiRewardsLayer = Layout.Layer();
    readonly Node multiRewardsParent = Layout.Layer();
    readonly Label youReceivedText = Theme.Title("YOU_RECEIVED");
    readonly Label seasonEndText = Theme.Title("SEASON_ENDED_REWARDS").Within(520);
    readonly Node seasonPassIcon = Theme.Icon("crown", 120);
    readonly List<RewardClaimItem> cells = [];
    readonly Button tapToContinue;
    RewardDetail singleReward;

    public SeasonPassRewardsClaimModal()
    {
        tapToContinue = Celebration.TapToContinue(CloseModal);
        useButton.Clicked += OnClickUseButton;
    }

    public IReadOnlyList<RewardClaimItem> Cells => cells;
    public bool ShowsGrid => multiRewardsLayer.Active;
    public bool ShowsUseButton => useButton.Node.Active;
    public string UnlockInfo => unlockInfo.Text;

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    protected override Node Build() =>
        Layout.Layer(
            tapToContinue,
            singleRewardLayer.With(
                Celebration.Halo(620).At(0, 90),
                singleRewardItem.At(0, 60),
                unlockInfo.At(0, -180),
                tickMark.At(0, -300),
                useButton.At(0, -300)),
            multiRewardsLayer.With(
                seasonPassIcon.At(0, 330),
                youReceivedText.At(0, 250),
                seasonEndText.At(0, 250),
                multiRewardsParent.At(0, -70)),
            Celebration.Ribbon("SEASON_PASS").At(0, 440)).Blocking();

    protected override void Initialize(SeasonRewardClaimModalData data)
    {
        Reset();
        if (data.Rewards is not { Count: > 0 } rewards)
        {
            CloseModal(playSound: false);
            return;
        }

        var inGrid = rewards.Count != 1 || data.IsClaimAllPending;
        (singleRewardLayer.Active, multiRewardsLayer.Active) = (!inGrid, inGrid);
        if (inGrid)
            PresentGrid(rewards, data.GameRewardFeature);
        else
            PresentOne(rewards[0]);
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
    }

    protected override void OnDisable() => Reset();

    void Reset()
    {
        CancelTimedCalls();
        singleRewardItem.KillTweens();
        multiRewardsParent.KillTweens();
        foreach (var part in new INode[] { useButton, tickMark, unlockInfo, tapToContinue })
            part.Hidden().KillTweens();
    }

    void PresentOne(RewardDetail reward)
    {
        singleReward = reward;
        unlockInfo.SetActive(true).Localized(reward.Type switch
        {
            GameRewardType.Avatar => "NEW_AVATAR_UNLOCKED",
            GameRewardType.Dice => "NEW_DICE_UNLOCKED",
            GameRewardType.DiceFace => "DICE_FACE_UNLOCKED",
            _ => "",
        });
        singleRewardItem.Initialize(SeasonRewards.ForClaim(reward));
        singleRewardItem.AnimateIn(() =>
        {
            if (singleRewardItem.IsEquippable())
            {
                useButton.Node.Interactable = true;
                useButton.SetActive(true).PopIn(ButtonSeconds);
            }
            tapToContinue.SetActive(true);
        });
    }

    void PresentGrid(IReadOnlyList<RewardDetail> rewards, GameRewardFeature feature)
    {
        var isSeason = feature == GameRewardFeature.SeasonPass;
        var seasonOver = UserManager.Instance.UserData?.SeasonPassData is not { SeasonEndTime: > 0 };
        seasonPassIcon.SetActive(isSeason);
        seasonEndText.SetActive(isSeason && seasonOver);
        youReceivedText.SetActive(!(isSeason && seasonOver));

        while (cells.Count < rewards.Count)
            cells.Add(multiRewardsParent.Add(new RewardClaimItem()));
        cells.ForEach(cell => cell.Hidden());
        multiRewardsParent.Scaled(Math.Min(1, RowsThatFit / MathF.Ceiling((float)rewards.Count / Columns)));

        var sequence = multiRewardsParent.NewSequence();
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = cells[i].At(CustomGridLayout.GetLocalPoistionForItemAtIndex(rewards.Count, i, Columns, CellWidth, CellHeight));
            cell.Initialize(SeasonRewards.ForClaim(rewards[i]));
            sequence.AppendCallback(() => cell.AnimateIn()).AppendInterval(CellInterval);
        }
        sequence.AppendCallback(() => tapToContinue.SetActive(true));
    }

    void OnClickUseButton()
    {
        useButton.Node.Interactable = false;
        useButton.KillTweens();
        useButton.PopOut(ButtonSeconds);
        if (!singleRewardItem.IsEquippable())
            return;
        // Nothing is equipped without the server, so nothing may say so.
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
        {
            useButton.Node.Interactable = true;
            useButton.KillTweens();
            useButton.Node.Scale = Vector2.One;
            return;
        }

        var isAvatar = singleReward.Type == GameRewardType.Avatar;
        if (isAvatar)
            UserManager.Instance.SetAndUpdateAvatar(singleReward.Value ?? "");
        else
            UserManager.Instance.EquipDice(singleReward.Value ?? "");
        unlockInfo.Localized(isAvatar ? "AVATAR_EQUIPPED" : "DICE_EQUIPPED");
        tickMark.SetActive(true).PopIn(ButtonSeconds).OnComplete(() => After(ButtonSeconds, () => CloseModal(playSound: false)));
    }
}
