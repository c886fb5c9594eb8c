/*
 * Celebrates a completed set as a small state machine over the inherited Stage. Initialize fills
 * the cards, the set tile and the reward from the data and sets Stage to 1; Show then draws that
 * stage. Each tap goes through OnClickTapToContinue, which does the work owed on leaving the
 * current stage, adds one and has AnimateCurrentStage show the next. Past stage 3 the modal
 * closes, and the base class's Hide lets a waiting sequence play on.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>A completed set in three taps: its cards, the set closing up, then its reward (a dice reward can be used at once).</summary>
[Modal(ModalNames.CardCollectionSetCompleteModal)]
public sealed class CardCollectionSetCompleteModal : CelebrationModal<SetCompleteModalData>
{
    readonly CardCollectionCardItem[] cardItems = [.. Enumerable.Range(0, Album.CardsPerSet).Select(_ => new CardCollectionCardItem().Scaled(0.62f))];
    readonly Grid cardGrid;
    readonly CardCollectionSetItem setItem = new();
    readonly RewardClaimItem setRewardItem = new(130);
    readonly ThemeButton useButton;
    readonly Image diceTickMark = Theme.Icon("tick", 70);
    readonly Node rewardStage;
    readonly Label tapToContinue = Theme.Light("TAP_TO_CONTINUE", TextSize.Small);
    GameRewardsInfo setRewardInfo;

    public CardCollectionSetCompleteModal()
    {
        cardGrid = Layout.Grid(3, cardItems.Select(item => Layout.Box(CardCollectionCard.Width * 0.62f, CardCollectionCard.Height * 0.62f, item))).Gap(6).InReadingOrder();
        useButton = Theme.Button(Tone.Green, "USE", OnClickUseButton).Named("UseSetDice");
        rewardStage = Layout.Column(setRewardItem, Layout.Box(200, 80, useButton, diceTickMark)).Gap(12);
    }

    public int SetNumber { get; private set; } = 1;

    public override bool IsStubborn => true;

    protected override Node Build() => Layout.Layer(
        Theme.Art("Effects/rays", 900).Spinning(30).Faded(0.35f),
        Theme.TapArea(OnClickTapToContinue).Named("TapToContinue"),
        Layout.Column(
            Theme.Title("SET_COMPLETE", TextSize.Huge),
            Layout.Box(560, 560, cardGrid, setItem, rewardStage),
            tapToContinue.Pulsing()).Gap(20));

    protected override void Initialize(SetCompleteModalData data)
    {
        // Armed before the reward check, so that even the early return below leaves a modal whose
        // Hide raises the resume event; CompletionChain keeps its sequence paused until then.
        Arm();
        SetNumber = data.SetNumber;
        if (data.SetRewards is not [var first, ..])
        {
            Debug.LogError($"CardCollectionAlbumCompleteModal Initialise: Non matching count of rewardInfo: count = {data.SetRewards.Count}, rewardItems count = {cardItems.Length}");
            Stage = 1;
            return;
        }

        setRewardInfo = first;
        setRewardItem.Initialize(first);
        var listed = ConfigManager.Instance.GetCardCollectionConfig().GetCollectionSetByNo(SetNumber)?.Cards;
        for (var k = 0; k < cardItems.Length; k++)
        {
            // Card numbers start at 1 and cells at 0, so cell 0 stands for card 1. A card the set
            // doesn't list, or an unknown set, leaves the cell inactive.
            cardItems[k].SetActive(listed?.ContainsKey(k + 1) == true);
            cardItems[k].Initialize(new CardCollectionCardData { SetNumber = SetNumber, CardNumber = k + 1 });
            cardItems[k].GetCard().ToggleNewCardRibbon(false);
        }

        setItem.Initialise(SetNumber);
        useButton.Hidden();
        useButton.Node.Scale = Vector2.One;
        diceTickMark.Hidden();
        Stage = 1;
    }

    public override void Show()
    {
        base.Show();
        AnimateCurrentStage();
    }

    public void AnimateCurrentStage()
    {
        // In stages 1 to 3 exactly one of these shows; past them all three hide and the modal
        // closes.
        cardGrid.SetActive(Stage == 1);
        setItem.SetActive(Stage == 2);
        rewardStage.SetActive(Stage == 3);
        switch (Stage)
        {
            case 1:
                AudioManager.Instance.PlayEffect(AudioClipNames.CCSetCompleted);
                cardGrid.PopIn(0.35f);
                break;
            case 2:
                setItem.PopIn(0.3f);
                // The delay equals the pop-in's 0.3 seconds, so the pulse starts as the pop-in
                // ends instead of both scaling the tile at once.
                setItem.GetScaleSequence(0.4f).Delayed(0.3f);
                break;
            case 3:
                rewardStage.PopIn(0.3f);
                break;
            default:
                CloseModal();
                break;
        }
    }

    public void OnClickTapToContinue()
    {
        switch (Stage)
        {
            case 2:
                // Decided while stage 2 is being left, so the button is already right when stage 3
                // appears.
                useButton.SetActive(setRewardInfo.Type == GameRewardType.Dice);
                break;
            case 3:
                useButton.Hidden();
                FlyCurrency(setRewardInfo, setRewardItem.Node.WorldPosition);
                break;
        }

        Stage++;
        AnimateCurrentStage();
    }

    void OnClickUseButton()
    {
        useButton.PopOut(0.2f);
        UserManager.Instance.EquipDice(setRewardInfo.DiceInfo.DiceId ?? "0");
        diceTickMark.SetActive(true);
        diceTickMark.Node.Scale = Vector2.Zero;
        // The end of the tick's growth stands in for a tap: from stage 3 the handler hides the
        // button, moves to 4 and closes. FlyCurrency opens nothing for dice, as its amount is then
        // 0.
        diceTickMark.TweenScale(1, 0.5f).Eased(Ease.OutBack).OnComplete(OnClickTapToContinue);
    }
}
