/*
 * Runs the daily quest button in the lobby and in a match. In the lobby, notices come from the
 * stored pending list and leave it as they are played; in a match they come from the static list
 * in UserData, and the button slides in and out around them. Both ways wait their turn in
 * WaitlistManager and end in HandleNotifsSequence, which plays them in the one shared bubble.
 * OnChange refreshes the badge and the lock, and runs on enabling, on start, on several events and
 * after a click. The bubble is made in Build, which must come before anything that touches
 * NotifTooltip.
 */
using Vexla.Game.Shell.Features;
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyQuests;

/// <summary>
/// The way into the day's quests: a badge with the new and finished ones, a lock below the feature's level, and a bubble that
/// tells of a finished quest by filling its bar.
/// </summary>
public sealed class DailyQuestButton() : BaseFeatureButton("Icons/quest", "DAILY_TASKS")
{
    const int LevelWithoutUser = 3;

    /// <summary>How far to the right of its place the match's copy waits, off the screen.</summary>
    const float DisplaceToHide = 200;

    readonly Label questTitle = Theme.Body(null, TextSize.Small).Within(250).AlignedLeft();
    readonly ProgressBar progressSlider = new ProgressBar(Tone.Yellow).Sized(200, 26);
    readonly Label progressText = Theme.Number("", TextSize.Tiny);
    readonly Node progressGlow = Theme.Art("Effects/glow", 240, 80).Hidden();
    Node? notifTooltip;
    /// <summary>
    /// The notice sequence last started; it is killed before another starts, since two would fight
    /// over the same bubble and bar.
    /// </summary>
    Sequence? questNotifSeq;
    /// <summary>
    /// The button's place on screen in a match, set by RepositionBasedOnScene and used by the slide
    /// in and out.
    /// </summary>
    float homeX;

    /// <summary>The bubble beside the button, for the tests and the tutorial.</summary>
    public Node NotifTooltip => notifTooltip!;

    public static int GetDailyQuestUnlockLevel() => UserManager.Instance.UserData?.DailyQuestUnlockLevel ?? LevelWithoutUser;

    /// <summary>
    /// Counts active quests not yet seen plus finished ones, which count whether seen or not. Three
    /// active quests, one of them seen, and one finished give 2 + 1 = 3. Outside the lobby, or
    /// without quests, the count is 0.
    /// </summary>
    public static int GetDailyQuestNotifCount()
    {
        if (UserManager.Instance.UserData?.QuestsData is not { Count: > 0 } quests || !KxHelper.IsActiveScene(Scenes.Home))
            return 0;
        // The stored list is read with or without its final comma.
        var seen = UserManager.Instance.GetSeenQuestIDs().Where(id => id.Length > 0).ToHashSet();
        return quests.Count(quest => quest.QuestState == QuestState.Active && !seen.Contains(quest.QuestID ?? ""))
            + quests.Count(quest => quest.QuestState == QuestState.Completed);
    }

    /// <summary>For testers, in a development build: stores four notices of the test quests and plays them in the lobby.</summary>
    public void AddTestPendingNotifs()
    {
        if (!DeviceManager.IsDevBuild)
            return;
        QuestInfo.SetPendingQuestNotifs([TestNotice("IG_02", 0), TestNotice("IG_03", 0), TestNotice("IG_02", 1), TestNotice("IG_03", 0)]);
        CheckForPendingNotifications();
    }

    /// <summary>For testers, in a development build: tells of two quests finished in a match, as the match's copy does.</summary>
    public void AddTestInGameNotifs()
    {
        if (!DeviceManager.IsDevBuild)
            return;
        UserData.InGameQuestNotices.Clear();
        UserData.InGameQuestNotices.AddRange([TestNotice("IG_02", 0), TestNotice("IG_03", 0)]);
        OnInGameQuestCompleted();
    }

    /// <summary>For testers, in a development build: one active and one finished quest of a bet, in place of the day's list.</summary>
    public static void AddTestQuests()
    {
        if (!DeviceManager.IsDevBuild || UserManager.Instance.UserData is not { } user)
            return;
        user.QuestsData =
        [
            new() { QuestID = "IG_114", QuestState = QuestState.Active, QuestType = QuestType.PlayBet, MaxProgress = 1 },
            new() { QuestID = "IG_14", QuestState = QuestState.Completed, QuestType = QuestType.PlayBet, MaxProgress = 1 },
        ];
    }

    public override void OnFeatureButtonClick()
    {
        if (KxHelper.IsActiveScene(Scenes.Game))
            return;
        base.OnFeatureButtonClick();
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;
        HideFTUE();
        AppServicesManager.Instance.LogEvent("DT_click");
        if (IsUnlocked())
        {
            ModalManager.Instance.OpenDailyQuestModal();
            // Stops the notices once the list itself is open. Those whose removal step has not run
            // yet stay in the store.
            questNotifSeq?.Kill();
            NotifTooltip.Scale = Vector2.Zero;
            OnChange();
            return;
        }

        var text = LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK",
            "LVL", GetDailyQuestUnlockLevel().ToString(CultureInfo.InvariantCulture),
            "XYZ", LocaleManager.Instance.GetLocaleString("DAILY_TASKS"));
        ModalManager.Instance.OpenFloatMessage(text);
    }

    public override void ShowFTUE()
    {
        // The hint needs three things: the stored flag still on (it counts as on when absent), at
        // least one quest, and a user who is not both newly created and without a game played.
        if (!KXPrefStore.GetBool(Prefs.DailyQuestFTUE, true) || UserManager.Instance.UserData is not { QuestsData.Count: > 0 } user
            || (user.GameStat.GamesPlayed == 0 && user.NewlyCreated))
            return;
        UpdateNotifCounts(user.QuestsData.Count);
        base.ShowFTUE();
    }

    /// <summary>Plays the notices one after the other; with <paramref name="updatePrefs"/> each leaves the store once shown.</summary>
    public void HandleNotifsSequence(List<QuestInfo> notices, bool updatePrefs, Action? callback = null)
    {
        // Leaving here starts nothing, changes no stored notice and does not run the callback.
        if (Node.IsDestroyed || !Node.ActiveInHierarchy)
            return;
        var tooltip = NotifTooltip;
        tooltip.Scale = Vector2.Zero;
        tooltip.Active = true;
        // A copy, so that taking notices out as they play does not alter the caller's list.
        List<QuestInfo> unshown = [.. notices];
        questNotifSeq?.Kill();
        var sequence = questNotifSeq = this.NewSequence();
        var rules = ConfigManager.Instance.GetDailyQuestConfig();
        foreach (var notice in notices)
        {
            if (string.IsNullOrEmpty(notice.QuestID) || rules.GetQuestByID(notice.QuestID) is not { } quest)
                continue;
            // At least 1, because ShowProgress divides by it.
            var goal = Math.Max(1, quest.Goal);
            // Set when the notice's turn comes, not while the sequence is being built; otherwise
            // the loop would leave the last quest's title in the bubble for all of them.
            sequence.AppendCallback(() =>
            {
                questTitle.Text = rules.GetQuestTitle(quest);
                ShowProgress(notice.LastScore, goal);
                progressGlow.Hidden();
            });
            sequence.Append(tooltip.TweenScale(1, 0.3f).Eased(Ease.OutBack));
            sequence.AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.TaskCompleted));
            // The store is rewritten after each opening rather than once at the end, so a break
            // halfway does not replay what was shown. With notices A, B and C, the store holds B
            // and C once A's bubble has opened.
            if (updatePrefs)
                sequence.AppendCallback(() =>
                {
                    unshown.Remove(notice);
                    QuestInfo.SetPendingQuestNotifs(unshown);
                });
            // With a last score of 2 and a goal of 5 the bar runs from 0.4 to 1 and the text from
            // 2/5 to 5/5. The cast drops the fraction, so 3.7 still reads 3/5.
            sequence.Append(this.TweenValue(notice.LastScore, goal, 0.5f, value => ShowProgress((long)value, goal)).Eased(Ease.InSine));
            sequence.AppendCallback(() =>
            {
                progressGlow.SetActive(true).Faded(0).TweenAlpha(1, 0.1f);
                progressGlow.NewSequence().Append(progressGlow.TweenScale(1.15f, 0.1f)).Append(progressGlow.TweenScale(1, 0.1f));
            });
            sequence.AppendInterval(0.5f);
            sequence.Append(tooltip.TweenScale(0, 0.3f).Eased(Ease.InBack));
        }
        // Added outside the loop, so the callback is queued even when every notice was skipped.
        sequence.AppendCallback(() => callback?.Invoke());
    }

    protected override Node Build()
    {
        var button = base.Build();
        var bar = Layout.Box(200, 26, progressGlow, progressSlider, progressText);
        notifTooltip = Layout.Column(questTitle, bar).Gap(8).Padded(new Insets(22, 14, 18, 14)).Aligned(Anchor.Left)
            .Having(Theme.Panel(Tone.Yellow, 20)).Pin(Anchor.Right, 14).Pivoted(Anchor.Left).Floating().Named("QuestNotice");
        // The bubble starts at scale zero and so stays unseen until a sequence opens it.
        notifTooltip.Scale = Vector2.Zero;
        return button.With(notifTooltip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.LocaleChange, OnChange);
        this.Listen(Events.DailyQuestNotifUpdate, OnChange);
        this.Listen(Events.DailyQuestCompleted, DailyQuestCompleted);
        this.Listen(Events.ShowDailyQuestProgressNotifs, CheckForPendingNotifications);
        this.Listen(Events.InGameQuestCompleted, OnInGameQuestCompleted);
        OnChange();
        Initialize(FeatureType.DAILY_TASKS);
    }

    protected override void Start()
    {
        // The count is of the lobby's scene, which is the active one only from now.
        OnChange();
        RepositionBasedOnScene();
        ShowUnlock();
    }

    /// <summary>
    /// An unlock level of 0 counts as unlocked whatever UserManager answers; without user data only
    /// its answer counts.
    /// </summary>
    static bool IsUnlocked() => UserManager.Instance.IsDailyQuestsUnlocked() || UserManager.Instance.UserData?.DailyQuestUnlockLevel == 0;

    void OnChange()
    {
        if (UserManager.Instance.UserData is null)
            return;
        // The count depends on the seen list, so it is taken and put on the badge before
        // SetSeenQuestIDs is called.
        var count = GetDailyQuestNotifCount();
        UpdateNotifCounts(count);
        if (count >= 1)
            UserManager.Instance.SetSeenQuestIDs();
        if (IsUnlocked())
            UnLockFeature();
        else
            LockFeature(GetDailyQuestUnlockLevel());
    }

    /// <summary>In a match the button waits off to the right, and comes in only to tell of a quest finished there.</summary>
    void RepositionBasedOnScene()
    {
        if (KxHelper.IsActiveScene(Scenes.Game))
        {
            // The place is saved before the shift: at X 40, homeX becomes 40 and the button waits
            // at 240. A second call would take the shifted place for home, so this belongs in
            // Start alone.
            homeX = Node.X;
            Node.X = homeX + DisplaceToHide;
            // At the screen's right edge the bubble opens to the left.
            NotifTooltip.Pin(Anchor.Left, -14).Pivoted(Anchor.Right);
        }
        // The list is static and outlives the scene, so notices left from an earlier match are
        // dropped here.
        UserData.InGameQuestNotices.Clear();
    }

    void OnInGameQuestCompleted()
    {
        if (UserData.InGameQuestNotices.Count == 0)
            return;
        WaitlistManager.Instance.AddNewWaitlist(SlideInWithNotices, WaitlistType.None, Scenes.Game, checkNoModal: true);
    }

    void SlideInWithNotices()
    {
        // The waitlist may call this some time after it was queued, when the button may already be
        // gone.
        if (Node.IsDestroyed)
            return;
        AudioManager.Instance.PlayEffect(AudioClipNames.SwooshDailyTask);
        // The notices are read when the slide in ends, so those added while waiting are played
        // too. They are copied because the callback clears the shared list.
        Node.TweenX(homeX, 0.3f).Eased(Ease.OutBack).OnComplete(() =>
            HandleNotifsSequence([.. UserData.InGameQuestNotices], updatePrefs: false, () =>
            {
                Node.TweenX(homeX + DisplaceToHide, 0.3f).Eased(Ease.InBack);
                UserData.InGameQuestNotices.Clear();
            }));
    }

    void ShowUnlock()
    {
        // A level of 0 means there was no lock to open, so nothing is played. The stored flag
        // keeps the unlock from playing again.
        if (!UserManager.Instance.IsDailyQuestsUnlocked() || !KXPrefStore.GetBool(Prefs.DailyQuestFTUE, true)
            || UserManager.Instance.UserData is not { DailyQuestUnlockLevel: > 0 })
            return;
        WaitlistManager.Instance.AddNewWaitlist(PlayUnlock, WaitlistType.None, Scenes.Home, 1, checkNoModal: true);
    }

    void PlayUnlock()
    {
        // Stored and flushed before the animation, so that leaving midway does not bring it back.
        // ShowFTUE reads the same flag and shows no hint from then on.
        KXPrefStore.SetBool(Prefs.DailyQuestFTUE, false);
        KXPrefStore.Flush();
        // The icon starts grey and gains its colour over half a second, with the sound at the end.
        FeatureIcon.Node.Saturation = 0;
        this.NewSequence()
            .Append(FeatureIcon.Node.TweenValue(0, 1, 0.5f, value => FeatureIcon.Node.Saturation = value))
            .AppendCallback(() => AudioManager.Instance.PlayEffect(AudioClipNames.RewardUnlock));
    }

    void DailyQuestCompleted()
    {
        CheckForPendingNotifications();
        OnChange();
    }

    void CheckForPendingNotifications()
    {
        if (!KxHelper.IsActiveScene(Scenes.Home))
            return;
        // The list is read when queued, not when played, and is the one that HandleNotifsSequence
        // later writes back as it shrinks.
        var notices = QuestInfo.GetPendingQuestNotifs();
        if (notices.Count > 0)
            WaitlistManager.Instance.AddNewWaitlist(
                () => HandleNotifsSequence(notices, updatePrefs: true), WaitlistType.FeatureProgress, Scenes.Home, checkNoModal: true);
    }

    static QuestInfo TestNotice(string id, long score) => new() { QuestID = id, LastScore = score };

    /// <summary>
    /// Expects a goal of at least 1, which HandleNotifsSequence ensures. A score of 3 with a goal
    /// of 4 fills the bar to 0.75 and reads 3/4.
    /// </summary>
    void ShowProgress(long score, int goal)
    {
        score = Balances.Within(score, "A quest's progress");
        progressSlider.Value = (float)score / goal;
        progressText.Text = $"{score}/{goal}";
    }
}
