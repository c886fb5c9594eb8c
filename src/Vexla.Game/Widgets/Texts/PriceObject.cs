/*
 * Pairs a currency icon with a number, both set by UpdatePrice.
 */
using System.Globalization;

namespace Vexla.Game.Widgets.Texts;

/// <summary>A price in gems or coins.</summary>
public sealed class PriceObject : View
{
    readonly Image icon = Theme.Icon("coin", 36);
    readonly Label priceText = Theme.Number(size: TextSize.Body);

    public void UpdatePrice(string type, float price)
    {
        // Any type but exactly "gem" gets the coin.
        icon.Show(type == "gem" ? "Art/Icons/gem" : "Art/Icons/coin");
        // Invariant culture keeps 2.5 as "2.5" in every language.
        priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    protected override Node Build() => Layout.Row(icon, priceText).Gap(6).InReadingOrder();
}
