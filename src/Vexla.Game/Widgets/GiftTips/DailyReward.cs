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

    public void SetReward(long gold = 0, long gemCount = 0, string? avatarId = null)
    {
        var hasAvatar = !string.IsNullOrEmpty(avatarId);
        coins.SetActive(gold > 0);
        gems.SetActive(gemCount > 0);
        avatar.SetActive(hasAvatar);
        if (hasAvatar)
            avatar.SetAvatar(avatarId);
        amount.Text = hasAvatar ? "Avatar" : (gemCount > 0 ? gemCount : gold).ToString(CultureInfo.InvariantCulture);
    }

    protected override Node Build() => Layout.Column(Layout.Box(64, 64, coins, gems, avatar), amount).Gap(4).Wide(Width);
}
