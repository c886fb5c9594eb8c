/*
 * Shows a reward by switching between three icons stacked in one box, with a single label below
 * them. SetReward must choose the icons first, because UpdateWithEffect changes only the number
 * and looks at the avatar icon to tell whether there is one.
 */
using System.Globalization;
using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Widgets.GiftTips;

/// <summary>One login reward: coins, gems or an avatar, over its amount.</summary>
public sealed class DailyReward : View
{
    public const float Width = 104;

    readonly Image coins = Theme.Icon("coin", 64);
    readonly Image gems = Theme.Icon("gem", 64);
    readonly FbAvatar avatar = new FbAvatar().Sized(64);
    readonly Label amount = Theme.Number(size: TextSize.Body).Within(Width);

    public string Amount => amount.Text;

    public void SetReward(long gold = 0, long gemCount = 0, string? avatarId = null)
    {
        var hasAvatar = !string.IsNullOrEmpty(avatarId);
        coins.SetActive(gold > 0);
        gems.SetActive(gemCount > 0);
        avatar.SetActive(hasAvatar);
        if (hasAvatar)
            avatar.SetAvatar(avatarId);
        // An avatar takes precedence over numbers, and gems over gold: 500 gold with 20 gems reads
        // "20", though both icons show.
        amount.Text = hasAvatar ? LocaleManager.Instance.GetLocaleString("AVATAR") : (gemCount > 0 ? gemCount : gold).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pops the amount over to a new one; an avatar has no amount to change.</summary>
    public void UpdateWithEffect(long gold, long gemCount, Action? done)
    {
        if (avatar.Node.Active)
        {
            // The callback still runs, at once, so a caller waiting for it can go on.
            done?.Invoke();
            return;
        }
        // Read before the shrink, so that the last step can return to this size rather than to
        // 0.3.
        var scale = amount.Node.Scale;
        this.NewSequence()
            .Append(amount.Node.TweenScale(0.3f, 0.2f))
            .AppendCallback(() =>
            {
                // The text changes while the label is smallest. Amounts of zero leave the old
                // text, and gems overwrite gold when both are given.
                if (gold > 0)
                    amount.Text = gold.ToString(CultureInfo.InvariantCulture);
                if (gemCount > 0)
                    amount.Text = gemCount.ToString(CultureInfo.InvariantCulture);
            })
            .Append(amount.Node.TweenScale(scale, 0.2f).Eased(Ease.OutBack))
            .AppendCallback(() => done?.Invoke());
    }

    protected override Node Build() => Layout.Column(Layout.Box(64, 64, coins, gems, avatar), amount).Gap(4).Wide(Width);
}
