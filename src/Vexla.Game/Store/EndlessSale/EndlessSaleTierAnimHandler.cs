namespace Vexla.Game.Store.EndlessSale;

/// <summary>A tier card's own motions: the sheen of the active tier, the unlock, the tick of a claimed tier and the shake of a refused tap.</summary>
sealed class EndlessSaleTierAnimHandler(EndlessSaleTier card)
{
    const float SheenSeconds = 1.1f;
    const float UnlockSeconds = 0.45f;

    Sequence? sheen;

    /// <summary>A band of light sweeps over the card, again and again while it is the tier to claim.</summary>
    public void TriggerSheenAnim()
    {
        sheen?.Kill();
        var band = card.Sheen;
        sheen = card.NewSequence()
            .AppendCallback(() => band.X = -EndlessSaleTier.Width)
            .Append(band.TweenX(EndlessSaleTier.Width, SheenSeconds).Eased(Ease.InOutSine))
            .AppendInterval(1.4f)
            .Looped();
    }

    /// <summary>The button of the tier pops, then the lock shrinks away.</summary>
    public void HandleActiveTierUnlockAnim(Node lockIcon, bool paid)
    {
        var button = paid ? card.BuyBtn.Node : card.FreeBtn.Node;
        button.KillTweens();
        button.Scale = Vector2.One;
        card.NewSequence()
            .Append(button.PunchScale(0.18f, UnlockSeconds))
            .Append(lockIcon.TweenScale(0, 0.25f).Eased(Ease.InBack))
            .AppendCallback(() => lockIcon.Active = false);
        TriggerSheenAnim();
    }

    /// <summary>Nothing to rebind: the card's motions are tweens, which a fill stops.</summary>
    public void RebindAllAnims()
    {
        sheen?.Kill();
        card.Sheen.X = -EndlessSaleTier.Width;
    }

    public void ShakePos(Node target, Action? done) => target.Shake(8, 0.4f).OnComplete(done);

    /// <summary>The used button shrinks away and the tick grows in its place; null when the card shows another tier.</summary>
    public Sequence? GetTickAnimTweenSequence(int tierId, Node button, Node tick)
    {
        if (card.EverLastSaleTier.TierID != tierId)
            return null;
        sheen?.Kill();
        var scale = button.Scale;
        return card.NewSequence()
            .Append(button.TweenScale(0, 0.25f).Eased(Ease.InBack))
            .AppendCallback(() =>
            {
                button.Scale = scale;
                button.Active = false;
                tick.Scale = Vector2.Zero;
                tick.Active = true;
            })
            .Append(tick.TweenScale(1, 0.35f).Eased(Ease.OutBack));
    }
}
