/*
 * Sends a purchase to Facebook and to the attribution service; PurchaseHandler calls it for
 * purchases that are not tests. Facebook is skipped unless initialized, and an id without a price
 * yields only the completion event.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexla.Game.Store;

/// <summary>Reports a paid purchase. Its price is read off the end of the product id, as in "gems_499usd".</summary>
static partial class PurchaseReport
{
    public static void Send(string productId, string? transactionId)
    {
        var facebook = Services.Facebook is { IsInitialized: true } service ? service : null;
        facebook?.LogAppEvent("purchase_completed_" + productId.ToLowerInvariant());
        if (Price().Match(productId) is not { Success: true } price)
            return;

        var amount = double.Parse(price.Groups["amount"].ValueSpan, CultureInfo.InvariantCulture);
        var currency = price.Groups["currency"].Value.ToUpperInvariant();
        facebook?.LogAppEvent("fb_mobile_purchase", amount, ("fb_currency", currency), ("fb_content_id", productId));
        Services.Attribution.Track(new(Services.Settings.EventToken("purchase"), amount, currency, transactionId));
    }

    /// <summary>
    /// The digits must open the id or follow an underscore: "gems_499usd" gives 499 and usd, while
    /// "gems499usd" does not match.
    /// </summary>
    [GeneratedRegex("(?:^|_)(?<amount>[0-9]+)(?<currency>[A-Za-z]{3})$")]
    private static partial Regex Price();
}
