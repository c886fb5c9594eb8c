/*
 * Shows a group of locked quests below one countdown. When the time is up the countdown folds
 * away, the rows turn active, and DailyQuestsUnlocked lets the list update the record and bring in
 * the next batch. The list reuses these views, so Initialise also undoes what the fold changed.
 */
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>The locked quests that unlock together, under the time left until they do.</summary>
public sealed class LockedQuestsBatch : View
{
    /// <summary>
    /// Shared with the whole list, so rows shown here use up places for the other sections.
    /// </summary>
    readonly QuestCapacity capacity;

    const float CountDownHeight = 60;

    readonly Label timerText = Theme.Caption(null, TextSize.Small);
    readonly CountDownTimer activationTimer;
    readonly Node countDownLayout;
    readonly Stack questsContainer = Layout.Column().Gap(10);
    readonly ThemeButton testUnlockButton = Theme.Button(Tone.Violet, null).Sized(44, 44).Named("TestUnlock");

    public LockedQuestsBatch(QuestCapacity capacity)
    {
        this.capacity = capacity;
        activationTimer = new CountDownTimer(timerText);
        countDownLayout = Layout.Row(Theme.Icon("clock", 34), activationTimer, testUnlockButton).Gap(10).Tall(CountDownHeight);
        testUnlockButton.Clicked += TestUnlock;
    }

    /// <summary>
    /// Also holds hidden rows kept for reuse, so Node.Active must be checked to find those on show.
    /// </summary>
    public List<DailyQuestItem> DailyQuestItems { get; } = [];

    public float TimeLeft => activationTimer.GetTimeLeft();

    public void Initialise(long activationTime, List<QuestData> quests)
    {
        // An empty group leaves the view as it was.
        if (quests.Count == 0)
            return;
        // The fold ends with scale and height at 0; both are restored after any running tween is
        // stopped.
        countDownLayout.KillTweens();
        countDownLayout.SetActive(true).Scale = Vector2.One;
        countDownLayout.Height = CountDownHeight;
        Node.Active = true;
        activationTimer.SetParameters(new TimerParameters { Format = LocaleManager.Instance.Join("TASK_IN", TimerParameters.Placeholder) });
        activationTimer.StartTimer(activationTime);
        activationTimer.TimeUp = OnTimeUp;
        // Stops when the list is full: four quests with two places left show two rows.
        capacity.Fill(QuestState.Locked, questsContainer, quests, DailyQuestItems);
        testUnlockButton.SetActive(DeviceManager.IsDevBuild);
    }

    public void OnTimeUp() => HandleUnlockAnimation();

    public void HandleUnlockAnimation()
    {
        countDownLayout.TweenScale(0, 0.2f);
        // The event waits for the fold to end, so the next batch does not appear above a closing
        // countdown.
        countDownLayout.TweenValue(countDownLayout.Height, 0, 0.2f, height => countDownLayout.Height = height)
            .OnComplete(() => EventManager.Instance.TriggerEvent(Events.DailyQuestsUnlocked));
        foreach (var row in DailyQuestItems)
            row.UnlockQuest();
    }

    public void FadeIn() => Node.Faded(0).TweenAlpha(1, 0.1f);

    protected override Node Build() => Layout.Column(countDownLayout, questsContainer).Gap(6);

    /// <summary>The development build's shortcut: these quests unlock in five seconds, here and on the server.</summary>
    void TestUnlock()
    {
        // With less than five seconds left the shortcut would lengthen the wait, so it does
        // nothing.
        if (activationTimer.GetTimeLeft() < 5 || UserManager.Instance.UserData?.QuestsData is not { } held)
            return;
        // Initialise counts these rows again, so they are taken off first: 5 visible with 2 here
        // goes to 3, then back to 5.
        capacity.Visible -= DailyQuestItems.Count(row => row.Node.Active);
        List<QuestData> quests = [];
        foreach (var row in DailyQuestItems.Where(row => row.Node.Active && row.QuestData is not null))
        {
            row.QuestData!.TimeToActivate = 5;
            // The record is searched by ID as well, in case its entry is not the object the row
            // holds.
            held.Find(quest => quest.QuestID == row.QuestData.QuestID && quest.QuestState == QuestState.Locked)?.TimeToActivate = 5;
            quests.Add(row.QuestData);
        }
        PayloadSender.Send(UserPayloadURI.TestQuestUnlock, new ClaimQuestReward { QuestIDs = [.. quests.Select(quest => quest.QuestID ?? "")] });
        Initialise(5, quests);
        EventManager.Instance.TriggerEvent(Events.InitialiseDailyQuest);
    }
}
