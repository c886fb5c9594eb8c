using System.Globalization;

namespace Vexla.Game.Widgets.Meters;

/// <summary>A count on its parent's corner, hidden while there is nothing to count.</summary>
public sealed class CountHandler : View
{
    readonly Label count = Theme.Number(size: TextSize.Small);

    public void UpdateCount(int value)
    {
        count.Text = value.ToString(CultureInfo.InvariantCulture);
        Node.Active = value > 0;
    }

    protected override Node Build() => Theme.Badge(count).Hidden();
}
