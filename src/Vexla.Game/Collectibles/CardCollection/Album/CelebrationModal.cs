using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;

namespace Vexla.Game.Collectibles.CardCollection;

/// <summary>
/// A completion screen of the album, walked through by taps. However it closes (a tap, the back key, the overlay), its close
/// lets the pack opening or the wild card's presentation go on, once.
/// </summary>
public abstract class CelebrationModal<TData> : BaseModal<TData> where TData : ModalData
{
    bool resumed = true;

    public int Stage { get; protected set; }

    /// <summary>These screens have no panel of their own, so the busy album behind them is shaded deeper.</summary>
    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    public override void Hide()
    {
        base.Hide();
        if (resumed)
            return;
        resumed = true;
        EventManager.Instance.TriggerEvent(Events.OnResumeCCPackOpenPostRevealSequence);
    }

    /// <summary>Arms the one resume of this opening; call it first in <c>Initialize</c>.</summary>
    protected void Arm() => resumed = false;

    /// <summary>Flies a coin or gem reward to the top bar, unless it pays nothing.</summary>
    protected static void FlyCurrency(GameRewardsInfo reward, Vector2 origin)
    {
        var (type, amount) = reward.Type switch
        {
            GameRewardType.Coin => (GameCurrencyType.Coin, reward.Coin),
            GameRewardType.Gem => (GameCurrencyType.Gem, reward.Gem),
            _ => (GameCurrencyType.None, 0),
        };
        if (amount > 0)
            ModalManager.Instance.OpenHudAnimModal([new() { Type = type, Grant = amount, OriginPos = origin, ElemCounts = 10 }]);
    }
}
