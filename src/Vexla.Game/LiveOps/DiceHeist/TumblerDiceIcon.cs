namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The tumbler die as an icon: a golden die showing five.</summary>
public sealed class TumblerDiceIcon(float side) : View
{
    protected override Node Build()
    {
        var die = new TumblerDice(side);
        var node = Layout.Box(side, side, die.Rotated(-12));
        die.SetRoll(5);
        return node;
    }
}
