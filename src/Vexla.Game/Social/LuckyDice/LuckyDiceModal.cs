/*
 * Runs each roll as a request and an answer: UseLuckyDice sends the first die in the user's
 * LuckyDices, and the ack comes back as an event that OnEnable listens for. The constructor builds
 * two layers that share one box, one for rolling and one for the reward, and Initialize puts both
 * back to their starting state. Rolled faces are kept on the user in LuckyDicesValues, where 0
 * marks an empty slot, so a half-finished set survives closing the modal. CollectClick flies the
 * winnings to the HUD and then starts the next round through Initialize.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Social.Gifts;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Rewards;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>
/// Spends the lucky dice that friends sent, one a roll: three rolls fill the three slots, and the server names the chest that
/// the faces won. Below, a sheet offers to send dice to friends, or to make friends to send them to.
/// </summary>
[Modal(ModalNames.LuckyDiceModal, IsRehearsed = true)]
public sealed partial class LuckyDiceModal : BaseModal
{
    /// <summary>
    /// Changing this also means changing the three entries of luckyDices and the three zeros that
    /// Initialize writes back, since both are spelled out by hand.
    /// </summary>
    const int Slots = 3;
    const float RollSeconds = 0.6f;
    const string FtueModalPref = Prefs.LuckyDiceFTUE;
    const int YoungAccountDays = 11;

    static readonly string[] RewardTags = ["", "GOOD_TRY", "A_PAIR", "STRAIGHT_ROLL", "THREE_OF_A_KIND", "THREE_SIXES"];
    static readonly HashSet<string> BotSenders = ["AN1_B1", "AN1_B2", "AN1_B3", "AN1_B4", "AN1_B5"];

    readonly LuckyDice[] luckyDices = [new(), new(), new()];
    readonly Button[] diceButtons = new Button[Slots];
    readonly Node rolledDices;
    readonly Node diceRollLayer;
    readonly Node rewardLayer;
    readonly Node senderInfo;
    readonly Label senderName = Theme.Body(null, TextSize.Small).Literal().Within(300).AlignedLeft().Lines(1);
    readonly FbAvatar senderAvatar = new FbAvatar().Sized(58);
    readonly FrameHandler frameHandler = new();
    readonly Label noDiceText = Theme.Body("NO_LUCKY_DICE", TextSize.Small).Within(440);
    readonly Label notifCount = Theme.Number("", TextSize.Small);
    readonly Node notifMain;
    readonly ThemeButton activeRollDiceCta = Theme.Button(Tone.Green, "ROLL").Sized(280, 84).Named("RollDice");
    readonly ThemeButton inactiveRollDiceCta = Theme.Button(Tone.Violet, "ROLL").Sized(280, 84).Named("RollDiceInactive");
    readonly Node rollSpinner = Theme.Icon("spinner", 44).Spinning(1.2f).Pin(Anchor.Right, -26).Hidden();
    readonly Image rollingDiceFace = new Image(DiceArt.Face(LuckyDice.DiceId, 5)).Sized(LuckyDice.Side);
    readonly Particles luckyDiceFX = new("Art/Effects/sparkle") { Direction = (0, 360), Speed = (120, 320), Size = (16, 34) };
    readonly Particles confetti = Celebration.Confetti();
    readonly Label rewardTypeLabel = Theme.Title(null, TextSize.Huge);
    readonly Label gemWonText = Theme.Number("", TextSize.Large);
    readonly Label goldWonText = Theme.Number("", TextSize.Large);
    readonly Node gemChestContainer;
    readonly Node goldChestContainer;
    readonly ThemeButton collectButton = Theme.Button(Tone.Green, "COLLECT").Sized(280, 84).Named("CollectLuckyDice");
    readonly Label maxGemInfo = Theme.Number("", TextSize.Small);
    readonly Label maxGoldInfo = Theme.Number("", TextSize.Small);
    readonly SendDicePopup sendDicePopup = new();
    readonly AddFriendsPopup addFriendsPopup = new();
    readonly Dialog dialog;
    string senderGameCode = "";
    /// <summary>
    /// Initialize zeroes both amounts at the start of a round; CollectClick only reads them, and a
    /// zero means that currency gets no flight.
    /// </summary>
    long gemsWon;
    long goldWon;
    bool isGemReward;
    bool isAnimating;
    bool collectClicked;

    public LuckyDiceModal()
    {
        for (var i = 0; i < Slots; i++)
        {
            // The copy is needed because a C# for loop shares one i among its closures; without it
            // a tap on any slot would call OnSlotTapped(3), one past the last index.
            var slot = i;
            diceButtons[i] = new Button(() => OnSlotTapped(slot));
            luckyDices[i].Node.Attach(diceButtons[i]);
        }
        rolledDices = Layout.Row(luckyDices).Gap(26).Named("Slots");
        senderInfo = Layout.Row(Layout.Box(70, 70, senderAvatar, frameHandler.Sized(84)), senderName).Gap(12).Named("Sender");
        notifMain = Theme.Badge(notifCount).Straddle(Anchor.TopRight, -8, -8);
        activeRollDiceCta.Clicked += UseLuckyDice;
        activeRollDiceCta.Node.Add(rollSpinner);
        activeRollDiceCta.Node.Add(notifMain);
        // The inactive button runs the same method as the active one, whose zero-count branch
        // calls UpdatePopups, so a tap without dice still gets a response.
        inactiveRollDiceCta.Clicked += UseLuckyDice;
        collectButton.Clicked += CollectClick;

        diceRollLayer = Layout.Column(
            Layout.Box(Dialog.ContentWidth, LuckyDice.Side + 20, rolledDices, rollingDiceFace, luckyDiceFX.Sized(10)),
            Layout.Box(Dialog.ContentWidth, 72, senderInfo, noDiceText),
            Layout.Box(300, 90, activeRollDiceCta, inactiveRollDiceCta),
            Theme.Button(Tone.Blue, "SEND_LUCKY_DICE", SendAndGetRoll).WithIcon("friends", 36).Sized(300, 64).Named("SendAndGetRoll"))
            .Gap(18).Named("RollLayer");

        gemChestContainer = Layout.Column(Theme.Art("Piles/gems-4", 190), gemWonText).Gap(0);
        goldChestContainer = Layout.Column(Theme.Art("Piles/coins-4", 190), goldWonText).Gap(0);
        rewardLayer = Layout.Column(rewardTypeLabel, Layout.Box(Dialog.ContentWidth, 250, gemChestContainer, goldChestContainer, confetti.At(0, 80)),
            collectButton).Gap(12).Named("RewardLayer");

        // The prize line opens the table of prizes; the corner button, how the dice work.
        var maxWin = Layout.Row(Theme.Caption("WIN_UP_TO", TextSize.Small), Theme.Icon("gem", 30), maxGemInfo, Theme.Icon("coin", 30), maxGoldInfo,
                Theme.IconButton(Tone.Yellow, "info", () => ShowInfoPopup(LuckyDiceInfoModal.RewardsTab), 38))
            .Gap(8).Padded(new Insets(18, 6, 8, 6)).Having(Theme.Well(26)).Named("LuckyDiceRewards");
        maxWin.Node.Attach(new Button(() => ShowInfoPopup(LuckyDiceInfoModal.RewardsTab)));
        dialog = Theme.Dialog("LUCKY_DICE",
            Theme.Body("LUCKY_DICE_PITCH", TextSize.Small).Within(Dialog.ContentWidth),
            maxWin,
            Layout.Box(Dialog.ContentWidth, 420, diceRollLayer, rewardLayer)).Toned(Tone.Blue).Closable(() => CloseModal());
        dialog.Node.Add(Theme.IconButton(Tone.Yellow, "question", () => ShowInfoPopup(LuckyDiceInfoModal.HowTab), 56).Named("LuckyDiceInfo").Straddle(Anchor.TopLeft, 20, -10));
    }

    public bool IsAnimating => isAnimating;
    /// <summary>
    /// OnBackBtn obeys this as well, so hiding the close control also keeps the back key from
    /// leaving.
    /// </summary>
    public bool IsCloseShown => dialog.CloseButton!.Node.Active;
    public long GemsWon => gemsWon;
    public long GoldWon => goldWon;
    public SendDicePopup SendDiceSheet => sendDicePopup;
    public AddFriendsPopup AddFriendsSheet => addFriendsPopup;

    /// <summary>The seconds after opening before a sheet slides in.</summary>
    public static float ShowPopupAfterInterval => 0.4f;

    static UserData User => UserManager.Instance.User;

    /// <summary>
    /// Doubles as the reset between rounds: CollectClick calls it again with null, and data is
    /// never read. Whatever a finished round leaves behind has to be undone here.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        sendDicePopup.Hidden();
        addFriendsPopup.Hidden();
        isAnimating = false;
        diceRollLayer.SetActive(true).Alpha = 1;
        rewardLayer.Hidden();
        dialog.CloseButton!.SetActive(true);
        (gemsWon, goldWon) = (0, 0);
        ToggleRollDiceCta(false);
        rolledDices.Position = Vector2.Zero;
        // At zero scale the chests and the collect button stay invisible even once the reward
        // layer is shown, until something scales them up.
        gemChestContainer.Scale = goldChestContainer.Scale = collectButton.Node.Scale = Vector2.Zero;
        rollingDiceFace.Node.Position = Vector2.Zero;
        // Dice left turned or scaled by the last round ease back over 0.3 seconds rather than
        // jump.
        foreach (var dice in luckyDices)
        {
            dice.Node.TweenRotation(0, 0.3f);
            dice.Node.TweenScale(1, 0.3f);
        }
        // Three non-zero faces are a finished round and are cleared, so [4, 4, 2] becomes [0, 0,
        // 0]. A set such as [4, 0, 0] is kept as a round in progress, and a null list or one of
        // another length is left alone.
        if (User.LuckyDicesValues is { Count: Slots } values && values.TrueForAll(value => value != 0))
            User.LuckyDicesValues = [0, 0, 0];

        var rewards = ConfigManager.Instance.GetLuckyDiceConfig().Rewards ?? [];
        // DefaultIfEmpty keeps Max from throwing on an empty reward table, which then shows 0.
        // Gems and gold are maximised separately, so the two numbers may come from different
        // rewards: 5 gems with 100 gold and 2 gems with 900 gold give 5 and 900.
        maxGemInfo.Text = ((long)rewards.Values.Select(reward => (float)reward.Gems).DefaultIfEmpty(0).Max()).ToString(CultureInfo.InvariantCulture);
        maxGoldInfo.Text = ((long)rewards.Values.Select(reward => (float)reward.Gold).DefaultIfEmpty(0).Max()).ToString(CultureInfo.InvariantCulture);
        collectClicked = false;
        UpdateUI(showRollDiceAnimation: false);
        CheckAndShowFTUEPopup();
    }

    public override void CloseModal(bool playSound)
    {
        EventManager.Instance.TriggerEvent(Events.UntriggerGuide);
        base.CloseModal(playSound);
    }

    /// <summary>
    /// The back key first puts away a sheet that is up, as a swipe down would; then it leaves, only while the close control
    /// shows, and only from the top.
    /// </summary>
    public override void OnBackBtn()
    {
        if (!ModalManager.Instance.IsTopModal(this))
            return;
        // When neither sheet is up, FirstOrDefault gives null, the pattern fails and the close
        // branch is tried. One press hides one sheet at most, the send sheet being looked at
        // first.
        if (new SlidingPopup[] { sendDicePopup, addFriendsPopup }.FirstOrDefault(sheet => sheet.IsUp) is { } sheet)
            sheet.Hide();
        else if (IsCloseShown)
            CloseModal(playSound: false);
    }

    /// <summary>
    /// Leaves the dice list and the slots untouched and lets OnLuckyDiceAck deal with the outcome.
    /// The count check has to stay ahead of the send, because the payload reads LuckyDices[0].
    /// </summary>
    public void UseLuckyDice()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        if (User.GetLuckyDicesCount() == 0)
        {
            UpdatePopups();
            return;
        }
        // With two faces filled, as in [3, 5, 0], this roll completes the set, so the player is
        // kept in the modal until the round is over. Initialize shows the close control again.
        if (GetFillCount() > 1)
            dialog.CloseButton!.Hidden();
        AudioManager.Instance.PlayClickEffect();
        ToggleRollBtn(false);
        PayloadSender.Send(UserPayloadURI.UseLuckyDice,
            new UseLuckyDiceMessage { Payload = new() { Uid = User.GameCode, Info = User.LuckyDices[0] } });
    }

    public void CollectClick()
    {
        // The flag holds until Initialize clears it two seconds later, so repeated taps cannot fly
        // the same winnings twice.
        if (collectClicked)
            return;
        collectClicked = true;
        List<EventDataCurrency> flights = [];
        if (gemsWon > 0)
            flights.Add(new() { Type = GameCurrencyType.Gem, Grant = gemsWon, OriginPos = gemChestContainer.WorldPosition });
        if (goldWon > 0)
            flights.Add(new() { Type = GameCurrencyType.Coin, Grant = goldWon, OriginPos = goldChestContainer.WorldPosition });
        // With nothing won the HUD modal is not opened, but the reset below still follows.
        if (flights.Count > 0)
            ModalManager.Instance.OpenHudAnimModal(flights);
        // Initialize hides the reward layer at once, so the delay keeps the chests on screen after
        // the tap. The flights already hold their own copies of the amounts and are not affected
        // when gemsWon and goldWon go back to zero.
        After(2, () => Initialize(null));
    }

    public void ShowInfoPopup(int tab)
    {
        EventManager.Instance.TriggerEvent(Events.UntriggerGuide);
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenLuckyDiceInfoModal(tab);
    }

    /// <summary>Offers the sheet that gets the player more dice: sending to friends, or finding friends to send to.</summary>
    public void SendAndGetRoll() => UpdatePopups();

    protected override Node Build() => Layout.Layer(
        dialog.At(0, 150),
        sendDicePopup.Fill(),
        addFriendsPopup.Fill());

    protected override void OnEnable()
    {
        this.Listen(Events.UseLuckyDiceAck, OnLuckyDiceAck);
        this.Listen(Events.LuckyDiceReceived, () => UpdateUI(showRollDiceAnimation: false));
        this.Listen(Events.ProfileFetched, OnProfileFetched);
        // Raised by a row of the send sheet when its cooldown runs out. It shares a handler with
        // SendLuckyDice because either one can change whether dice can be sent.
        this.Listen(Events.OnAbleToSendAtLeastOneLuckyDice, UpdatePopups);
        this.Listen(Events.SendLuckyDice, UpdatePopups);
    }

    /// <summary>
    /// Counts the faces already stored, so [6, 2, 0] gives 2; UseLuckyDice reads it before sending,
    /// when the new roll is not yet included.
    /// </summary>
    int GetFillCount() => User.LuckyDicesValues.Count(value => value != 0);

    /// <summary>
    /// A filled slot ignores taps, and so does an empty one during an animation. The index only
    /// decides whether to roll: UseLuckyDice takes no slot, so the tapped one is not necessarily
    /// the one that fills.
    /// </summary>
    void OnSlotTapped(int slot)
    {
        if (luckyDices[slot].Value == 0 && !isAnimating)
            UseLuckyDice();
    }
}
