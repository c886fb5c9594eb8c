/*
 * Draws one calendar day as a titled panel over a row of reward slots, one on a normal day and
 * three on the last day of the week. SetReward fills the slots and counts those in use.
 * UpdateWithEffect relies on that count and order to find the slot to change, so it must come
 * after. Subclasses supply the tone and may add nodes around the content.
 */
using Vexla.Game.Widgets.GiftTips;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>A day of the login calendar: its name over the rewards of that day.</summary>
public abstract class DailyRewardCard : View
{
    public const float SlotWidth = 148;
    public const float Height = 150;

    readonly Label dayText = Theme.Title(null, TextSize.Small).Within(SlotWidth - 16);
    readonly DailyReward[] dailyReward;
    readonly Stack slots = Layout.Row().Gap(8);

    protected DailyRewardCard(int day)
    {
        Day = day;
        dailyReward = [.. Enumerable.Range(0, day == DailyLoginLookups.DaysInWeek ? 3 : 1).Select(_ => new DailyReward())];
    }

    public int Day { get; }

    /// <summary>The slots in use: the first shows the coins, the next the gems, and the last an avatar.</summary>
    public int NumRewards { get; private set; }

    public IReadOnlyList<DailyReward> Slots => dailyReward;

    protected bool IsWide => Day == DailyLoginLookups.DaysInWeek;

    protected float Width => IsWide ? 3 * SlotWidth + 2 * 18 : SlotWidth;

    protected abstract Tone Tone { get; }

    public void SetReward(long gold, long gems, string avatarId, int streak)
    {
        // With a streak of 3, day 3 reads as today, day 4 as tomorrow and the others by their
        // number.
        dayText.Localized(Day == streak ? "TODAY" : Day == streak + 1 ? "TOMORROW" : "DAY_N", ("NMBR", $"{Day}"));
        if (!IsWide)
        {
            NumRewards = 1;
            dailyReward[0].SetReward(gold, gems, avatarId);
            return;
        }

        NumRewards = 0;
        foreach (var slot in dailyReward)
            slot.Hidden();
        if (gold > 0)
            Next().SetReward(gold);
        if (gems > 0)
            Next().SetReward(gemCount: gems);
        if (avatarId.Length > 0)
            Next().SetReward(avatarId: avatarId);
    }

    /// <summary>Shows amounts that an ad has multiplied, with a pop.</summary>
    public void UpdateWithEffect(long gold, long gems, Action? done)
    {
        if (!IsWide)
        {
            dailyReward[0].UpdateWithEffect(gold, gems, done);
            return;
        }
        // Only one slot gets the callback, the last to change: with 200 coins and 10 gems the coin
        // slot gets null and the gem slot gets done.
        var last = gems > 0 && NumRewards > 1 ? 1 : 0;
        if (gold > 0)
            dailyReward[0].UpdateWithEffect(gold, 0, last == 0 ? done : null);
        if (gems > 0 && NumRewards > 1)
            dailyReward[gold > 0 ? 1 : 0].UpdateWithEffect(0, gems, done);
        else if (gold <= 0)
            done?.Invoke();
    }

    protected override Node Build()
    {
        slots.With(dailyReward);
        return Layout.Box(Width, Height, Decoration(), Layout.Column(dayText, slots).Gap(4), Overlay())
            .Having(Theme.Panel(Tone, 22));
    }

    protected virtual INode? Decoration() => null;

    protected virtual INode? Overlay() => null;

    /// <summary>
    /// Takes the slot at the old count, then raises the count, so rewards fill the row from its
    /// start without gaps.
    /// </summary>
    DailyReward Next() => dailyReward[NumRewards++].SetActive(true);
}
