/*
 * Presents one offer as a panel and handles its buy button. The owner normally calls Initialize
 * with an offer, a title key and the "new" flag, which stores them and runs UpdateUI; that fills
 * the amounts, badge and prices and starts the countdown from the account's remaining time. The
 * labels and buttons are created with the object and placed by Build, so UpdateUI writes to the
 * same instances that are on screen. Running out of time closes the surrounding OfferHandlerModal.
 * Subclasses can replace UpdateUI, OnTimeUp and Build.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Offers;

/// <summary>
/// One layout of a deal: what it grants, its "more" or "off" badge, the price with the price it was, a countdown and the buy
/// button. It lives inside the screen that shows it, and never opens on its own.
/// </summary>
public class OfferModal : BaseModal
{
    protected const float PanelWidth = Dialog.Width;

    readonly DealLook? look;
    readonly Node newRibbon = Layout.Row(Theme.Title("NEW_DEAL", TextSize.Small)).Padded(16, 0).Tall(44)
        .Having(Theme.Rounded(Tone.Green, 22)).Rotated(-10).Hidden().Node;

    /// <param name="look">The layout's picture; null for a panel that draws its own.</param>
    public OfferModal(DealLook? look = null)
    {
        this.look = look;
        BuyButton.Tapped = OnBuyClick;
    }

    public Offer? Offer { get; private set; }

    /// <summary>Whether this is the newest layout of its kind.</summary>
    public bool IsNew { get; private set; }

    public IReadOnlyList<Label> Header { get; } = [Theme.Title()];
    public Label Coins { get; } = Theme.Number("", TextSize.Huge).Within(220);
    public Label Gems { get; } = Theme.Number("", TextSize.Huge).Within(220);
    public Label ExtraValue { get; } = Theme.Number("", TextSize.Large).Within(110);
    public Label ExtraText { get; } = Theme.Title(null, TextSize.Tiny).Within(110);
    /// <summary>
    /// Null unless set in an object or subclass initialiser; UpdateUI then skips the one-line form
    /// of the badge.
    /// </summary>
    public Label? DiscountText { get; init; }
    public CountDownTimer CountDownTimer { get; } = CountDownTimer.Pill(TextSize.Body);
    public BuyButton BuyButton { get; } = new(300, 88);

    protected override ModalStyle Style => ModalStyle.Floating;

    /// <summary>
    /// An empty header key keeps the heading already there. The offer and flag are stored first
    /// because UpdateUI reads them.
    /// </summary>
    public void Initialize(Offer offer, string? headerKey, bool isNew)
    {
        (Offer, IsNew) = (offer, isNew);
        if (!string.IsNullOrEmpty(headerKey))
        {
            foreach (var label in Header)
                label.Localized(headerKey);
        }
        UpdateUI();
    }

    /// <summary>
    /// Takes the account's active offer instead of one handed in, and leaves the heading and IsNew
    /// as they were.
    /// </summary>
    public override void Initialize(ModalData? data)
    {
        var account = UserManager.Instance;
        if (account.GetActiveOfferID() is > 0 and var id)
        {
            Offer = ConfigManager.Instance.GetOfferDetails(id);
            UpdateUI();
        }
        else
        {
            Debug.Log("Invalid offer");
        }
    }

    /// <summary>The struck-out price: the local price scaled by the offer's price before the discount, cut down to tens.</summary>
    /// <returns>Empty when there is none, or it is not above the price.</returns>
    public static string OldPriceText(Offer offer, float localPrice, string symbol)
    {
        // Zero means that no local price is known for the package, so there is nothing to scale.
        if (localPrice == 0 || string.IsNullOrEmpty(offer.ActualPrice))
            return "";
        if (!float.TryParse(offer.ActualPrice, NumberStyles.Float, CultureInfo.InvariantCulture, out var actual)
            || !float.TryParse(offer.Cost, NumberStyles.Float, CultureInfo.InvariantCulture, out var basePrice))
        {
            Debug.Log($"Exception is parsing oldPriceString {offer.ActualPrice} / {offer.Cost}");
            return "";
        }

        // With a local price of 9.99, a cost of 9.99 and an earlier price of 39.99, the scaled
        // value is about 3.999, cut to 3 and shown as 30.00. An earlier price of 14.99 on a cost
        // and local price of 12.99 is cut to 10, which is below the price, so nothing is shown.
        var scaled = localPrice * (actual / basePrice) / 10;
        // A cost of zero makes the ratio infinite or not a number; it becomes 0 here, which fails
        // the comparison below and gives an empty text.
        var old = float.IsPositiveInfinity(scaled) || float.IsNaN(scaled) ? 0 : MathF.Truncate(scaled) * 10;
        return localPrice < old ? symbol + old.ToString("N2", CultureInfo.InvariantCulture) : "";
    }

    public virtual void UpdateUI()
    {
        // No offer, or one with id 0, hides the panel; OfferHandlerModal looks at this state after
        // filling the welcome pack.
        if (Offer is not { Id: not 0 } offer)
        {
            Node.Active = false;
            return;
        }

        Node.Active = true;
        newRibbon.Active = IsNew;
        if (offer.Coins > 0)
            Coins.Text = NumberFormatter.ToSimpleK(offer.Coins);
        if (offer.Gems > 0)
            Gems.Text = NumberFormatter.ToSimpleK(offer.Gems);

        var (value, words, line) = BadgeOf(offer);
        ExtraValue.Text = value;
        ExtraText.Text = words;
        DiscountText?.Text = line;
        // The parent is the column that Badge puts around both labels, so an offer with neither
        // kind of bonus shows no empty badge. There is no parent if the label has not been placed.
        ExtraValue.Node.Parent?.SetActive(value.Length > 0);

        var packageId = offer.PackageId ?? "";
        // The price saved from the store wins; without one, the offer's own cost and currency are
        // joined, such as "4.99 USD". The symbol for the old price falls back to the offer's
        // currency in the same way.
        var price = KXPrefStore.GetString(Prefs.StorePrice + packageId);
        var symbol = KXPrefStore.GetString(Prefs.StoreSymbol) is { Length: > 0 } stored ? stored : offer.Currency ?? "";
        if (price.Length == 0 && !string.IsNullOrEmpty(offer.Cost) && !string.IsNullOrEmpty(offer.Currency))
            price = offer.Cost + " " + offer.Currency;
        var oldPrice = OldPriceText(offer, KXPrefStore.GetFloat(Prefs.LocalPrice + packageId), symbol);

        BuyButton.SetPackageId(packageId);
        if (price.Length > 0)
            BuyButton.SetCost(price, oldPrice);
        // Undoes the switch-off that OnBuyClick makes, so a refilled panel can be bought from
        // again.
        BuyButton.Toggle(true, true);

        CountDownTimer.SetParameters(new TimerParameters { ShortestFormat = true, AutoFormat = false });
        CountDownTimer.StartTimer(UserManager.Instance.GetActiveOfferTimeLeft());
        CountDownTimer.TimeUp = OnTimeUp;
    }

    /// <summary>The deal's "more" or "off" badge: its value, the words beside it, and both in one line.</summary>
    static (string Value, string Words, string Line) BadgeOf(Offer offer)
    {
        // Extra takes precedence when an offer carries both: "50%" gives the value "50%" beside
        // the localised "MORE", and Off is ignored.
        if (!string.IsNullOrEmpty(offer.Extra))
        {
            var more = LocaleManager.Instance.GetLocaleString("MORE");
            return (offer.Extra, more, offer.Extra + " " + more);
        }
        if (string.IsNullOrEmpty(offer.Off))
            return ("", "", "");

        // Split and Text use the same template, so the two forms agree: where it reads "75% OFF",
        // the value is "75%", the words are "OFF" and the line is the whole.
        var (number, words) = DiscountBadge.Split(offer.Off);
        return (number, words, DiscountBadge.Text(offer.Off));
    }

    /// <summary>The offer's countdown ran out.</summary>
    protected virtual void OnTimeUp() => ModalManager.Instance.Close<OfferHandlerModal>();

    protected override Node Build()
    {
        // Without a look there is no picture, only an empty box, and the violet tone is used; such
        // a panel is expected to draw its own.
        var prize = look is null ? Layout.Box(0, 0) : Prize(look);
        return new Dialog(Header[0]).With(prize, EndsAndBuy())
            .Toned(look?.Tone ?? Tone.Violet).Node.With(newRibbon.Straddle(Anchor.TopLeft, 40, -8));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Restarts from the account's figure when the application resumes, so the countdown does
        // not carry on from where it stood before the pause.
        this.ListenValue(Events.OnApplicationResume, _ => CountDownTimer.StartTimer(UserManager.Instance.GetActiveOfferTimeLeft()));
    }

    /// <summary>The countdown over the buy button, far enough above it to leave room for the struck-out price on its edge.</summary>
    protected Stack EndsAndBuy() =>
        Layout.Column(Theme.Around("OFFER_ENDS", CountDownTimer, () => Theme.Title(size: TextSize.Small)).Gap(10), BuyButton).Gap(36);

    /// <summary>The round badge of the deal's "more" or "off".</summary>
    protected Node Badge() =>
        Layout.Column(ExtraValue, ExtraText).Gap(-4).Sized(126).Having(Theme.Rounded(Tone.Red)).Rotated(12).Node;

    void OnBuyClick()
    {
        BuyButton.BuyClicked();
        // Switched off once the purchase has been started, until UpdateUI turns it on again.
        BuyButton.Toggle(false, true);
        var (coins, gems) = (Offer?.Coins ?? 0, Offer?.Gems ?? 0);
        // Sorts the click by what the offer grants: coins and gems in the newest layout log
        // "EDLP_Bundle_new_click". An offer that grants neither logs nothing.
        var kind = (coins > 0, gems > 0) switch
        {
            (true, false) => "Gold",
            (true, true) => "Bundle",
            (false, true) => "Gem",
            _ => null,
        };
        if (kind is not null)
            AppServicesManager.Instance.LogEvent($"EDLP_{kind}_{(IsNew ? "new" : "old")}_click");
    }

    Node Prize(DealLook deal)
    {
        var box = Layout.Box(Dialog.ContentWidth, 300);
        if (deal.Rays)
            box.With(Theme.Art("Effects/rays", 420).Faded(0.5f).Spinning(40));
        // Two piles are drawn smaller, 110 to either side of the centre with a plus between them;
        // a single pile is larger and centred. The Coins and Gems labels are placed only with
        // their pile, so the look has to match what the offer grants.
        var both = deal.Coins > 0 && deal.Gems > 0;
        if (deal.Coins > 0)
            box.With(Layout.Column(Theme.Art($"Piles/coins-{deal.Coins}", both ? 170 : 230), Coins).Gap(-6).At(both ? -110 : 0, 6));
        if (deal.Gems > 0)
            box.With(Layout.Column(Theme.Art($"Piles/gems-{deal.Gems}", both ? 170 : 230), Gems).Gap(-6).At(both ? 110 : 0, 6));
        if (both)
            box.With(Theme.Title("+", TextSize.Huge).At(0, 20));
        return box.Rotated(deal.Tilt).With(Badge().Pin(Anchor.TopRight, 6, 10));
    }
}
