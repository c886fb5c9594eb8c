/*
 * Lists the user's quests in three columns that share one QuestCapacity: completed ones take
 * places first, then active ones, then the earliest locked batch if any are left. UpdateUI
 * rebuilds it all from the record, and most events end there. Once shown, the list claims a large
 * number of finished quests in one request. An answer is matched to the rows still on screen,
 * their rewards fly, and the last row to fold starts the next rebuild.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>
/// The day's quests: the finished ones to claim, the active ones with their progress and a way to them, and the next group of
/// locked ones under the time until they unlock. A claim flies its reward to the top bar and folds its row away.
/// </summary>
[Modal(ModalNames.DailyQuestModal, IsRehearsed = true)]
public sealed class DailyQuestModal : BaseModal
{
    /// <summary>
    /// Lets a batch count as unlocked one second early: one due at 60 is dropped once 59 seconds
    /// have passed.
    /// </summary>
    const long BufferSeconds = 1;
    /// <summary>
    /// Four or more finished quests are claimed together; up to three are left to their buttons.
    /// </summary>
    const int AutoClaimAbove = 3;
    const float FlightGap = 0.3f;

    readonly Stack completedQuestsContainer = Layout.Column().Gap(10).Named("Completed");
    readonly Stack activeQuestsContainer = Layout.Column().Gap(10).Named("Active");
    readonly Stack lockedBatchesContainer = Layout.Column().Gap(10).Named("Locked");
    readonly Node spinner = Theme.Icon("spinner", 64).Spinning(1.2f).Hidden();
    readonly Dialog dialog;
    /// <summary>
    /// Keyed by TimeToActivate and sorted, so the first entry is the batch that unlocks soonest.
    /// </summary>
    readonly SortedDictionary<long, List<QuestData>> lockedQuestBatchesData = [];
    /// <summary>
    /// Finds the view for a batch by the same key as the data above.
    /// </summary>
    readonly Dictionary<long, LockedQuestsBatch> lockedQuestsBatches = [];
    /// <summary>
    /// Views outlive a rebuild and are handed out again by position.
    /// </summary>
    readonly List<LockedQuestsBatch> batchViews = [];
    readonly List<DailyQuestItem> completedRows = [];
    readonly List<DailyQuestItem> activeRows = [];
    /// <summary>
    /// Unlock times are counted from this moment, which each rebuild with a quest list sets anew.
    /// </summary>
    DateTime lastQuestUpdateTime;

    public DailyQuestModal() =>
        dialog = Theme.Dialog("DAILY_TASKS", completedQuestsContainer, activeQuestsContainer, lockedBatchesContainer, spinner)
            .Closable(CloseModal);

    public QuestCapacity Capacity { get; } = new();

    public List<DailyQuestItem> UnclaimedQuests { get; private set; } = [];

    /// <summary>
    /// The spinner itself is the flag, so whatever hides it also ends the busy state.
    /// </summary>
    public bool IsBusy => spinner.Active;

    static DailyQuestConfig Rules => ConfigManager.Instance.GetDailyQuestConfig();

    public override void Initialize(ModalData? data)
    {
        // Must come before UpdateUI: with the initial maximum of 0 the capacity is already full
        // and no row would show.
        Capacity.Max = Rules.MaxQuests;
        UpdateUI();
        QuestInfo.SetPendingQuestNotifs(null);
        // Comes after UpdateUI, which turns the spinner off. The answer raises DailyQuestsUpdated,
        // whose rebuild stops it again.
        if (UserManager.Instance.UserData?.QuestsData is not { Count: > 0 })
        {
            spinner.Active = true;
            PayloadSender.Send(UserPayloadURI.DailyQuestData, new KXMessage());
        }
    }

    public override void CloseModal(bool playSound)
    {
        // DailyQuestHandlers holds this event back while the list is open, so closing has to raise
        // it.
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        base.CloseModal(playSound);
    }

    public void UpdateUI()
    {
        DisableAll();
        if (UserManager.Instance.UserData?.QuestsData is not { } quests)
            return;

        lastQuestUpdateTime = Time.Now;
        UnclaimedQuests = Capacity.Fill(QuestState.Completed, completedQuestsContainer, quests, completedRows);
        var active = Capacity.Fill(QuestState.Active, activeQuestsContainer, quests, activeRows);
        // With a limit of 5, three finished and two active quests leave no place for locked ones.
        if (UnclaimedQuests.Count + active.Count < Rules.MaxQuests)
            HandleLockedQuests(quests);
        UserManager.Instance.SetSeenQuestIDs();
    }

    public long GetTimeSinceLastUpdate() => (long)(Time.Now - lastQuestUpdateTime).TotalSeconds;

    protected override Node Build() => dialog;

    protected override void ShowDone() => AutoClaimQuests();

    protected override void OnEnable()
    {
        this.Listen(Events.DailyQuestsUpdated, UpdateUI);
        this.Listen(Events.DailyQuestsUnlocked, OnDailyQuestsUnlocked);
        this.Listen(Events.DailyQuestClaimRequested, () => spinner.Active = true);
        this.Listen(Events.DailyQuestClaimAck, OnClaimQuestAck);
        this.Listen(Events.InitialiseDailyQuest, () => Initialize(null));
        this.ListenValue(Events.OnApplicationResume, _ => UpdateUI());
    }

    /// <summary>
    /// Hides the children but keeps them for reuse. Visible has to return to 0, since each Fill
    /// adds to it.
    /// </summary>
    void DisableAll()
    {
        foreach (var child in new INode[] { completedQuestsContainer, activeQuestsContainer, lockedBatchesContainer }.SelectMany(c => c.Node.Children))
            child.Active = false;
        spinner.Active = false;
        Capacity.Visible = 0;
    }

    void HandleLockedQuests(List<QuestData> quests)
    {
        lockedQuestBatchesData.Clear();
        lockedQuestsBatches.Clear();
        // Quests with equal times form one batch: times 60, 60 and 300 give two batches, and only
        // the one at 60 is shown at first.
        foreach (var quest in quests.Where(quest => quest is { QuestState: QuestState.Locked, TimeToActivate: > 0 }))
        {
            var at = (long)quest.TimeToActivate;
            if (!lockedQuestBatchesData.TryGetValue(at, out var group))
                lockedQuestBatchesData[at] = group = [];
            group.Add(quest);
        }

        var i = 0;
        foreach (var (at, group) in lockedQuestBatchesData)
        {
            if (i == batchViews.Count)
                batchViews.Add(lockedBatchesContainer.Node.Add(new LockedQuestsBatch(Capacity)));
            var batch = batchViews[i];
            lockedQuestsBatches[at] = batch;
            // Later batches stay hidden until OnDailyQuestsUnlocked reaches them.
            if (i == 0)
                batch.Initialise(at - GetTimeSinceLastUpdate(), group);
            else
                batch.Hidden();
            i++;
        }
    }

    /// <summary>
    /// Runs when a batch's countdown has folded. The unlocked rows stay in place, and the next
    /// batch appears below only while there is room.
    /// </summary>
    void OnDailyQuestsUnlocked()
    {
        UserManager.Instance.UserData?.UpdateDailyQuests(triggerEvent: false);
        if (Capacity.IsFull)
            return;
        var passed = GetTimeSinceLastUpdate() + BufferSeconds;
        // The keys are copied by ToList, because the dictionary changes inside the loop.
        foreach (var at in lockedQuestBatchesData.Keys.Where(at => at <= passed).ToList())
            lockedQuestBatchesData.Remove(at);
        foreach (var (at, group) in lockedQuestBatchesData)
        {
            if (!lockedQuestsBatches.TryGetValue(at, out var batch))
                continue;
            // The time already passed is taken off: a batch due at 300 starts at 240 after 60
            // seconds.
            batch.Initialise(at - GetTimeSinceLastUpdate(), group);
            batch.FadeIn();
            return;
        }
    }

    void AutoClaimQuests()
    {
        if (UnclaimedQuests.Count <= AutoClaimAbove)
            return;
        foreach (var row in UnclaimedQuests)
            row.MarkClaimClicked();
        // This path raises no DailyQuestClaimRequested, so it starts the spinner itself.
        spinner.Active = true;
        var ids = UnclaimedQuests.Select(row => row.QuestData?.QuestID ?? "").ToList();
        PayloadSender.Send(UserPayloadURI.ClaimQuestReward, new ClaimQuestReward { QuestIDs = ids });
    }

    void OnClaimQuestAck(EventDataQuestClaimAck data)
    {
        var answer = data.QuestClaimAck;
        if (answer.ErrorCode != 0)
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
            // The rebuild binds the rows again, which clears their clicked flags so that the
            // player can retry.
            UpdateUI();
            return;
        }

        spinner.Active = false;
        List<string?> named = [.. answer.ClaimedQuests ?? []];
        // The filter uses up names as it runs, so ToList makes it run just once. Rows already paid
        // by an earlier answer are passed over.
        var matched = UnclaimedQuests.Where(row => !row.Claimed && named.Remove(row.QuestData?.QuestID)).ToList();
        if (matched.Count == 0)
        {
            // Nothing here was paid by this answer, but the list may still have changed.
            UpdateUI();
            return;
        }

        List<EventDataCurrency> flights = [];
        for (var k = 0; k < matched.Count; k++)
        {
            var row = matched[k];
            row.Claimed = true;
            var last = k == matched.Count - 1;
            // Three rows start at 0, 0.3 and 0.6 seconds.
            var delay = k * FlightGap;
            // Not null, as UnclaimedQuests holds only rows whose Initialise succeeded.
            var reward = row.Reward!;
            flights.Add(new EventDataCurrency
            {
                Type = reward.CurrencyType,
                Grant = reward.CurrencyCount,
                OriginPos = row.CurrencyPosition,
                Delay = delay,
                TimeFactor = 0.5f,
                Precall = row.PlayClaimParticles,
            });
            // Only the last row rebuilds the list; doing so earlier would rebind rows whose
            // rewards are still flying.
            flights[^1] = flights[^1] with { Callback = () => row.ClaimAnimation(0, last ? UpdateUI : null) };
        }
        ModalManager.Instance.OpenHudAnimModal(flights);
    }
}
