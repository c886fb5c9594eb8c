/*
 * Celebrates a completed album as a small state machine over Stage: 1 shows the album's picture, 2
 * the reward cells, 3 the board with its use button, and any value without a case closes the
 * modal. Initialize fills the cells and picks the first stage, Show draws it, and each tap moves
 * on through OnClickTapToContinue and AnimateCurrentStage. Initialize has to come before Show,
 * because a Stage left at 0 makes Show close the modal at once. Stage -1 marks the half second in
 * which currency flies and taps are ignored.
 */
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>The whole album complete, in three taps: the album, what it paid, and its board to use at once.</summary>
[Modal(ModalNames.CardCollectionAlbumCompleteModal)]
public sealed class CardCollectionAlbumCompleteModal : CelebrationModal<ModalData<List<GameRewardsInfo>>>
{
    /// <summary>
    /// Also the exact number of rewards Initialize accepts; with any other number the modal logs an
    /// error and closes when shown.
    /// </summary>
    const int RewardCells = 3;

    readonly Label albumName = Theme.Number("", TextSize.Title).Within(560);
    readonly AlbumArt albumImage = new(220, 180);
    readonly Node albumStage;
    readonly RewardClaimItem[] rewardItems = [.. Enumerable.Range(0, RewardCells).Select(_ => new RewardClaimItem(120))];
    readonly Stack rewardsStage;
    readonly RewardClaimItem boardRewardItem = new(220);
    readonly ThemeButton useBoardButton;
    readonly Image equippedTick = Theme.Icon("tick", 80);
    readonly Node boardStage;
    List<GameRewardsInfo> albumRewards = [];

    public CardCollectionAlbumCompleteModal()
    {
        albumStage = Layout.Column(Layout.Box(300, 300, Theme.Art("Effects/burst", 300).Spinning(20), albumImage.Bobbing(6, 2)), albumName).Gap(16);
        rewardsStage = Layout.Row(rewardItems).Gap(20).InReadingOrder();
        useBoardButton = Theme.Button(Tone.Green, "USE", OnClickEquipBoard).Named("UseAlbumBoard");
        boardStage = Layout.Column(boardRewardItem, Layout.Box(220, 80, useBoardButton, equippedTick)).Gap(16);
    }

    public override bool IsStubborn => true;

    protected override Node Build() => Layout.Layer(
        Theme.Art("Effects/rays", 900).Spinning(30).Faded(0.35f),
        Theme.TapArea(OnClickTapToContinue).Named("TapToContinue"),
        Layout.Column(
            Theme.Title("ALBUM_COMPLETE", TextSize.Huge),
            Layout.Box(580, 420, albumStage, rewardsStage, boardStage),
            Theme.Light("TAP_TO_CONTINUE", TextSize.Small).Pulsing()).Gap(20));

    protected override void Initialize(ModalData<List<GameRewardsInfo>> data)
    {
        Arm();
        albumRewards = data.Value;
        Stage = 0;
        // Using the board leaves the button shrunk to zero, disabled and hidden, so all three are
        // undone for a modal that is initialized again.
        useBoardButton.SetActive(true);
        useBoardButton.Node.Scale = Vector2.One;
        useBoardButton.Interactable = true;
        equippedTick.Hidden();
        if (albumRewards.Count == 0 || albumRewards.Count != rewardItems.Length)
        {
            Debug.LogError($"CardCollectionAlbumCompleteModal Initialise: Non matching count of rewardInfo: count = {albumRewards.Count}, rewardItems count = {rewardItems.Length}");
            // Stage is still 0 here, which AnimateCurrentStage answers by closing.
            return;
        }

        for (var i = 0; i < albumRewards.Count; i++)
        {
            rewardItems[i].Initialize(albumRewards[i]);
            // The board stands in the row with the other rewards and again, larger, in the stage
            // that offers to use it.
            if (albumRewards[i].Type == GameRewardType.GameBoard)
                boardRewardItem.Initialize(albumRewards[i]);
        }

        albumName.Text = LocaleManager.Instance.GetNameText(NameKind.Album, ConfigManager.Instance.GetCardCollectionConfig().Name);
        SetAlbumImage();
        Stage = 1;
    }

    /// <summary>This album's own art, from the catalog; a spinner stands in while it loads.</summary>
    public void SetAlbumImage()
    {
        var rules = ConfigManager.Instance.GetCardCollectionConfig();
        albumImage.Load(rules.GetCurEventCCAlbumArt(rules.EventId)?.NewAlbumPopup);
    }

    /// <summary>Whether this album's art has arrived and shows.</summary>
    public bool ShowsAlbumImage => albumImage.IsShown;

    public override void Show()
    {
        base.Show();
        AnimateCurrentStage();
    }

    public void AnimateCurrentStage()
    {
        // At most one of the three shows; at a Stage outside 1 to 3 all are off.
        albumStage.SetActive(Stage == 1);
        rewardsStage.SetActive(Stage == 2);
        boardStage.SetActive(Stage == 3);
        switch (Stage)
        {
            case 1:
                AudioManager.Instance.PlayEffect(AudioClipNames.CCSetCompleted);
                albumStage.PopIn(0.4f);
                break;
            case 2:
                rewardsStage.PopIn(0.3f);
                break;
            case 3:
                boardStage.PopIn(0.3f);
                break;
            default:
                CloseModal();
                break;
        }
    }

    /// <summary>
    /// Taps lead from 1 to 2, from 2 to 3, and from 3 to 4, which has no case and so closes. With a
    /// coin or gem among the rewards, the step from 2 to 3 goes through -1 and takes half a second.
    /// </summary>
    public void OnClickTapToContinue()
    {
        if (Stage == 2)
        {
            // Only the first coin or gem cell flies; the others were paid with the answer all the same.
            var flier = rewardItems.FirstOrDefault(cell => cell.RewardInfo.Type is GameRewardType.Coin or GameRewardType.Gem);
            if (flier is not null)
            {
                FlyCurrency(flier.RewardInfo, flier.Node.WorldPosition);
                // Without this a second tap during the flight would still find Stage 2 and start
                // another flight.
                Stage = -1;
                this.After(0.5f, () =>
                {
                    // Set outright, since counting up from -1 would give 0 and close the modal
                    // before the board was seen.
                    Stage = 3;
                    AnimateCurrentStage();
                });
                return;
            }
        }

        // A tap during the flight ends here; otherwise it would raise -1 to 0 and close.
        if (Stage < 0)
            return;
        Stage++;
        AnimateCurrentStage();
    }

    void OnClickEquipBoard()
    {
        // Disabled before the shrink begins, so that a second tap within those 0.4 seconds sends
        // no second request. The tick waits for the shrink to end, not for an answer.
        useBoardButton.Interactable = false;
        var board = boardRewardItem.RewardInfo.BoardSkinInfo?.BoardSkinId ?? "";
        PayloadSender.Send(UserPayloadURI.ActivateBoard, new ActivateBoardReqMsg { Payload = new() { BoardId = board } });
        useBoardButton.TweenScale(0, 0.4f).OnComplete(() =>
        {
            useBoardButton.Hidden();
            equippedTick.SetActive(true);
        });
    }
}
