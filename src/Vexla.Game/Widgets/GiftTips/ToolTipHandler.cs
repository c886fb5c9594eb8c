using Vexla.Protocol.Config;

namespace Vexla.Game.Widgets.GiftTips;

/// <summary>The one tooltip of a row of gift boxes. Place it after the boxes, so that it is drawn over them.</summary>
public sealed class ToolTipHandler(IReadOnlyList<INode> boxes) : View
{
    readonly ToolTip rewardToolTip = new();
    IReadOnlyList<DailyLoginReward> toolTipData = [];
    int activeToolTipGiftId = -1;

    /// <summary>Sets what the boxes hold, in their order.</summary>
    public void CacheToolTipData(IReadOnlyList<DailyLoginReward> contents) => toolTipData = contents;

    public ToolTip? GetActiveToolTip() => rewardToolTip.Node.Active ? rewardToolTip : null;

    /// <summary>Opens the tooltip of a box, counted from 1; for the box whose tooltip is open, closes it.</summary>
    public void ActivateToolTip(int giftId)
    {
        var wasOpen = giftId == activeToolTipGiftId;
        DisableActiveToolTip();
        if (wasOpen || giftId > toolTipData.Count)
            return;

        activeToolTipGiftId = giftId;
        var box = boxes[giftId - 1].Node.WorldRect;
        rewardToolTip.SetActive(true).UpdateToolTipContent(toolTipData[giftId - 1]);
        rewardToolTip.PointAt(box.Center with { Y = box.Max.Y });
        rewardToolTip.PopIn(0.2f);
    }

    public void DisableActiveToolTip()
    {
        activeToolTipGiftId = -1;
        rewardToolTip.Hidden().KillTweens();
    }

    protected override Node Build() => Layout.Layer(rewardToolTip.Hidden()).Floating();
}

/// <summary>Makes a tap on a gift box open its tooltip.</summary>
public sealed class ToolTipBehaviour(ToolTipHandler handler, int giftId) : Button(() => handler.ActivateToolTip(giftId));
