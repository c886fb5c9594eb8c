namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The heist's part of the match's top bar: the ammo meter under the bar and the reward collector at its edge. Both stay hidden
/// until a match shows ammo.
/// </summary>
public sealed class DiceHeistMatchView : View
{
    const float TooltipDelay = 2;

    public DiceHeistAmmoMeter Meter { get; } = new();
    public AmmoRewardCollector Collector { get; } = new();

    /// <summary>Shows the meter, and once per installation its help bubble a moment later.</summary>
    public void ShowMeter()
    {
        Meter.SetActive(true);
        After(TooltipDelay, Meter.CheckAndShowTooltip);
    }

    /// <summary>Two handfuls of ammo, and the tumbler dice that the full meter won.</summary>
    public void TestAmmoAddition()
    {
        Meter.AddAmmo(4, default);
        Meter.AddAmmo(4, default, () => Collector.ShowRewardAddition(8, Meter.GetRewardPosition()));
    }

    protected override Node Build() => new Node("DiceHeist",
        Meter.Pin(Anchor.BottomLeft, 14, -66).Hidden(),
        Collector.Pin(Anchor.BottomRight, 0, -150).Hidden()).Fill();

    protected override void OnEnable()
    {
        Meter.Node.Active = false;
        Collector.Node.Active = false;
    }
}
