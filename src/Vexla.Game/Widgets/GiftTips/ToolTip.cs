using Vexla.Protocol.Config;

namespace Vexla.Game.Widgets.GiftTips;

/// <summary>The bubble that lists what a gift box holds. Its pivot is the tip of its arrow when the arrow is in the middle.</summary>
public sealed class ToolTip : View
{
    readonly DailyReward[] rewardIcons = [new(), new(), new()];
    readonly Image pointer = Theme.Icon("down", 36);

    /// <summary>Shows the coins, then the gems, then the avatar unless the player has it already.</summary>
    public void UpdateToolTipContent(DailyLoginReward box)
    {
        var isNewAvatar = !string.IsNullOrEmpty(box.AvatarId) && ILocalPlayer.Current?.HasAvatar(box.AvatarId) != true;
        rewardIcons[0].SetActive(box.Gold > 0).SetReward(gold: box.Gold);
        rewardIcons[1].SetActive(box.Gems > 0).SetReward(gemCount: box.Gems);
        rewardIcons[2].SetActive(isNewAvatar).SetReward(avatarId: isNewAvatar ? box.AvatarId : null);
        Node.UpdateLayout();
    }

    /// <summary>Stands over a point of the design canvas, moving sideways as far as it must to stay on screen.</summary>
    public void PointAt(Vector2 target)
    {
        var reach = (Screen.Width - Node.Width) / 2 - 8;
        Node.WorldPosition = new Vector2(Math.Clamp(target.X, -reach, reach), target.Y + pointer.Node.Height * 0.8f);
        pointer.Node.X = target.X - Node.WorldPosition.X;
    }

    protected override Node Build() =>
        Layout.Row(rewardIcons).Gap(0).Padded(new Insets(14, 14, 14, 18)).InReadingOrder().Having(Theme.Panel(Tone.Paper)).Pivoted(Anchor.Bottom)
            .With(pointer.Straddle(Anchor.Bottom, 0, -12));
}
