/*
 * Shows the current batch of ad rewards, the player's progress through it and the button that
 * plays the next ad. A server answer to a watched ad starts a currency flight from the earned
 * rung; when that lands, Finish ticks the rung and fills the bar. After the last rung the ticks
 * are undone one by one to reveal the next batch. Stage and batch are read from the user's record,
 * not kept here.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store;
using Vexla.Game.Widgets.Meters;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store.Ads;

/// <summary>The reward box: six rewards, one for each ad watched, up to a number of ads a period.</summary>
[Modal(ModalNames.RewardBoxModal)]
public sealed class RewardBoxModal : BaseModal
{
    public const int MAX_STAGES = 6;

    readonly AdRewardItem[] adRewardItems = [.. Enumerable.Range(0, MAX_STAGES).Select(_ => new AdRewardItem())];
    readonly ProgressBar progressBar = new(Tone.Green);
    readonly Label progressText = Theme.Number("", TextSize.Body);

    public IReadOnlyList<AdRewardItem> AdRewardItems => adRewardItems;

    public WatchAdButton WatchAdBtn { get; } = new("WATCH");

    public string ProgressText => progressText.Text;

    public float Progress => progressBar.Value;

    /// <summary>
    /// Ignores its argument and reads the user's record, so it can be called again with null to
    /// redraw the box for a new batch.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        var user = UserManager.Instance.User;
        // A batch index of 0 is read as the first batch, 1.
        var batch = user.AdRewardData.BatchIndex is 0 ? 1 : user.AdRewardData.BatchIndex;
        var stage = user.AdRewardData.StageIndex;
        var rewards = ConfigManager.Instance.GetAdRewardConfig().RewardBox?.GetValueOrDefault(batch) ?? [];
        foreach (var (index, reward) in rewards)
        {
            // Configured rungs count from 1 and the array from 0; entries outside 1 to 6 are
            // skipped.
            if (index >= 1 && index <= adRewardItems.Length)
                adRewardItems[index - 1].Initialize(index, reward);
        }

        // The cast avoids integer division, which would give 0 for every stage below 6; stage 3
        // gives 0.5.
        progressBar.Value = (float)stage / MAX_STAGES;
        SetProgressText(stage);
        WatchAdBtn.Initialize(AdRewardType.RewardBox);
        UpdateRewardBox();
    }

    public void SetProgressText(int stage) => progressText.Text = $"{stage}/{MAX_STAGES}";

    public void SetProgressBar(int stage) => progressBar.Value = (float)stage / MAX_STAGES;

    public bool IsAdRequestedCorrect() => WatchAdBtn.AdRewardType == AdsManager.RequestedAdType;

    public void UpdateRewardBox() => WatchAdBtn.Toggle(UserManager.Instance.User.CanWatchRewardBoxAd(), false);

    /// <summary>
    /// Loads the new rewards first, then covers them with ticks and a full bar so that the box
    /// still looks finished. Every 0.1 seconds one tick turns back into a reward, from rung 6 down
    /// to rung 1, while the text counts from 5/6 to 0/6.
    /// </summary>
    public void ShowResetAnimationForNextBatch()
    {
        Initialize(null);
        progressBar.Value = 1;
        SetProgressText(MAX_STAGES);
        progressBar.SetProgress(0, 1.2f);
        var sequence = this.NewSequence();
        for (var index = MAX_STAGES - 1; index >= 0; index--)
        {
            // Copied for each pass, because the callbacks run later and would otherwise all see
            // the loop variable's final value, -1.
            var (item, shown) = (adRewardItems[index], index);
            // A duration of zero puts the tick in place without a visible animation.
            item.ShowTickMark(true, 0, 0);
            sequence.AppendInterval(0.1f).AppendCallback(() =>
            {
                SetProgressText(shown);
                item.ShowTickMark(false, 0, 0.05f);
            });
        }
    }

    protected override Node Build() =>
        Theme.Dialog("REWARD_BOX",
                Theme.Body("REWARD_BOX_MSG"),
                Layout.Grid(3, adRewardItems).Gap(14).InReadingOrder(),
                Layout.Row(progressBar.Sized(330, 34), progressText).Gap(14).InReadingOrder(),
                WatchAdBtn)
            .Toned(Tone.Blue)
            .Closable(() => CloseModal());

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRewardedAdListener();
        this.Listen(Events.AdReward, OnRewardsReceived);
        this.Listen(Events.UpdateRewardBox, UpdateRewardBox);
    }

    void OnRewardsReceived(EventDataAdRewardAck data)
    {
        var answer = data.AdRewardAck;
        // Answers for other ad types reach this listener too and must not move the box.
        if (!IsAdRequestedCorrect() || answer.RewardType != AdRewardType.RewardBox)
            return;
        if (answer.ErrorCode != 0)
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
            return;
        }

        // The answer comes before the box moves on, so the rung just earned is the one at the stage held now.
        var earned = adRewardItems.ElementAtOrDefault(UserManager.Instance.User.AdRewardData.StageIndex);
        // With stage 2 held, array index 2 is rung 3. A stage past the last rung gives null, and
        // the currency then flies from the dialog itself.
        var reward = answer.AdReward ?? new();
        var flight = new EventDataCurrency { Type = reward.CurrencyType, Grant = reward.CurrencyCount, OriginPos = (earned?.Node ?? Node).WorldPosition };
        Action finish = () => Finish(earned, answer.StageIndex);
        // The currency needs a HUD to fly to; when none is visible, a modal of its own provides
        // the animation.
        if (KxHelper.IsHudVisible())
            EventManager.Instance.TriggerEvent(Events.ShowHudAnim, flight with { Callback = finish });
        else
            ModalManager.Instance.OpenHudAnimModal([flight], finish);
        // The text changes at once, while the bar and the tick wait for the flight to end.
        SetProgressText(answer.StageIndex);
    }

    void Finish(AdRewardItem? earned, int stage)
    {
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        // Only a stage of 6 or more completes the batch. The reset is passed on as the tick's
        // callback, so it starts once the last tick has appeared; with no rung to tick it starts
        // directly.
        Action? next = stage > MAX_STAGES - 1 ? ShowResetAnimationForNextBatch : null;
        if (earned is null)
            next?.Invoke();
        else
            earned.ShowTickMark(true, 0, 0.2f, next);
        progressBar.SetProgress((float)stage / MAX_STAGES, 0.5f);
        // The player may have reached the limit of ads with this one, so the button is checked
        // again.
        UpdateRewardBox();
    }
}
