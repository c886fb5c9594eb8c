/*
 * Shows one quest as a row that is built once and bound again by Initialise, which
 * QuestCapacity.Fill calls for each quest it places. Initialise hides the parts that depend on the
 * quest's state, then shows those its state needs. A claim only sends a request: DailyQuestModal
 * matches the answer to the row, flies the reward and runs ClaimAnimation. GO closes the list and
 * queues the move to the place where the quest is played. UnlockQuest turns a locked row into an
 * active one without binding it again.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social.Profiles;
using Vexla.Game.Widgets.Balances;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>One quest of the list: its title and reward, then a progress bar and a way to it, a claim, or a lock.</summary>
public sealed class DailyQuestItem : View
{
    public const float Width = 480;
    public const float Height = 125;

    readonly Label questTitle = Theme.Body(null, TextSize.Small).Within(270).AlignedLeft();
    readonly Label rewardAmount = Theme.Number("", TextSize.Small);
    readonly GameCurrency currencyIcon = new(GameCurrencyType.Coin, 34);
    const float ProgressWidth = 196;

    readonly ProgressBar progressBar = new ProgressBar(Tone.Green).Sized(ProgressWidth, 28);
    readonly Label progressText = Theme.Number("", TextSize.Tiny);
    readonly ThemeButton goButton = Theme.Button(Tone.Blue, "GO").Sized(118, 58).Named("GoButton");
    readonly ThemeButton claimButton = Theme.Button(Tone.Green, "CLAIM").Sized(150, 64).Named("ClaimButton");
    readonly ThemeButton testComplete = Theme.Button(Tone.Violet, null).Sized(44, 44).Named("TestComplete");
    readonly Node progressHolder;
    readonly Node activeObject;
    readonly Node claimObject;
    readonly Node lockLayer;
    readonly Node content;
    readonly Particles claimParticles = new("Art/Effects/sparkle") { Direction = (20, 160), Speed = (160, 420), Size = (16, 36) };
    /// <summary>
    /// Stops a second request from the same row; only a successful lookup in Initialise sets it
    /// back.
    /// </summary>
    bool claimClicked;

    public DailyQuestItem()
    {
        progressHolder = Layout.Box(ProgressWidth, 28, progressBar, progressText);
        activeObject = Layout.Row(goButton).Pin(Anchor.Right, -14);
        claimObject = Layout.Row(claimButton).Pin(Anchor.Right, -14);
        lockLayer = Layout.Layer(Theme.Icon("lock", 44).Pin(Anchor.Right, -44)).MirroredInReading()
            .Having(new RoundedRect(Palette.Ink.WithAlpha(0.45f), 22));
        content = Layout.Box(Width, Height - 10,
            // The reward stands beside the progress bar, so that a title of two lines leaves the row its height.
            Layout.Column(questTitle, Layout.Row(progressHolder, Layout.Row(currencyIcon, rewardAmount).Gap(6).InReadingOrder().Named("Reward"))
                    .Gap(14).InReadingOrder())
                .Gap(10).Aligned(Anchor.Left).InReadingOrder().Pin(Anchor.Left, 20),
            activeObject, claimObject, claimParticles.Sized(120, 10).Pin(Anchor.Right, -80),
            testComplete.Straddle(Anchor.TopRight, -6, -6), lockLayer.Hidden()).MirroredInReading();
        goButton.Clicked += OnGo;
        claimButton.Clicked += OnClaim;
        testComplete.Clicked += TestComplete;
    }

    /// <summary>
    /// Null until a quest is first bound; Quest and Reward are set together with it.
    /// </summary>
    public QuestData? QuestData { get; private set; }
    public Quest? Quest { get; private set; }
    public GameReward? Reward { get; private set; }

    /// <summary>Set once an answer has paid this row, so that no second answer pays it again.</summary>
    public bool Claimed { get; set; }
    /// <summary>
    /// Tells that a claim was asked for, while Claimed tells that an answer has paid it.
    /// </summary>
    public bool ClaimClicked => claimClicked;

    /// <summary>Where the reward's flight starts.</summary>
    public Vector2 CurrencyPosition => currencyIcon.Node.WorldPosition;

    /// <summary>Binds the row to a quest. A quest that the tables do not know cannot be shown, and is left out.</summary>
    public bool Initialise(QuestData quest)
    {
        // Both lookups come before any change to the row's data. When one fails the row goes
        // inactive and false tells Fill to try the same row with the next quest.
        var rules = ConfigManager.Instance.GetDailyQuestConfig();
        if (rules.GetQuestByID(quest.QuestID) is not { } definition || rules.FindRewardForQuest(definition) is not { } reward)
        {
            Debug.LogError($"Quest {quest.QuestID} has no definition or no reward; it is not shown");
            Node.Active = false;
            return false;
        }

        // ClaimAnimation leaves the content 700 to the right and the row at height 0, so a reused
        // row must get its place and size back.
        Node.Active = true;
        Node.Scale = Vector2.One;
        Node.Height = Height;
        // Running tweens are stopped first, or they would move the content away again after the
        // reset.
        content.KillTweens();
        content.X = 0;
        (claimClicked, Claimed) = (false, false);
        // The switch below mostly turns parts on, so whatever the previous quest showed must be
        // hidden first.
        DisableAll();
        (QuestData, Quest, Reward) = (quest, definition, reward);
        questTitle.Text = rules.GetQuestTitle(definition);
        rewardAmount.Text = Reward.CurrencyCount.ToString(CultureInfo.InvariantCulture);
        currencyIcon.Initialise(reward.CurrencyType);

        switch (quest.QuestState)
        {
            case QuestState.Active:
                activeObject.Active = goButton.Node.Active = progressHolder.Active = true;
                // Reads MaxProgress from QuestData, so the properties have to be assigned before
                // this call.
                ShowProgress(quest.CurrentProgress);
                testComplete.SetActive(DeviceManager.IsDevBuild);
                break;
            case QuestState.Locked:
                // The holder is on while its button is hidden, so UnlockQuest needs to show only
                // the button.
                activeObject.Active = true;
                goButton.Hidden();
                // UnlockQuest fades this layer to 0; a reused row needs its full alpha back.
                lockLayer.SetActive(true).Alpha = 1;
                break;
            case QuestState.Completed:
                claimObject.Active = true;
                break;
            // A quest in another state takes no row: false keeps it out of Fill's count and leaves
            // the row free for the next quest.
            default:
                Node.Active = false;
                return false;
        }
        return true;
    }

    /// <summary>
    /// Does nothing before a quest is bound or after a first click. The reward is not added here;
    /// it comes with the answer.
    /// </summary>
    public void OnClaim()
    {
        if (claimClicked || QuestData is null)
            return;
        MarkClaimClicked();
        AudioManager.Instance.PlayClickEffect();
        PayloadSender.Send(UserPayloadURI.ClaimQuestReward, new ClaimQuestReward { QuestIDs = [QuestData.QuestID ?? ""] });
        // The open list hears this and turns its spinner on until the answer arrives.
        EventManager.Instance.TriggerEvent(Events.DailyQuestClaimRequested);
        AppServicesManager.Instance.LogEvent("DT_claim_click");
    }

    /// <summary>
    /// The list's automatic claim sends one request for many rows and marks each here, so that
    /// their buttons send nothing more.
    /// </summary>
    public void MarkClaimClicked() => claimClicked = true;

    /// <summary>
    /// Handed to the reward's flight as its Precall.
    /// </summary>
    public void PlayClaimParticles() => claimParticles.Burst(18);

    /// <summary>Slides the row out to the right and folds it away.</summary>
    public void ClaimAnimation(float delay, Action? callback) =>
        this.NewSequence()
            .AppendInterval(delay)
            .Append(content.TweenX(700, 0.3f).Eased(Ease.InBack))
            .Append(Node.TweenValue(Node.Height, 0, 0.2f, height => Node.Height = height).Eased(Ease.OutQuad))
            .AppendCallback(() => callback?.Invoke());

    /// <summary>
    /// Changes only the look of the row, not the quest's state. The progress shows at once, and GO
    /// appears when the lock has faded after 0.2 seconds.
    /// </summary>
    public void UnlockQuest()
    {
        progressHolder.Active = true;
        ShowProgress(QuestData?.CurrentProgress ?? 0);
        lockLayer.TweenAlpha(0, 0.2f).OnComplete(() =>
        {
            goButton.SetActive(true);
            lockLayer.Hidden();
            testComplete.SetActive(DeviceManager.IsDevBuild);
        });
    }

    /// <summary>
    /// The clip hides the content as ClaimAnimation slides it 700 to the right, farther than the
    /// row's width of 480.
    /// </summary>
    protected override Node Build() => Layout.Box(Width, Height, content.Having(Theme.Well(22)).Pin(Anchor.Center)).Clipped(22);

    /// <summary>
    /// The GO button sits inside activeObject and is hidden on its own too, so an active quest must
    /// turn both on.
    /// </summary>
    void DisableAll()
    {
        foreach (var part in new INode[] { claimObject, activeObject, goButton, progressHolder, lockLayer, testComplete })
            part.Hidden();
    }

    void ShowProgress(long progress)
    {
        progress = Balances.Within(progress, "A quest's progress");
        // At least 1, so a missing or zero maximum cannot divide by zero. Progress 3 of 4 fills
        // 0.75 of the bar.
        var max = Math.Max(1, QuestData?.MaxProgress ?? 1);
        // The cast comes before the division; whole numbers would give 0 for 3 of 4.
        progressBar.Value = (float)progress / max;
        progressText.Text = $"{progress}/{max}";
    }

    /// <summary>
    /// The list is closed before the move is queued, because the queued step asks for no open modal
    /// and for the home scene.
    /// </summary>
    void OnGo()
    {
        if (QuestData is not { } quest)
            return;
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.Close<DailyQuestModal>();
        // The quest and its bet are kept in locals, so the queued step still has them if the row
        // is bound to another quest meanwhile.
        var bet = Quest?.LocalValue ?? "";
        WaitlistManager.Instance.AddNewWaitlist(() => GoTo(quest.QuestType, bet), WaitlistType.None, Scenes.Home, checkNoModal: true);
    }

    /// <summary>
    /// Only a PlayBet quest uses the bet. A type without a case goes nowhere, and the player is
    /// left with the list closed.
    /// </summary>
    static void GoTo(QuestType type, string bet)
    {
        var events = EventManager.Instance;
        var modals = ModalManager.Instance;
        switch (type)
        {
            case QuestType.PlayBet:
                events.TriggerEvent(Events.OnShowParticularBet, bet);
                break;
            case QuestType.PlayMagicPick:
                modals.OpenModal(ModalNames.MagicPickModal);
                break;
            case QuestType.SendLuckyDice:
                // The quest asks for dice to be sent: the screen comes up with the sheet that sends them, or finds friends to
                // send them to, whatever dice are held.
                modals.OpenModal(ModalNames.LuckyDiceModal);
                events.TriggerEvent(Events.SendLuckyDice, (string?)null);
                break;
            case QuestType.WatchAds:
                modals.OpenModal(ModalNames.RewardBoxModal);
                break;
            case QuestType.ChangeAvatar:
                ProfileManager.Instance.OpenSelfProfile(canEdit: true, lobbyProfileClick: false);
                modals.OpenSelectAvatarModal();
                break;
            case QuestType.ChallengeGameBuddy:
                events.TriggerEvent(Events.OpenSocialTab);
                events.TriggerEvent(Events.SwitchFriendsTab, FriendsTabs.Buddies);
                break;
            case QuestType.SendBuddyRequest:
                events.TriggerEvent(Events.OpenSocialTab);
                events.TriggerEvent(Events.SwitchFriendsTab, FriendsTabs.Recents);
                break;
        }
    }

    /// <summary>The development build's shortcut: the quest counts as done, here and on the server.</summary>
    void TestComplete()
    {
        if (QuestData is not { } quest)
            return;
        // The row holds the same object that the list gave to Fill, so this change reaches that
        // list too, and the rebuild puts the quest among the completed ones.
        quest.QuestState = QuestState.Completed;
        PayloadSender.Send(UserPayloadURI.TestQuestComplete, new ClaimQuestReward { QuestIDs = [quest.QuestID ?? ""] });
        Initialise(quest);
        // An open list rebuilds on this event and may bind this row to another quest, so the line
        // after it uses the local.
        EventManager.Instance.TriggerEvent(Events.InitialiseDailyQuest);
        // The progress was not raised, so the current value serves as the last score.
        QuestProgression.Announce(quest, quest.CurrentProgress);
    }
}
